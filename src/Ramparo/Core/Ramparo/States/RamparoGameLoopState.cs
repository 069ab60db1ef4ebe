/*
 * Runs one fight on the tower, hero and enemies controller that earlier states put into the
 * runtime holder. Enter checks the tower, subscribes to the hero's death and the controller's
 * completion, then starts the observers; FixedUpdate drives movement while the state is current.
 * Either event asks the machine for another state, and Exit then stops the fight's services and
 * detaches the handlers. The subscribed hero and controller are kept in fields between Enter and
 * Exit, while the other live objects are read from the holder again when needed.
 */
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The fight, until the hero dies (defeat) or the enemies controller completes (win); whichever
/// comes first wins, as the exit removes both handlers. It starts the fight's music, energy, the
/// fight screen, the observers and the stage rewards' claims; every physics step moves the
/// enemies, then the tower. The sorting-order observer is left running through the defeat and
/// win flows; the clean-up stops it.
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
    private readonly IStageRewardsService _stageRewardsService;
    private readonly EnemiesAttackObserver _enemiesAttackObserver;
    private readonly PlayerAttackObserver _playerAttackObserver;
    private readonly TowerManualAttackObserver _towerManualAttackObserver;
    /// <summary>
    /// Keeps the very objects the handlers were added to, so Unsubscribe doesn't depend on what the
    /// runtime holder contains by then.
    /// </summary>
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
        IStageRewardsService stageRewardsService,
        IInstantiator container)
    {
        _runtimeService = runtimeService;
        _levelProgressService = levelProgressService;
        _cameraFollowService = cameraFollowService;
        _towerBlocksService = towerBlocksService;
        _resourceSpawnService = resourceSpawnService;
        _boosterService = boosterService;
        _audioService = audioService;
        _stageRewardsService = stageRewardsService;
        // The three attack observers are created once with this state; each fight only starts and
        // stops them.
        _enemiesAttackObserver = container.Instantiate<EnemiesAttackObserver>();
        _playerAttackObserver = container.Instantiate<PlayerAttackObserver>();
        _towerManualAttackObserver = container.Instantiate<TowerManualAttackObserver>();
    }

    public override void Enter()
    {
        StartMusic();
        var tower = _runtimeService.Tower;
        // The load state must have set a tower. Without one the throw comes before any handler is
        // attached or observer started.
        if (tower == null)
            throw new InvalidOperationException("The fight runs only on a built tower.");
        // A new observer is made on each entry because the block list belongs to the current
        // tower, and the load state creates a tower for every level.
        new BlockLifeObserver(tower.Blocks.List, _towerBlocksService).Initialize();
        _resourceSpawnService.StartProduceResource();
        Subscribe();
        ShowGamePanel();
        _runtimeService.SortingOrdersObserver?.Start(StateMachine.CancellationToken.Token);
        tower.Blocks.OnGameStarted();
        _enemiesAttackObserver.Start();
        _playerAttackObserver.Start();
        _towerManualAttackObserver.Start();
        _stageRewardsService.StartObserve();
    }

    public override void Exit()
    {
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
            gamePanel.Dispose();
        _resourceSpawnService.StopProduceResource();
        if (gamePanel != null)
            gamePanel.BoostersPanel.SetState(false);
        // This follow was started by the load state, not by Enter, so it already runs during the
        // pre-level screen and ends with the fight.
        _cameraFollowService.StopCameraFollow();
        _enemiesAttackObserver.Stop();
        _playerAttackObserver.Stop();
        _towerManualAttackObserver.Stop();
        _stageRewardsService.StopObserve();
        _boosterService.Cleanup();
        _audioService.StopAdditionalLevelAmbient();
        Unsubscribe();
        // The tower is read again and may be gone by now, in which case only its own finish call
        // is skipped.
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Blocks.OnGameFinished();
    }

    public void FixedUpdate()
    {
        // A missing controller or tower skips just its own move. The defeat state goes on calling
        // the controller's Move without the tower's.
        _runtimeService.CurrentEnemiesController?.Move();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Move();
    }

    /// <summary>The fight screen: its boosters bar switched on, its level bar built for the level, the energy advert button's placement.</summary>
    private void ShowGamePanel()
    {
        var gamePanel = _runtimeService.GamePanel;
        // Without a panel the fight still runs, only with no screen.
        if (gamePanel == null)
            return;
        gamePanel.BoostersPanel.SetState(true);
        gamePanel.LevelProgressBaseUI.Initialize();
        gamePanel.Show();
        gamePanel.GetResourceRewardButton.SetKey(NexaroRewarded.GET_ENERGY);
    }

    private void StartMusic()
    {
        _audioService.UpdateMusicVolume(true);
        // The load state copies this sound from the level's configuration; None means no creature
        // ambience is started, though Exit calls the stop either way.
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
        // The failure is recorded before the state changes, while the progress still describes
        // this attempt; the takedown that follows a defeat resets it.
        _levelProgressService.FailedStage();
        StateMachine.EnterState<RamparoDefeatState>();
    }

    private void OnEnemiesCompleted() => StateMachine.EnterState<RamparoChooseWinResultState>();

    /// <summary>
    /// Enemies keep moving during the defeat pause, so a controller completing then would switch
    /// the machine to the win flow if its handler were still attached. Clearing both fields leaves
    /// a repeated call with nothing to do.
    /// </summary>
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
