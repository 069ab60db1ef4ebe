using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The shop page: the shop window built into it, the tab locked until the second level, and a dot
/// on the tab while some portal product is affordable (locked or not). It starts the two portal
/// tutorials when the toolbar's tutors ask.
/// </summary>
public sealed class ShopPageDefinition : PageDefinition
{
    public ObjectTemplate template = null!;
    public ToolbarItemBehaviour toolbarButton = null!;
    public GameObject _notification = null!;

    [Inject]
    private readonly ShopService _shopService = null!;

    [Inject]
    private readonly HardCurrencyService _hardCurrencyService = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    [Inject]
    private readonly EvoCurrencyService _evoCurrencyService = null!;

    private ShopPageController? _pageController;
    private bool _subscribed;

    public override CanvasGroup? CanvasGroup => _pageController == null ? null : _pageController.CanvasGroup;

    public override PageId id => PageId.Shop;

    public bool IsLocked => _generalProgressService.LevelShowNumber < 2;

    /// <summary>The built content, or none before the pages are set up.</summary>
    public ShopPageController? PageController => _pageController;

    public override void Load(IInstantiator container)
    {
        _pageController = container.Instantiate(template, Transform).GetComponent<ShopPageController>()
            ?? throw new InvalidOperationException($"The shop page's template '{template.Name}' has no {nameof(ShopPageController)}.");
        UpdateButtonLockedState();
        _pageController.shopWindow.Show();
    }

    public void SetupButton() => UpdateButtonLockedState();

    public override void UpdateButtonLockedState() => toolbarButton.IsLocked = IsLocked;

    public override void PageShowLogic()
    {
        if (_pageController != null)
            _pageController.shopWindow.UpdateView();
    }

    public void TryShowFirstTutorial(Action callback)
    {
        if (_pageController == null || IsLocked)
            return;
        _pageController.shopWindow.UpdateView();
        _pageController.PortalTutorial.TryShowFirst(callback);
    }

    public void TryShowSecondTutorial(Action callback)
    {
        if (_pageController == null || IsLocked)
            return;
        _pageController.shopWindow.UpdateView();
        _pageController.PortalTutorial.TryShowSecond(callback);
    }

    /// <summary>The dot shows while a gem product is within the gem balance or an evolution product within the evolution balance.</summary>
    public void OnCurrencyChanged()
    {
        int hard = _hardCurrencyService.Amount;
        int evo = _evoCurrencyService.Amount;
        _notification.SetActive(_shopService.LootBoxItems.Exists(p =>
            (p.PriceData.CurrencyType == CurrencyType.HardCurrency && p.PriceData.Price <= hard)
            || (p.PriceData.CurrencyType == CurrencyType.Evolution && p.PriceData.Price <= evo)));
    }

    protected override void Start()
    {
        _hardCurrencyService.OnAmountUpdated += OnCurrencyChanged;
        _evoCurrencyService.OnAmountUpdated += OnCurrencyChanged;
        _subscribed = true;
        OnCurrencyChanged();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _hardCurrencyService.OnAmountUpdated -= OnCurrencyChanged;
        _evoCurrencyService.OnAmountUpdated -= OnCurrencyChanged;
    }
}
