namespace Ramparo.UI.Panels;

/// <summary>The in-level panel of both modes; a plain named panel until that screen is built.</summary>
public sealed class RamparoGamePanel : BaseWindow;
