using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.Headless;

/// <summary>
/// A font with made-up but plausible metrics for headless runs, where no font file is read:
/// Latin glyphs half the size wide, CJK glyphs the full size, so layout code behaves as with a real font.
/// </summary>
public static class HeadlessFont
{
    public const float BaseSize = 32f;

    public static Font Create(IRenderer renderer, GlyphSet glyphs)
    {
        var list = new List<GlyphBitmap>(glyphs.Codepoints.Count);
        foreach (int cp in glyphs.Codepoints)
        {
            bool wide = cp >= 0x2E80;
            float advance = wide ? BaseSize : BaseSize * 0.5f;
            if (cp == ' ')
            {
                list.Add(new GlyphBitmap(cp, 0, 0, [], 0, 0, advance));
                continue;
            }
            int w = (int)(advance * 0.8f), h = (int)(BaseSize * 0.7f);
            var coverage = new byte[w * h];
            Array.Fill(coverage, (byte)255);
            list.Add(new GlyphBitmap(cp, w, h, coverage, advance * 0.1f, BaseSize * 0.1f, advance));
        }
        return FontBuilder.Build("headless", BaseSize, list, renderer, spread: 2);
    }
}
