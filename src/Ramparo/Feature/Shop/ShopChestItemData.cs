using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Shop;

/// <summary>One chest of the chest catalogue: its identifier, title, price and what it pays.</summary>
public sealed class ShopChestItemData
{
    public required string Id;
    public string Title = string.Empty;
    public int Price;
    public ChestType ChestType = ChestType.Common;
    public CurrencyType CurrencyType;
    public ChestRewardData[] Rewards = [];
}
