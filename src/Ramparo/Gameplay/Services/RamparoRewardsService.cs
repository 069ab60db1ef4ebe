/*
 * Turns reward configs into the reward bundles a main-mode level pays. Both public methods build
 * one bundle from stage rewards and one from level-passed rewards, pass only the stage bundle
 * through the balance update, then add the two. The current-level path takes its stage rewards
 * from the claim service and so changes claim state; the range path reads level configs directly
 * and leaves claims alone.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Core.Entities;
using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Feature.CustomLevelRewards;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Gameplay.Services;

/// <summary>
/// The main mode's level rewards, drawn through its own rewards creator: what a won level pays,
/// and what the levels skipped by the debug panel's level jump pay.
/// </summary>
public sealed class RamparoRewardsService(
    IInstantiator container,
    CustomLevelRewardsConfig customLevelRewardsConfig,
    IStageRewardsService stageRewardsService,
    GeneralProgressService generalProgressService,
    IRamparoMainRuntimeService runtimeService,
    LevelSequenceService levelSequenceService,
    LevelConfigsLibrary levels) : IRamparoRewardsService
{
    private readonly RewardsCreator _rewardsCreator = container.Instantiate<RewardsCreator>();
    private readonly CustomLevelRewardsConfig _customLevelRewardsConfig = customLevelRewardsConfig;
    private readonly IStageRewardsService _stageRewardsService = stageRewardsService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly IRamparoMainRuntimeService _runtimeService = runtimeService;
    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly LevelConfigsLibrary _levels = levels;

    /// <remarks>Asked before the win saves the progress: the shown level number is still the won level's.</remarks>
    public RewardData? GetRewardsForCurrentLevel()
    {
        int shown = _generalProgressService.LevelShowNumber;
        // Claiming marks the stages as paid, so a second call for the same win finds no stage
        // rewards left.
        var stageBundle = _rewardsCreator.CreateRewards(_stageRewardsService.ClaimRewards().SelectMany(s => s.Rewards).ToList());
        GameplayTools.UpdateBalance(stageBundle, shown - 1);
        // Custom rewards replace the level's own rather than adding to them: at shown number 7 the
        // balance uses 6, but this lookup uses 7. The running level is read only when the lookup
        // gives null.
        var levelPassed = _customLevelRewardsConfig.Get(shown) ?? RunningLevel.LevelCompleteRewardsConfig.Rewards;
        var levelBundle = _rewardsCreator.CreateRewards(levelPassed);
        return stageBundle + levelBundle;
    }

    public RewardData? GetRewardsFromLevelRangeDebug(int from, int to)
    {
        RewardData? sum = null;
        // The end is exclusive: from 3 to 5 pays indices 3 and 4, balanced by 2 and 3.
        for (int i = from; i < to; i++)
        {
            var config = _levels.GetLevel(_levelSequenceService.Current().GetLevel(i).LevelConfig);
            var stageRewards = new List<RewardBase?>();
            foreach (var stage in config.LevelStageRewardsConfig.StageRewards)
                stageRewards.AddRange(stage.Rewards);
            var stageBundle = _rewardsCreator.CreateRewards(stageRewards);
            GameplayTools.UpdateBalance(stageBundle, i - 1);
            // Custom level rewards are not consulted here; the config's own are used.
            var levelBundle = _rewardsCreator.CreateRewards(config.LevelCompleteRewardsConfig.Rewards);
            sum = sum + stageBundle + levelBundle;
        }
        return sum;
    }

    /// <summary>
    /// Throws when no level config is set, instead of paying an incomplete reward.
    /// </summary>
    private RamparoLevelConfig RunningLevel =>
        _runtimeService.LevelConfig ?? throw new InvalidOperationException("A level's rewards are asked for only while the level is built.");
}
