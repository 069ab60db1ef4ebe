namespace Ramparo.Configs.Balance;

/// <summary>Block upgrade prices and hit points of one balance version, by block level.</summary>
public sealed class UpgradeBlocksConfig
{
    public required List<UpgradeBlockData> Data;

    /// <summary>The upgrade price of <paramref name="level"/>; the first row's when no row is for it; 0 for an empty table.</summary>
    public int GetPrice(int level) => Find(level) is { } row ? row.Price : 0;

    /// <summary>The hit points of <paramref name="level"/>; the first row's when no row is for it; 0 for an empty table.</summary>
    public float GetHP(int level) => Find(level) is { } row ? row.HP : 0f;

    private UpgradeBlockData? Find(int level) => BalanceTables.Row(Data, static row => row.Level, level);
}
