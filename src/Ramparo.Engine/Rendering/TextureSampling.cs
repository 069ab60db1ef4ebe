namespace Ramparo.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureSampling
{
    /// <summary>Bilinear: smooth edges when scaled (sprites, distance-field glyphs).</summary>
    Smooth,

    /// <summary>Nearest pixel: crisp pixel art.</summary>
    Point,
}
