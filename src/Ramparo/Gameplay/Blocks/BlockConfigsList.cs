namespace Ramparo.Gameplay.Blocks;

/// <summary>
/// The block looks of a tower, one per block level; their number is also the number of levels a
/// block can reach.
/// </summary>
public sealed class BlockConfigsList
{
    public required List<BlockConfig> list;

    public int Count => list.Count;

    public BlockConfig GetConfig(int level) => list[level];

    /// <summary>The look the blocks factory gives a block of <paramref name="level"/>: levels past the list wrap round to its start.</summary>
    public BlockConfig GetWrappedConfig(int level) => list[((level % list.Count) + list.Count) % list.Count];
}
