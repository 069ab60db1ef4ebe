/*
 * Loads the shipped font files through RaylibFontLoader on a headless renderer, and reads them
 * directly with OpenTypeFace. The loader tests pass useSystemFonts: false, so a character the
 * shipped files lack shows up as a warning or a missing glyph instead of being filled in by the
 * machine's own fonts. Recording collects what the loader reports, and the tests check it together
 * with the glyphs.
 */
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Raylib;
using Ramparo.Engine.Text;
using Ramparo.UI.Fonts;

namespace Ramparo.Desktop.Tests;

/// <summary>The font files the game ships, loaded as the executable loads them, with no system font to help.</summary>
public sealed class GameFontTests
{
    /// <summary>
    /// The order matters to the tests below: index 0 is the Latin file and index 1 the CJK one.
    /// </summary>
    private static IReadOnlyList<string> Shipped => GameFonts.Files(ContentFolder.BesideExecutable());

    [Fact]
    public void The_shipped_faces_draw_every_character_the_game_shows()
    {
        var console = new Recording();
        var font = RaylibFontLoader.Load(new HeadlessRenderer(), GameFonts.Glyphs, Shipped, console, useSystemFonts: false);

        Assert.Empty(console.Warnings);
        foreach (int cp in GameFonts.Glyphs.Codepoints)
        {
            Assert.True(font.HasGlyph(cp), $"no glyph for U+{cp:X4}");
            // White space and the soft hyphen (U+00AD) may have an empty glyph; anything else
            // without width would be invisible on screen.
            if (!char.IsWhiteSpace(char.ConvertFromUtf32(cp), 0) && cp != 0xAD)
                Assert.True(font.GetGlyph(cp).Width > 0, $"the glyph for U+{cp:X4} '{char.ConvertFromUtf32(cp)}' draws nothing");
        }
    }

    [Fact]
    public void A_face_without_latin_letters_listed_first_leaves_them_to_the_next_face()
    {
        // The CJK file has the three characters the Latin one lacks and no A-Z, like a CJK-only
        // system font: it must not swallow the letters and digits.
        var console = new Recording();
        var font = RaylibFontLoader.Load(new HeadlessRenderer(), GameFonts.Glyphs, [Shipped[1], Shipped[0]], console, useSystemFonts: false);

        Assert.Empty(console.Warnings);
        foreach (char c in "Az09+级")
            Assert.True(font.GetGlyph(c).Width > 0, $"'{c}' draws nothing");
    }

    [Fact]
    public void A_missing_file_and_the_characters_no_face_has_are_reported_once()
    {
        var console = new Recording();
        // The Latin file has none of these three characters and the second path does not exist, so
        // nothing can supply them.
        var glyphs = GlyphSet.Latin().Add("级精英");
        var font = RaylibFontLoader.Load(new HeadlessRenderer(), glyphs, [Shipped[0], "/nonexistent/Cjk.otf"], console, useSystemFonts: false);

        // One warning is for the file and one for the characters: three missing characters do not
        // make three warnings.
        Assert.Equal(2, console.Warnings.Count);
        Assert.Contains("/nonexistent/Cjk.otf", console.Warnings[0]);
        Assert.Contains("U+7EA7 '级'", console.Warnings[1]);
        Assert.True(font.GetGlyph('A').Width > 0);
        var reported = new List<int>();
        // Subscribed only now, so the list holds just what the lookups below raise. The same
        // character is asked for twice and must be reported once.
        font.GlyphMissing += reported.Add;
        font.GetGlyph('级');
        font.GetGlyph('级');
        Assert.Equal(['级'], reported);
        Assert.Equal(font.Missing, font.GetGlyph('级'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(200)]
    [InlineData(2000)]
    public void A_cut_short_font_file_is_refused_clearly(int length)
    {
        var whole = File.ReadAllBytes(Shipped[0]);
        // Assert.Throws wants exactly this type, so an out-of-range error from reading past the
        // cut would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => OpenTypeFace.Read(whole.AsSpan(0, length)));
        Assert.False(string.IsNullOrEmpty(error.Message));
    }

    [Fact]
    public void The_faces_read_their_character_maps_and_metrics()
    {
        var latin = OpenTypeFace.Read(File.ReadAllBytes(Shipped[0]));
        var cjk = OpenTypeFace.Read(File.ReadAllBytes(Shipped[1]));

        Assert.True(latin.Has('A') && latin.Has('€') && !latin.Has('级'));
        Assert.True(cjk.Has('级') && !cjk.Has('A'));
        Assert.Equal(2048, latin.UnitsPerEm);
        Assert.True(latin.Ascent > 0 && latin.Descent < 0);
        Assert.Throws<InvalidDataException>(() => OpenTypeFace.Read(File.ReadAllBytes(Shipped[0]), 1));
    }

    private sealed class Recording : IEngineConsole
    {
        public List<string> Warnings { get; } = [];

        public void Log(string message)
        {
        }

        public void LogWarning(string message) => Warnings.Add(message);

        /// <summary>
        /// Errors join the warnings, so the tests that expect an empty list fail on either.
        /// </summary>
        public void LogError(string message) => Warnings.Add(message);
    }
}
