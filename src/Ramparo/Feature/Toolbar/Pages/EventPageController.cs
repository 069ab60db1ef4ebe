using System.Globalization;
using Ramparo.BossGameMode.UI;
using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The events page's content: the card of the next boss (its name line "级 n 精英" with n the
/// bosses beaten + 1, its icon, the boss keys held and the count of the boss's first reward) and
/// its play button, active while a key is held. A tap with a key closes the curtain and switches
/// to the boss mode; the key is spent only when the boss is beaten.
/// </summary>
public sealed class EventPageController : Behaviour
{
    /// <summary>The card's name line; {0} is the number of the boss to fight.</summary>
    public const string BossNamePattern = "级 {0} 精英";

    public BossModeView _startBossButton = null!;
    public CanvasGroup CanvasGroup = null!;
    public EventPageTutorial EventPageTutorial = null!;

    [Inject]
    private readonly GameStateMachine _gameStateMachine = null!;

    [Inject]
    private readonly IPanelService _panelService = null!;

    [Inject]
    private readonly IEventsWallet _eventsWallet = null!;

    [Inject]
    private readonly LevelSequenceService _levelSequenceService = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    [Inject]
    private readonly LevelConfigsLibrary _levelConfigs = null!;

    [Inject]
    private readonly GameContent _content = null!;

    private Account? _bossKeyAccount;
    private bool _opening;

    /// <summary>Whether a tap has started the way into the boss mode.</summary>
    public bool IsOpeningBossFight => _opening;

    protected override void Start()
    {
        _startBossButton.PlayButton.OnClicked += OnPlayClicked;
        _bossKeyAccount = _eventsWallet.Get(CurrencyType.BossKey);
        _bossKeyAccount.Storage.OnValueChanged += UpdateBossKey;
        UpdateBossKey(_bossKeyAccount.Storage.Value);
    }

    protected override void OnDestroy()
    {
        if (_startBossButton != null && _startBossButton.PlayButton != null)
            _startBossButton.PlayButton.OnClicked -= OnPlayClicked;
        if (_bossKeyAccount is not null)
            _bossKeyAccount.Storage.OnValueChanged -= UpdateBossKey;
        _bossKeyAccount = null;
    }

    /// <summary>The card as of <paramref name="keyCount"/> keys and the next boss of the sequence.</summary>
    public void UpdateBossKey(int keyCount)
    {
        var level = _levelConfigs.GetBossLevel(_levelSequenceService.Current().GetBossLevel(_generalProgressService.BossLevelIndex));
        string name = string.Format(CultureInfo.InvariantCulture, BossNamePattern, _generalProgressService.BossLevelPassed + 1);
        var atlas = _content.Atlas;
        var icon = atlas.TryGet(level.BossConfig.EventPageIcon, out var sprite) ? sprite : null;
        _startBossButton.Initialize(keyCount, RewardCount(level), name, icon);
        if (keyCount <= 0)
            _startBossButton.SetInactive();
        else
            _startBossButton.SetActive();
    }

    /// <summary>The count of the boss's first reward; 0 when the level has none (which loading refuses).</summary>
    public static int RewardCount(BossLevelConfig level) =>
        level.BossCompleteRewards is [CurrencyReward first, ..] ? first.Count : 0;

    private void OnPlayClicked() => OpenBossFight().Forget();

    /// <summary>With a key: the tutorial is done for good, the button stops answering, the curtain closes and the boss mode loads.</summary>
    public async Task OpenBossFight()
    {
        if (_bossKeyAccount is null || _bossKeyAccount.Storage.Value <= 0 || _opening)
            return;
        _opening = true;
        EventPageTutorial.SkipTutorial();
        _startBossButton.PlayButton.OnClicked -= OnPlayClicked;
        var curtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
        await curtain.ShowAsync();
        _gameStateMachine.EnterState<LoadBossModeState>();
    }
}
