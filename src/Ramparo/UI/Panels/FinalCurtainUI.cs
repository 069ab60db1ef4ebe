namespace Ramparo.UI.Panels;

/// <summary>The curtain that closes over the end of a level; a plain named panel until that screen is built.</summary>
public sealed class FinalCurtainUI : BaseWindow;
