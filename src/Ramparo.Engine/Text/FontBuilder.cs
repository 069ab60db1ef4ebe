/*
 * Turns coverage bitmaps into a drawable font in three passes: compute a padded distance field per
 * glyph, pack the padded sizes into a square texture, then copy the fields in and record where
 * each landed. The arrays of glyphs, fields, sizes and positions share one index, so their order
 * must not change between passes.
 */
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Engine.Text;

/// <summary>
/// Makes a <see cref="Font"/> from rasterised glyphs: a distance field per glyph, all packed into
/// one texture, plus a box glyph for anything missing.
/// </summary>
public static class FontBuilder
{
    /// <summary>Builds the font; <paramref name="baseSize"/> is the pixel size the glyphs were rasterised at.</summary>
    public static Font Build(string name, float baseSize, IReadOnlyList<GlyphBitmap> glyphs, IRenderer renderer, int spread = 0)
    {
        // A spread of 0 or less picks one from the size: 48 pixels gives 7.68, rounded to 8, and
        // small sizes get at least 2.
        if (spread <= 0)
            spread = Math.Max(2, (int)MathF.Round(baseSize * 0.16f));
        var all = new List<GlyphBitmap>(glyphs.Count + 1);
        all.AddRange(glyphs);
        // The box goes last, because the copy loop below recognises it by that index.
        all.Add(MissingBox(baseSize));

        var fields = new byte[all.Count][];
        // Each iteration writes only its own slot of fields, so the parallel work needs no lock.
        // Glyphs without pixels, such as a space, get an empty field.
        Parallel.For(0, all.Count, i =>
        {
            var g = all[i];
            fields[i] = g.Width > 0 && g.Height > 0 ? DistanceField.FromCoverage(g.Coverage, g.Width, g.Height, spread) : [];
        });

        var sizes = new (int, int)[all.Count];
        // The extra 2 pixels leave a one-pixel transparent border around each field, so that
        // sampling at its edge does not pick up a neighbour.
        for (int i = 0; i < all.Count; i++)
            sizes[i] = fields[i].Length == 0 ? (0, 0) : (all[i].Width + 2 * spread + 2, all[i].Height + 2 * spread + 2);
        var positions = new (int X, int Y)[all.Count];
        var (width, height) = ChooseSize(sizes, positions, name);

        var rgba = new byte[width * height * 4];
        // Colour is white everywhere; only alpha carries the distance, and it stays 0 between
        // glyphs.
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
            rgba[i + 1] = 255;
            rgba[i + 2] = 255;
        }
        var map = new Dictionary<int, FontGlyph>(glyphs.Count);
        FontGlyph missing = default;
        for (int i = 0; i < all.Count; i++)
        {
            var g = all[i];
            int fw = fields[i].Length == 0 ? 0 : g.Width + 2 * spread;
            int fh = fields[i].Length == 0 ? 0 : g.Height + 2 * spread;
            int left = positions[i].X + 1, top = positions[i].Y + 1;
            for (int y = 0; y < fh; y++)
                for (int x = 0; x < fw; x++)
                    rgba[((top + y) * width + left + x) * 4 + 3] = fields[i][y * fw + x];
            var uv = new Rect((float)left / width, (float)top / height, (float)fw / width, (float)fh / height);
            // The field starts spread pixels before the bitmap on both axes, so the offsets move
            // back by as much to keep the shape in place. An empty glyph still keeps its advance.
            var glyph = new FontGlyph(g.Codepoint, g.Advance, g.OffsetX - spread, g.OffsetY - spread, fw, fh, uv);
            if (i == all.Count - 1)
                missing = glyph;
            else
                map[g.Codepoint] = glyph;
        }
        var texture = renderer.CreateTexture(width, height, rgba);
        return new Font(name, texture, baseSize, baseSize, spread, map, missing);
    }

    private static (int Width, int Height) ChooseSize((int, int)[] sizes, (int X, int Y)[] positions, string name)
    {
        // Tries squares of 128, 256 and so on until one holds all the glyphs; the successful
        // TryPack leaves its placements in positions.
        for (int side = 128; side <= SpriteCatalogue.MaxAtlasSize; side *= 2)
        {
            if (AtlasPacker.TryPack(sizes, side, side, positions))
                return (side, side);
        }
        throw new InvalidOperationException($"The glyphs of font '{name}' do not fit one {SpriteCatalogue.MaxAtlasSize} pixel texture.");
    }

    /// <summary>An outlined box about the size of a capital letter.</summary>
    private static GlyphBitmap MissingBox(float size)
    {
        // At size 48 the box is 21 by 29 pixels with a 2 pixel outline; the minimums keep a hollow
        // middle at tiny sizes.
        int w = Math.Max(3, (int)(size * 0.45f)), h = Math.Max(4, (int)(size * 0.62f));
        int line = Math.Max(1, (int)(size * 0.06f));
        var cov = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (x < line || y < line || x >= w - line || y >= h - line)
                    cov[y * w + x] = 255;
        // Subtracting h puts the box's bottom at 0.78 of the size below the line top, whatever its
        // rounded height.
        return new GlyphBitmap(-1, w, h, cov, size * 0.08f, size * 0.78f - h, size * 0.6f);
    }
}
