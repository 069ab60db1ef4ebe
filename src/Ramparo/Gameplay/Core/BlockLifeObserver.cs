using Ramparo.Gameplay.Blocks;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Turns the death of a tower block into a tower update. It observes the blocks in the tower at
/// <see cref="Initialize"/>; blocks added later are not observed, and it ends with the blocks.
/// </summary>
public sealed class BlockLifeObserver(List<Block> towerBlocks, TowerBlocksService towerBlocksService)
{
    private readonly List<Block> _towerBlocks = towerBlocks;
    private readonly TowerBlocksService _towerBlocksService = towerBlocksService;

    public void Initialize()
    {
        foreach (var block in _towerBlocks)
            block.OnDied += _towerBlocksService.RemoveBlock;
    }
}
