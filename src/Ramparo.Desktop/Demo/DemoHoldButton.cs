using Ramparo.UI.Buttons;

namespace Ramparo.Desktop.Demo;

/// <summary>A hold button with nothing of its own: it repeats its click while held.</summary>
internal sealed class DemoHoldButton : HoldButton;
