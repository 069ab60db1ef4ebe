using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The events page, the door to the boss fights: the boss card built into it, the tab locked
/// unless the player is past the first level and the remote flag "boss_enabled" is on, and a dot
/// on the tab while the player holds boss keys (locked or not). It starts the card's tutorial
/// when the toolbar's tutors ask.
/// </summary>
public sealed class EventPageDefinition : PageDefinition
{
    public ObjectTemplate _template = null!;
    public ToolbarItemBehaviour toolbarButton = null!;
    public GameObject _notification = null!;

    [Inject]
    private readonly IEventsWallet _eventsWallet = null!;

    [Inject]
    private readonly RemoteConfigsService _remoteConfigsService = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    private EventPageController? _pageController;
    private Account? _bossKeys;

    public override CanvasGroup? CanvasGroup => _pageController == null ? null : _pageController.CanvasGroup;

    public override PageId id => PageId.Events;

    public bool IsLocked => !(_generalProgressService.LevelShowNumber > 1 && _remoteConfigsService.BossEnabled);

    /// <summary>The built content, or none before the pages are set up.</summary>
    public EventPageController? PageController => _pageController;

    public override void Load(IInstantiator container)
    {
        _pageController = container.Instantiate(_template, Transform).GetComponent<EventPageController>()
            ?? throw new InvalidOperationException($"The events page's template '{_template.Name}' has no {nameof(EventPageController)}.");
        UpdateButtonLockedState();
        _bossKeys = _eventsWallet.Get(CurrencyType.BossKey);
        _bossKeys.Storage.OnValueChanged += OnBossKeyCountChanged;
        OnBossKeyCountChanged(_bossKeys.Storage.Value);
    }

    /// <summary>The dot shows exactly while the player holds a key.</summary>
    public void OnBossKeyCountChanged(int count) => _notification.SetActive(count > 0);

    public override void UpdateButtonLockedState() => toolbarButton.IsLocked = IsLocked;

    public void TryShowTutorial(Action callback)
    {
        if (_pageController == null || IsLocked)
            return;
        _pageController.EventPageTutorial.HandleTutorial(callback);
    }

    protected override void OnDestroy()
    {
        if (_bossKeys is not null)
            _bossKeys.Storage.OnValueChanged -= OnBossKeyCountChanged;
        _bossKeys = null;
    }
}
