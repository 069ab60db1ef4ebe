using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Packages.Logging;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The main mode's enemy side: runs the level's stages one after the other. Each stage's timeline
/// asks it to spawn regular enemies; once the tower has rolled the stage's distance it raises the
/// stage's enemy tower, which stops the tower in front of it and pays coins for the damage it
/// takes; when that tower falls every live enemy dies, the stage completes, and the next stage
/// starts or, after the last, the level is won (<see cref="BaseEnemiesController.OnCompleteAction"/>)
/// and the enemy side stops. It keeps the live regular enemies, pays their kill coins and orders
/// them for drawing.
/// </summary>
public sealed class EnemiesController : BaseEnemiesController
{
    /// <summary>Drawing order of the regular enemies' health bars before their place and road are counted in.</summary>
    public const int HealthBarBaseOrder = -10300;

    /// <summary>How far apart the drawing bands of two neighbouring roads are.</summary>
    public const int RoadBandStep = 200;

    /// <summary>An enemy's body is drawn this far above its health bar's order.</summary>
    public const int BodyAboveBar = 300;

    [Inject] private readonly IReadOnlyRamparoRuntime _runtimeService = null!;
    [Inject] private readonly CameraFollowService _cameraFollowService = null!;
    [Inject] private readonly IWaits _waits = null!;
    [Inject] private readonly GameTime _time = null!;
    [Inject] private readonly IRandomService _random = null!;
    [Inject] private readonly Log.Gameplay _log = null!;

    private readonly List<SimpleEnemy> _iteration = [];
    private readonly Func<int, Vector3, int, SimpleEnemy?> _spawnManually;
    private LevelTimelineHandler _levelTimelineHandler = null!;
    private EnemyTower? _subscribedTower;
    private Action<DamageData>? _towerDamaged;

    public EnemiesController() => _spawnManually = SpawnEnemyManually;

    /// <summary>The live regular enemies, in spawn order until <see cref="SetSortingOrder"/> orders them by height.</summary>
    public List<SimpleEnemy> EnemiesList { get; private set; } = [];

    /// <summary>The stage's timeline runner; made by <see cref="Initialize"/>.</summary>
    public LevelTimelineHandler LevelTimelineHandler => _levelTimelineHandler;

    /// <summary>The current stage's enemy tower; null when the level has none at that stage.</summary>
    public EnemyTower? CurrentTower
    {
        get
        {
            var towers = _runtimeService.EnemyTowers;
            int stage = Progress.CurrentStageIndex;
            return stage >= 0 && stage < towers.Count ? towers[stage] : null;
        }
    }

    /// <summary>In front of the current stage's tower while it is raised; nothing otherwise.</summary>
    public override StopData StopObject
    {
        get
        {
            var tower = CurrentTower;
            return tower != null && tower.IsActivated ? StopPoints.InFrontOfEnemyTower(tower.Transform.Position) : StopData.None;
        }
    }

    public override void Initialize()
    {
        EnemiesList = new List<SimpleEnemy>(MaxEnemiesOnScene);
        _levelTimelineHandler = new LevelTimelineHandler(_waits, _time, _random, _log);
        _levelTimelineHandler.Init(SpawnEnemy, _cameraFollowService, this);
        Progress.OnStageDistancePassed += ActivateTower;
    }

    /// <summary>The first stage begins and the level counts as started.</summary>
    public override void Start()
    {
        StartNewStage();
        Progress.InvokeLevelStarted();
    }

    /// <summary>The timeline's spawn: one regular enemy of index <paramref name="enemyLevelIndex"/> of the level's list, with a random skin.</summary>
    public void SpawnEnemy(int enemyLevelIndex) => Spawn(enemyLevelIndex, -1);

    /// <summary>A spawn on behalf of a summoning enemy, at <paramref name="spawnPos"/> in <paramref name="skinIndex"/>; null when refused.</summary>
    public SimpleEnemy? SpawnEnemyManually(int enemyLevelIndex, Vector3 spawnPos, int skinIndex)
    {
        var enemy = Spawn(enemyLevelIndex, skinIndex);
        if (enemy != null)
            enemy.Transform.Position = new Vector2(spawnPos.X, spawnPos.Y);
        return enemy;
    }

    /// <summary>Every live enemy's climbing on or off.</summary>
    public void SetClimbPossibility(bool isPossible)
    {
        foreach (var enemy in EnemiesList)
            enemy.mover.ClimbPossibility(isPossible);
    }

    /// <summary>The pause between timeline spawns that applies now: the debug panel's, or else the stage's own at this moment.</summary>
    public float SpawnPauseInForce =>
        _levelTimelineHandler is null ? 0f
        : _levelTimelineHandler.debugSpawnDelay > 0f ? _levelTimelineHandler.debugSpawnDelay
        : _levelTimelineHandler.spawnDelay;

    /// <summary>The debug panel's pause between timeline spawns; 0 or less for the stage's own.</summary>
    public void DebugSpawnDelay(float delay)
    {
        if (_levelTimelineHandler != null)
            _levelTimelineHandler.debugSpawnDelay = delay;
    }

    public override void Move()
    {
        foreach (var enemy in EnemiesList)
            enemy.Move();
    }

    /// <summary>The targets are the blocks in order, then the hero while he lives; enemies killed meanwhile leave the list safely.</summary>
    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower)
    {
        var targets = new List<Healthable>(blocksList.Count + 1);
        targets.AddRange(blocksList);
        if (towerPlayerOnTower != null && towerPlayerOnTower.HealthComponent.IsAlive.Value)
            targets.Add(towerPlayerOnTower);
        foreach (var enemy in Snapshot())
            enemy.AttackCheck(targets);
    }

    /// <summary>The live enemies in list order, then the current stage's tower while it is raised.</summary>
    public override List<Healthable> GetAllEnemiesList()
    {
        var all = new List<Healthable>(EnemiesList.Count + 1);
        all.AddRange(EnemiesList);
        var tower = CurrentTower;
        if (tower != null && tower.IsActivated)
            all.Add(tower);
        return all;
    }

    public override void UpdateEffects() => DamageNumbersService.UpdateEffects(EnemiesList);

    /// <summary>
    /// The enemies ordered by height, highest first (equal heights keep their order), and drawn in
    /// that order within their road's band: the higher and further back, the further behind.
    /// </summary>
    public override void SetSortingOrder()
    {
        SortByHeight(EnemiesList);
        for (int i = 0; i < EnemiesList.Count; i++)
        {
            var enemy = EnemiesList[i];
            int barOrder = i - (enemy.RoadNumber * RoadBandStep) + HealthBarBaseOrder;
            var group = enemy.GetComponent<SortingGroupComponent>();
            if (group != null)
                group.SetSortingOrder(barOrder + BodyAboveBar);
            if (enemy.HealthView is HealthableView view)
                view.healthBar.SetSortingOrder(barOrder);
        }
    }

    public override void ResetAttack()
    {
        foreach (var enemy in EnemiesList)
            enemy.ResetAttack();
    }

    /// <summary>The stage's timeline ends and every listed enemy's object goes; the stage and tower subscriptions stay.</summary>
    public override void Stop()
    {
        _levelTimelineHandler.StopUpdate();
        foreach (var enemy in EnemiesList)
        {
            if (enemy != null)
                enemy.GameObject.Destroy();
        }
        EnemiesList.Clear();
    }

    /// <summary>Stable in-place ordering by the height of each enemy's body, highest first; no allocation.</summary>
    public static void SortByHeight(List<SimpleEnemy> enemies)
    {
        for (int i = 1; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            float y = Height(enemy);
            int j = i - 1;
            while (j >= 0 && Height(enemies[j]) < y)
            {
                enemies[j + 1] = enemies[j];
                j--;
            }
            enemies[j + 1] = enemy;
        }
    }

    private static float Height(SimpleEnemy enemy) => enemy.DamageColliderComponent.DamageableTransform.Position.Y;

    private void StartNewStage()
    {
        Progress.StartNewStage();
        var timeline = _runtimeService.LevelTimeline
            ?? throw new InvalidOperationException("The running level has no timeline to start its stage from.");
        _levelTimelineHandler.StartStage(timeline, Progress.CurrentStageIndex);
    }

    private SimpleEnemy? Spawn(int enemyLevelIndex, int skinIndex)
    {
        if (!HasRoomForEnemy(EnemiesList.Count))
            return null;
        var level = CurrentLevel
            ?? throw new InvalidOperationException("Enemies are spawned only once a level is set.");
        var kinds = _runtimeService.EnemyConfigList
            ?? throw new InvalidOperationException("The running level lists no regular enemies to spawn.");
        var tower = CurrentTower;
        var enemy = EnemyFactory.CreateSimple(
            CameraFollowService.MaxWorldXPos,
            level,
            enemyLevelIndex,
            Progress.CurrentStageIndex,
            GeneralProgressService.LevelShowNumber,
            GeneralProgressService.LevelsCount,
            tower != null && tower.IsActivated,
            _spawnManually,
            kinds,
            _runtimeService.RoadmapLevelConfig.DifficultyId,
            skinIndex);
        if (enemy == null)
            return null;
        EnemiesList.Add(enemy);
        enemy.OnDied += () => OnEnemyDied(enemy);
        Progress.CurrentSpawnedEnemies++;
        return enemy;
    }

    private void OnEnemyDied(SimpleEnemy enemy)
    {
        if (CanSpawnCurrencyAfterKill)
            InLevelCoinsService.SpawnCoinForEnemy(enemy.DamageColliderComponent.GetRandomDamagePoint(), enemy.enemyConfig);
        EnemiesList.Remove(enemy);
        Progress.DestroyEnemy();
    }

    /// <summary>The stage's distance is rolled (announced every frame from then on): its tower comes up once.</summary>
    private void ActivateTower()
    {
        var tower = CurrentTower;
        if (tower == null || tower.IsActivated)
            return;
        EnemyFactory.ActivateEnemyTower(tower, CameraFollowService.MaxWorldXPos);
        _towerDamaged = damage => InLevelCoinsService.SpawnCoinForTowerDamaged(damage.DamagePosition, damage.Damage);
        tower.DamageComponent.OnDamageTaken += _towerDamaged;
        _subscribedTower = tower;
        tower.OnDied += TowerDestroyed;
        Progress.IsEnemyTowerActivated = true;
    }

    private void TowerDestroyed()
    {
        Progress.IsEnemyTowerActivated = false;
        var tower = _subscribedTower!;
        InLevelCoinsService.SpawnCoinForEnemyTowerDestroyed(tower.DamageColliderComponent.DamageableTransform.Position, Progress.CurrentStageIndex);
        tower.OnDied -= TowerDestroyed;
        foreach (var enemy in EnemiesList.ToArray())
            enemy.ForceKill();
        Progress.CompleteStage();
        if (Progress.IsLastStageNow)
        {
            CompleteActionInvoke();
            Stop();
            return;
        }
        Progress.SetNextStage();
        StartNewStage();
    }

    /// <summary>A copy of the live enemies to iterate over while deaths take enemies out of the list.</summary>
    private List<SimpleEnemy> Snapshot()
    {
        _iteration.Clear();
        _iteration.AddRange(EnemiesList);
        return _iteration;
    }
}
