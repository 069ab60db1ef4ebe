/*
 * Holds a boss's damage tracks and checks them; BossLevelConfig picks one by its stored index and
 * reports the faults found here under its own field's path.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Levels;

/// <summary>The damage tracks of a boss, one used per fight in turn.</summary>
public sealed class BossDamageStageConfig : ICheckedContent
{
    public required List<DamageStageScenario> StageRewardScenario;

    public IEnumerable<ContentFault> Faults()
    {
        // BossLevelConfig wraps its index with a remainder by this count, so an empty list would
        // make it divide by zero.
        if (StageRewardScenario.Count == 0)
            yield return new ContentFault("$.StageRewardScenario", "the boss has no damage track");
        for (var s = 0; s < StageRewardScenario.Count; s++)
        {
            var stages = StageRewardScenario[s].StageRewards;
            if (stages.Count == 0)
                yield return new ContentFault($"$.StageRewardScenario[{s}].StageRewards", "the track has no stages");
            for (var i = 0; i < stages.Count; i++)
            {
                var field = $"$.StageRewardScenario[{s}].StageRewards[{i}]";
                // The negated comparison also catches NaN, which a plain test for zero or less
                // would let through.
                if (!(stages[i].RequiredDamage > 0f))
                    yield return new ContentFault($"{field}.RequiredDamage", $"a stage needs some damage, not {stages[i].RequiredDamage}");
                foreach (var fault in LevelCompleteRewardsConfig.RewardFaults(stages[i].Rewards, $"{field}.Rewards"))
                    yield return fault;
            }
        }
    }
}
