using System.Numerics;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Feature.Toolbar;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The pre-level screen: the built level waits behind the pre-level panel while the level's music
/// plays, the tower can be edited (its blocks dragged, re-ordered and sold), the hero arrives through a portal on a new level, the coins kept from a lost attempt fly
/// in and the loading screen goes. The start button leaves it; a brand-new player's first level
/// shows the game panel instead and starts by itself 1.3 s after the screen's steps, once per
/// installation. Steps still pending when the fight starts run on to their end.
/// </summary>
public class RamparoPreLevelState(
    CameraFollowService cameraFollowService,
    GeneralProgressService generalProgressService,
    GeneralCoinsService generalCoinsService,
    InLevelCoinsService inLevelCoinsService,
    IRamparoRuntimeService runtimeService,
    IPanelService panelService,
    IGlobalRuntimeService globalRuntimeService,
    IAudioService audioService,
    BoosterService boosterService,
    PortalNewLevelCheck portalNewLevelCheck,
    IToolbarService toolbarService,
    IWaits waits) : State
{
    /// <summary>A new player's first level starts this long after the pre-level steps.</summary>
    public const float AUTOMATIC_START_DELAY = 1.3f;

    /// <summary>Wait before the coins of a lost attempt fly in.</summary>
    public const float DELAY_BEFORE_SAVED_COINS = 0.4f;

    /// <summary>Wait after the coins of a lost attempt have set off.</summary>
    public const float DELAY_AFTER_SAVED_COINS = 1f;

    /// <summary>The rewarded placement of the coins-for-advert button.</summary>
    public const string GetCoinsAdsPlacement = "ad_rewarded_getCoins";

    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly IPanelService _panelService = panelService;
    private readonly IGlobalRuntimeService _globalRuntimeService = globalRuntimeService;
    private readonly IAudioService _audioService = audioService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly PortalNewLevelCheck _portalNewLevelCheck = portalNewLevelCheck;
    private readonly IToolbarService _toolbarService = toolbarService;
    private readonly IWaits _waits = waits;

    private RamparoPreLevelPanel? _preLevelPanel;
    private int _entry;

    public override void Enter() => PreLevel(++_entry, StateMachine.CancellationToken.Token).Forget();

    public override void Exit()
    {
        if (_preLevelPanel == null)
            return;
        _preLevelPanel.StartButton.OnClicked -= OnStartClicked;
        _preLevelPanel.BlocksDragUI.Deactivate();
        _preLevelPanel.Hide();
        _preLevelPanel = null;
    }

    private async Task PreLevel(int entry, CancellationToken token)
    {
        if (_generalProgressService.LevelShowNumber >= 2)
            _globalRuntimeService.IsFirstStartForced = true;
        PlayAmbience();

        var preLevelPanel = PreLevelPanel();
        _preLevelPanel = preLevelPanel;
        // pending: the panel's pre-level tutorial initialised, as the tutorials arrive
        ShowPanels(preLevelPanel);
        preLevelPanel.StartButton.OnClicked += OnStartClicked;
        var tower = _runtimeService.Tower;
        if (tower != null)
            preLevelPanel.BlocksDragUI.Activate(tower.Blocks.List);
        preLevelPanel.LevelNumberUI.Initialize();
        preLevelPanel.GetCoinsRewardButton.Refresh(GetCoinsAdsPlacement);

        if (_runtimeService.FinalCurtain != null)
            _runtimeService.FinalCurtain.Hide();
        if (_runtimeService.CoinsFlightPanel != null)
            _runtimeService.CoinsFlightPanel.Show();
        await _toolbarService.GoPage(_globalRuntimeService.IsExitFromBossMode ? PageId.Events : PageId.Battle);
        _globalRuntimeService.IsExitFromBossMode = false;
        _cameraFollowService.SetPreLevelCameraOffset();
        PlayPortalEntrance();

        await GiveOutSavedCoins(token);
        _inLevelCoinsService.ResetCoinsInCurrentAttempt();
        await CloseLoadingScreen();
        // pending: the stage rewards of the last attempt claimed and shown in the stage chest, then the first
        // inventory tutorial, as the pre-level tutorials arrive
        preLevelPanel.UpdateButtonsLockedState();
        // pending: the pre-level tutorials started, as they arrive

        if (!_globalRuntimeService.IsFirstStartForced)
            await StartFirstLevelByItself(entry, token);
    }

    private void PlayAmbience()
    {
        _audioService.UpdateMusicVolume(false);
        if (_runtimeService.AmbientMusic != MusicSoundType.None)
            _audioService.PlayMusic(_runtimeService.AmbientMusic);
        else
            _audioService.StopMusic();
    }

    /// <summary>The pre-level panel after a passed level or a retry; a brand-new player's first level shows the game panel instead.</summary>
    private void ShowPanels(RamparoPreLevelPanel preLevelPanel)
    {
        if (_globalRuntimeService.IsFirstStartForced)
        {
            preLevelPanel.Show();
            return;
        }
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
        {
            gamePanel.SetupBoosters();
            gamePanel.BoostersPanel.RefreshView();
            gamePanel.LevelProgressBaseUI.Initialize();
            gamePanel.Show();
        }
        preLevelPanel.HideImmediately();
    }

    /// <summary>The hero jumps out of a portal when the level's place in the sequence is not the one that last played the entrance.</summary>
    private void PlayPortalEntrance()
    {
        if (!_portalNewLevelCheck.IsNewLevel(_generalProgressService.LevelIndex))
            return;
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.PortalHandle.LevelStartPortal();
    }

    /// <summary>The coins kept from a lost attempt fly to the general counter, which is credited when they land.</summary>
    private async Task GiveOutSavedCoins(CancellationToken token)
    {
        int saved = _inLevelCoinsService.SavedCoinsAmountToGiveOut;
        if (saved <= 0)
            return;
        await _waits.Seconds(DELAY_BEFORE_SAVED_COINS, token);
        _generalCoinsService.SpawnCoinAfterLevel(Vector2.Zero, saved, PositionType.localInHolder);
        await _waits.Seconds(DELAY_AFTER_SAVED_COINS, token);
    }

    /// <summary>The start-up loading screen, up only after the application started, fades out and goes.</summary>
    private async Task CloseLoadingScreen()
    {
        if (!_panelService.IsPanelExist(PanelName.LoadingGame))
            return;
        var loading = await _panelService.GetPanel<LoadingGamePanel>(PanelName.LoadingGame);
        await loading.HideAsync();
        _panelService.DestroyPanel<LoadingGamePanel>();
    }

    /// <summary>
    /// A brand-new player's first level starts 1.3 s after the steps, and the flag that it has is
    /// stored. Only while this entry of the screen still stands: a level restarted meanwhile starts
    /// from its own entry.
    /// </summary>
    private async Task StartFirstLevelByItself(int entry, CancellationToken token)
    {
        await _waits.Seconds(AUTOMATIC_START_DELAY, token);
        if (entry != _entry || !ReferenceEquals(StateMachine.ActiveState, this))
            return;
        if (_runtimeService.GamePanel != null)
            _runtimeService.GamePanel.BoostersPanel.ResetButtons();
        OnStartClicked();
        _globalRuntimeService.IsFirstStartForced = true;
    }

    private void OnStartClicked()
    {
        _boosterService.UpdateBoostersAvailability();
        StateMachine.EnterState<RamparoStartLevelState>();
    }

    private RamparoPreLevelPanel PreLevelPanel()
    {
        var window = _runtimeService.PreLevelPanel
            ?? throw new InvalidOperationException("The pre-level screen opens only after the bootstrap has loaded the mode's panels.");
        return window.GetComponent<RamparoPreLevelPanel>()
            ?? throw new InvalidOperationException($"The pre-level window '{window.Name}' has no {nameof(RamparoPreLevelPanel)}.");
    }
}
