using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Marks one background layer of a level view: how fast it scrolls against the tower, and its
/// first tile with the copy placed right after it, by which the layer wraps endlessly. A layer
/// without both tiles scrolls and never wraps.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level view's own field names.")]
public sealed class ParallaxLayerLabel : Component
{
    /// <summary>The share of the tower's last physics-step distance by which the layer is shifted left each frame: 0 stays with the tower, about 1 stays with the ground.</summary>
    public float speed;

    /// <summary>The layer's first tile.</summary>
    public SpriteRenderer? firstSpriteRenderer;

    /// <summary>The copy of the first tile placed right after it; when its left edge reaches the screen's left edge the layer jumps back.</summary>
    public SpriteRenderer? repeatedFirstSpriteRenderer;
}
