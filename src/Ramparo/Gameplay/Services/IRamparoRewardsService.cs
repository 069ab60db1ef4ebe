using Ramparo.BossGameMode.Services;

namespace Ramparo.Gameplay.Services;

/// <summary>What main-mode levels pay.</summary>
public interface IRamparoRewardsService
{
    /// <summary>
    /// Everything the levels at sequence indices <paramref name="from"/> up to <paramref name="to"/>
    /// (excluded) pay: all their stage rewards, balanced by each level's index − 1, and their
    /// level-passed rewards. Null for an empty range.
    /// </summary>
    RewardData? GetRewardsFromLevelRangeDebug(int from, int to);
}
