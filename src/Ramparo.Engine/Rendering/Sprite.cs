using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// A named region of a texture with the placement data to draw it: pixels per world unit, pivot
/// and the border of a sliced sprite. Texture coordinates run right (u) and down (v) from the top
/// left of the texture image.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureId texture, Vector2 textureSize, Rect pixelRect, float pixelsPerUnit, Vector2 pivot, SpriteBorder border = default)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}' needs a positive pixels-per-unit.");
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
        Border = border;
        Uv = new Rect(pixelRect.X / textureSize.X, pixelRect.Y / textureSize.Y, pixelRect.Width / textureSize.X, pixelRect.Height / textureSize.Y);
    }

    public string Name { get; }
    public TextureId Texture { get; }

    /// <summary>The sprite's pixels in the texture, x right and y down from the image's top left.</summary>
    public Rect PixelRect { get; }

    /// <summary><see cref="PixelRect"/> in texture coordinates (0..1, v down).</summary>
    public Rect Uv { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is placed by, normalised: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }

    /// <summary>Natural size in world units.</summary>
    public Vector2 Size => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
