using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;
using Raylib_cs;
using Font = Ramparo.Engine.Text.Font;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Loads the game's font: the face <see cref="FontLocator"/> finds, rasterised by raylib at
/// <see cref="BaseSize"/> for only the codepoints asked for, then turned into a distance-field
/// font. Without a usable font file it falls back to raylib's built-in font (Latin only).
/// </summary>
public static class RaylibFontLoader
{
    public const int BaseSize = 64;

    public static Font Load(IRenderer renderer, GlyphSet glyphs)
    {
        if (FontLocator.Find(glyphs) is { } face)
        {
            var font = TryLoadFile(renderer, glyphs, face);
            if (font is not null)
                return font;
        }
        return LoadBuiltIn(renderer);
    }

    public static unsafe Font? TryLoadFile(IRenderer renderer, GlyphSet glyphs, FontLocator.FontFace face)
    {
        byte[] data = File.ReadAllBytes(face.Path);
        if (TrueTypeCollection.IsCollection(data))
            data = TrueTypeCollection.Extract(data, face.Index);
        var codepoints = glyphs.Codepoints.ToArray();
        GlyphInfo* infos;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            infos = RL.LoadFontData(d, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (infos is null)
            return null;
        try
        {
            var bitmaps = new List<GlyphBitmap>(codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++)
                bitmaps.Add(ToBitmap(infos[i], advanceFallback: 0));
            return FontBuilder.Build($"{face.Path}#{face.Index}", BaseSize, bitmaps, renderer);
        }
        finally
        {
            RL.UnloadFontData(infos, codepoints.Length);
        }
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
