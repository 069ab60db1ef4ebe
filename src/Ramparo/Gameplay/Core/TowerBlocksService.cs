namespace Ramparo.Gameplay.Core;

/// <summary>Buys new blocks into the tower, sells them, and announces every change of the block set.</summary>
public sealed class TowerBlocksService(IBlocksInteractionSystem blocksInteractionSystem, ILiveTowerProvider runtimeService)
{
    /// <summary>The most blocks a tower holds.</summary>
    public const int PossibleBlocksCount = 6;

    private readonly IBlocksInteractionSystem _blocksInteractionSystem = blocksInteractionSystem;
    private readonly ILiveTowerProvider _runtimeService = runtimeService;

    /// <summary>Raised after a block was bought, sold or lost in a fight, and after the build was cleared.</summary>
    public event Action? OnBlocksUpdated;

    public bool IsMaxBlocksCount => _blocksInteractionSystem.BlocksCount > PossibleBlocksCount - 1;

    /// <summary>
    /// Puts a bought block into the build (renumbered, saved) and onto the live tower. The caller
    /// has paid <paramref name="price"/>; it is not part of the block's cost, which counts only
    /// what is spent on the block afterwards.
    /// </summary>
    public void AddBlockClicked(int blockPower, int price, BlockAttachPos attachPos)
    {
        var blockData = new BlockData();
        _blocksInteractionSystem.BlocksProgress.AddBlock(blockData, attachPos);
        _runtimeService.Tower?.AddNewBlock(blockData, blockPower);
        OnBlocksUpdated?.Invoke();
    }

    public void SellBlock(int blockID)
    {
        _blocksInteractionSystem.SellBlock(blockID);
        OnBlocksUpdated?.Invoke();
    }

    /// <summary>A block died in a fight.</summary>
    public void RemoveBlock() => OnBlocksUpdated?.Invoke();

    /// <summary>The build was changed from outside, as when a won level clears it.</summary>
    public void UpdateBlocksStateManually() => OnBlocksUpdated?.Invoke();
}
