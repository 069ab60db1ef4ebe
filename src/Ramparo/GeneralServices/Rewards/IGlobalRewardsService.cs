using Ramparo.BossGameMode.Services;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>Pays rewards into the wallets, the design and weapon-detail counts and the gear inventory.</summary>
public interface IGlobalRewardsService
{
    /// <summary>
    /// Pays one concrete reward: a currency, fixed gear items, designs or weapon details. Null and
    /// the kinds that must first be made concrete (ranges, cycles, shop markers) change nothing.
    /// </summary>
    void ApplyReward(RewardBase? reward);

    /// <summary>Pays each reward of the list in order.</summary>
    void ApplyReward(IReadOnlyList<RewardBase?> rewards);

    /// <summary>Pays a bundle: its currencies, then its designs, then its gear items, then its weapon details.</summary>
    void ApplyReward(RewardData rewardData);
}
