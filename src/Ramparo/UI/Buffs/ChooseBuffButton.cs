using Ramparo.Buffs;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Buffs;

/// <summary>One offered ability on the choosing panel: the weapon's and the kind's pictures, the weapon's name and the level's description.</summary>
public sealed class ChooseBuffButton : BaseButton
{
    /// <summary>Set by the template.</summary>
    public Image weaponPreview = null!;

    public Image buffTypePreview = null!;

    public TextLabel weaponName = null!;

    public TextLabel description = null!;

    public BuffInstance CurrentBuff { get; private set; } = null!;

    public void SetData(BuffInstance buff)
    {
        var config = buff.Config;
        weaponPreview.Sprite = config.WeaponPreviewSprite;
        buffTypePreview.Sprite = config.BuffTypePreviewSprite;
        buffTypePreview.Enabled = config.BuffTypePreviewSprite is not null;
        weaponName.Text = config.weaponType.ToString();
        description.Text = buff.FormatDescription();
        CurrentBuff = buff;
    }
}
