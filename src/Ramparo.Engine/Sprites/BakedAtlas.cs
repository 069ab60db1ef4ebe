using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>The painted atlas image before it becomes a texture: RGBA bytes (rows from the top) and where each sprite sits.</summary>
public sealed class BakedAtlas(int width, int height, byte[] rgba, IReadOnlyDictionary<string, Rect> pixelRects)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;

    /// <summary>Each sprite's pixels in the image (x right, y down from the top left).</summary>
    public IReadOnlyDictionary<string, Rect> PixelRects { get; } = pixelRects;
}
