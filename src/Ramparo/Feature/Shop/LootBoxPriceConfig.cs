using Ramparo.Engine.Content;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The portal products the shop sells. A missing one of the shop window's four products, an empty
/// identifier, one given twice, a negative price or a roll entry that is not a portal roll is refused.
/// </summary>
public sealed class LootBoxPriceConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/LootBoxPriceConfig.json";

    public required List<LootBoxShopData> ShopLootBoxList;

    /// <summary>The products the shop window offers, one-roll and many-roll of each portal.</summary>
    public static readonly string[] WindowProducts = [ShopWindow.LootBoxOneId, ShopWindow.LootBoxManyId, ShopWindow.LootDetailsBoxOneId, ShopWindow.LootDetailsBoxManyId];

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var id in WindowProducts)
        {
            if (!ShopLootBoxList.Exists(p => string.Equals(p.Id, id, StringComparison.Ordinal)))
                yield return new ContentFault("$.ShopLootBoxList", $"has no product \"{id}\": the shop window offers it");
        }
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ShopLootBoxList.Count; i++)
        {
            var product = ShopLootBoxList[i];
            var field = $"$.ShopLootBoxList[{i}]";
            if (string.IsNullOrEmpty(product.Id))
                yield return new ContentFault($"{field}.Id", "is empty: the shop finds a product by its identifier");
            else if (!ids.Add(product.Id))
                yield return new ContentFault($"{field}.Id", $"\"{product.Id}\" is given twice");
            if (product.PriceData.Price < 0)
                yield return new ContentFault($"{field}.PriceData.Price", $"a price is 0 or more, not {product.PriceData.Price}");
            for (var r = 0; r < product.Rewards.Count; r++)
            {
                if (product.Rewards[r] is not (ItemRewardShop or WeaponDetailsRewardShop))
                    yield return new ContentFault($"{field}.Rewards[{r}]", $"a portal roll is an {nameof(ItemRewardShop)} or a {nameof(WeaponDetailsRewardShop)}, not {product.Rewards[r]?.GetType().Name ?? "nothing"}");
            }
        }
    }
}
