using System.Numerics;
using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Level;
using Ramparo.Global;
using Ramparo.Infrastructure.AssetManagement;

namespace Ramparo.BossGameMode.Factories;

/// <summary>
/// Builds the running boss level's boss on the middle road beyond the screen's right edge, every
/// part of it on the road's physics layer and tagged as an enemy (parts tagged "Unflashable" keep
/// their own), with health for the number of bosses beaten, closing in on the player's tower, drawn
/// in front of the regular enemies with its bar just behind it. The boss's template must have been
/// loaded with its level.
/// </summary>
public sealed class BossFactory(IRamparoBossRuntimeService runtimeService, IInstantiator container, IAssetLoadService assetLoadService) : IBossFactory
{
    /// <summary>The boss's sorting group.</summary>
    public const int BossSortingOrder = -9000;

    /// <summary>The boss's health bar.</summary>
    public const int HealthBarSortingOrder = -9300;

    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly IInstantiator _container = container;
    private readonly IAssetLoadService _assetLoadService = assetLoadService;

    public BaseBoss CreateBoss(float maxXPos, LevelData lvl, int levelShowNumber, Func<int, Vector3, int, SimpleEnemy?> manuallySpawnCallback, ShakeCameraService shakeCameraService)
    {
        var level = _runtimeService.LevelConfig
            ?? throw new InvalidOperationException("The boss is built before the boss level's configuration is set.");
        var config = level.BossConfig;
        var road = lvl.roads.GetMiddleRoad;
        var template = config.template.Get(_assetLoadService);
        var tower = _runtimeService.Tower;
        if (tower == null)
            throw new InvalidOperationException("The boss is built before the player's tower it closes in on.");

        var go = _container.Instantiate(template, lvl.Transform);
        var created = go.GetComponent<BaseBoss>()
            ?? throw new InvalidOperationException($"The boss template '{template.Name}' has no {nameof(BaseBoss)} on its root.");
        go.Transform.Position = new Vector2(maxXPos + created.SpawnDistanceBeforePlayer, road.SpawnYPoint);
        go.Transform.Rotation = 0f;
        // Its steps are measured from where it stands now, not from where it was made.
        var steps = go.GetComponent<BossDistanceDeltaChecker>();
        if (steps != null)
            steps.StartLegsAnimate();
        PutOnRoad(go.Transform, road.EnemyLayerID);

        created.Init(config, tower.Transform, shakeCameraService, config.Health(levelShowNumber));

        var group = created.GetComponent<SortingGroupComponent>()
            ?? throw new InvalidOperationException($"Boss '{template.Name}' needs a {nameof(SortingGroupComponent)} to be drawn in front of the regular enemies.");
        group.SetSortingOrder(BossSortingOrder);
        if (created.HealthView is not HealthableView view)
            throw new InvalidOperationException($"Boss '{template.Name}' needs a {nameof(HealthableView)} for its health bar.");
        view.healthBar.SetSortingOrder(HealthBarSortingOrder);

        if (created.IsSpawnerForOtherEnemies)
            created.SetCallbackForEnemiesSpawner(manuallySpawnCallback);
        return created;
    }

    /// <summary>The boss and all its parts (active or not) on the road's layer, tagged as an enemy unless they keep their own look on hits.</summary>
    private static void PutOnRoad(Transform part, int layer)
    {
        var go = part.GameObject;
        if (!go.CompareTag(GameTags.Unflashable))
        {
            go.Layer = layer;
            go.Tag = GameTags.Enemy;
        }
        foreach (var child in part.Children)
            PutOnRoad(child, layer);
    }
}
