using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Feature.Shop;

/// <summary>
/// One portal product: its identifier, its price, and its rolls, one per reward entry (a gear roll
/// per <see cref="ItemRewardShop"/>, a weapon-details roll per <see cref="WeaponDetailsRewardShop"/>).
/// </summary>
public sealed class LootBoxShopData
{
    public required string Id;
    public LootBoxPriceData PriceData;

    /// <summary>The rolls, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<RewardBase> Rewards = [];
}
