using Ramparo.Gameplay.Weapons;

namespace Ramparo.GeneralServices.Rewards;

/// <summary><see cref="count"/> weapon details of one weapon type.</summary>
public sealed class WeaponLevelingDetailsReward : RewardBase
{
    public WeaponType weaponType;
    public int count;
}
