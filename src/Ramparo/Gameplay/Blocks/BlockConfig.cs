using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Blocks;

/// <summary>The look of a block at one level.</summary>
public sealed class BlockConfig
{
    public required Sprite sprite;
}
