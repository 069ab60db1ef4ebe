using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.UI;

/// <summary>A stretch of plain text drawn in a tag's colour, or in the label's own colour when <see cref="Color"/> is null.</summary>
public readonly record struct ColorRun(int Start, int Length, Color? Color);
