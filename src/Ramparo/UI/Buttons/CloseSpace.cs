namespace Ramparo.UI.Buttons;

/// <summary>An invisible area that closes what it covers: it clicks silently and has no pressed look.</summary>
public sealed class CloseSpace : BaseButton
{
    protected override void ClickSound()
    {
    }

    protected override void SetHoldButtonStyle()
    {
    }
}
