namespace Ramparo.Configs.Balance;

/// <summary>Block prices of one balance version, by the number of blocks already bought.</summary>
public sealed class PriceBlocksConfig
{
    public required List<PriceBlockData> Data;

    /// <summary>The price for <paramref name="level"/> (below 0 taken as 0); the first row's price when no row is for it; 0 for an empty table.</summary>
    public int GetPrice(int level) =>
        BalanceTables.Row(Data, static row => row.Level, Math.Max(0, level)) is { } row ? row.Price : 0;
}
