using System.Text;

namespace Ramparo.Engine.Text;

/// <summary>
/// The codepoints a font is loaded with: only those, so loading stays quick even from a large CJK
/// font. <see cref="Game"/> is Latin plus the punctuation and CJK glyphs the game shows.
/// </summary>
public sealed class GlyphSet
{
    private readonly SortedSet<int> _codepoints = [];

    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>Printable ASCII, Latin-1 letters and signs, and the typographic marks in use.</summary>
    public static GlyphSet Latin()
    {
        var set = new GlyphSet();
        set.AddRange(0x20, 0x7E);
        set.AddRange(0xA0, 0xFF);
        set.Add("–—‘’“”…•×−→←↑↓✓€");
        return set;
    }

    /// <summary>What the game shows: <see cref="Latin"/> and the CJK characters of its texts.</summary>
    public static GlyphSet Game() => Latin().Add("级精英");

    public GlyphSet Add(string characters)
    {
        foreach (var rune in characters.EnumerateRunes())
            _codepoints.Add(rune.Value);
        return this;
    }

    public GlyphSet AddRange(int first, int last)
    {
        for (int c = first; c <= last; c++)
            _codepoints.Add(c);
        return this;
    }

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (int c in _codepoints)
            sb.Append(char.ConvertFromUtf32(c));
        return sb.ToString();
    }
}
