using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>
/// A small RGBA picture that sprites are painted into before they go to the atlas. Drawing
/// coordinates are pixels with the origin at the bottom left and y up; pixel (x, y) covers
/// [x, x + 1) × [y, y + 1). Shapes are antialiased from their distance functions.
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied colour, rows from the bottom.
    private readonly Vector4[] _pixels;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    /// <summary>The pixel at (x, y) from the bottom left, straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        var p = _pixels[y * Width + x];
        return p.W <= 0f ? Color.Clear : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    public void Clear(Color color)
    {
        var v = Premultiply(color);
        Array.Fill(_pixels, v);
    }

    /// <summary>Paints a shape in <paramref name="style"/> (see <see cref="ShapeStyle"/>).</summary>
    public void Draw(ShapeSdf shape, ShapeStyle style)
    {
        float ow = style.Outline is null ? 0f : style.OutlineWidth;
        float inset = ow + MathF.Max(1f, ow * 0.8f);
        var up = new Vector2(0f, style.ShadowDepth);
        var down = new Vector2(0f, style.HighlightDepth);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape(p);
                float coverage = Coverage(d);
                if (coverage <= 0f)
                    continue;
                var c = style.FillBottom is { } bottom ? Color.Lerp(bottom, style.Fill, p.Y / Height) : style.Fill;
                if (style.Shadow is { } shadow && style.ShadowDepth > 0f)
                    c = Color.Lerp(c, shadow, Coverage(-(shape(p - up) + ow)));
                if (style.Highlight is { } highlight && style.HighlightDepth > 0f)
                {
                    float h = Coverage(d + inset) * Coverage(-(shape(p + down) + inset));
                    c = Color.Lerp(c, highlight, h);
                }
                if (style.Outline is { } outline)
                    c = Color.Lerp(outline, c, Coverage(d + ow));
                Blend(x, y, c, coverage);
            }
        }
    }

    /// <summary>Paints a shape in one flat colour.</summary>
    public void Draw(ShapeSdf shape, Color color) => Draw(shape, ShapeStyle.Flat(color));

    /// <summary>Fills the canvas with a vertical gradient, over what is there.</summary>
    public void FillVerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(bottom, top, (y + 0.5f) / Height);
            for (int x = 0; x < Width; x++)
                Blend(x, y, c, 1f);
        }
    }

    /// <summary>A round gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and beyond.</summary>
    public void FillRadialGradient(Vector2 center, float radius, Color inner, Color outer)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float t = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center) / radius;
                Blend(x, y, Color.Lerp(inner, outer, t), 1f);
            }
        }
    }

    /// <summary>Straight-alpha RGBA bytes, rows from the top, as textures take them.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        CopyTo(bytes, Width, 0, 0);
        return bytes;
    }

    /// <summary>Copies into an RGBA byte image of width <paramref name="stride"/> pixels with this canvas's top left at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    internal void CopyTo(Span<byte> image, int stride, int left, int top)
    {
        for (int row = 0; row < Height; row++)
        {
            int y = Height - 1 - row;
            int o = ((top + row) * stride + left) * 4;
            for (int x = 0; x < Width; x++, o += 4)
            {
                var c = GetPixel(x, y);
                image[o] = c.R8;
                image[o + 1] = c.G8;
                image[o + 2] = c.B8;
                image[o + 3] = c.A8;
            }
        }
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        float a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f)
            return;
        ref var dst = ref _pixels[y * Width + x];
        var src = new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
        dst = src + dst * (1f - a);
    }

    private static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    /// <summary>Antialiased coverage of a pixel whose centre is <paramref name="d"/> pixels outside an edge.</summary>
    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);
}
