namespace Ramparo.UI;

/// <summary>The loading screen, shown over everything while the game boots and between modes.</summary>
public sealed class LoadingGamePanel : BaseWindow;
