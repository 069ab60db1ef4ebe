using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Engine.Content;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Configs.Levels;

/// <summary>A boss level: the level itself and the boss fought in it.</summary>
public class BossLevelConfig : LevelConfig
{
    /// <summary>The boss, by its asset name.</summary>
    [JsonPropertyName(nameof(BossConfig))]
    public required ConfigReference<BossConfig> BossConfigReference { get; init; }

    /// <summary>The boss: name, events-page icon, template, start health and growth factor, attack.</summary>
    [JsonIgnore]
    public BossConfig BossConfig => BossConfigReference.Asset;

    /// <summary>The damage-stage tracks used once the first-time rule no longer applies.</summary>
    public required BossDamageStageConfig BossDamageStageConfig { get; init; }

    /// <summary>The tracks used while the first-time rule applies; none to use <see cref="BossDamageStageConfig"/> throughout.</summary>
    public BossDamageStageConfig? FirstTimeBossKillStageRewards { get; init; }

    /// <summary>Rewards for beating the boss; the events page shows the count of the first, a currency reward.</summary>
    [SubclassSelector]
    public List<RewardBase> BossCompleteRewards { get; init; } = [];

    /// <summary>Played by the boss-mode enemies controller while minions live.</summary>
    public SoundType AdditionalMobsAliveSound;

    public override IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in base.Faults())
            yield return fault;
        foreach (var fault in BossDamageStageConfig.Faults().Under("$.BossDamageStageConfig"))
            yield return fault;
        if (FirstTimeBossKillStageRewards is not null)
        {
            foreach (var fault in FirstTimeBossKillStageRewards.Faults().Under("$.FirstTimeBossKillStageRewards"))
                yield return fault;
        }
        foreach (var fault in LevelCompleteRewardsConfig.RewardFaults(BossCompleteRewards, "$.BossCompleteRewards"))
            yield return fault;
        if (BossCompleteRewards.Count > 0 && BossCompleteRewards[0] is not CurrencyReward and not null)
            yield return new ContentFault("$.BossCompleteRewards[0]", "the events page shows the first reward's count, so it must be a CurrencyReward");
    }
}
