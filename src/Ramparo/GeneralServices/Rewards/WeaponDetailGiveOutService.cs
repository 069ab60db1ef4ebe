using Ramparo.Engine.Randomness;
using Ramparo.Extensions;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>Weapon-detail rewards of one detail each, the weapon drawn uniformly from the saw, the flamethrower and the machine gun.</summary>
public sealed class WeaponDetailGiveOutService(IRandomService random)
{
    private readonly IRandomService _random = random;

    /// <summary>A new list of <paramref name="count"/> rewards; empty for a count of 0 or less. Never <see cref="WeaponType.None"/>.</summary>
    public List<WeaponLevelingDetailsReward> GiveOutRandom(int count)
    {
        var rewards = new List<WeaponLevelingDetailsReward>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
            rewards.Add(new WeaponLevelingDetailsReward { weaponType = (WeaponType)_random.GetRandom((int)WeaponType.Saw, (int)WeaponType.MachineGun + 1), count = 1 });
        return rewards;
    }
}
