/*
 * Turns a sprite or a flat colour into textured quads and hands them to the canvas renderer.
 * Drawing enters through OnDraw, which has BuildLocalQuads fill a scratch list in the element's
 * own space, then moves each quad to world space and adds the material. The image type picks a
 * single stretched piece, a nine-piece grid or a partial fill, and a radial fill is built from
 * triangles around the centre. The same fill settings decide which part of the rectangle catches
 * the pointer, and the sprite's pixel size and borders feed the layout pass.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.UI;

/// <summary>
/// A sprite, or a plain colour when it has none, drawn over the element's rectangle: simple
/// (stretched), sliced (borders kept) or filled (a bar or a sweep, by <see cref="FillAmount"/>).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            // Setting the same sprite again returns early, so it doesn't trigger a needless layout
            // pass.
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Where a fill starts; see <see cref="UI.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value is >= 0 and <= 3 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Fill origins are 0 to 3.");
    }

    /// <summary>The radial fill sweeps clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is drawn of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sprite pixels per canvas unit for sliced borders and the preferred size (1: one pixel is one unit).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be positive.");
    }

    public LayoutSize GetLayoutSize(int axis)
    {
        if (_sprite is null)
            return LayoutSize.None;
        // Pixels are divided by the multiplier, so a 64 pixel wide sprite at 2 prefers 32 units. A
        // sliced image also reports its two borders as the minimum, below which they would have to
        // shrink.
        var px = _sprite.PixelRect.Size / _pixelsPerUnitMultiplier;
        float pref = axis == 0 ? px.X : px.Y;
        var b = _sprite.Border;
        float min = Type == ImageType.Sliced ? (axis == 0 ? b.Left + b.Right : b.Bottom + b.Top) / _pixelsPerUnitMultiplier : 0f;
        return new LayoutSize(min, pref, 0f);
    }

    /// <summary>Sets the element's size to the sprite's.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
            RectTransform.SizeDelta = _sprite.PixelRect.Size / _pixelsPerUnitMultiplier;
    }

    private protected override void OnDraw(in UiDrawContext context, Color color)
    {
        if (color.A <= 0f)
            return;
        var quads = context.Scratch;
        // The scratch list comes from the context and may hold earlier quads, so it must be
        // emptied before building.
        quads.Clear();
        BuildLocalQuads(quads, context.White, color);
        var m = Transform.LocalToWorld;
        for (int i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            q.Transform(m);
            q.Material = Material;
            context.Renderer.Draw(q);
        }
    }

    /// <summary>The image's quads in its element's own space (triangles repeat their last corner).</summary>
    internal void BuildLocalQuads(List<SpriteQuad> quads, Sprite white, Color color)
    {
        var sprite = _sprite ?? white;
        var r = RectTransform.Rect;
        switch (Type)
        {
            // Without a sprite or a border there is nothing to slice, so those cases fall through
            // to the single stretched piece.
            case ImageType.Sliced when _sprite is not null && !_sprite.Border.IsZero:
                Sliced(quads, sprite, r, color);
                break;
            case ImageType.Filled:
                Filled(quads, sprite, r, color);
                break;
            default:
                quads.Add(Piece(sprite, r, new Rect(0, 0, 1, 1), color));
                break;
        }
    }

    private void Sliced(List<SpriteQuad> quads, Sprite sprite, Rect r, Color color)
    {
        var b = sprite.Border;
        var px = sprite.PixelRect.Size;
        float l = b.Left / _pixelsPerUnitMultiplier, rt = b.Right / _pixelsPerUnitMultiplier;
        float bo = b.Bottom / _pixelsPerUnitMultiplier, tp = b.Top / _pixelsPerUnitMultiplier;
        // Borders wider than the rectangle shrink together.
        float kx = l + rt > r.Width && l + rt > 0 ? r.Width / (l + rt) : 1f;
        float ky = bo + tp > r.Height && bo + tp > 0 ? r.Height / (bo + tp) : 1f;
        // Two borders of 30 in a width of 40 scale by 40 / 60 to 20 each, which leaves the middle
        // column empty.
        l *= kx;
        rt *= kx;
        bo *= ky;
        tp *= ky;
        Span<float> xs = [r.X, r.X + l, r.XMax - rt, r.XMax];
        Span<float> ys = [r.Y, r.Y + bo, r.YMax - tp, r.YMax];
        // Texture cuts use the unscaled borders, so a shrunken border still shows all of its
        // artwork, squeezed into less space.
        Span<float> us = [0f, b.Left / px.X, 1f - b.Right / px.X, 1f];
        Span<float> vs = [0f, b.Bottom / px.Y, 1f - b.Top / px.Y, 1f];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                // Empty columns and rows are skipped, such as the middle when the borders meet or
                // an edge whose border is zero.
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f)
                    continue;
                quads.Add(Piece(sprite, new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), color));
            }
        }
    }

    private void Filled(List<SpriteQuad> quads, Sprite sprite, Rect r, Color color)
    {
        float a = _fillAmount;
        if (a <= 0f)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * a;
                // Origin 1 fills from the far side and other values from the near one. At a
                // quarter full from origin 1, x0 is 0.75, and the same span is used for position
                // and texture, so the sprite is cropped, not squashed.
                float x0 = _fillOrigin == 1 ? 1f - a : 0f;
                quads.Add(Piece(sprite, new Rect(r.X + r.Width * x0, r.Y, w, r.Height), new Rect(x0, 0, a, 1), color));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * a;
                float y0 = _fillOrigin == 1 ? 1f - a : 0f;
                quads.Add(Piece(sprite, new Rect(r.X, r.Y + r.Height * y0, r.Width, h), new Rect(0, y0, 1, a), color));
                break;
            }
            default:
                Radial(quads, sprite, r, color, a);
                break;
        }
    }

    private void Radial(List<SpriteQuad> quads, Sprite sprite, Rect r, Color color, float amount)
    {
        // A full circle needs no triangles, so the whole sprite goes out as one quad.
        if (amount >= 1f)
        {
            quads.Add(Piece(sprite, r, new Rect(0, 0, 1, 1), color));
            return;
        }
        var c = r.Center;
        var h = r.Size * 0.5f;
        // Angles run counter-clockwise from the right with y up, so origins 0 to 3 start at the
        // bottom, right, top and left.
        float start = _fillOrigin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount * (FillClockwise ? -1f : 1f);
        // Edge points at the start, at each corner the sweep passes, and at the end.
        Span<float> corners = stackalloc float[4];
        // Corner angles in the order top right, top left, bottom left, bottom right; a square
        // gives 45, 135, 225 and 315.
        corners[0] = Deg(MathF.Atan2(h.Y, h.X));
        corners[1] = 180f - corners[0];
        corners[2] = 180f + corners[0];
        corners[3] = 360f - corners[0];
        // Six slots hold the start, up to four corners and the end.
        Span<float> steps = stackalloc float[6];
        int n = 0;
        steps[n++] = 0f;
        for (int k = 0; k < 4; k++)
        {
            // Offset of the corner from the start, measured in the sweep's direction.
            float off = ((corners[k] - start) * MathF.Sign(sweep) % 360f + 360f) % 360f;
            if (off > 0f && off < MathF.Abs(sweep))
                steps[n++] = off;
        }
        steps[n++] = MathF.Abs(sweep);
        // Corners were added by angle, not by their order along the sweep, and the triangles below
        // need neighbouring points. Leaving a corner out would make one triangle cut straight
        // across it.
        steps[..n].Sort();
        var prev = EdgePoint(c, h, start);
        for (int k = 1; k < n; k++)
        {
            var next = EdgePoint(c, h, start + steps[k] * MathF.Sign(sweep));
            quads.Add(Triangle(sprite, r, c, prev, next, color));
            prev = next;
        }
    }

    private static float Deg(float rad) => rad * 180f / MathF.PI;

    private static Vector2 EdgePoint(Vector2 c, Vector2 h, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Distance along the ray to the vertical and the horizontal edges; the nearer one is where
        // it leaves the rectangle. A ray almost parallel to an edge pair gets infinity, so the
        // other pair decides. With half sizes 50 and 25, a 45 degree ray stops at 25, 25 from the
        // centre.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : h.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : h.Y / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    private static SpriteQuad Triangle(Sprite sprite, Rect r, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var q = new SpriteQuad
        {
            BottomLeft = a,
            BottomRight = b,
            TopRight = c,
            TopLeft = c,
            Color = color,
            Texture = sprite.Texture,
        };
        // Texture coordinates follow each corner's place in the full rectangle, so the triangles
        // together show the sprite undistorted.
        q.UvBottomLeft = Uv(sprite, r.NormalizedOf(a));
        q.UvBottomRight = Uv(sprite, r.NormalizedOf(b));
        q.UvTopRight = q.UvTopLeft = Uv(sprite, r.NormalizedOf(c));
        return q;
    }

    /// <summary>A quad over <paramref name="pos"/> showing the part <paramref name="st"/> (normalised, y up) of the sprite.</summary>
    private static SpriteQuad Piece(Sprite sprite, Rect pos, Rect st, Color color) => new()
    {
        BottomLeft = new Vector2(pos.X, pos.Y),
        BottomRight = new Vector2(pos.XMax, pos.Y),
        TopRight = new Vector2(pos.XMax, pos.YMax),
        TopLeft = new Vector2(pos.X, pos.YMax),
        UvBottomLeft = Uv(sprite, new Vector2(st.X, st.Y)),
        UvBottomRight = Uv(sprite, new Vector2(st.XMax, st.Y)),
        UvTopRight = Uv(sprite, new Vector2(st.XMax, st.YMax)),
        UvTopLeft = Uv(sprite, new Vector2(st.X, st.YMax)),
        Color = color,
        Texture = sprite.Texture,
    };

    private static Vector2 Uv(Sprite sprite, Vector2 n)
    {
        var uv = sprite.Uv;
        // The vertical part is flipped because positions count up from the bottom while the
        // sprite's texture rectangle counts from the top: n.Y of 1 maps to uv.Y.
        return new Vector2(uv.X + uv.Width * n.X, uv.Y + uv.Height * (1f - n.Y));
    }

    internal override bool HitsLocal(Vector2 local)
    {
        if (!base.HitsLocal(local))
            return false;
        if (Type != ImageType.Filled || _fillAmount >= 1f)
            return true;
        // Horizontal and vertical fills catch the pointer just over their drawn part: at 0.25 from
        // origin 1, from 0.75 of the width onward. Radial fills accept the whole rectangle.
        var n = RectTransform.Rect.NormalizedOf(local);
        return FillMethod switch
        {
            FillMethod.Horizontal => _fillOrigin == 1 ? n.X >= 1f - _fillAmount : n.X <= _fillAmount,
            FillMethod.Vertical => _fillOrigin == 1 ? n.Y >= 1f - _fillAmount : n.Y <= _fillAmount,
            _ => true,
        };
    }
}
