using Ramparo.UI.Buttons;

namespace Ramparo.UI;

/// <summary>A panel or a window inside one; its close buttons hide it.</summary>
public abstract class BaseWindow : BaseUIItem
{
    /// <summary>Buttons that close the window.</summary>
    public List<BaseButton> CloseButtons = [];

    protected override void OnAwake() => AssignCloseButtons();

    /// <summary>Wires every close button to the virtual Hide, so a window that hides differently closes its own way.</summary>
    protected void AssignCloseButtons()
    {
        foreach (var button in CloseButtons)
            button.OnClicked += Hide;
    }
}
