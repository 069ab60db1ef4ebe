namespace Ramparo.Feature.Shop;

/// <summary>The shop's answer to one purchase: whether the price was taken, why not, and the status.</summary>
public readonly record struct PurchaseResult(bool IsPurchased, string Message, PurchaseStatus Status);
