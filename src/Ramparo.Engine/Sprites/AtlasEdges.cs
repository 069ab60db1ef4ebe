/*
 * Prepares a sprite's pixels inside the shared atlas image, working in place on RGBA bytes with
 * rows of stride pixels. SpriteCatalogue.Bake calls BleedColour first and Extrude second, so the
 * repeated border also carries the bled colours. The region, plus the padding for Extrude, has to
 * lie inside the image and clear of other sprites.
 */
namespace Ramparo.Engine.Sprites;

/// <summary>Edge care for atlas regions, so bilinear filtering shows neither dark fringes nor neighbours.</summary>
internal static class AtlasEdges
{
    /// <summary>
    /// Gives fully transparent pixels of a region the colour of their visible neighbours (alpha stays
    /// 0), so filtering at a shape's edge blends toward the shape's own colour, not black.
    /// </summary>
    public static void BleedColour(byte[] rgba, int stride, int left, int top, int width, int height, int passes = 4)
    {
        // Marks, by index within the region, the pixels whose colour may be averaged: visible ones
        // at first, then those filled by earlier passes.
        var known = new bool[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                known[y * width + x] = rgba[((top + y) * stride + left + x) * 4 + 3] > 0;
        var next = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (known[y * width + x])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // Staying within the region keeps other sprites' colours out.
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx])
                                continue;
                            int o = ((top + ny) * stride + left + nx) * 4;
                            r += rgba[o];
                            g += rgba[o + 1];
                            b += rgba[o + 2];
                            n++;
                        }
                    }
                    if (n == 0)
                        continue;
                    int p = ((top + y) * stride + left + x) * 4;
                    // Integer average of the known neighbours, alpha untouched: reds of 200 and
                    // 101 give 301 / 2 = 150.
                    rgba[p] = (byte)(r / n);
                    rgba[p + 1] = (byte)(g / n);
                    rgba[p + 2] = (byte)(b / n);
                    next.Add(y * width + x);
                }
            }
            // Either nothing is left to fill or the region has no visible pixel to spread from.
            if (next.Count == 0)
                break;
            // Marked only after the full scan, so a pass grows the colour by one ring of pixels
            // whatever the scan order; four passes reach four pixels out.
            foreach (int i in next)
                known[i] = true;
        }
    }

    /// <summary>Repeats a region's outermost pixels <paramref name="padding"/> times outward.</summary>
    public static void Extrude(byte[] rgba, int stride, int left, int top, int width, int height, int padding)
    {
        for (int y = 0; y < height; y++)
        {
            for (int k = 1; k <= padding; k++)
            {
                Copy(rgba, stride, left, top + y, left - k, top + y);
                Copy(rgba, stride, left + width - 1, top + y, left + width - 1 + k, top + y);
            }
        }
        // Includes the side columns just written, so the corners get filled too; this loop must
        // therefore come second. With left 2, width 4 and padding 2, x runs from 0 to 7.
        for (int x = left - padding; x < left + width + padding; x++)
        {
            for (int k = 1; k <= padding; k++)
            {
                Copy(rgba, stride, x, top, x, top - k);
                Copy(rgba, stride, x, top + height - 1, x, top + height - 1 + k);
            }
        }
    }

    private static void Copy(byte[] rgba, int stride, int fromX, int fromY, int toX, int toY)
    {
        int f = (fromY * stride + fromX) * 4, t = (toY * stride + toX) * 4;
        rgba[t] = rgba[f];
        rgba[t + 1] = rgba[f + 1];
        rgba[t + 2] = rgba[f + 2];
        rgba[t + 3] = rgba[f + 3];
    }
}
