namespace Ramparo.Feature.Shop;

/// <summary>The shop's catalogue and cashier: it takes prices, it rolls nothing.</summary>
public interface IShopService
{
    /// <summary>The chest catalogue.</summary>
    List<ShopChestItemData> ChestItems { get; }

    /// <summary>The portal products.</summary>
    List<LootBoxShopData> LootBoxItems { get; }

    /// <summary>Takes the chest's price and pays its coins and gems; a failure changes no wallet.</summary>
    PurchaseResult PurchaseChest(string id);

    /// <summary>Takes the product's price; the caller rolls its rewards. A failure changes no wallet; the product is null only when no product has the identifier.</summary>
    (PurchaseResult Result, LootBoxShopData? Product) PurchaseLootBox(string id);

    /// <summary>Whether the product exists, has at least one roll, and its price is covered now.</summary>
    bool GetCanPurchaseLootBox(string id);
}
