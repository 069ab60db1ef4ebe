using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>Equips the best item of every type; it glows while some item beats the equipped one.</summary>
public sealed class ApplyBestButton : BaseButton
{
    public Image glow = null!;

    public event Action? OnApplyClicked;

    public void UpdateView(bool hasBetterStuff)
    {
        SetActiveState(hasBetterStuff);
        glow.Enabled = hasBetterStuff;
    }

    protected override void SetupButton()
    {
        base.SetupButton();
        OnClicked += () => OnApplyClicked?.Invoke();
    }
}
