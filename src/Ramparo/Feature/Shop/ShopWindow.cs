/*
 * Runs the shop screen, from opening it to paying for, revealing and repeating a purchase. A tap
 * goes through StartPurchase and RunPurchase to OnLootBoxPurchase, which pays and rolls inside one
 * store transaction and then awaits the portal and the reward window. The _isPurchaseRunning flag
 * keeps button-started purchases from overlapping, and a repeat asked for meanwhile waits in
 * _requestedRepeat. Show renews the button subscriptions and prices, Start hooks up the tabs, the
 * skip button and the wallet events, and OnDestroy detaches from the wallets.
 */
using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The shop: one summoning portal that shows the gear portal or the weapon-details portal, tabs to
/// switch between them, a buy-one and a buy-many button per portal, the gear portal's level bar and
/// an info button per portal. A purchase pays, rolls, spins the portal up (the skip button cuts it
/// short), reveals the rolls in the reward window and, when the player asks, buys again.
/// </summary>
public sealed class ShopWindow : BaseWindow
{
    /// <summary>
    /// These ids must exist in the catalogue, because SetupButtons looks each one up through Find,
    /// which throws when it is missing. The numbers do not follow the portals in order: 01 and 02
    /// belong to gear, 03 and 04 to weapon details.
    /// </summary>
    public const string LootBoxOneId = "com.quillmoor.lootbox.items.01";
    public const string LootDetailsBoxOneId = "com.quillmoor.lootbox.items.03";
    public const string LootBoxManyId = "com.quillmoor.lootbox.items.02";
    public const string LootDetailsBoxManyId = "com.quillmoor.lootbox.items.04";

    /// <summary>The scale of the unselected portal tab.</summary>
    public const float InactiveTabScale = 0.87f;

    private const float TabSeconds = 0.1f;

    /// <summary>
    /// May be left null, in which case FillItems makes nothing.
    /// </summary>
    public ObjectTemplate? chestTemplate;
    public ShopPurchaseButton buySmallButton = null!;
    public ShopPurchaseButton buyBigButton = null!;
    public LootBoxRewardWindow lootBoxRewardWindow = null!;
    public LootBoxProgressView progressView = null!;
    public ChancesInfoWindow infoWindow = null!;
    public Button chancesInfoButton = null!;
    public Button chanceDetailsButton = null!;
    public SummoningPortal portalView = null!;
    public Button _skipButton = null!;
    public ChanceDetailsWindow _chanceDetailsWindow = null!;
    public GameObject _infoPanel = null!;
    public Button _itemsPortalSwitchButton = null!;
    public Button _detailsPortalSwitchButton = null!;
    public ShopPurchaseButton _buySmallButtonDetails = null!;
    public ShopPurchaseButton _buyBigButtonDetails = null!;
    public GameObject _switchDetailsNotification = null!;
    public GameObject _switchItemsNotification = null!;
    public GameObject _detailsButtonActiveState = null!;
    public GameObject _detailsButtonInactiveState = null!;
    public GameObject _itemsButtonActiveState = null!;
    public GameObject _itemsButtonInactiveState = null!;

    [Inject]
    private readonly IShopService _shopService = null!;

    [Inject]
    private readonly ILootBoxService _lootBoxService = null!;

    [Inject]
    private readonly ILootBoxProgressService _lootBoxProgressService = null!;

    [Inject]
    private readonly IEffectsService _effectsService = null!;

    [Inject]
    private readonly ShakeCameraService _shakeCameraService = null!;

    [Inject]
    private readonly PlayerStuffService _playerStuffService = null!;

    [Inject]
    private readonly EvoCurrencyService _evoCurrencyService = null!;

    [Inject]
    private readonly HardCurrencyService _hardCurrencyService = null!;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly IInstantiator _instantiator = null!;

    [Inject]
    private readonly IKeyValueStore _store = null!;

    /// <summary>
    /// Kept so that the next SetupButtons can drop the old handler. Without that, each reopening of
    /// the window would add another purchase attempt per tap.
    /// </summary>
    private IDisposable? _buyOneSubscription;
    private IDisposable? _buyOneDetailsSubscription;
    private IDisposable? _buyManySubscription;
    private IDisposable? _buyManyDetailsSubscription;
    private IDisposable? _infoSubscription;
    private IDisposable? _infoDetailsSubscription;

    /// <summary>
    /// Looked up by the first SetupButtons and kept from then on. The purchase flow also hands them
    /// to the reward window, so SetupButtons has to run before a purchase.
    /// </summary>
    private LootBoxShopData? _smallItem;
    private LootBoxShopData? _bigItem;
    private LootBoxShopData? _smallDetailsItem;
    private LootBoxShopData? _bigDetailsItem;
    /// <summary>
    /// Belongs to the latest spin-up and is null until there has been one.
    /// </summary>
    private CancellationTokenSource? _cts;
    /// <summary>
    /// SwitchPortal returns early for the current type, so the scene's buttons and tabs must start
    /// out in the gear portal's state.
    /// </summary>
    private PortalType _currentPortalType = PortalType.Items;
    private Task? _switchingPortalTask;
    private bool _isPurchaseRunning;
    /// <summary>
    /// Product to buy once the running purchase ends, or null when no repeat was asked for.
    /// </summary>
    private string? _requestedRepeat;

    public PortalType CurrentPortalType => _currentPortalType;

    /// <summary>The purchase flows started by the buttons and the reward window, in order; a test awaits them.</summary>
    public Task? LastPurchaseFlow { get; private set; }

    /// <summary>
    /// The selected portal survives between openings, so the window returns to the tab that was
    /// last shown.
    /// </summary>
    public override void Show()
    {
        portalView.SetStartStyle(_currentPortalType);
        _skipButton.GameObject.SetActive(false);
        SetupLootBoxView();
        base.Show();
    }

    public void SetupLootBoxView()
    {
        SetupButtons();
        progressView.Setup(_lootBoxProgressService);
        progressView.UpdateView();
    }

    /// <summary>
    /// Can be called repeatedly: handlers are replaced, the products found the first time are
    /// reused, and texts and covers are written afresh.
    /// </summary>
    public void SetupButtons()
    {
        Resubscribe(ref _buyOneSubscription, buySmallButton.BuyButton, () => StartPurchase(LootBoxOneId));
        Resubscribe(ref _buyOneDetailsSubscription, _buySmallButtonDetails.BuyButton, () => StartPurchase(LootDetailsBoxOneId));
        Resubscribe(ref _buyManySubscription, buyBigButton.BuyButton, () => StartPurchase(LootBoxManyId));
        Resubscribe(ref _buyManyDetailsSubscription, _buyBigButtonDetails.BuyButton, () => StartPurchase(LootDetailsBoxManyId));
        Resubscribe(ref _infoSubscription, chancesInfoButton, OnInfoClicked);
        Resubscribe(ref _infoDetailsSubscription, chanceDetailsButton, OnInfoDetailsClicked);

        // A missing product throws here, before Show reaches base.Show.
        _smallItem ??= Find(LootBoxOneId);
        _bigItem ??= Find(LootBoxManyId);
        _smallDetailsItem ??= Find(LootDetailsBoxOneId);
        _bigDetailsItem ??= Find(LootDetailsBoxManyId);
        buySmallButton.Setup(_smallItem, _shopService.GetCanPurchaseLootBox(LootBoxOneId));
        buyBigButton.Setup(_bigItem, _shopService.GetCanPurchaseLootBox(LootBoxManyId));
        _buySmallButtonDetails.Setup(_smallDetailsItem, _shopService.GetCanPurchaseLootBox(LootDetailsBoxOneId));
        _buyBigButtonDetails.Setup(_bigDetailsItem, _shopService.GetCanPurchaseLootBox(LootDetailsBoxManyId));
    }

    /// <summary>
    /// Refreshes the covers but not the price or roll texts, which only SetupButtons writes.
    /// </summary>
    public void UpdateView()
    {
        portalView.SetStartStyle(_currentPortalType);
        progressView.UpdateView();
        RefreshGearButtons();
        RefreshDetailsButtons();
    }

    public void SwitchPortal(PortalType type)
    {
        if (type == _currentPortalType)
            return;
        _currentPortalType = type;
        // All four tab states go off first, so a tab never has its active and inactive looks on
        // together while they are being changed.
        _detailsButtonActiveState.SetActive(false);
        _detailsButtonInactiveState.SetActive(false);
        _itemsButtonActiveState.SetActive(false);
        _itemsButtonInactiveState.SetActive(false);

        var details = type == PortalType.Details;
        _infoPanel.SetActive(!details);
        buySmallButton.GameObject.SetActive(!details);
        buyBigButton.GameObject.SetActive(!details);
        _buySmallButtonDetails.GameObject.SetActive(details);
        _buyBigButtonDetails.GameObject.SetActive(details);
        chanceDetailsButton.GameObject.SetActive(details);
        _detailsButtonActiveState.SetActive(details);
        _itemsButtonInactiveState.SetActive(details);
        _itemsButtonActiveState.SetActive(!details);
        _detailsButtonInactiveState.SetActive(!details);
        // Choosing the details portal, for example, scales its tab to 1 and the gear tab to 0.87,
        // and the gear tab becomes the first sibling so that the selected one comes after it.
        var (selected, other) = details ? (_detailsPortalSwitchButton, _itemsPortalSwitchButton) : (_itemsPortalSwitchButton, _detailsPortalSwitchButton);
        Tweens.Scale(selected.Transform, 1f, TabSeconds).SetLink(selected.GameObject);
        Tweens.Scale(other.Transform, InactiveTabScale, TabSeconds).SetLink(other.GameObject);
        other.Transform.SetAsFirstSibling();

        // While an earlier switch is still animating, the new style is applied at once instead of
        // starting a second animation beside it. The old task stays in the field, so further taps
        // also switch immediately until it completes. On the first switch the field is null and
        // the change is animated.
        if (_switchingPortalTask is { IsCompleted: false })
            portalView.SwitchStyleImmediately(type);
        else
            _switchingPortalTask = portalView.SwitchStyle(type);
    }

    /// <summary>
    /// Cancels the source shared by the spin-up and the reveal. Both activation sounds are stopped
    /// because nothing here records which portal is spinning.
    /// </summary>
    public void SkipAnimation()
    {
        _cts?.Cancel();
        _audioService.TryStopSound(UISoundType.ShopHeroPortalActivate);
        _audioService.TryStopSound(UISoundType.ShopTowerPortalActivate);
    }

    /// <summary>Whether a purchase is spinning the portal up or revealing its rolls.</summary>
    public bool IsPurchaseRunning => _isPurchaseRunning;

    /// <summary>A dot on a portal's tab while some product of its currency is affordable.</summary>
    public void OnCurrencyChanged()
    {
        // Compares only price and balance. With evolution products at 50 and 400 and a balance of
        // 60, the details dot shows because the first is covered.
        var hard = _hardCurrencyService.Amount;
        var evo = _evoCurrencyService.Amount;
        _switchItemsNotification.SetActive(_shopService.LootBoxItems.Exists(p => p.PriceData.CurrencyType == CurrencyType.HardCurrency && p.PriceData.Price <= hard));
        _switchDetailsNotification.SetActive(_shopService.LootBoxItems.Exists(p => p.PriceData.CurrencyType == CurrencyType.Evolution && p.PriceData.Price <= evo));
    }

    public void OnInfoClicked()
    {
        _audioService.PlaySound(UISoundType.Tap, 0f, false, MixerType.SFX);
        // The level is read on each tap, so a level gained since the window opened is taken into
        // account.
        infoWindow.StartFlow(_lootBoxService.ChancesConfig, _lootBoxProgressService.ActualData.Level);
    }

    public void OnInfoDetailsClicked() => _chanceDetailsWindow.ShowImmediately();

    /// <summary>
    /// One purchase: pay and roll the gear and the weapon details as one change of the store, so a
    /// crash cannot take the price without the rolls; then show the gear and then the details, each
    /// spun up and revealed, then buy again when asked. A failed payment ends it quietly.
    /// </summary>
    public async Task OnLootBoxPurchase(string id)
    {
        // The transaction's lambda returns nothing, so it reports through these locals. A list
        // that stays null means the product has no rolls of that kind.
        var purchased = false;
        var maxInventoryRarity = -1;
        List<PlayerStuffData>? items = null;
        List<WeaponLevelingDetailsReward>? details = null;
        _store.InTransaction(() =>
        {
            var (result, product) = _shopService.PurchaseLootBox(id);
            // Leaves only the lambda; the method itself ends at the check of purchased after the
            // transaction.
            if (!result.IsPurchased || product is null)
                return;
            purchased = true;
            var (gearRolls, detailsRolls) = ShopService.CountRolls(product);
            if (gearRolls >= 1)
            {
                // Read before RollStuff so that the new rolls cannot count towards the earlier
                // best rarity. An empty stock gives -1 without asking for a maximum.
                maxInventoryRarity = _playerStuffService.GetAllStuffInStock().Count == 0 ? -1 : _playerStuffService.GetMaxRarity();
                items = _lootBoxService.RollStuff(gearRolls);
            }
            if (detailsRolls >= 1)
                details = _lootBoxService.RollWeaponDetails(detailsRolls);
        });
        if (!purchased)
            return;

        if (items is not null)
        {
            // Asked after the payment, so the reward window is told what the remaining balance
            // covers. With 250 gems and prices of 100 and 900, buying the small product leaves
            // 150: the small one can be repeated, the big one cannot.
            var canBuySmall = _shopService.GetCanPurchaseLootBox(LootBoxOneId);
            var canBuyBig = _shopService.GetCanPurchaseLootBox(LootBoxManyId);
            var cts = BeginSpinUp(UISoundType.ShopHeroPortalActivate);
            // The same source goes to the portal and then to the reward window, so a skip during
            // the spin-up is also visible to the reveal.
            await portalView.AcceleratePortal(cts);
            _skipButton.GameObject.SetActive(false);
            var choice = await lootBoxRewardWindow.StartFlow(items, _smallItem!, _bigItem!, canBuySmall, canBuyBig, cts, _effectsService, _shakeCameraService, maxInventoryRarity);
            progressView.UpdateView();
            RefreshGearButtons();
            // In a button-started flow this only stores the request, because the purchase is still
            // running. If the product also has details, their reveal comes before the repeat.
            OnReopenLootBoxRequested(choice);
        }

        // Not an alternative to the gear branch: a product with both kinds of roll passes through
        // both, each with its own spin-up. The level bar is not refreshed here, and the reveal
        // gets neither the camera shake nor a previous rarity.
        if (details is not null)
        {
            var canBuySmall = _shopService.GetCanPurchaseLootBox(LootDetailsBoxOneId);
            var canBuyBig = _shopService.GetCanPurchaseLootBox(LootDetailsBoxManyId);
            var cts = BeginSpinUp(UISoundType.ShopTowerPortalActivate);
            await portalView.AcceleratePortal(cts);
            _skipButton.GameObject.SetActive(false);
            var choice = await lootBoxRewardWindow.StartFlow(details, _smallDetailsItem!, _bigDetailsItem!, canBuySmall, canBuyBig, cts, _effectsService);
            RefreshDetailsButtons();
            OnReopenLootBoxRequestedDetails(choice);
        }
    }

    /// <summary>A repeat asked for in the gear reveal: bought again, payment included, once the running purchase has ended.</summary>
    public void OnReopenLootBoxRequested(LootBoxRewardResult result)
    {
        // True for one item picks the small product, false the big one.
        if (result.IsRequestedReopen)
            RequestRepeat(result.IsOneItemRequested ? LootBoxOneId : LootBoxManyId);
    }

    /// <summary>A repeat asked for in the weapon-details reveal, like <see cref="OnReopenLootBoxRequested"/>.</summary>
    public void OnReopenLootBoxRequestedDetails(LootBoxRewardResult result)
    {
        if (result.IsRequestedReopen)
            RequestRepeat(result.IsOneItemRequested ? LootDetailsBoxOneId : LootDetailsBoxManyId);
    }

    /// <summary>A chest view per record, made at the window's origin; no screen offers chests yet.</summary>
    public void FillItems(IEnumerable<ShopChestItemData> chests)
    {
        if (chestTemplate is null)
            return;
        foreach (var chest in chests)
        {
            var view = _instantiator.Instantiate(chestTemplate, Transform).GetComponent<ChestItemView>()!;
            view.Transform.LocalPosition = Vector2.Zero;
            view.Transform.LocalRotation = 0f;
            view.Setup(chest);
        }
    }

    protected override void Start()
    {
        _skipButton.OnClick.AddListener(SkipAnimation);
        _itemsPortalSwitchButton.OnClick.AddListener(OnItemsTab);
        _detailsPortalSwitchButton.OnClick.AddListener(OnDetailsTab);
        _hardCurrencyService.OnAmountUpdated += OnCurrencyChanged;
        _evoCurrencyService.OnAmountUpdated += OnCurrencyChanged;
        // The wallet events only report later changes, so the dots need this first pass.
        OnCurrencyChanged();
    }

    protected override void OnDestroy()
    {
        if (_skipButton != null)
            _skipButton.OnClick.RemoveAllListeners();
        // The wallets are injected and can outlive the window. A handler left on them would keep
        // the window referenced and be called after its destruction.
        _hardCurrencyService.OnAmountUpdated -= OnCurrencyChanged;
        _evoCurrencyService.OnAmountUpdated -= OnCurrencyChanged;
        // The subscriptions are null if the window was never shown, hence the conditional calls.
        _buyOneSubscription?.Dispose();
        _buyOneDetailsSubscription?.Dispose();
        _buyManySubscription?.Dispose();
        _buyManyDetailsSubscription?.Dispose();
        _infoSubscription?.Dispose();
        _infoDetailsSubscription?.Dispose();
    }

    private void OnItemsTab()
    {
        // Played even when this tab is already selected, since that check is made inside
        // SwitchPortal.
        _audioService.PlaySound(UISoundType.Swoosh, 0f, false, MixerType.SFX);
        SwitchPortal(PortalType.Items);
    }

    private void OnDetailsTab()
    {
        _audioService.PlaySound(UISoundType.Swoosh, 0f, false, MixerType.SFX);
        SwitchPortal(PortalType.Details);
    }

    private CancellationTokenSource BeginSpinUp(UISoundType activateSound)
    {
        _skipButton.GameObject.SetActive(true);
        // A cancelled source cannot be used again, so each spin-up needs a new one; otherwise one
        // skip would also cut short the purchases after it. It is stored before the method returns
        // so that SkipAnimation can reach it.
        _cts = new CancellationTokenSource();
        _audioService.PlaySound(activateSound, 0f, false, MixerType.SFX);
        return _cts;
    }

    /// <summary>A purchase asked for while another one runs (its spin-up or its reveal) is ignored.</summary>
    private void StartPurchase(string id)
    {
        if (_isPurchaseRunning)
            return;
        // RunPurchase runs synchronously up to its first unfinished await, so the running flag is
        // already set when control comes back here and a second tap is refused.
        var flow = RunPurchase(id);
        LastPurchaseFlow = flow;
        flow.Forget();
    }

    private async Task RunPurchase(string id)
    {
        _isPurchaseRunning = true;
        try
        {
            await OnLootBoxPurchase(id);
        }
        finally
        {
            // Cleared even when the purchase throws; otherwise the window would ignore every later
            // tap.
            _isPurchaseRunning = false;
        }
        // Taken and cleared before the repeat starts, because the new purchase may store a request
        // of its own. The flag is already down, so StartPurchase accepts it, and the repeat is
        // checked and paid for like any other purchase.
        var repeat = _requestedRepeat;
        _requestedRepeat = null;
        // The window may have been destroyed while the purchase was being awaited.
        if (repeat is not null && !IsDestroyed)
            StartPurchase(repeat);
    }

    /// <summary>The first repeat asked for during a purchase starts as it ends; outside a purchase it starts at once.</summary>
    private void RequestRepeat(string id)
    {
        // If the gear reveal asks for the big product and the details reveal of the same purchase
        // then asks for a small one, the big gear product is bought and the second request is
        // dropped.
        if (_isPurchaseRunning)
            _requestedRepeat ??= id;
        else
            StartPurchase(id);
    }

    private void RefreshGearButtons()
    {
        buySmallButton.UpdateView(_shopService.GetCanPurchaseLootBox(LootBoxOneId));
        buyBigButton.UpdateView(_shopService.GetCanPurchaseLootBox(LootBoxManyId));
    }

    private void RefreshDetailsButtons()
    {
        _buySmallButtonDetails.UpdateView(_shopService.GetCanPurchaseLootBox(LootDetailsBoxOneId));
        _buyBigButtonDetails.UpdateView(_shopService.GetCanPurchaseLootBox(LootDetailsBoxManyId));
    }

    /// <exception cref="InvalidOperationException">The catalogue has no such product: the shop's four products are part of its configuration.</exception>
    private LootBoxShopData Find(string id) =>
        _shopService.LootBoxItems.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"The shop's catalogue has no product \"{id}\".");

    /// <summary>
    /// Takes the field by reference so that it can dispose the old subscription and store the new
    /// one in its place. Disposing first leaves the button with one live handler per field.
    /// </summary>
    private void Resubscribe(ref IDisposable? subscription, Button button, Action onClick)
    {
        subscription?.Dispose();
        subscription = button.OnClickAsObservable().Subscribe(_ => onClick());
    }
}
