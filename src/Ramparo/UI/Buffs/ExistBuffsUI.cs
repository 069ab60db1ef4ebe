using System.Globalization;
using Ramparo.Buffs;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.UI.Buffs;

/// <summary>The choosing panel's strip of the weapon type's owned abilities, with the weapon's picture and "… Abilities" as its title.</summary>
public sealed class ExistBuffsUI : Component
{
    /// <summary>Set by the template.</summary>
    public List<ExistBuffViewUI> views = [];

    public Image weaponTypeImage = null!;

    public TextLabel titleText = null!;

    public Sprite activeBackgroundSprite = null!;

    public Sprite nonActiveBackgroundSprite = null!;

    /// <summary>The painted sprites the weapon configurations name.</summary>
    public SpriteAtlas sprites = null!;

    private BuffService _buffService = null!;
    private WeaponService _weaponService = null!;

    public void Initialize(WeaponType weaponType, BuffService buffService, WeaponService weaponService)
    {
        _buffService = buffService;
        _weaponService = weaponService;
        weaponTypeImage.Sprite = ResolveWeaponIcon(weaponType);
        titleText.Text = weaponType.WeaponToString() + " Abilities";
        InitializeViews(weaponType);
    }

    /// <summary>The weapon configuration's picture for this panel.</summary>
    public Sprite ResolveWeaponIcon(WeaponType weaponType) => sprites[_weaponService.GetWeaponConfig(weaponType).previewForBuffWindow];

    /// <summary>The owned abilities in the first cells, lit, with their level from the second on; the rest dark and empty.</summary>
    public void InitializeViews(WeaponType weaponType)
    {
        var owned = _buffService.GetExistBuffs(weaponType);
        for (int i = 0; i < views.Count; i++)
        {
            if (i < owned.Count)
            {
                int level = owned[i].LvlIndex;
                string text = level == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}", level + 1);
                views[i].Initialize(activeBackgroundSprite, text, owned[i].Config.BuffIconSprite);
            }
            else
            {
                views[i].Initialize(nonActiveBackgroundSprite, string.Empty, null);
            }
        }
    }
}
