using Ramparo.Data.PlayerStuff;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// One concrete bundle of rewards, ready to be paid and shown: every random count drawn and every
/// random item rolled. Entries copied from a configuration are the configuration's own objects;
/// whatever changes a count puts a new object in the list instead of changing a shared one.
/// </summary>
public sealed class RewardData
{
    public List<CurrencyReward> CurrencyRewards = [];
    public List<PlayerStuffData> PlayerStuffDatas = [];
    public List<ItemDesignReward> ItemDesignRewards = [];
    public List<WeaponLevelingDetailsReward> WeaponLevelingDetailsRewards = [];

    /// <summary>
    /// Appends the lists of <paramref name="b"/> to those of <paramref name="a"/> and returns
    /// <paramref name="a"/> itself, changed (<paramref name="b"/> is not). When either side is null
    /// the other is returned, so null + null is null. Since the left bundle changes, a bundle that
    /// is still needed as it is must not stand on the left of an unrelated sum.
    /// </summary>
    public static RewardData? operator +(RewardData? a, RewardData? b)
    {
        if (a is null)
            return b;
        if (b is null)
            return a;
        a.CurrencyRewards.AddRange(b.CurrencyRewards);
        a.PlayerStuffDatas.AddRange(b.PlayerStuffDatas);
        a.ItemDesignRewards.AddRange(b.ItemDesignRewards);
        a.WeaponLevelingDetailsRewards.AddRange(b.WeaponLevelingDetailsRewards);
        return a;
    }
}
