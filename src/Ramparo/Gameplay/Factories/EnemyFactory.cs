using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Global;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Infrastructure.AssetManagement;

namespace Ramparo.Gameplay.Factories;

/// <summary>
/// Builds the regular enemies on request of an enemies controller: picks the kind by its index
/// (clamped into the level's list), refuses kinds that may not appear while the stage's enemy
/// tower is up (or down), picks the kind's road, builds the shell and the kind's body inside it
/// through the container just beyond the screen's right edge, puts every part on the road's
/// physics layer and sets up health, attack, speed, skin, animator, shadow and summoning. It also
/// raises a stage's enemy tower for the controller. The kinds' templates must have been loaded
/// with their level (<see cref="EnemyConfigList.LoadTemplates"/>).
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The factory's own field names, as the debug panel knows them.")]
public sealed class EnemyFactory(RemoteConfigsService remoteConfigs, IInstantiator container, IAssetLoadService loads)
{
    /// <summary>A new enemy is built this far beyond the screen's right edge, then moved to its kind's own start.</summary>
    public const float BuildOffsetOutsideScreen = 5f;

    private readonly IInstantiator _container = container;
    private readonly IAssetLoadService _loads = loads;

    /// <summary>Kept with the factory; it makes no call on it.</summary>
    private readonly RemoteConfigsService _remoteConfigs = remoteConfigs;

    /// <summary>Above 0, every new enemy gets this speed limit; −1 (off) until the debug panel sets it.</summary>
    public float debugOverridenSpeedLimit = -1f;

    /// <summary>Above 0, every new enemy gets this health; −1 (off) until the debug panel sets it.</summary>
    public float debugOverridenHealth = -1f;

    /// <summary>
    /// One regular enemy of kind <paramref name="enemyLvl"/> of <paramref name="enemyConfigList"/>,
    /// or null (nothing built) when the kind may not appear with the enemy tower as it is now.
    /// <paramref name="maxXPos"/> is the world x of the screen's right edge;
    /// <paramref name="manuallySpawnCallback"/> the controller's spawn on behalf of a summoner (enemy
    /// index, position, skin index); <paramref name="diffucultId"/> the running level's roadmap
    /// difficulty, from 1, which picks the skin row; <paramref name="skinIndex"/> the skin to wear,
    /// −1 for a random one.
    /// </summary>
    public SimpleEnemy? CreateSimple(float maxXPos, LevelData lvl, int enemyLvl, int stageIndex, int levelShowNumber, int levelsCount,
        bool isCurrentEnemyTowerActivated, Func<int, Vector3, int, SimpleEnemy?> manuallySpawnCallback, EnemyConfigList enemyConfigList,
        int diffucultId, int skinIndex)
    {
        var kinds = enemyConfigList.simpleEnemiesList;
        int index = Math.Clamp(enemyLvl, 0, kinds.Count - 1);
        var config = kinds[index];
        if ((config.DontSpawnWithTowerOnScene && isCurrentEnemyTowerActivated) || (config.SpawnOnlyFromTowerOnScene && !isCurrentEnemyTowerActivated))
            return null;

        var road = RoadFor(config.RoadType, lvl.roads);
        var shell = _container.Instantiate(Template(config.baseSimpleEnemy.Get(_loads), config, "shell"), lvl.Transform);
        shell.Transform.Position = new Vector2(maxXPos + BuildOffsetOutsideScreen, road.SpawnYPoint);
        shell.Transform.Rotation = 0f;
        var enemy = shell.GetComponent<SimpleEnemy>()
            ?? throw new InvalidOperationException($"The enemy shell '{shell.Name}' has no {nameof(SimpleEnemy)} on its root.");
        var variant = _container.Instantiate(Template(config.enemyTemplate.Get(_loads), config, "body"), shell.Transform).GetComponent<WarriorVariant>()
            ?? throw new InvalidOperationException($"The enemy body '{config.enemyTemplate.Reference}' has no {nameof(WarriorVariant)} on its root.");
        enemy.WarriorVariant = variant;
        PutOnRoad(shell, road.EnemyLayerID);

        variant.skinRandomizer.SetRandomSkin(diffucultId - 1, skinIndex);
        if (variant.IsSpawnerForOtherEnemies)
            enemy.enemyAttacker.SetCallbackForEnemiesSpawner(manuallySpawnCallback, variant.skinRandomizer);

        var view = HealthView(enemy);
        variant.content.SetParent(view.content, worldPositionStays: true);
        view.healthBar.Transform.Position = variant.healthBarPos.Position;

        enemy.DeathSoundType = variant.deathSound;
        enemy.enemyConfig = config;
        shell.AddComponent(new IndexComponent { Index = index });
        enemy.RoadNumber = road.RoadNumber;
        enemy.mover.SetMass(variant.StartMass);
        enemy.DamageColliderComponent.DamageCollider = variant.mainCollider;
        enemy.InitHealth(GetBotHealth(config, levelShowNumber, levelsCount));

        float speedLimit = GetSpeedLimit(stageIndex, levelShowNumber, config);
        enemy.mover.ClimbPossibility(variant.ClimbPossibility);
        enemy.mover.Init(speedLimit, variant.mainCollider, isCurrentEnemyTowerActivated);
        enemy.enemyAttacker.Init(config.enemyParameters.AttackPower(levelShowNumber, levelsCount), variant.attackDescription);
        enemy.enemyAnimator.Init(variant.animator, variant.FlyHeadProbability, variant.LegsDontDependOnVelocity);
        view.SetAnimationScaleFromDamageMultiplier(variant.DmgScalePower);

        enemy.SetStartPosition(maxXPos + variant.StartOffsetOutsideScreen);
        enemy.SetFreezeYPositionProbability(variant.FreezeYPositionProbability);
        enemy.SetTotalStoppable(variant.IsTotalStoppable);
        enemy._timeToDestroyAfterDeath = variant.TimeToDestroyAfterDeath;
        if (variant.IsShadowNeed)
            lvl.shadowsPool.AddShadow(enemy, variant.overridenShadow, road.TopYPoint);
        return enemy;
    }

    /// <summary>The kind's health on the shown level, or the debug health when one is set.</summary>
    public float GetBotHealth(EnemyConfig config, int levelShowNumber, int levelsCount) =>
        debugOverridenHealth > 0f ? debugOverridenHealth : config.enemyParameters.Health(levelShowNumber, levelsCount);

    /// <summary>The kind's speed limit in the stage of the shown level, or the debug limit when one is set.</summary>
    public float GetSpeedLimit(int stageIndex, int levelShowNumber, EnemyConfig config) =>
        debugOverridenSpeedLimit > 0f ? debugOverridenSpeedLimit : config.enemyParameters.SpeedLimit(stageIndex, levelShowNumber);

    /// <summary>Raises the stage's enemy tower at the screen's right edge.</summary>
    public void ActivateEnemyTower(EnemyTower enemyTower, float maxWorldXPos) => enemyTower.Activate(maxWorldXPos);

    /// <summary>The road a kind of <paramref name="roadType"/> takes; the "front" kinds spawn on a lowered copy of theirs.</summary>
    public static Road RoadFor(RoadType roadType, RoadsHolder roads) => roadType switch
    {
        RoadType.Default => roads.GetRandomRoad,
        RoadType.Fly => roads.GetLowFlyRoad,
        RoadType.LowFlyElephant => roads.GetLowFlyRoad,
        RoadType.TopFlyElephant => roads.GetTopFlyRoad,
        RoadType.TopFront => roads.GetTopRoadWithLowerSpawnPoint,
        RoadType.DefaultFront => roads.GetRandomRoadWithLowerSpawnPoint,
        RoadType.LowerFront => roads.GetLowerRoadWithLowerSpawnPoint,
        RoadType.MiddleFront => roads.GetMiddleRoadWithLowerSpawnPoint,
        _ => throw new ArgumentOutOfRangeException(nameof(roadType), roadType, "No road is known for this road type."),
    };

    /// <summary>Every active object of the enemy on the road's layer, tagged as an enemy unless it keeps its own look on hits.</summary>
    private static void PutOnRoad(GameObject enemy, int layer)
    {
        var parts = new List<Transform>();
        Collect(enemy.Transform, parts);
        foreach (var part in parts)
        {
            var go = part.GameObject;
            go.Layer = layer;
            if (!go.CompareTag(GameTags.Unflashable))
                go.Tag = GameTags.Enemy;
        }
    }

    private static void Collect(Transform transform, List<Transform> parts)
    {
        if (!transform.GameObject.ActiveSelf)
            return;
        parts.Add(transform);
        foreach (var child in transform.Children)
            Collect(child, parts);
    }

    private static HealthableView HealthView(SimpleEnemy enemy) =>
        enemy.HealthView as HealthableView
            ?? throw new InvalidOperationException($"Enemy '{enemy.Name}' needs a {nameof(HealthableView)} to carry its body and bar.");

    private static ObjectTemplate Template(ObjectTemplate? template, EnemyConfig config, string part) =>
        template ?? throw new InvalidOperationException($"The {part} template of enemy kind '{config.enemyTemplate.Reference}' is not loaded.");
}
