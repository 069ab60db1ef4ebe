using Ramparo.Extensions;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>
/// A random number of weapon details, drawn from <see cref="weaponLevelingDetailsRange"/>.x up to
/// but excluding <see cref="weaponLevelingDetailsRange"/>.y, each for a random weapon.
/// </summary>
public sealed class WeaponLevelingDetailsRewardRandom : RewardBase
{
    public Vector2Int weaponLevelingDetailsRange;
}
