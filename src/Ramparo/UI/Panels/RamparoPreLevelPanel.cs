namespace Ramparo.UI.Panels;

/// <summary>The pre-level screen with its toolbar; a plain named panel until that screen is built.</summary>
public sealed class RamparoPreLevelPanel : BaseWindow;
