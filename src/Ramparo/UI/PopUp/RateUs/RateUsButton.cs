using Ramparo.Engine.Rendering;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.PopUp.RateUs;

/// <summary>The pop-up's rate button: off, and grey, until the player has given a rating.</summary>
public sealed class RateUsButton : BaseButton
{
    public Sprite? offSprite;
    public Sprite? onSprite;

    /// <summary>On: it takes the pointer and shows <see cref="onSprite"/>; off: neither.</summary>
    public void SetState(bool state)
    {
        SetActiveState(state);
        // A destroyed image equals null; a type pattern would still write to it.
        var image = Button.TargetGraphic as Image;
        if (image != null)
            image.Sprite = state ? onSprite : offSprite;
    }
}
