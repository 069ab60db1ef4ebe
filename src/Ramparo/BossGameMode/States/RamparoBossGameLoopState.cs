/*
 * Runs the fight in two phases, split by a wait in GameLoop for the boss to be ready. Enter starts
 * that flow without awaiting it, while FixedUpdate moves both sides independently of it. The
 * hero's death and the enemies controller's completion event are the two ways out, each entering
 * another state. Exit undoes both phases whichever of them was reached, so anything newly started
 * in GameLoop needs its counterpart there.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// The boss fight, until the hero dies (defeat) or the boss falls (total win). Until the boss has
/// arrived only the tower's manual attack runs and the tower and the boss move; from then on
/// energy is produced, the weapons fight, the draw order is kept and the boss's damage counts
/// toward the damage stages. The wait for the boss ends with the state, so a fight left before
/// the boss arrived starts nothing afterwards. Every physics step moves the boss side, then the tower.
/// </summary>
public class RamparoBossGameLoopState : State, IFixedUpdatableState
{
    private readonly IRamparoBossRuntimeService _runtimeService;
    private readonly CameraFollowService _cameraFollowService;
    private readonly TowerBlocksService _towerBlocksService;
    private readonly ResourceSpawnService _resourceSpawnService;
    private readonly IRamparoBossDamageService _damageService;
    private readonly BoosterService _boosterService;
    private readonly IAudioService _audioService;
    private readonly BossModeController _bossModeController;
    private readonly IWaits _waits;
    /// <summary>
    /// The observers are created once with the state and reused on later entries, so each Start in
    /// GameLoop relies on the Stop in Exit before the next fight.
    /// </summary>
    private readonly EnemiesAttackObserver _enemiesAttackObserver;
    private readonly PlayerAttackObserver _playerAttackObserver;
    private readonly SortingOrdersObserver _sortingOrdersObserver;
    private readonly TowerManualAttackObserver _towerManualAttackObserver;
    private readonly DamageObserver _damageObserver;
    private readonly EntryFlowToken _flow = new();
    /// <summary>
    /// The hero and controller whose events were subscribed are remembered here, so Unsubscribe
    /// detaches from those same objects even if the runtime holder has since been given others.
    /// </summary>
    private PlayerOnTower? _subscribedHero;
    private BaseEnemiesController? _subscribedController;

    public RamparoBossGameLoopState(
        IRamparoBossRuntimeService runtimeService,
        CameraFollowService cameraFollowService,
        TowerBlocksService towerBlocksService,
        ResourceSpawnService resourceSpawnService,
        IRamparoBossDamageService damageService,
        BoosterService boosterService,
        IAudioService audioService,
        BossModeController bossModeController,
        IWaits waits,
        IInstantiator container)
    {
        _runtimeService = runtimeService;
        _cameraFollowService = cameraFollowService;
        _towerBlocksService = towerBlocksService;
        _resourceSpawnService = resourceSpawnService;
        _damageService = damageService;
        _boosterService = boosterService;
        _audioService = audioService;
        _bossModeController = bossModeController;
        _waits = waits;
        _enemiesAttackObserver = container.Instantiate<EnemiesAttackObserver>();
        _playerAttackObserver = container.Instantiate<PlayerAttackObserver>();
        _sortingOrdersObserver = container.Instantiate<SortingOrdersObserver>();
        _towerManualAttackObserver = container.Instantiate<TowerManualAttackObserver>();
        _damageObserver = container.Instantiate<DamageObserver>();
    }

    public override void Enter() => GameLoop(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit()
    {
        // Cancelled first, so a flow still waiting for the boss cannot go on to start the second
        // phase after the stops below.
        _flow.Cancel();
        _audioService.StopMusic();
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
            gamePanel.Dispose();
        _resourceSpawnService.StopProduceResource();
        if (gamePanel != null)
            gamePanel.BoostersPanel.SetState(false);
        _cameraFollowService.StopCameraFollow();
        _enemiesAttackObserver.Stop();
        _playerAttackObserver.Stop();
        _sortingOrdersObserver.Stop();
        _towerManualAttackObserver.Stop();
        _damageObserver.Stop();
        // Only detaches the damage service from the observer. The stages reached stay claimable,
        // which the defeat state needs because it pays them after the fight has ended.
        _damageService.Dispose();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Blocks.DeactivateWeapons();
        _boosterService.Cleanup();
        Unsubscribe();
        if (tower != null)
            tower.Blocks.OnGameFinished();
        if (gamePanel != null)
            gamePanel.LevelProgressBaseUI.CleanupEvents();
    }

    /// <summary>
    /// Does not depend on the boss being ready, since the boss has to move in order to arrive. A
    /// missing controller or tower is skipped.
    /// </summary>
    public void FixedUpdate()
    {
        _runtimeService.CurrentEnemiesController?.Move();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Move();
    }

    /// <summary>
    /// Steps before the wait serve the approach as well as the fight; those after it need a ready
    /// boss. A missing tower throws before anything is subscribed or shown, though the music is
    /// already playing.
    /// </summary>
    private async Task GameLoop(CancellationToken token)
    {
        _audioService.PlayMusic(MusicSoundType.BossFight);
        _audioService.UpdateMusicVolume(true);
        var tower = _runtimeService.Tower
            ?? throw new InvalidOperationException("The boss fight runs only on a built tower.");
        new BlockLifeObserver(tower.Blocks.List, _towerBlocksService).Initialize();
        // Subscribed before the wait, so a hero who dies while the boss is still approaching
        // already leads to defeat.
        Subscribe();
        ShowGamePanel();
        _towerManualAttackObserver.Start();

        // The pattern also matches a null boss, so the wait covers both a boss not yet created and
        // one not yet ready.
        await _waits.While(() => _bossModeController.Boss is not { IsReady: true }, token);

        _resourceSpawnService.StartProduceResource();
        tower.Blocks.OnGameStarted();
        _playerAttackObserver.Start();
        _enemiesAttackObserver.Start();
        // This takes the state machine's token, not the one cancelled on Exit, so leaving the
        // state ends the observer only through its Stop call.
        _sortingOrdersObserver.Start(StateMachine.CancellationToken.Token);
        if (_bossModeController.Boss is { } boss)
            _damageObserver.Start(boss);
        // Initialize subscribes to the observer and at once checks the track. If every stage is
        // already reached or claimed, or the track is empty, it detaches again and no damage is
        // counted in this fight.
        _damageService.Initialize(_damageObserver);
    }

    private void ShowGamePanel()
    {
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel == null)
            return;
        gamePanel.BoostersPanel.SetState(true);
        gamePanel.Show();
        gamePanel.GetResourceRewardButton.SetKey(NexaroRewarded.GET_ENERGY_BOSS);
    }

    private void Subscribe()
    {
        _subscribedHero = _runtimeService.Player;
        if (_subscribedHero != null)
            _subscribedHero.OnDied += LevelLost;
        _subscribedController = _runtimeService.CurrentEnemiesController;
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction += LevelWon;
    }

    /// <summary>
    /// Clearing both fields makes a repeated call harmless and keeps the state from holding on to a
    /// finished level's hero and controller.
    /// </summary>
    private void Unsubscribe()
    {
        if (_subscribedHero != null)
            _subscribedHero.OnDied -= LevelLost;
        _subscribedHero = null;
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction -= LevelWon;
        _subscribedController = null;
    }

    private void LevelLost()
    {
        _audioService.StopMusic();
        StateMachine.EnterState<RamparoBossDefeatState>();
    }

    private void LevelWon()
    {
        _audioService.StopMusic();
        StateMachine.EnterState<RamparoBossTotalWinState>();
    }
}
