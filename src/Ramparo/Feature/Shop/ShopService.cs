/*
 * Looks up shop products by id, checks whether the wallets cover them and turns each purchase
 * attempt into a logged result. Initialize has to run first, since it fills both catalogues and
 * builds the ShopResourcesService that checks and takes prices. A purchase goes through lookup,
 * checks and payment in that order, and returns at the first failed check with the wallets
 * untouched. A loot box is only paid for here and its contents are rolled by the caller, while a
 * chest's price and currency rewards are settled in one transaction.
 */
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The shop's four portal products and its chest catalogue, read from their configuration when
/// the container starts, and the till that takes their prices. A purchase that fails takes
/// nothing and leaves only its console line.
/// </summary>
public sealed class ShopService : IShopService, IInitializable
{
    public const string NotFoundMessage = "Can't find product";
    public const string NoRewardsMessage = "Can't purchase less then one product";
    /// <summary>
    /// The id of the bought product or chest is appended, so the trailing space is part of the
    /// message.
    /// </summary>
    public const string PurchasedMessage = "Purchased item ";

    [Inject]
    private readonly ShopChestConfig _shopChestConfig = null!;

    [Inject]
    private readonly LootBoxPriceConfig _lootBoxPriceConfig = null!;

    [Inject]
    private readonly GeneralCoinsService _coins = null!;

    [Inject]
    private readonly HardCurrencyService _hardCurrency = null!;

    [Inject]
    private readonly EvoCurrencyService _evoCurrency = null!;

    [Inject]
    private readonly IEngineConsole _console = null!;

    [Inject]
    private readonly IKeyValueStore _store = null!;

    /// <summary>
    /// Null until Initialize builds it, so no price can be checked or taken before then.
    /// </summary>
    private ShopResourcesService _resources = null!;

    public List<ShopChestItemData> ChestItems { get; private set; } = [];

    public List<LootBoxShopData> LootBoxItems { get; private set; } = [];

    /// <summary>The catalogues are the configuration's own lists, not copies.</summary>
    public void Initialize()
    {
        ChestItems = _shopChestConfig.ChestItems;
        LootBoxItems = _lootBoxPriceConfig.ShopLootBoxList;
        _resources = new ShopResourcesService(_coins, _hardCurrency, _evoCurrency);
    }

    /// <summary>
    /// Makes the same checks as PurchaseLootBox but takes and logs nothing, so views can call it on
    /// each refresh. An unknown id or a product without rewards gives false before the price is
    /// looked at.
    /// </summary>
    public bool GetCanPurchaseLootBox(string id)
    {
        var product = FindLootBox(id);
        return product is not null && product.Rewards.Count != 0 && _resources.ValidatePrice(product.PriceData.CurrencyType, product.PriceData.Price);
    }

    /// <summary>
    /// The product is null only for an unknown id. The other failures still return it, so callers
    /// must test the result and not just the product. No transaction is opened here: a caller that
    /// rolls rewards has to wrap both steps in its own.
    /// </summary>
    public (PurchaseResult Result, LootBoxShopData? Product) PurchaseLootBox(string id)
    {
        var product = FindLootBox(id);
        if (product is null)
            return (GetPurchaseResult(PurchaseStatus.Failed, NotFoundMessage), null);
        // Tested before the price, so a product with nothing to roll is refused even when it is
        // free or affordable.
        if (product.Rewards.Count == 0)
            return (GetPurchaseResult(PurchaseStatus.Failed, NoRewardsMessage), product);
        if (!_resources.ValidatePrice(product.PriceData.CurrencyType, product.PriceData.Price))
            return (GetPurchaseResult(PurchaseStatus.Failed, BaseCurrencyService.NotEnoughCurrencyMessage), product);
        _resources.ProcessLootBoxPurchase(product);
        return (GetPurchaseResult(PurchaseStatus.Success, PurchasedMessage + product.Id), product);
    }

    public PurchaseResult PurchaseChest(string id)
    {
        var chest = ChestItems.Find(c => string.Equals(c.Id, id, StringComparison.Ordinal));
        if (chest is null)
            return GetPurchaseResult(PurchaseStatus.Failed, NotFoundMessage);
        if (!_resources.ValidatePrice(chest.CurrencyType, chest.Price))
            return GetPurchaseResult(PurchaseStatus.Failed, BaseCurrencyService.NotEnoughCurrencyMessage);
        // The price and the chest's currencies change as one.
        _store.InTransaction(() => _resources.ProcessChestPurchase(chest));
        // Reached only once the transaction has returned, so an exception inside it leaves no
        // success line in the console.
        return GetPurchaseResult(PurchaseStatus.Success, PurchasedMessage + chest.Id);
    }

    /// <summary>Counts the gear and weapon-details rolls of a product.</summary>
    public static (int Gear, int Details) CountRolls(LootBoxShopData product) =>
        (product.Rewards.Count(r => r is ItemRewardShop), product.Rewards.Count(r => r is WeaponDetailsRewardShop));

    /// <summary>
    /// Ordinal comparison makes ids case-sensitive, and if two products share an id the first in
    /// the list is used.
    /// </summary>
    private LootBoxShopData? FindLootBox(string id) => LootBoxItems.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    /// <summary>
    /// Both purchase methods return through here, so each finished attempt logs one line. The
    /// success flag is derived from the status, so the two cannot disagree.
    /// </summary>
    private PurchaseResult GetPurchaseResult(PurchaseStatus status, string message)
    {
        _console.Log($"Purchase result: {status}, Message: {message}");
        return new PurchaseResult(status == PurchaseStatus.Success, message, status);
    }
}
