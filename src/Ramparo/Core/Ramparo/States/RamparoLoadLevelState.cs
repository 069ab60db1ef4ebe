using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Builds the next level: the level object with its enemy towers and timeline, its stage rewards'
/// claims, the player's tower with a new hero and the stored blocks, the camera following the
/// tower, the moving background and ceiling, the stage count, the enemies controller's level,
/// the level's ambience and the starting draw order; then the pre-level screen.
/// </summary>
public class RamparoLoadLevelState(
    IRamparoMainRuntimeService runtimeService,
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
    IAssetLoadService loads,
    ElephantSortingOrderCounter elephantSortingOrder,
    IStageRewardsService stageRewardsService) : State
{
    private readonly IBulletsPoolService _bulletsPoolService = bulletsPoolService;
    private readonly IRamparoMainRuntimeService _runtimeService = runtimeService;
    private readonly ILevelFactory _levelFactory = levelFactory;
    private readonly TowerFactory _towerFactory = towerFactory;
    private readonly TowerConfigs _towerConfigs = towerConfigs;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly ICameraService _cameraService = cameraService;
    private readonly PlayerOnTowerService _playerOnTowerService = playerOnTowerService;
    private readonly IBlocksInteractionSystem _blocksInteractionSystem = blocksInteractionSystem;
    private readonly IInstantiator _container = container;
    private readonly IAssetLoadService _loads = loads;
    private readonly ElephantSortingOrderCounter _elephantSortingOrder = elephantSortingOrder;
    private readonly IStageRewardsService _stageRewardsService = stageRewardsService;

    public override void Enter() => LoadLevel().Forget();

    private async Task LoadLevel()
    {
        var level = await _levelFactory.CreateLevel();
        _runtimeService.CurrentLvl = level;
        _stageRewardsService.Initialize(RunningLevel.LevelStageRewardsConfig);
        var tower = SpawnTowerWithPlayer(level);
        _blocksInteractionSystem.RestoreBlocks(tower);
        StartCameraFollow(tower);
        level.parallax.StartMoveParallax();
        level.ceiling.StartMoveCeiling();
        _bulletsPoolService.Initialize(RunningLevel);
        _levelProgressService.AllStages = _runtimeService.EnemyTowers.Count;
        CurrentEnemiesController.SetLevel(level);
        var config = RunningLevel;
        _runtimeService.AmbientMusic = config.AmbientMusic;
        _runtimeService.AdditionalAmbient = config.AdditionalLevelCreaturesSound;
        SetStartSortingOrders(level, tower);
        StateMachine.EnterState<RamparoPreLevelState>();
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

    /// <summary>The camera follows the tower on the machine's token; the main camera gets this level's follow component, put on the tower at once.</summary>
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

    private RamparoLevelConfig RunningLevel =>
        _runtimeService.LevelConfig ?? throw new InvalidOperationException("The level factory built a level without setting its configuration.");

    private BaseEnemiesController CurrentEnemiesController =>
        _runtimeService.CurrentEnemiesController
            ?? throw new InvalidOperationException("A level is loaded only after the choose-game-mode state has set the enemies controller.");
}
