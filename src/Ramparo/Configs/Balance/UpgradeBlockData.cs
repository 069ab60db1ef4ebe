namespace Ramparo.Configs.Balance;

/// <summary>A block level: the price of upgrading a block to it and the block's hit points at it.</summary>
public sealed class UpgradeBlockData
{
    public required int Level;
    public required int Price;
    public required float HP;
}
