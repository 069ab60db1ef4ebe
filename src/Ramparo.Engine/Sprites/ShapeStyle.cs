using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>
/// How <see cref="PixelCanvas.Draw(ShapeSdf, ShapeStyle)"/> paints a shape: a fill (a vertical gradient when
/// <see cref="FillBottom"/> is set), a dark outline, a shadow crescent along the bottom and a
/// highlight crescent inset along the top. Sizes are canvas pixels.
/// </summary>
public readonly record struct ShapeStyle(Color Fill)
{
    /// <summary>Bottom colour of a vertical gradient fill (top is <see cref="Fill"/>); null for a flat fill.</summary>
    public Color? FillBottom { get; init; }

    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; }

    public Color? Shadow { get; init; }

    /// <summary>Height of the shadow crescent.</summary>
    public float ShadowDepth { get; init; }

    public Color? Highlight { get; init; }

    /// <summary>Height of the highlight crescent.</summary>
    public float HighlightDepth { get; init; }

    /// <summary>
    /// The house look for a shape about <paramref name="size"/> pixels across: an outline of about
    /// 6 % of the size in a dark tone of the fill, a shadow tone on the lower part and a highlight
    /// tone on the upper part.
    /// </summary>
    public static ShapeStyle Chunky(Color fill, float size) => new(fill)
    {
        Outline = fill.Darker(0.62f),
        OutlineWidth = MathF.Max(1.5f, size * 0.06f),
        Shadow = fill.Darker(0.22f),
        ShadowDepth = size * 0.16f,
        Highlight = fill.Lighter(0.35f),
        HighlightDepth = size * 0.1f,
    };

    /// <summary>A flat fill with antialiased edges and nothing else.</summary>
    public static ShapeStyle Flat(Color fill) => new(fill);
}
