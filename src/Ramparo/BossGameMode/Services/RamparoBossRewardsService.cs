/*
 * Draws on two sources: the running boss's completion rewards, and the damage stages the damage
 * service reports as claimable. Both go through Balanced, which has the creator make a bundle and
 * then scales it. Nothing is paid or stored here; the defeat state, for one, passes the damage
 * bundle to a separate service for payment.
 */
using Ramparo.Configs.Levels;
using Ramparo.Core.Entities;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// Builds the boss mode's reward bundles from the boss level configurations through its own
/// rewards creator. Dust and design rewards grow with the boss level index (bosses beaten, wrapping
/// with the sequence's boss count): a tenth more for each step.
/// </summary>
public sealed class RamparoBossRewardsService(
    IInstantiator container,
    IRamparoBossRuntimeService runtimeService,
    IRamparoBossDamageService damageService,
    GeneralProgressService generalProgressService,
    LevelSequenceService levelSequenceService,
    LevelConfigsLibrary levels) : IRamparoBossRewardsService
{
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly IRamparoBossDamageService _damageService = damageService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly LevelConfigsLibrary _levels = levels;
    private readonly RewardsCreator _rewardsCreator = container.Instantiate<RewardsCreator>();

    public RewardData? GetBossReward()
    {
        var config = _runtimeService.LevelConfig
            ?? throw new InvalidOperationException("The boss reward is asked for before the boss level is built.");
        return Balanced(config.BossCompleteRewards, _generalProgressService.BossLevelIndex);
    }

    /// <summary>
    /// Flattens the rewards of the claimable stages into one list, so several stages reached in an
    /// attempt give one bundle. Reading leaves the stages claimable, so a second call in the same
    /// attempt builds them again.
    /// </summary>
    public RewardData? GetRewardDataFromDamageService()
    {
        var rewards = new List<RewardBase?>();
        foreach (var stage in _damageService.GetRewards())
            rewards.AddRange(stage.Rewards);
        return Balanced(rewards, _generalProgressService.BossLevelIndex);
    }

    public RewardData? GetRewardsFromLevelRangeDebug(int from, int to)
    {
        RewardData? sum = null;
        var sequence = _levelSequenceService.Current();
        // The range excludes its end and the scaling index is one lower: from 1 to 3 sums bosses 1
        // and 2, scaled with indexes 0 and 1. An empty range returns null.
        for (int i = from; i < to; i++)
        {
            var config = _levels.GetBossLevel(sequence.GetBossLevel(i));
            sum += Balanced(config.BossCompleteRewards, i - 1);
        }
        return sum;
    }

    private RewardData? Balanced(IReadOnlyList<RewardBase?> rewards, int levelIndex)
    {
        var bundle = _rewardsCreator.CreateRewards(rewards);
        GameplayTools.UpdateBalance(bundle, levelIndex);
        return bundle;
    }
}
