using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Tutorial;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The gear inventory page: locked on the first level until a gear item was ever received, with a
/// dot on the tab while a better item waits, items can be sold or a slot can be raised (the dot
/// keeps what it showed while the tab is locked). Without a content template the page stays locked.
/// </summary>
public sealed class InventoryPageDefinition : PageDefinition
{
    /// <summary>The page content's template; none while the inventory window is not built.</summary>
    public ObjectTemplate? template;
    public ToolbarItemBehaviour toolbarButton = null!;
    public GameObject notifObject = null!;

    [Inject]
    private readonly PlayerStuffDataHolder _playerStuffDataHolder = null!;

    [Inject]
    private readonly PlayerStuffService _playerStuffService = null!;

    [Inject]
    private readonly SlotService _slotService = null!;

    [Inject]
    private readonly DustCurrencyService _dustCurrencyService = null!;

    [Inject]
    private readonly StuffDesignsService _stuffDesignsService = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    private InventoryPageController? _pageController;
    private bool _subscribed;

    public override CanvasGroup? CanvasGroup => _pageController == null ? null : _pageController.CanvasGroup;

    public override PageId id => PageId.Inventory;

    public bool IsLocked => !IsBuilt || (_generalProgressService.LevelShowNumber < 2 && !_playerStuffDataHolder.AnyStuffWasGet);

    public override void Load(IInstantiator container)
    {
        if (template is not null)
        {
            _pageController = container.Instantiate(template, Transform).GetComponent<InventoryPageController>()
                ?? throw new InvalidOperationException($"The inventory page's template '{template.Name}' has no {nameof(InventoryPageController)}.");
        }
        UpdateButtonLockedState();
        UpdateNotification();
    }

    public override void UpdateButtonLockedState() => toolbarButton.IsLocked = IsLocked;

    /// <summary>Runs one of the inventory's tutorial chains when the page is built and open; the toolbar's tutors ask for it.</summary>
    public void TryShowTutorial(TutorialOrder tutorialOrder, Action callback)
    {
        if (_pageController == null || IsLocked)
            return;
        _pageController.inventoryTutorial.TryShowTutorial(tutorialOrder, callback);
    }

    /// <summary>The inventory window rebuilds itself as the page shows.</summary>
    public override void PageShowLogic()
    {
        if (_pageController != null)
            _pageController.stuffWindow.Show();
    }

    public void UpdateNotification()
    {
        if (IsLocked)
            return;
        notifObject.SetActive(_playerStuffService.HasNotAppliedBetterStuff() || _playerStuffService.HasStuffForSell() || _slotService.AnySlotsReadyToUpgrade());
    }

    protected override void Start()
    {
        _playerStuffDataHolder.OnStuffChanged += UpdateNotification;
        _playerStuffDataHolder.OnStuffChanged += UpdateButtonLockedState;
        _dustCurrencyService.OnAmountUpdated += UpdateNotification;
        _stuffDesignsService.OnAmountUpdated += UpdateNotification;
        _slotService.OnSlotUIChanged += UpdateNotification;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _playerStuffDataHolder.OnStuffChanged -= UpdateNotification;
        _playerStuffDataHolder.OnStuffChanged -= UpdateButtonLockedState;
        _dustCurrencyService.OnAmountUpdated -= UpdateNotification;
        _stuffDesignsService.OnAmountUpdated -= UpdateNotification;
        _slotService.OnSlotUIChanged -= UpdateNotification;
    }
}
