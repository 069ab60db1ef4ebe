using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Text;

/// <summary>
/// A font as distance-field glyphs in one texture. Metrics are pixels at <see cref="BaseSize"/>;
/// drawing at another size scales them. Codepoints the font lacks show as <see cref="Missing"/>.
/// </summary>
public sealed class Font
{
    private readonly Dictionary<int, FontGlyph> _glyphs;
    private readonly HashSet<int> _reportedMissing = [];

    internal Font(string name, TextureId texture, float baseSize, float lineHeight, int spread, Dictionary<int, FontGlyph> glyphs, FontGlyph missing)
    {
        Name = name;
        Texture = texture;
        BaseSize = baseSize;
        LineHeight = lineHeight;
        Spread = spread;
        _glyphs = glyphs;
        Missing = missing;
        Material = new Material(Rendering.Shader.Text, name + " text");
    }

    /// <summary>Where the font came from (a file path, or a description of the fallback).</summary>
    public string Name { get; }

    public TextureId Texture { get; }

    /// <summary>Pixel size the glyphs were made at.</summary>
    public float BaseSize { get; }

    /// <summary>Distance from one line's top to the next at the base size.</summary>
    public float LineHeight { get; }

    /// <summary>Pixels (at the base size) over which the distance field runs from edge to 0 or 1.</summary>
    public int Spread { get; }

    /// <summary>The glyph shown for codepoints the font lacks: an empty box.</summary>
    public FontGlyph Missing { get; }

    /// <summary>The plain text material (no outline) of this font.</summary>
    public Material Material { get; }

    public int GlyphCount => _glyphs.Count;

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>
    /// Raised the first time text asks for each codepoint the font lacks (it is drawn as
    /// <see cref="Missing"/>), so a face that cannot draw something the game shows is noticed once.
    /// </summary>
    public event Action<int>? GlyphMissing;

    public FontGlyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g))
            return g;
        if (_reportedMissing.Add(codepoint))
            GlyphMissing?.Invoke(codepoint);
        return Missing;
    }

    public override string ToString() => Name;
}
