namespace Ramparo.UI.Panels;

/// <summary>The level rewards window; a plain named panel until that screen is built.</summary>
public sealed class GameRewardsPanel : BaseWindow;
