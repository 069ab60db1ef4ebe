using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Core.Entities;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Gameplay.Services;

/// <summary>
/// The main mode's level rewards, drawn through its own rewards creator. So far it pays the
/// levels skipped by the debug panel's level jump.
/// </summary>
public sealed class RamparoRewardsService(IInstantiator container, LevelSequenceService levelSequenceService, LevelConfigsLibrary levels) : IRamparoRewardsService
{
    private readonly RewardsCreator _rewardsCreator = container.Instantiate<RewardsCreator>();
    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly LevelConfigsLibrary _levels = levels;

    public RewardData? GetRewardsFromLevelRangeDebug(int from, int to)
    {
        RewardData? sum = null;
        for (int i = from; i < to; i++)
        {
            var config = _levels.GetLevel(_levelSequenceService.Current().GetLevel(i).LevelConfig);
            var stageRewards = new List<RewardBase?>();
            foreach (var stage in config.LevelStageRewardsConfig.StageRewards)
                stageRewards.AddRange(stage.Rewards);
            var stageBundle = _rewardsCreator.CreateRewards(stageRewards);
            GameplayTools.UpdateBalance(stageBundle, i - 1);
            var levelBundle = _rewardsCreator.CreateRewards(config.LevelCompleteRewardsConfig.Rewards);
            sum = sum + stageBundle + levelBundle;
        }
        return sum;
    }
}
