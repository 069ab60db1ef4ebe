using Ramparo.BossGameMode.Services;

namespace Ramparo.Gameplay.Services;

/// <summary>What main-mode levels pay.</summary>
public interface IRamparoRewardsService
{
    /// <summary>
    /// What the level just won pays: the rewards of its completed stages not claimed yet (now
    /// marked claimed), balanced by the shown level number − 1, and its level-passed rewards (the
    /// custom rewards of its shown level number when there are some). Null when both are empty.
    /// </summary>
    RewardData? GetRewardsForCurrentLevel();

    /// <summary>
    /// Everything the levels at sequence indices <paramref name="from"/> up to <paramref name="to"/>
    /// (excluded) pay: all their stage rewards, balanced by each level's index − 1, and their
    /// level-passed rewards. Null for an empty range.
    /// </summary>
    RewardData? GetRewardsFromLevelRangeDebug(int from, int to);
}
