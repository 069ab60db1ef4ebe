using Ramparo.Engine.Scenes;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.DebugUI;

/// <summary>A button that stays on or off, showing its active object while on.</summary>
public sealed class ToggleButton : BaseButton
{
    public GameObject? activeObject;

    public bool IsActive { get; private set; }

    /// <summary>Flips the state.</summary>
    public void OnClick() => SetState(!IsActive);

    public void SetState(bool state)
    {
        IsActive = state;
        if (activeObject != null)
            activeObject.SetActive(state);
    }
}
