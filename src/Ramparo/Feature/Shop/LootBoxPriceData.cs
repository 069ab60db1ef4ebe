using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.Shop;

/// <summary>The price of a portal product: an amount of one currency.</summary>
public struct LootBoxPriceData
{
    public CurrencyType CurrencyType;
    public int Price;
}
