namespace Ramparo.Gameplay.Core;

/// <summary>Block operations over the stored tower build and the live tower together.</summary>
public interface IBlocksInteractionSystem
{
    /// <summary>Raises the block's level in the build (saved), then gives the live block that level's look and health and plays its upgrade animation.</summary>
    void UpgradeBlock(ILiveTower tower, int blockID);

    /// <summary>Whether the block is below the running tower configuration's last block level; false while no tower runs.</summary>
    bool CanUpgradeBlock(int blockID);

    /// <summary>Puts every stored block, in order, on the tower.</summary>
    void RestoreBlocks(ILiveTower tower);

    BlocksProgress BlocksProgress { get; }

    /// <summary>The number of blocks in the stored build.</summary>
    int BlocksCount { get; }

    /// <summary>Adds coins paid for the block to its cost and saves the build.</summary>
    void AddBlockCost(BlockData blockData, int cost);

    /// <summary>Destroys the live block and takes it out of the build, without renumbering or saving: the drop that sells saves.</summary>
    void SellBlock(int blockID);

    /// <summary>Destroys every live block and empties the build, without saving.</summary>
    void SellAllBlocks();
}
