using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.WeaponLeveling;

/// <summary>A weapon-details cell: the weapon's details icon on a steel tile.</summary>
public sealed class WeaponDetailsItemUI : Behaviour
{
    public Image icon = null!;

    public CanvasGroup CanvasGroup => GetComponent<CanvasGroup>()!;

    public void SetData(Sprite detailsIcon) => icon.Sprite = detailsIcon;
}
