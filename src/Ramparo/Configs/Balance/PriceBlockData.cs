namespace Ramparo.Configs.Balance;

/// <summary>The price of buying a block when the tower holds <see cref="Level"/> blocks.</summary>
public sealed class PriceBlockData
{
    public required int Level;
    public required int Price;
}
