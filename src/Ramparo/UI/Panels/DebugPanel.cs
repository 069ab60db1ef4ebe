/*
 * Start is the entry point: behind the debug gate it attaches the cheat buttons, then binds the
 * level controls to whichever mode the global state machine reports at that moment, while outside
 * the gate it only deactivates the window. Commands are attached through Wire, which records each
 * pair so that OnDestroy can detach it. A level jump stores the new progress, asks the running
 * mode for the rewards of the skipped range, pays them through the global rewards service and
 * restarts the level. The level info overlay lives on the UI root instead of in this window, so it
 * outlasts the window and is only marked as covered while the window is open.
 */
using System.Globalization;
using Ramparo.BossGameMode.Services;
using Ramparo.Core.Ramparo;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Content;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Services;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;
using Ramparo.Packages.Builds;
using Ramparo.UI.Buttons;
using Ramparo.UI.DebugUI;

namespace Ramparo.UI.Panels;

/// <summary>
/// The developer's window of cheats: currencies and items granted, levels of the running mode
/// jumped (with the skipped levels' rewards paid), the tower rebuilt at full power, the hero
/// killed, time sped up, enemies tuned, the diagnostic overlays switched, the boss mode started,
/// the roadmap opened and the data wiped. It shows only behind the debug gate; the level controls
/// work on the mode that was running when it opened.
/// </summary>
public sealed class DebugPanel : BaseWindow
{
    public const string TimeScaleFormat = "Time x{0}";
    /// <summary>
    /// Serves both as the price passed when a block is added and as the floor to which the block's
    /// stored cost is raised afterwards.
    /// </summary>
    public const int MaxBuildBlockPrice = 100;
    public const string WipeQuestion = "Delete all saved data? This cannot be undone.";

    /// <summary>
    /// The controls must be assigned before Start runs behind the debug gate: WireCommands
    /// subscribes to them without null checks, so a missing one throws there and leaves the
    /// commands after it unwired.
    /// </summary>
    public BaseButton killPlayer = null!;
    public BaseButton unlockStuff = null!;
    public BaseButton addHardCurrency = null!;
    public BaseButton addEvoCurrencyButton = null!;
    public BaseButton addCoinsButton = null!;
    public BaseButton addEnergyButton = null!;
    public BaseButton maxBuild = null!;
    public BaseButton closeSpace = null!;
    public ToggleButton chromaKeyToggle = null!;
    public ToggleButton levelInfoToggle = null!;
    public DebugBotsSettings botsSettings = null!;
    public DefaultButton _addEventKeysButton = null!;
    public BaseButton _startBossModeButton = null!;
    public BaseButton _showRoadmapButton = null!;
    public BaseButton _addDustButton = null!;
    public BaseButton _addDesignsButton = null!;
    public BaseButton _timeScaleButton = null!;
    public BaseButton _addGears = null!;
    public BaseButton _addDetails = null!;
    public BaseButton publisherMenuButton = null!;
    public BaseButton nextDailyQuest = null!;
    public BaseButton statsButton = null!;
    public BaseButton clearButton = null!;
    public BaseButton _nextLevelButton = null!;
    public BaseButton _prevLevelButton = null!;
    public DebugInputField _levelInputField = null!;
    public BaseButton _applyLevelButton = null!;
    public TextLabel buildVersion = null!;
    public DebugConfirmation confirmation = null!;

    [Inject] private readonly IUIFactory _uiFactory = null!;
    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly ICameraService _cameraService = null!;
    [Inject] private readonly CameraFollowService _cameraFollowService = null!;
    [Inject] private readonly RestartService _restartService = null!;
    [Inject] private readonly GeneralProgressService _generalProgressService = null!;
    [Inject] private readonly DebugService _debugService = null!;
    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly ResourceSpawnService _resourceSpawnService = null!;
    [Inject] private readonly PlayerStuffService _playerStuffService = null!;
    [Inject] private readonly HardCurrencyService _hardCurrencyService = null!;
    [Inject] private readonly EvoCurrencyService _evoCurrencyService = null!;
    [Inject] private readonly TowerBlocksService _towerBlocksService = null!;
    [Inject] private readonly IBlocksInteractionSystem _blocksInteractionSystem = null!;
    [Inject] private readonly WeaponService _weaponService = null!;
    [Inject] private readonly IReadOnlyRamparoRuntime _runtimeService = null!;
    [Inject] private readonly IEventsWallet _eventsWallet = null!;
    [Inject] private readonly GameStateMachine _gameStateMachine = null!;
    [Inject] private readonly IInstantiator _container = null!;
    [Inject] private readonly DustCurrencyService _dustCurrencyService = null!;
    [Inject] private readonly StuffDesignsService _stuffDesignsService = null!;
    [Inject] private readonly LevelProgressService _levelProgressService = null!;
    [Inject] private readonly RemoteConfigsService _remoteConfigsService = null!;
    [Inject] private readonly IGlobalRewardsService _globalRewardsService = null!;
    [Inject] private readonly IGameModesService _gameModesService = null!;
    [Inject] private readonly GearsCurrencyService _gearsCurrencyService = null!;
    [Inject] private readonly WeaponDetailsCurrencyService _weaponDetailsCurrencyService = null!;
    [Inject] private readonly LevelSequenceService _levelSequenceService = null!;
    [Inject] private readonly IDebugStats _debugStats = null!;
    [Inject] private readonly IDebugDailyQuest _debugDailyQuest = null!;
    [Inject] private readonly Nexaro<NexaroGameConfig> _nexaro = null!;
    [Inject] private readonly IKeyValueStore _store = null!;
    [Inject] private readonly IResources _resources = null!;

    /// <summary>
    /// Null until Start gets past the debug gate. The chroma key command reads it only when
    /// clicked, which is why it may be wired before the handler exists.
    /// </summary>
    private ChromaKeyHandler? _chromaKeyHandler;
    /// <summary>
    /// Keeps the exact delegate given to each button. Most commands are lambdas, and writing the
    /// same lambda again in OnDestroy would make a different delegate that removes nothing.
    /// </summary>
    private readonly List<(BaseButton Button, Action Command)> _wired = [];

    /// <summary>The mode the level controls work on; none when neither mode was running at the opening.</summary>
    public LevelJumpMode JumpMode { get; private set; }

    /// <summary>
    /// Destroys the window instead of hiding it, so the level controls are bound afresh to the
    /// active mode when a new one starts.
    /// </summary>
    public void CloseDebug() => _panelService.DestroyPanel<DebugPanel>();

    /// <summary>Jumps the main mode to the shown level number <paramref name="nextLevel"/> (1 at the least), paying the skipped levels.</summary>
    public void ChangeGameLevel(int nextLevel)
    {
        // The "previous" button on level 1 passes 0, which becomes 1 here; the method then carries
        // on and restarts level 1.
        nextLevel = Math.Max(1, nextLevel);
        _levelInputField.Text = string.Empty;
        // Read before the overwrite below, because the reward range starts from the level held
        // until now.
        int old = _generalProgressService.LevelShowNumber;
        _generalProgressService.LevelShowNumber = nextLevel;
        // The shown number counts from 1 and the index from 0, so shown level 7 is stored as index
        // 6.
        _generalProgressService.LevelIndex = nextLevel - 1;
        _generalProgressService.Lap = nextLevel / _generalProgressService.LevelsCount;
        var main = _gameModesService.RamparoStateMachine;
        // Rewards come from services resolved out of the main mode's own state machine. Without
        // one the progress is still changed, but nothing is paid.
        if (main is not null)
        {
            // Both ends are shifted to zero-based indices: a jump from shown level 3 to 7 asks for
            // the range 2 to 6.
            var rewards = main.Resolve<IRamparoRewardsService>().GetRewardsFromLevelRangeDebug(old - 1, nextLevel - 1);
            if (rewards is not null)
                _globalRewardsService.ApplyReward(rewards);
            // Runs whether or not the range gave any rewards, and before the restart below.
            main.Resolve<IStageRewardsService>().Reset();
        }
        // Comes after the progress is stored and the rewards are paid, so the restart is requested
        // with the new level already in place.
        SetLevel();
        _levelInputField.Placeholder = nextLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the count of boss levels won to <paramref name="nextLevel"/> (0 at the least), pays the skipped bosses while the boss mode runs, and restarts the boss fight.</summary>
    public void ChangeBossGameLevel(int nextLevel)
    {
        nextLevel = Math.Max(0, nextLevel);
        _levelInputField.Text = string.Empty;
        // Taken before the overwrite, as the start of the range to pay.
        int from = _generalProgressService.BossLevelPassed;
        _generalProgressService.BossLevelPassed = nextLevel;
        var boss = _gameModesService.BossStateMachine;
        if (boss is not null)
        {
            // The count of bosses won is passed as it is, without the main mode's minus one: going
            // from 2 won to 5 asks for the range 2 to 5.
            var rewards = boss.Resolve<IRamparoBossRewardsService>().GetRewardsFromLevelRangeDebug(from, nextLevel);
            if (rewards is not null)
                _globalRewardsService.ApplyReward(rewards);
        }
        SetLevel();
        _levelInputField.Placeholder = nextLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>1, 2, 3, 4, then back to 1.</summary>
    public void ChangeTimeScale()
    {
        var time = Host.Time;
        // The cast drops any fraction before the test: 3 is still raised to 4, while 4 fails the
        // test and returns to 1. A scale of 0 becomes 1.
        time.TimeScale = (int)time.TimeScale <= 3 ? time.TimeScale + 1f : 1f;
        WriteTimeScale();
    }

    /// <summary>
    /// Six blocks, each with a machine gun at its last level, bought for nothing. The stage stored is
    /// the stage count itself, one past the last stage: such a weapon reads as fully upgraded and
    /// offers no further upgrade.
    /// </summary>
    public void DebugSetMaxBuild()
    {
        // The tower is emptied first because the loop below adds the full count of possible
        // blocks, whatever stood there before.
        _blocksInteractionSystem.SellAllBlocks();
        for (int i = 0; i < TowerBlocksService.PossibleBlocksCount; i++)
            _towerBlocksService.AddBlockClicked(0, MaxBuildBlockPrice, BlockAttachPos.top);
        int maxLevel = _weaponService.GetWeaponConfig(WeaponType.MachineGun).MaxLevel;
        // Loops over a copy, so the calls in the body may change the live list without breaking
        // the enumeration.
        foreach (var block in _blocksInteractionSystem.BlocksProgress.List.ToList())
        {
            // Set before CreateWeapon, which is handed only the block and no separate weapon type
            // or level.
            block.weaponData = new WeaponData { weaponType = WeaponType.MachineGun, level = maxLevel, stage = BlocksProgress.MaxStagesCount };
            _weaponService.CreateWeapon(block);
            // Each block is stored as bought for the price it was added at, though nothing was paid.
            if (block.cost < MaxBuildBlockPrice)
                _blocksInteractionSystem.AddBlockCost(block, MaxBuildBlockPrice - block.cost);
        }
        // The block progress above is changed even when no tower exists; only the refresh of the
        // blocks' customization panels needs one.
        var tower = _runtimeService.Tower;
        if (tower != null)
            foreach (var block in tower.Blocks.List)
                block.RefreshCustomizationPanel();
    }

    protected override void Start()
    {
        // Outside the debug gate the window is switched off and nothing is wired, which leaves
        // OnDestroy an empty list to go through.
        GameObject.SetActive(_debugService.IsDebug);
        if (!_debugService.IsDebug)
            return;
        WireCommands();
        // Looked up after WireCommands and covered only if the overlay was already on. One
        // switched on later is covered by SetLevelInfo.
        var levelInfo = LevelInfo;
        if (levelInfo != null)
            levelInfo.SetCovered(true);
        botsSettings.Init(_debugService.IsDebug);
        WireLevelControls();
        _chromaKeyHandler = new ChromaKeyHandler(_cameraService.MainCamera, Host.Scenes);
        // The time scale belongs to the host and not to the window, so the label has to show the
        // current value at opening instead of assuming 1.
        WriteTimeScale();
        if (BuildInfoConfig.Instance(_resources) is { } buildInfo)
            buildVersion.Text = buildInfo.FullInfo;
    }

    /// <summary>
    /// Undoes what Start did outside the window: uncovers the overlay and detaches the commands.
    /// The UI root is checked first because LevelInfo dereferences it, and it may already be gone
    /// when everything is torn down.
    /// </summary>
    protected override void OnDestroy()
    {
        // The level box comes back once the window has closed.
        if (_debugService.IsDebug && _uiFactory.UIRoot != null)
        {
            var levelInfo = LevelInfo;
            if (levelInfo != null)
                levelInfo.SetCovered(false);
        }
        // A button may have been destroyed before the window, hence the check for each one.
        foreach (var (button, command) in _wired)
            if (button != null)
                button.OnClicked -= command;
        _wired.Clear();
    }

    private void WireCommands()
    {
        Wire(closeSpace, CloseDebug);
        Wire(chromaKeyToggle, () =>
        {
            // The toggle handles the click first, so that IsActive, read on the next line, holds
            // the state after it.
            chromaKeyToggle.OnClick();
            _chromaKeyHandler!.SetState(chromaKeyToggle.IsActive);
        });
        // The overlay outlives the window, so the toggle takes its starting state from whether the
        // component exists. Otherwise the first click could add a second handler.
        levelInfoToggle.SetState(LevelInfo != null);
        Wire(levelInfoToggle, () =>
        {
            levelInfoToggle.OnClick();
            SetLevelInfo(levelInfoToggle.IsActive);
        });
        Wire(nextDailyQuest, _debugDailyQuest.NextQuest);
        Wire(statsButton, _debugStats.Activate);
        // The click only asks; WipeAllData is handed to the confirmation as the action to run.
        Wire(clearButton, () => confirmation.Ask(WipeQuestion, WipeAllData));
        Wire(killPlayer, () => MyTools.KillPlayer(Host.Scenes));
        Wire(unlockStuff, _playerStuffService.DebugGiveAllStuff);
        Wire(addHardCurrency, () => _hardCurrencyService.Add(10000));
        Wire(addCoinsButton, () => _generalCoinsService.Add(100000));
        Wire(addEvoCurrencyButton, () => _evoCurrencyService.Add(10));
        Wire(addEnergyButton, () => _resourceSpawnService.AddResource(50));
        // The SDK's menu is a window of its own over the game: the debug window makes way for it.
        Wire(publisherMenuButton, () =>
        {
            _nexaro.DebugMenu.Open();
            CloseDebug();
        });
        Wire(_addDetails, () =>
        {
            _weaponDetailsCurrencyService.Add(WeaponType.Saw, 100);
            _weaponDetailsCurrencyService.Add(WeaponType.FlameThrower, 100);
            _weaponDetailsCurrencyService.Add(WeaponType.MachineGun, 100);
        });
        Wire(_addGears, () => _gearsCurrencyService.Add(100));
        Wire(maxBuild, DebugSetMaxBuild);
        Wire(_addEventKeysButton, () => _eventsWallet.Get(CurrencyType.BossKey).Storage.Value += 50);
        // A click handler cannot await, so the task is started and let go.
        Wire(_showRoadmapButton, () => ShowRoadMap().Forget());
        Wire(_addDesignsButton, () =>
        {
            foreach (var type in (ReadOnlySpan<PlayerStuffType>)[PlayerStuffType.Weapon, PlayerStuffType.Booster, PlayerStuffType.TopClothes, PlayerStuffType.BodyClothes])
                _stuffDesignsService.Add(type, 1000);
        });
        Wire(_addDustButton, () => _dustCurrencyService.Add(100000));
        Wire(_timeScaleButton, ChangeTimeScale);
        Wire(_startBossModeButton, () =>
        {
            // The level controls were bound to the mode active at Start and would not follow the
            // switch to the boss mode, so the window is closed before the state changes.
            CloseDebug();
            _gameStateMachine.EnterState<LoadBossModeState>();
        });
    }

    private void WireLevelControls()
    {
        // Decided once per window. In any other state the three level buttons stay unwired and the
        // input's placeholder is left alone.
        switch (_gameStateMachine.ActiveState)
        {
            case LoadRamparoState:
                JumpMode = LevelJumpMode.Main;
                WireLevelJump(() => _generalProgressService.LevelShowNumber, ChangeGameLevel);
                break;
            case LoadBossModeState:
                JumpMode = LevelJumpMode.Boss;
                WireLevelJump(() => _generalProgressService.BossLevelPassed, ChangeBossGameLevel);
                break;
            default:
                JumpMode = LevelJumpMode.None;
                break;
        }
    }

    /// <summary>
    /// Progress comes in as a function, not a number, so each click starts from the stored value:
    /// after "next" goes from 5 to 6, another click goes to 7. The lower limit is left to the jump
    /// method.
    /// </summary>
    private void WireLevelJump(Func<int> current, Action<int> jump)
    {
        _levelInputField.Placeholder = current().ToString(CultureInfo.InvariantCulture);
        Wire(_nextLevelButton, () => jump(current() + 1));
        Wire(_prevLevelButton, () => jump(current() - 1));
        Wire(_applyLevelButton, () =>
        {
            var text = _levelInputField.Text;
            // Only digits with an optional leading sign are accepted. Empty text, spaces,
            // separators or a number too big for an int do nothing and leave the text in the box.
            // "-3" does parse, and the jump raises it to 1 in the main mode or 0 in the boss mode.
            if (text.Length > 0 && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level))
                jump(level);
        });
    }

    /// <summary>Restarts the running mode's level; outside its pre-level screen and fight the request is ignored.</summary>
    private void SetLevel()
    {
        // Checks the state at the time of the jump, not JumpMode; anything but the main mode's
        // state takes the boss restart.
        if (_gameStateMachine.ActiveState is LoadRamparoState)
            _restartService.OnRestartCalled();
        else
            _restartService.OnRestartBossCalled();
    }

    /// <summary>
    /// Searched anew on each read, since the component comes and goes with the toggle; null means
    /// the overlay is off.
    /// </summary>
    private LevelInfoHandler? LevelInfo => _uiFactory.UIRoot.GameObject.GetComponent<LevelInfoHandler>();

    private void SetLevelInfo(bool on)
    {
        if (on)
        {
            // Added to the UI root so that it stays after this window closes. It is given its
            // services by Setup before being switched on, then covered because the debug window is
            // still open; OnDestroy lifts the cover.
            var handler = _container.AddComponent<LevelInfoHandler>(_uiFactory.UIRoot.GameObject);
            handler.Setup(_remoteConfigsService, _cameraFollowService, _levelSequenceService, _runtimeService, _levelProgressService, _generalProgressService);
            handler.SetState(true);
            handler.SetCovered(true);
            return;
        }
        var existing = LevelInfo;
        if (existing != null)
        {
            // Switched off before it is destroyed, so the handler can react while it still exists.
            existing.SetState(false);
            existing.Destroy();
        }
    }

    private async Task ShowRoadMap()
    {
        // The debug window closes last, once the roadmap is loaded and shown. If loading throws,
        // the debug window stays open.
        var roadmap = await _panelService.GetPanel<RoadmapPageWindow>(PanelName.RoadMap);
        roadmap.InitializeNormalFlow();
        roadmap.Show();
        CloseDebug();
    }

    /// <summary>Deletes every key of the settings store and the game's caches, then quits: the next start begins from nothing.</summary>
    private void WipeAllData() => DebugClear.Clear(_store, _nexaro.DataFolder, Host);

    private void WriteTimeScale()
    {
        // The label is found among the button's children, and a button without one is tolerated.
        // The cast shows whole steps only, so a scale of 2.5 reads "Time x2".
        var label = _timeScaleButton.GameObject.GetComponentInChildren<TextLabel>();
        if (label != null)
            label.Text = string.Format(CultureInfo.InvariantCulture, TimeScaleFormat, (int)Host.Time.TimeScale);
    }

    private void Wire(BaseButton button, Action command)
    {
        // Subscribing and recording belong together: a command attached without the record would
        // stay on its button after OnDestroy.
        button.OnClicked += command;
        _wired.Add((button, command));
    }
}
