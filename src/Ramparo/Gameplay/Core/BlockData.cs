namespace Ramparo.Gameplay.Core;

/// <summary>
/// One block of the stored build. The live block holds this very record, so a change made through
/// either is stored by the build's next save.
/// </summary>
public sealed class BlockData
{
    /// <summary>The block's upgrade level, from 0.</summary>
    public int blockLvl;

    /// <summary>The block's place in the tower, 0 at the bottom.</summary>
    public int orderInTower;

    /// <summary>Coins spent on this block's upgrades and weapons; the block's own purchase price is not counted.</summary>
    public int cost;

    /// <summary>The mounted weapon; null when the block carries none.</summary>
    public WeaponData? weaponData;

    /// <summary>Whether the block was upgraded or armed, so that selling it also returns <see cref="cost"/>.</summary>
    public bool IsModify() => blockLvl > 0 || weaponData != null;
}
