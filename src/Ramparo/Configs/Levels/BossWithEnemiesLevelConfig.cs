using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Gameplay.Enemies.Configs;

namespace Ramparo.Configs.Levels;

/// <summary>A boss level whose boss brings regular minions: its summoning attacks and the boss controller spawn these kinds.</summary>
public sealed class BossWithEnemiesLevelConfig : BossLevelConfig
{
    /// <summary>The minion kind list, by its asset name.</summary>
    [JsonPropertyName(nameof(SimpleEnemiesList))]
    public required ConfigReference<EnemyConfigList> SimpleEnemiesListReference { get; init; }

    /// <summary>The kinds the boss summons; their positions are the enemy indices its attacks name.</summary>
    [JsonIgnore]
    public EnemyConfigList SimpleEnemiesList => SimpleEnemiesListReference.Asset;
}
