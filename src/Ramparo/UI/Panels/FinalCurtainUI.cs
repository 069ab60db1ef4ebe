namespace Ramparo.UI.Panels;

/// <summary>The curtain that closes over the game between modes and at the end of a level.</summary>
public sealed class FinalCurtainUI : BaseWindow;
