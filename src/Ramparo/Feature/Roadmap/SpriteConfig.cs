using Ramparo.Engine.Rendering;

namespace Ramparo.Feature.Roadmap;

/// <summary>The roadmap's shared sprites: the status badges and the floating decorations dealt to the islands.</summary>
public sealed class SpriteConfig
{
    /// <summary>Badge of the level in progress.</summary>
    public required Sprite StatusInProgress;

    /// <summary>Badge of a completed level.</summary>
    public required Sprite StatusCompleted;

    /// <summary>Decorations; at least one.</summary>
    public required IReadOnlyList<Sprite> floatingSprites;
}
