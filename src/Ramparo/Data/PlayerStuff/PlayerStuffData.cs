namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// One gear item, with the fields the inventory stores, in their stored order. Items are distinct
/// objects and are told apart by identity, never by their values.
/// </summary>
public sealed class PlayerStuffData
{
    public PlayerStuffType stuffType;

    /// <summary>The item's level, 1 at the lowest; all items of a type share their slot's level.</summary>
    public int levelNum = 1;

    /// <summary>The item is equipped.</summary>
    public bool isApplied;

    /// <summary>Stored and always 0.</summary>
    public int count;

    /// <summary>The rarity, from common (0) to eternal (7).</summary>
    public int rarityIndex;
}
