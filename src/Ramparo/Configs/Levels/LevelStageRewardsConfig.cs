using Ramparo.Engine.Content;

namespace Ramparo.Configs.Levels;

/// <summary>The rewards of a main-mode level's stages; a stage that is not listed pays nothing.</summary>
public sealed class LevelStageRewardsConfig : ICheckedContent
{
    public List<LevelStageRewards> StageRewards = [];

    /// <summary>The faults of the list alone; whether its stages exist is up to the level that holds it.</summary>
    public IEnumerable<ContentFault> Faults()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < StageRewards.Count; i++)
        {
            if (!seen.Add(StageRewards[i].Stage))
                yield return new ContentFault($"$.StageRewards[{i}].Stage", $"stage {StageRewards[i].Stage} is listed twice");
            foreach (var fault in LevelCompleteRewardsConfig.RewardFaults(StageRewards[i].Rewards, $"$.StageRewards[{i}].Rewards"))
                yield return fault;
        }
    }
}
