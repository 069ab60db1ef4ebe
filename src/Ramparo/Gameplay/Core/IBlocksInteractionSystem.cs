namespace Ramparo.Gameplay.Core;

/// <summary>Block operations over the stored tower build.</summary>
public interface IBlocksInteractionSystem
{
    /// <summary>The number of blocks in the stored build.</summary>
    int BlocksCount { get; }
}
