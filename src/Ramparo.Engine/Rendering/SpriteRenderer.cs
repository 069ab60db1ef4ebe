/*
 * Turns one sprite into textured quads for the renderer's draw call and reports the world-space
 * box they cover. Both paths start from the same local rectangle, laid out around the pivot, and
 * the same matrix, so bounds and drawing agree on size and flips. Drawing then branches: a simple
 * or borderless sprite becomes one quad that is culled on its own, while a bordered one in sliced
 * mode is culled as a whole and split into at most nine quads. A single quad value is passed by
 * reference through the drawing helpers, which overwrite only its corners and texture coordinates.
 */
using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform: tinted by <see cref="Color"/>, placed by the sprite's
/// pivot, at the sprite's own size unless <see cref="Size"/> is set, whole or nine-sliced, and
/// mirrored about the pivot by the flips.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// Null means the size follows the current sprite, so swapping the sprite resizes the renderer;
    /// once set, the size stays through sprite changes.
    /// </summary>
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public SpriteDrawMode DrawMode { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Size in local units; the sprite's natural size until set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is null ? Vector2.Zero : Sprite.Size);
        set => _size = value;
    }

    /// <summary>Goes back to the sprite's natural size.</summary>
    public void ResetSize() => _size = null;

    public override Bounds Bounds
    {
        get
        {
            // Without a sprite the bounds collapse to a point at the object's position.
            if (Sprite is null)
                return new Bounds(Transform.Position, Vector2.Zero);
            LocalRect(Sprite, out var min, out var max);
            var m = Matrix;
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
            var c = Vector2.Transform(max, m);
            var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
            // All four corners are needed because rotation or a flip can make any of them the
            // extreme one.
            return Bounds.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private Matrix3x2 Matrix
    {
        get
        {
            var m = Transform.LocalToWorld;
            // Row vectors apply the left factor first, so the flip happens in local space, where
            // the pivot is the origin, before the object's own transform.
            if (FlipX || FlipY)
                m = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * m;
            return m;
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
            return;
        var m = Matrix;
        var quad = new SpriteQuad { Color = Color, Texture = sprite.Texture, Material = SharedMaterial };
        LocalRect(sprite, out var min, out var max);
        if (DrawMode == SpriteDrawMode.Simple || sprite.Border.IsZero)
        {
            var uv = sprite.Uv;
            // Since v runs down the texture, the bottom-left corner takes YMax and the top-right
            // takes Y.
            Emit(context, ref quad, m, min, max, new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.Y), cull: true);
            return;
        }
        // One test covers the whole rectangle, so the slices are emitted with culling off.
        if (Outside(context.VisibleArea, m, min, max))
            return;
        DrawSliced(context, ref quad, sprite, m, min, max);
    }

    private void LocalRect(Sprite sprite, out Vector2 min, out Vector2 max)
    {
        var size = Size;
        // A size of (2, 4) with pivot (0.5, 0.5) gives min (-1, -2) and max (1, 2), which puts the
        // pivot at local (0, 0).
        min = -sprite.Pivot * size;
        max = min + size;
    }

    private static void DrawSliced(in DrawContext context, ref SpriteQuad quad, Sprite sprite, in Matrix3x2 m, Vector2 min, Vector2 max)
    {
        var b = sprite.Border;
        var uv = sprite.Uv;
        float ppu = sprite.PixelsPerUnit;
        float uPerPixel = uv.Width / sprite.PixelRect.Width;
        float vPerPixel = uv.Height / sprite.PixelRect.Height;

        // Borders keep their size unless the sprite is drawn smaller than both together.
        float w = max.X - min.X, h = max.Y - min.Y;
        float left = b.Left / ppu, right = b.Right / ppu, bottom = b.Bottom / ppu, top = b.Top / ppu;
        // Borders of 1 and 1 unit in a width of 1.5 give 0.75, so each shrinks to 0.75 and they
        // meet without overlapping.
        float kx = left + right > w && left + right > 0 ? w / (left + right) : 1f;
        float ky = bottom + top > h && bottom + top > 0 ? h / (bottom + top) : 1f;

        Span<float> xs = [min.X, min.X + left * kx, max.X - right * kx, max.X];
        Span<float> ys = [min.Y, min.Y + bottom * ky, max.Y - top * ky, max.Y];
        // Texture cuts ignore the shrink factors: a squeezed border still shows its full strip of
        // pixels.
        Span<float> us = [uv.X, uv.X + b.Left * uPerPixel, uv.XMax - b.Right * uPerPixel, uv.XMax];
        Span<float> vs = [uv.YMax, uv.YMax - b.Bottom * vPerPixel, uv.Y + b.Top * vPerPixel, uv.Y];
        for (int row = 0; row < 3; row++)
        {
            // Skips rows with no height, such as a zero border or a middle squeezed away.
            if (ys[row + 1] <= ys[row])
                continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col])
                    continue;
                Emit(context, ref quad, m, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), cull: false);
            }
        }
    }

    /// <summary>One quad from a local rectangle; <paramref name="uvMin"/> is the bottom-left texture coordinate.</summary>
    private static void Emit(in DrawContext context, ref SpriteQuad quad, in Matrix3x2 m, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, bool cull)
    {
        quad.BottomLeft = Vector2.Transform(min, m);
        quad.BottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m);
        quad.TopRight = Vector2.Transform(max, m);
        quad.TopLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        // Culling needs the transformed corners, so it follows them.
        if (cull && Outside(context.VisibleArea, quad))
            return;
        quad.UvBottomLeft = uvMin;
        quad.UvBottomRight = new Vector2(uvMax.X, uvMin.Y);
        quad.UvTopRight = uvMax;
        quad.UvTopLeft = new Vector2(uvMin.X, uvMax.Y);
        context.Renderer.Draw(quad);
    }

    private static bool Outside(Rect area, in Matrix3x2 m, Vector2 min, Vector2 max)
    {
        var q = new SpriteQuad
        {
            BottomLeft = Vector2.Transform(min, m),
            BottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m),
            TopRight = Vector2.Transform(max, m),
            TopLeft = Vector2.Transform(new Vector2(min.X, max.Y), m),
        };
        return Outside(area, q);
    }

    private static bool Outside(Rect area, in SpriteQuad q)
    {
        float minX = MathF.Min(MathF.Min(q.BottomLeft.X, q.BottomRight.X), MathF.Min(q.TopRight.X, q.TopLeft.X));
        float maxX = MathF.Max(MathF.Max(q.BottomLeft.X, q.BottomRight.X), MathF.Max(q.TopRight.X, q.TopLeft.X));
        float minY = MathF.Min(MathF.Min(q.BottomLeft.Y, q.BottomRight.Y), MathF.Min(q.TopRight.Y, q.TopLeft.Y));
        float maxY = MathF.Max(MathF.Max(q.BottomLeft.Y, q.BottomRight.Y), MathF.Max(q.TopRight.Y, q.TopLeft.Y));
        // Compares the quad's axis-aligned box, so a rotated quad may be kept though only its box
        // overlaps; touching edges count as visible.
        return maxX < area.X || minX > area.XMax || maxY < area.Y || minY > area.YMax;
    }
}
