using Ramparo.Infrastructure.AssetManagement;

namespace Ramparo.Gameplay.Enemies.Configs;

/// <summary>
/// The regular enemy kinds of a level. A kind's position in the list is its enemy index: stage
/// weights, special spawns, summoning attacks and the enemy factory all name kinds by it.
/// </summary>
/// <remarks>
/// The content file names the kinds (each kind is a file of its own, shared by the lists that use
/// it); <see cref="Ramparo.Configs.Levels.LevelConfigsLibrary"/> reads the kinds and builds the list.
/// </remarks>
public sealed class EnemyConfigList(string name, IReadOnlyList<EnemyConfig> simpleEnemiesList)
{
    /// <summary>The list's asset name.</summary>
    public string Name { get; } = name;

    /// <summary>The kinds; index = enemy index.</summary>
    public readonly IReadOnlyList<EnemyConfig> simpleEnemiesList = simpleEnemiesList;

    /// <summary>Loads every kind's shell and body templates, all at once; the enemy factory builds from them.</summary>
    public Task LoadTemplates(IAssetLoadService loads) =>
        Task.WhenAll(simpleEnemiesList.SelectMany(kind => new[] { kind.baseSimpleEnemy.Load(loads), kind.enemyTemplate.Load(loads) }));
}
