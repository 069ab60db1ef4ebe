using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// Builds the boss level the bosses beaten point at: the level object from the boss level factory,
/// this boss's damage-stage track over its stored damage (the first-time track while the bosses
/// of the sequence are met for the first time, and on the first repeat of the first one), both
/// damage bars, the player's tower with a new hero and the stored boss-mode build, the camera
/// following the tower, the moving background and ceiling, the bullet pools, the stage count and
/// the controller's level, and the starting draw order; then the boss pre-level screen.
/// </summary>
public class RamparoBossLoadLevelState(
    IRamparoBossRuntimeService runtimeService,
    ILevelFactory levelFactory,
    TowerFactory towerFactory,
    TowerConfigs towerConfigs,
    LevelProgressService levelProgressService,
    CameraFollowService cameraFollowService,
    ICameraService cameraService,
    PlayerOnTowerService playerOnTowerService,
    IBlocksInteractionSystem blocksInteractionSystem,
    IInstantiator container,
    IBulletsPoolService bulletsPoolService,
    IRamparoBossDamageService damageService,
    GeneralProgressService generalProgressService,
    IAssetLoadService loads,
    IKeyValueStore store,
    ElephantSortingOrderCounter elephantSortingOrder) : State
{
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly ILevelFactory _levelFactory = levelFactory;
    private readonly TowerFactory _towerFactory = towerFactory;
    private readonly TowerConfigs _towerConfigs = towerConfigs;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly ICameraService _cameraService = cameraService;
    private readonly PlayerOnTowerService _playerOnTowerService = playerOnTowerService;
    private readonly IBlocksInteractionSystem _blocksInteractionSystem = blocksInteractionSystem;
    private readonly IInstantiator _container = container;
    private readonly IBulletsPoolService _bulletsPoolService = bulletsPoolService;
    private readonly IRamparoBossDamageService _damageService = damageService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly IAssetLoadService _loads = loads;
    private readonly IKeyValueStore _store = store;
    private readonly ElephantSortingOrderCounter _elephantSortingOrder = elephantSortingOrder;
    private readonly EntryFlowToken _flow = new();

    public override void Enter() => LoadLevel(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit() => _flow.Cancel();

    private async Task LoadLevel(CancellationToken token)
    {
        var level = await _levelFactory.CreateLevel();
        token.ThrowIfCancellationRequested();
        _runtimeService.CurrentLvl = level;
        SetupDamageTrack();
        InitializeDamageBars();
        var tower = SpawnTowerWithPlayer(level);
        _blocksInteractionSystem.RestoreBlocks(tower);
        StartCameraFollow(tower);
        level.parallax.StartMoveParallax();
        level.ceiling.StartMoveCeiling();
        _bulletsPoolService.Initialize(RunningLevel);
        _levelProgressService.AllStages = _runtimeService.EnemyTowers.Count;
        CurrentEnemiesController.SetLevel(level);
        SetStartSortingOrders(level, tower);
        StateMachine.EnterState<RamparoBossPreLevelState>();
    }

    /// <summary>
    /// The boss's track under its id: the first-time track while no more bosses have been beaten
    /// than the sequence holds (so also on the first repeat of the first boss), when the boss has one.
    /// </summary>
    private void SetupDamageTrack()
    {
        var config = RunningLevel;
        int passed = _generalProgressService.BossLevelPassed;
        int count = _generalProgressService.BossLevelsCount;
        var firstTime = passed <= count ? config.GetFirstTimeStageRewards(_store) : null;
        var scenario = firstTime ?? config.GetStageRewards(_store);
        _damageService.SetupRewards(RamparoBossDamageService.DamageKey(config), scenario.StageRewards);
    }

    private void InitializeDamageBars()
    {
        var preLevel = _runtimeService.BossPreLevelPanel;
        if (preLevel != null)
            preLevel.LevelProgressBaseUI.Initialize();
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
            gamePanel.LevelProgressBaseUI.Initialize();
    }

    /// <summary>The level's tower on the level object, a new hero on it, and the two joined: the hero's body and animator are the tower's, the portal carries him.</summary>
    private Tower SpawnTowerWithPlayer(LevelData level)
    {
        var config = RunningLevel;
        var tower = _towerFactory.CreateTower(_towerConfigs.LinkTower(config), level, config.LevelVariant(_loads).towerShadowSprite);
        _runtimeService.Tower = tower;
        var player = _playerOnTowerService.CreateNew(tower.playerParentTransform, level.roadEffectsPool);
        _runtimeService.Player = player;
        player.MainTowerCollider2D = tower.Collider;
        player.TowerAnimator = tower.TowerAnimator;
        tower.Player = player;
        tower.PortalHandle.PlayerOnTower = player;
        tower.BlocksFalling.Initialize();
        return tower;
    }

    private void StartCameraFollow(Tower tower)
    {
        _cameraFollowService.StartCameraFollow(tower.Mover, StateMachine.CancellationToken.Token);
        var follow = _container.AddComponent<CameraFollow>(_cameraService.MainCamera.GameObject);
        _runtimeService.CameraFollowComponent = follow;
        follow.ForceUpdateCameraPosition();
    }

    private void SetStartSortingOrders(LevelData level, Tower tower)
    {
        _elephantSortingOrder.Reset();
        tower.View.Wheels.SortingOrder = LevelSortingOrders.Wheels;
        tower.PlayerTentView.SetSortingOrder(LevelSortingOrders.HeroTent);
        tower.View.Chassis.SortingOrder = LevelSortingOrders.Chassis;
        tower.Blocks.SetSortingOrder(LevelSortingOrders.TowerBlocks);
        level.shadowsPool.SetSortingOrder(LevelSortingOrders.LevelShadows);
        level.roadEffectsPool.SetSortingLayer(LevelSortingOrders.RoadEffects);
    }

    private BossLevelConfig RunningLevel =>
        _runtimeService.LevelConfig ?? throw new InvalidOperationException("The boss level factory built a level without setting its configuration.");

    private BaseEnemiesController CurrentEnemiesController =>
        _runtimeService.CurrentEnemiesController
            ?? throw new InvalidOperationException("A boss level is loaded only after the set-up state has set the boss-mode controller.");
}
