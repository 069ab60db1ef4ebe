namespace Ramparo.Feature.Shop;

/// <summary>What one entry of a shop chest pays.</summary>
public enum RewardType
{
    Coins = 0,
    HardCurrency = 1,
    Item = 2,
}
