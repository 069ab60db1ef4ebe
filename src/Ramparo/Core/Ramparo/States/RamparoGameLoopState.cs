using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The fight, until the hero dies (defeat) or the enemies controller completes (win); whichever
/// comes first wins, as the exit removes both handlers. It starts the fight's music, energy and
/// observers; every physics step moves the enemies, then the tower. The sorting-order observer is
/// left running through the defeat and win flows; the clean-up stops it.
/// </summary>
public class RamparoGameLoopState : State, IFixedUpdatableState
{
    /// <summary>Seconds between two plays of the level's creature ambience.</summary>
    public const float AdditionalAmbientDelay = 15f;

    private readonly IRamparoRuntimeService _runtimeService;
    private readonly LevelProgressService _levelProgressService;
    private readonly CameraFollowService _cameraFollowService;
    private readonly TowerBlocksService _towerBlocksService;
    private readonly ResourceSpawnService _resourceSpawnService;
    private readonly BoosterService _boosterService;
    private readonly IAudioService _audioService;
    private readonly EnemiesAttackObserver _enemiesAttackObserver;
    private readonly PlayerAttackObserver _playerAttackObserver;
    private readonly TowerManualAttackObserver _towerManualAttackObserver;
    private PlayerOnTower? _subscribedHero;
    private BaseEnemiesController? _subscribedController;

    public RamparoGameLoopState(
        IRamparoRuntimeService runtimeService,
        LevelProgressService levelProgressService,
        CameraFollowService cameraFollowService,
        TowerBlocksService towerBlocksService,
        ResourceSpawnService resourceSpawnService,
        BoosterService boosterService,
        IAudioService audioService,
        IInstantiator container)
    {
        _runtimeService = runtimeService;
        _levelProgressService = levelProgressService;
        _cameraFollowService = cameraFollowService;
        _towerBlocksService = towerBlocksService;
        _resourceSpawnService = resourceSpawnService;
        _boosterService = boosterService;
        _audioService = audioService;
        _enemiesAttackObserver = container.Instantiate<EnemiesAttackObserver>();
        _playerAttackObserver = container.Instantiate<PlayerAttackObserver>();
        _towerManualAttackObserver = container.Instantiate<TowerManualAttackObserver>();
    }

    public override void Enter()
    {
        StartMusic();
        var tower = _runtimeService.Tower;
        if (tower == null)
            throw new InvalidOperationException("The fight runs only on a built tower.");
        new BlockLifeObserver(tower.Blocks.List, _towerBlocksService).Initialize();
        _resourceSpawnService.StartProduceResource();
        Subscribe();
        // pending: the boosters bar switched on, the level progress bar initialised and the game
        // panel shown, and the energy advert button's placement "ad_rewarded_getEnergy", as the game panel arrives
        _runtimeService.SortingOrdersObserver?.Start(StateMachine.CancellationToken.Token);
        tower.Blocks.OnGameStarted();
        _enemiesAttackObserver.Start();
        _playerAttackObserver.Start();
        _towerManualAttackObserver.Start();
        // pending: the stage rewards' observation (IStageRewardsService.StartObserve), as the stage rewards arrive
    }

    public override void Exit()
    {
        // pending: the game panel disposed, as it arrives
        _resourceSpawnService.StopProduceResource();
        // pending: the boosters bar switched off, as the game panel arrives
        _cameraFollowService.StopCameraFollow();
        _enemiesAttackObserver.Stop();
        _playerAttackObserver.Stop();
        _towerManualAttackObserver.Stop();
        // pending: the stage rewards' observation stopped, as the stage rewards arrive
        _boosterService.Cleanup();
        _audioService.StopAdditionalLevelAmbient();
        Unsubscribe();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Blocks.OnGameFinished();
    }

    public void FixedUpdate()
    {
        _runtimeService.CurrentEnemiesController?.Move();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Move();
    }

    private void StartMusic()
    {
        _audioService.UpdateMusicVolume(true);
        if (_runtimeService.AdditionalAmbient != SoundType.None)
            _audioService.PlayAdditionalLevelAmbient(_runtimeService.AdditionalAmbient, AdditionalAmbientDelay);
    }

    private void Subscribe()
    {
        _subscribedHero = _runtimeService.Player;
        if (_subscribedHero != null)
            _subscribedHero.OnDied += OnHeroDied;
        _subscribedController = _runtimeService.CurrentEnemiesController;
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction += OnEnemiesCompleted;
    }

    private void OnHeroDied()
    {
        _levelProgressService.FailedStage();
        StateMachine.EnterState<RamparoDefeatState>();
    }

    private void OnEnemiesCompleted() => StateMachine.EnterState<RamparoChooseWinResultState>();

    private void Unsubscribe()
    {
        if (_subscribedHero != null)
            _subscribedHero.OnDied -= OnHeroDied;
        _subscribedHero = null;
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction -= OnEnemiesCompleted;
        _subscribedController = null;
    }
}
