using System.Globalization;
using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Engine.Content;
using Ramparo.Engine.Storage;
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

    /// <summary>The store key of this boss's reward-scenario index: "BossLevelConfigRewardsIndex_" and the id.</summary>
    [JsonIgnore]
    public string RewardsIndexKey => string.Format(CultureInfo.InvariantCulture, "BossLevelConfigRewardsIndex_{0}", Id);

    /// <summary>Which of its scenarios the boss pays by: raised by one each time the boss is beaten (0 before).</summary>
    public int GetBossDamageRewardsIndex(IKeyValueStore store) => store.GetInt(RewardsIndexKey, 0);

    public void SetBossDamageRewardsIndex(IKeyValueStore store, int index) => store.SetInt(RewardsIndexKey, index);

    /// <summary>The regular scenario of the boss's index, wrapping around its scenarios.</summary>
    public DamageStageScenario GetStageRewards(IKeyValueStore store) => ScenarioAt(BossDamageStageConfig, store);

    /// <summary>The first-time scenario of the boss's index; null when the boss has no first-time scenarios.</summary>
    public DamageStageScenario? GetFirstTimeStageRewards(IKeyValueStore store) =>
        FirstTimeBossKillStageRewards is { } firstTime ? ScenarioAt(firstTime, store) : null;

    /// <summary>After a win over this boss: its next scenario serves the next time it comes round.</summary>
    public void IncrementIndex(IKeyValueStore store) => SetBossDamageRewardsIndex(store, GetBossDamageRewardsIndex(store) + 1);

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
        if (BossCompleteRewards.Count == 0)
            yield return new ContentFault("$.BossCompleteRewards", "is empty: the events page shows the first reward's count, so it must hold a CurrencyReward first");
        else if (BossCompleteRewards[0] is not CurrencyReward and not null)
            yield return new ContentFault("$.BossCompleteRewards[0]", "the events page shows the first reward's count, so it must be a CurrencyReward");
    }

    private DamageStageScenario ScenarioAt(BossDamageStageConfig config, IKeyValueStore store)
    {
        var scenarios = config.StageRewardScenario;
        int count = scenarios.Count;
        return scenarios[((GetBossDamageRewardsIndex(store) % count) + count) % count];
    }
}
