using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>Makes the blocks of a tower from its configuration.</summary>
public interface IBlocksFactory
{
    /// <summary>A new block on <paramref name="tower"/>'s blocks with a fresh record, the health and look of <paramref name="blockLevel"/>; not yet in the tower's list.</summary>
    Block SpawnNewBlock(Tower tower, int blockLevel);

    /// <summary>
    /// A block holding <paramref name="blockData"/> itself, with the health and look of its level,
    /// added to the tower and armed when the record names a weapon; null when the template makes
    /// no block.
    /// </summary>
    Block? SpawnSavedBlock(Tower tower, BlockData blockData);
}
