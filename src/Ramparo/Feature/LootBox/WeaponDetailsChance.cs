using Ramparo.Extensions;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// One band of the weapon-details roll: its weapon, the upper bound of its band on a 0 to 100
/// scale (the bands follow each other in list order), and the amount of details, from
/// <see cref="Range"/>.x up to but excluding <see cref="Range"/>.y.
/// </summary>
public sealed class WeaponDetailsChance
{
    public required WeaponType WeaponType;
    public required float Chance;
    public required Vector2Int Range;
}
