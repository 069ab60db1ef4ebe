namespace Ramparo.UI;

/// <summary>A window with nothing of its own: shown, hidden and closed by its buttons.</summary>
public sealed class DefaultWindow : BaseWindow;
