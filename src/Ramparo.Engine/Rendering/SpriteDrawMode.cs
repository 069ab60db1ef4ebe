namespace Ramparo.Engine.Rendering;

/// <summary>How a sprite fills the renderer's size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The whole sprite stretched over the size.</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
}
