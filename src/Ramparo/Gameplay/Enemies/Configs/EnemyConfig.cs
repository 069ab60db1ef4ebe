using Ramparo.Engine.Content;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Gameplay.Enemies.Configs;

/// <summary>One regular enemy kind: its numbers, its shell and body templates, its road and when it may appear.</summary>
public sealed class EnemyConfig : ICheckedContent
{
    public required BaseEnemyParameters enemyParameters;

    /// <summary>The shell every regular enemy shares: mover, attacker, health view.</summary>
    public required AssetLoadContainerObject baseSimpleEnemy;

    /// <summary>The kind's body, built inside the shell.</summary>
    public required AssetLoadContainerObject enemyTemplate;

    public required RoadType RoadType;

    /// <summary>Refused while the stage's enemy tower is activated.</summary>
    public bool DontSpawnWithTowerOnScene;

    /// <summary>Refused while the stage's enemy tower is not activated.</summary>
    public bool SpawnOnlyFromTowerOnScene;

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in enemyParameters.Faults().Under("$.enemyParameters"))
            yield return fault;
        if (!baseSimpleEnemy.Reference.RuntimeKeyIsValid())
            yield return new ContentFault("$.baseSimpleEnemy.assetReference", "no shell template is named");
        if (!enemyTemplate.Reference.RuntimeKeyIsValid())
            yield return new ContentFault("$.enemyTemplate.assetReference", "no body template is named");
        if (DontSpawnWithTowerOnScene && SpawnOnlyFromTowerOnScene)
            yield return new ContentFault("$.SpawnOnlyFromTowerOnScene", "a kind refused both with and without the enemy tower could never appear");
    }
}
