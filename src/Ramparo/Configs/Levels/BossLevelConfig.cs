using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.GeneralServices.Audio;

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

    // pending: BossDamageStageConfig (BossDamageStageConfig): the damage-stage scenarios once the first-time rule no longer applies
    // pending: FirstTimeBossKillStageRewards (BossDamageStageConfig): optional, the scenarios while the first-time rule applies
    // pending: BossCompleteRewards (list of RewardBase): rewards for beating the boss

    /// <summary>Played by the boss-mode enemies controller while minions live.</summary>
    public SoundType AdditionalMobsAliveSound;
}
