using Ramparo.Engine.Content;
using Ramparo.Engine.Text;

namespace Ramparo.UI.Fonts;

/// <summary>
/// The fonts the game ships in <c>content/Fonts</c>, so its text needs no system font: a Latin face
/// and a CJK face, each cut down to the characters of <see cref="Glyphs"/> by the tools' "fonts" verb.
/// The Latin face comes first; the CJK face draws what it lacks.
/// </summary>
public static class GameFonts
{
    public const string Folder = "Fonts";

    /// <summary>DejaVu Sans Condensed Bold, cut down to the Latin characters the game shows.</summary>
    public const string LatinFile = "DejaVuSansCondensed-Bold.ttf";

    /// <summary>Noto Sans CJK SC Bold, cut down to the characters the game shows that the Latin face lacks.</summary>
    public const string CjkFile = "NotoSansCJKsc-Bold.otf";

    /// <summary>Every character the game's text uses: the font is loaded with these only.</summary>
    public static GlyphSet Glyphs => GlyphSet.Game();

    /// <summary>The two font files in <paramref name="content"/>, Latin first.</summary>
    public static IReadOnlyList<string> Files(ContentFolder content) =>
        [Path.Combine(content.Root, Folder, LatinFile), Path.Combine(content.Root, Folder, CjkFile)];
}
