namespace Ramparo.Engine.UI;

/// <summary>One laid-out line of a label: where it starts in the plain text, how long it is and how wide it draws.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
