namespace Ramparo.UI.Panels;

/// <summary>The boss mode's pre-level screen; a plain named panel until that screen is built.</summary>
public sealed class RamparoBossPreLevelPanel : BaseWindow;
