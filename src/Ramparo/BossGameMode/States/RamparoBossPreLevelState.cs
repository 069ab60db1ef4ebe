using System.Numerics;
using Ramparo.BossGameMode.Services;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.Feature.Shop;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// The boss pre-level screen: the music stops, the curtain lifts, the panel with the boss's damage
/// bar fades in, the hero arrives through a portal on a new level, the damage-stage rewards a
/// defeat paid are shown in their chest, the coins kept from the lost attempt fly in, and Start
/// (the fight) or Back (the main mode) leave it. There is no automatic start: the fight begins only
/// from Start.
/// </summary>
public class RamparoBossPreLevelState(
    CameraFollowService cameraFollowService,
    GeneralProgressService generalProgressService,
    IRamparoBossRuntimeService runtimeService,
    IPanelService panelService,
    GeneralCoinsService generalCoinsService,
    InLevelCoinsService inLevelCoinsService,
    BoosterService boosterService,
    GameStateMachine gameStateMachine,
    LevelWonService levelWonService,
    IAudioService audioService,
    PortalNewLevelCheck portalNewLevelCheck,
    IWaits waits) : State
{
    /// <summary>Wait before a defeat's rewards show, or the kept coins fly when there are none.</summary>
    public const float DELAY_BEFORE_REWARDS = 0.4f;

    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly IPanelService _panelService = panelService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly LevelWonService _levelWonService = levelWonService;
    private readonly IAudioService _audioService = audioService;
    private readonly PortalNewLevelCheck _portalNewLevelCheck = portalNewLevelCheck;
    private readonly IWaits _waits = waits;
    private readonly EntryFlowToken _flow = new();
    private RamparoBossPreLevelPanel? _panel;

    public override void Enter() => PreLevel(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit()
    {
        _flow.Cancel();
        var panel = _panel;
        _panel = null;
        if (panel == null)
            return;
        RemoveListeners(panel);
        panel.LevelProgressBaseUI.CleanupEvents();
        panel.Hide();
        panel.BlocksDragUI.Deactivate();
    }

    private async Task PreLevel(CancellationToken token)
    {
        var panel = _runtimeService.BossPreLevelPanel
            ?? throw new InvalidOperationException("The boss pre-level screen opens only after the bootstrap has loaded the boss pre-level panel.");
        _panel = panel;
        _audioService.StopMusic();
        if (_runtimeService.FinalCurtain != null)
            _runtimeService.FinalCurtain.Hide();
        panel.Show();
        if (_runtimeService.CoinsFlightPanel != null)
            _runtimeService.CoinsFlightPanel.Show();
        _cameraFollowService.SetPreLevelCameraOffset();
        PlayPortalEntrance();

        bool rewardShown = false;
        if (_runtimeService.RewardDataToShow is { } paid)
        {
            rewardShown = true;
            await _waits.Seconds(DELAY_BEFORE_REWARDS, token);
            _runtimeService.RewardDataToShow = null;
            await _levelWonService.ShowRewardsWithChest(paid, ChestType.Epic, token);
        }
        int saved = _inLevelCoinsService.SavedCoinsAmountToGiveOut;
        if (saved >= 1)
        {
            if (!rewardShown)
                await _waits.Seconds(DELAY_BEFORE_REWARDS, token);
            _generalCoinsService.SpawnCoinAfterLevel(Vector2.Zero, saved, PositionType.localInHolder);
        }
        _inLevelCoinsService.ResetCoinsInCurrentAttempt();
        panel.GetCoinsRewardButton.Refresh(NexaroRewarded.GET_COINS_BOSS);
        var tower = _runtimeService.Tower;
        if (tower != null)
            panel.BlocksDragUI.Activate(tower.Blocks.List);
        panel.StartButton.OnClicked += StartLevel;
        panel.BackButton.OnClicked += ExitGameMode;
    }

    /// <summary>The hero jumps out of a portal when the main mode's level is not the one that last played the entrance.</summary>
    private void PlayPortalEntrance()
    {
        if (!_portalNewLevelCheck.IsNewLevel(_generalProgressService.LevelIndex))
            return;
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.PortalHandle.LevelStartPortal();
    }

    private void StartLevel()
    {
        _audioService.PlaySound(UISoundType.BossStart);
        _boosterService.UpdateBoostersAvailability();
        StateMachine.EnterState<RamparoBossStartLevelState>();
    }

    /// <summary>Back: both buttons stop answering, the curtain closes, and the main mode takes over.</summary>
    private void ExitGameMode() => ExitGameModeFlow().Forget();

    private async Task ExitGameModeFlow()
    {
        if (_panel != null)
            RemoveListeners(_panel);
        var curtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
        await curtain.ShowAsync();
        _gameStateMachine.EnterState<LoadRamparoState>();
    }

    private void RemoveListeners(RamparoBossPreLevelPanel panel)
    {
        panel.StartButton.OnClicked -= StartLevel;
        panel.BackButton.OnClicked -= ExitGameMode;
    }
}
