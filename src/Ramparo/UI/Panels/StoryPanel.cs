namespace Ramparo.UI.Panels;

/// <summary>The story intro's screen; a plain named panel until that screen is built.</summary>
public sealed class StoryPanel : BaseWindow;
