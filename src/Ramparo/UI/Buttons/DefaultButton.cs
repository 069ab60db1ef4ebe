namespace Ramparo.UI.Buttons;

/// <summary>A button with nothing of its own: it clicks, sounds and looks pressed.</summary>
public class DefaultButton : BaseButton;
