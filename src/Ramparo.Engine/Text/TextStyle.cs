using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Text;

/// <summary>
/// How text is drawn: size (the line height, in the view's units), fill colour, an outline whose
/// width is a fraction of the size (0.08 is a bold game outline; up to <see cref="MaxOutline"/>),
/// alignment and line spacing.
/// </summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    public const float MaxOutline = 0.15f;

    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;
    public TextAlignment Alignment { get; init; }

    /// <summary>Line advance as a multiple of the size.</summary>
    public float LineSpacing { get; init; } = 1f;
}
