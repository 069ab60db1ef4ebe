using System.Numerics;
using System.Text;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Text;

/// <summary>
/// Lays out and draws text in one <see cref="Font"/> as textured quads through an
/// <see cref="IRenderer"/>, in a y-up view (world or screen). A position is the top of the first
/// line; each line goes down by size × line spacing. '\n' breaks lines. Measuring needs no
/// renderer, so layout code can size boxes before drawing.
/// </summary>
public sealed class TextPainter(Font font)
{
    private readonly Dictionary<(Color, float), Material> _outlined = [];

    public Font Font { get; } = font;

    /// <summary>Width of the widest line and height of all lines at <paramref name="size"/>.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, float lineSpacing = 1f)
    {
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.EnumerateLines())
        {
            widest = MathF.Max(widest, MeasureLine(line, size));
            lines++;
        }
        return new Vector2(widest, lines == 0 ? 0f : size + (lines - 1) * size * lineSpacing);
    }

    /// <summary>Advance width of one line (no line breaks inside).</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        float k = size / Font.BaseSize;
        float w = 0f;
        for (int i = 0; i < line.Length;)
        {
            int cp = Next(line, ref i);
            w += Font.GetGlyph(cp).Advance * k;
        }
        return w;
    }

    /// <summary>Draws lines of text: <paramref name="position"/> is the top of the first line, x as the alignment says.</summary>
    public void Draw(IRenderer renderer, ReadOnlySpan<char> text, Vector2 position, in TextStyle style)
    {
        float y = position.Y;
        foreach (var line in text.EnumerateLines())
        {
            float x = style.Alignment switch
            {
                TextAlignment.Left => position.X,
                TextAlignment.Center => position.X - MeasureLine(line, style.Size) * 0.5f,
                TextAlignment.Right => position.X - MeasureLine(line, style.Size),
                _ => throw new ArgumentOutOfRangeException(nameof(style), style.Alignment, "Unknown text alignment."),
            };
            DrawRun(renderer, line, new Vector2(x, y), style);
            y -= style.Size * style.LineSpacing;
        }
    }

    /// <summary>
    /// Draws one run of text with no line breaks from <paramref name="pen"/> (left edge, top of the
    /// line) and returns the pen's x after it, so runs of different colours can follow each other.
    /// An outline is drawn for the whole run first, so it never covers a neighbouring glyph.
    /// </summary>
    public float DrawRun(IRenderer renderer, ReadOnlySpan<char> run, Vector2 pen, in TextStyle style)
    {
        var outlined = MaterialFor(style);
        if (!ReferenceEquals(outlined, Font.Material))
        {
            var ink = style.OutlineColor.WithAlpha(style.OutlineColor.A * style.Color.A);
            Emit(renderer, run, pen, style.Size, ink, outlined);
        }
        return Emit(renderer, run, pen, style.Size, style.Color, Font.Material);
    }

    private float Emit(IRenderer renderer, ReadOnlySpan<char> run, Vector2 pen, float size, Color color, Material material)
    {
        float k = size / Font.BaseSize;
        var quad = new SpriteQuad { Color = color, Texture = Font.Texture, Material = material };
        float x = pen.X;
        for (int i = 0; i < run.Length;)
        {
            int cp = Next(run, ref i);
            var g = Font.GetGlyph(cp);
            if (g.Width > 0 && cp != ' ')
            {
                float left = x + g.OffsetX * k, top = pen.Y - g.OffsetY * k;
                float right = left + g.Width * k, bottom = top - g.Height * k;
                quad.BottomLeft = new Vector2(left, bottom);
                quad.BottomRight = new Vector2(right, bottom);
                quad.TopRight = new Vector2(right, top);
                quad.TopLeft = new Vector2(left, top);
                var uv = g.Uv;
                quad.UvBottomLeft = new Vector2(uv.X, uv.YMax);
                quad.UvBottomRight = new Vector2(uv.XMax, uv.YMax);
                quad.UvTopRight = new Vector2(uv.XMax, uv.Y);
                quad.UvTopLeft = new Vector2(uv.X, uv.Y);
                renderer.Draw(quad);
            }
            x += g.Advance * k;
        }
        return x;
    }

    /// <summary>
    /// The material of a style's outline pass: a shared one per outline colour and width that fills
    /// the glyph grown by the outline in the outline colour; the font's plain material when there is no outline.
    /// </summary>
    public Material MaterialFor(in TextStyle style)
    {
        float outline = Math.Clamp(style.Outline, 0f, TextStyle.MaxOutline);
        if (outline <= 0f || style.OutlineColor.A <= 0f)
            return Font.Material;
        var key = (style.OutlineColor, outline);
        if (_outlined.TryGetValue(key, out var m))
            return m;
        if (_outlined.Count >= 64)
            _outlined.Clear();
        m = new Material(Shader.Text, Font.Name + " outlined");
        m.SetColor("_OutlineColor", style.OutlineColor);
        m.SetFloat("_OutlineWidth", MathF.Min(0.49f, outline * Font.BaseSize / (2f * Font.Spread)));
        _outlined[key] = m;
        return m;
    }

    private static int Next(ReadOnlySpan<char> s, ref int i)
    {
        if (Rune.DecodeFromUtf16(s[i..], out var rune, out int used) != System.Buffers.OperationStatus.Done)
        {
            i++;
            return '?';
        }
        i += used;
        return rune.Value;
    }
}
