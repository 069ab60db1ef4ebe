namespace Ramparo.Feature.Shop;

/// <summary>The outcome of a shop purchase (there is no 2).</summary>
public enum PurchaseStatus
{
    None = 0,
    Success = 1,
    Failed = 3,
}
