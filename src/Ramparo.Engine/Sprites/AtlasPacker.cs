namespace Ramparo.Engine.Sprites;

/// <summary>
/// Packs rectangles into a fixed area with a skyline: tallest first, each at the spot that keeps
/// its top lowest (image coordinates: x right, y down from the top left).
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// Finds a place for every size in a <paramref name="width"/> × <paramref name="height"/> area
    /// without overlap; false when they do not all fit. <paramref name="positions"/> receives the
    /// top-left corners in the order of <paramref name="sizes"/>.
    /// </summary>
    public static bool TryPack(IReadOnlyList<(int Width, int Height)> sizes, int width, int height, Span<(int X, int Y)> positions)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = sizes[b].Height.CompareTo(sizes[a].Height);
            if (c == 0)
                c = sizes[b].Width.CompareTo(sizes[a].Width);
            return c != 0 ? c : a.CompareTo(b);
        });

        var skyline = new List<(int X, int Y, int Width)> { (0, 0, width) };
        foreach (int index in order)
        {
            var (w, h) = sizes[index];
            if (w <= 0 || h <= 0)
            {
                positions[index] = (0, 0);
                continue;
            }
            int best = -1, bestTop = int.MaxValue, bestX = 0, bestY = 0;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w > width)
                    break;
                int y = RestingY(skyline, i, w);
                if (y + h > height || y + h >= bestTop)
                    continue;
                best = i;
                bestTop = y + h;
                bestX = x;
                bestY = y;
            }
            if (best < 0)
                return false;
            positions[index] = (bestX, bestY);
            Place(skyline, best, bestX, bestY + h, w);
        }
        return true;
    }

    /// <summary>The lowest y at which a rectangle of width <paramref name="w"/> starting at segment <paramref name="i"/> rests.</summary>
    private static int RestingY(List<(int X, int Y, int Width)> skyline, int i, int w)
    {
        int y = 0;
        int end = skyline[i].X + w;
        for (int j = i; j < skyline.Count && skyline[j].X < end; j++)
            y = Math.Max(y, skyline[j].Y);
        return y;
    }

    private static void Place(List<(int X, int Y, int Width)> skyline, int i, int x, int top, int w)
    {
        int end = x + w;
        skyline.Insert(i, (x, top, w));
        int j = i + 1;
        while (j < skyline.Count && skyline[j].X < end)
        {
            var s = skyline[j];
            int segEnd = s.X + s.Width;
            if (segEnd <= end)
            {
                skyline.RemoveAt(j);
                continue;
            }
            skyline[j] = (end, s.Y, segEnd - end);
            break;
        }
        // Merge neighbours of equal height.
        for (int k = skyline.Count - 1; k > 0; k--)
        {
            if (skyline[k].Y == skyline[k - 1].Y)
            {
                skyline[k - 1] = (skyline[k - 1].X, skyline[k - 1].Y, skyline[k - 1].Width + skyline[k].Width);
                skyline.RemoveAt(k);
            }
        }
    }
}
