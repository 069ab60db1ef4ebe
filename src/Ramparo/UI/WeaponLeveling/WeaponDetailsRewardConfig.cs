using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.UI.WeaponLeveling;

/// <summary>The weapon-details icon of each weapon, as reward views show them.</summary>
public sealed class WeaponDetailsRewardConfig(SpriteAtlas atlas)
{
    private readonly SpriteAtlas _atlas = atlas;

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="weaponType"/> is not one of the three weapons.</exception>
    public Sprite Resolve(WeaponType weaponType) => weaponType is WeaponType.None
        ? throw new ArgumentOutOfRangeException(nameof(weaponType), weaponType, "only the three weapons have details")
        : _atlas[ShopSprites.WeaponDetails(weaponType)];
}
