namespace Ramparo.UI.Panels;

/// <summary>The fight's input layer; a window with no logic of its own.</summary>
public sealed class PlayerInputPanel : BaseWindow;
