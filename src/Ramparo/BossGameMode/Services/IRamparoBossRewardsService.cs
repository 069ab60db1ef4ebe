namespace Ramparo.BossGameMode.Services;

/// <summary>The boss mode's reward bundles: beating the boss, the damage stages reached, and the debug panel's boss level jump.</summary>
public interface IRamparoBossRewardsService
{
    /// <summary>What beating the running boss pays, balanced for the boss level index; null when it pays nothing.</summary>
    RewardData? GetBossReward();

    /// <summary>What the damage stages reached in this attempt pay, in stage order and balanced for the boss level index; null when nothing.</summary>
    RewardData? GetRewardDataFromDamageService();

    /// <summary>What beating the bosses of the sequence from <paramref name="from"/> up to (not including) <paramref name="to"/> pays; null for an empty range.</summary>
    RewardData? GetRewardsFromLevelRangeDebug(int from, int to);
}
