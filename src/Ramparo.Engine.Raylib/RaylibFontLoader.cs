using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;
using Raylib_cs;
using Font = Ramparo.Engine.Text.Font;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Loads the game's font from one or more faces: each character of the glyph set comes from the
/// first face whose character map has it, the game's own font files first and then the system's
/// faces (<see cref="FontLocator"/>) for whatever those lack. raylib rasterises each face for its
/// characters only, all at one em size and baseline so that the faces sit together on a line, and
/// the glyphs become one distance-field font. Characters no face has are reported once and show
/// as a box; without any usable face it falls back to raylib's built-in font (Latin only).
/// </summary>
public static class RaylibFontLoader
{
    public const int BaseSize = 64;

    /// <summary>One em of every face, as a fraction of <see cref="BaseSize"/>: the size the game's text was laid out with.</summary>
    public const float EmFraction = 0.69f;

    /// <summary>The baseline's depth below the line's top, as a fraction of <see cref="BaseSize"/>.</summary>
    public const float BaselineFraction = 0.8f;

    private sealed record Face(string Name, byte[] Data, OpenTypeFace Info);

    /// <param name="renderer">Where the font's texture is made.</param>
    /// <param name="glyphs">The characters to load: the font draws only these.</param>
    /// <param name="files">The game's own font files, first choice first.</param>
    /// <param name="console">Where the faces used and the characters none has are reported.</param>
    /// <param name="useSystemFonts">Whether to look for system faces for the characters the files lack.</param>
    public static Font Load(IRenderer renderer, GlyphSet glyphs, IReadOnlyList<string> files, IEngineConsole console, bool useSystemFonts = true)
    {
        var faces = new List<Face>();
        foreach (var file in files)
        {
            if (!File.Exists(file))
                console.LogWarning($"The game's font file {file} is missing.");
            else if (Open(new FontLocator.FontFace(file, 0), console) is { } face)
                faces.Add(face);
        }
        if (useSystemFonts && Uncovered(glyphs.Codepoints, faces).Count > 0)
        {
            foreach (var candidate in FontLocator.Candidates(Uncovered(glyphs.Codepoints, faces)))
                if (Open(candidate, console) is { } face)
                    faces.Add(face);
        }

        var groups = faces.ToDictionary(f => f, _ => new List<int>());
        var missing = new List<int>();
        foreach (int cp in glyphs.Codepoints)
        {
            var face = faces.Find(f => f.Info.Has(cp));
            if (face is null)
                missing.Add(cp);
            else
                groups[face].Add(cp);
        }
        if (missing.Count > 0 && faces.Count > 0)
            console.LogWarning($"No font has {missing.Count} of the characters the game shows; they show as boxes: {Describe(missing)}");

        var bitmaps = new List<GlyphBitmap>(glyphs.Codepoints.Count);
        var used = new List<string>();
        foreach (var (face, codepoints) in groups)
        {
            if (codepoints.Count == 0)
                continue;
            if (!Rasterise(face, codepoints, bitmaps))
            {
                console.LogWarning($"The font {face.Name} could not be rasterised; its {codepoints.Count} characters show as boxes.");
                continue;
            }
            used.Add($"{face.Name} ({codepoints.Count})");
        }
        if (used.Count == 0)
        {
            console.LogWarning("No font file could be used: the text is drawn in raylib's built-in font, which has Latin letters only.");
            return LoadBuiltIn(renderer);
        }
        console.Log("Font: " + string.Join(", ", used) + ".");
        return FontBuilder.Build(string.Join(" + ", used), BaseSize, bitmaps, renderer);
    }

    private static List<int> Uncovered(IReadOnlyCollection<int> codepoints, List<Face> faces) =>
        [.. codepoints.Where(cp => !faces.Exists(f => f.Info.Has(cp)))];

    private static Face? Open(FontLocator.FontFace face, IEngineConsole console)
    {
        string name = face.Index == 0 ? face.Path : $"{face.Path}#{face.Index}";
        try
        {
            byte[] data = File.ReadAllBytes(face.Path);
            var info = OpenTypeFace.Read(data, face.Index);
            if (TrueTypeCollection.IsCollection(data))
                data = TrueTypeCollection.Extract(data, face.Index);
            return new Face(name, data, info);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            console.LogWarning($"The font {name} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of one face at the shared em size, on the shared baseline.</summary>
    private static unsafe bool Rasterise(Face face, List<int> codepoints, List<GlyphBitmap> into)
    {
        var info = face.Info;
        int lineUnits = info.Ascent - info.Descent;
        int pixels = Math.Max(1, (int)MathF.Round(EmFraction * BaseSize * lineUnits / info.UnitsPerEm));
        // raylib puts each glyph below the line's top by the face's ascent at this size.
        float shift = BaselineFraction * BaseSize - (int)((float)info.Ascent * pixels / lineUnits);
        var cps = codepoints.ToArray();
        GlyphInfo* infos;
        fixed (byte* d = face.Data)
        fixed (int* c = cps)
            infos = RL.LoadFontData(d, face.Data.Length, pixels, c, cps.Length, FontType.Default);
        if (infos is null)
            return false;
        try
        {
            for (int i = 0; i < cps.Length; i++)
            {
                var bitmap = ToBitmap(infos[i], advanceFallback: 0);
                into.Add(bitmap with { Codepoint = cps[i], OffsetY = bitmap.OffsetY + shift });
            }
            return true;
        }
        finally
        {
            RL.UnloadFontData(infos, cps.Length);
        }
    }

    private static string Describe(List<int> codepoints)
    {
        var shown = codepoints.Take(40).Select(cp => $"U+{cp:X4} '{char.ConvertFromUtf32(cp)}'");
        return string.Join(", ", shown) + (codepoints.Count > 40 ? $" and {codepoints.Count - 40} more" : "");
    }

    /// <summary>raylib's own small pixel font: Latin only, the last resort.</summary>
    public static unsafe Font LoadBuiltIn(IRenderer renderer)
    {
        var f = RL.GetFontDefault();
        var bitmaps = new List<GlyphBitmap>(f.GlyphCount);
        for (int i = 0; i < f.GlyphCount; i++)
            bitmaps.Add(ToBitmap(f.Glyphs[i], advanceFallback: (int)f.Recs[i].Width + 1));
        return FontBuilder.Build("raylib built-in font", f.BaseSize, bitmaps, renderer, spread: 2);
    }

    private static unsafe GlyphBitmap ToBitmap(GlyphInfo g, int advanceFallback)
    {
        var image = g.Image;
        int w = image.Width, h = image.Height;
        var coverage = new byte[Math.Max(0, w * h)];
        if (image.Data is not null && w > 0 && h > 0)
        {
            var src = (byte*)image.Data;
            switch (image.Format)
            {
                case PixelFormat.UncompressedGrayscale:
                    new ReadOnlySpan<byte>(src, w * h).CopyTo(coverage);
                    break;
                case PixelFormat.UncompressedGrayAlpha:
                    for (int i = 0; i < w * h; i++)
                        coverage[i] = src[i * 2 + 1];
                    break;
                case PixelFormat.UncompressedR8G8B8A8:
                    for (int i = 0; i < w * h; i++)
                        coverage[i] = src[i * 4 + 3];
                    break;
                default:
                    throw new NotSupportedException($"Glyph image format {image.Format} is not read.");
            }
        }
        float advance = g.AdvanceX != 0 ? g.AdvanceX : advanceFallback;
        bool blank = g.Value == ' ' || Array.TrueForAll(coverage, b => b == 0);
        return blank
            ? new GlyphBitmap(g.Value, 0, 0, [], 0, 0, advance)
            : new GlyphBitmap(g.Value, w, h, coverage, g.OffsetX, g.OffsetY, advance);
    }
}
