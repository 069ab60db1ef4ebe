namespace Ramparo.Engine.Text;

/// <summary>
/// Turns coverage pictures into signed distance fields: each pixel holds 0.5 on the shape's edge,
/// more inside and less outside, reaching 1 and 0 at <c>spread</c> pixels from the edge. One field
/// draws crisp edges and outlines of any width up to the spread at every size.
/// </summary>
public static class DistanceField
{
    private const float Inf = 1e20f;

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage picture, padded by
    /// <paramref name="spread"/> on every side (so it is (width + 2·spread) × (height + 2·spread)).
    /// </summary>
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        int w = width + 2 * spread, h = height + 2 * spread;
        var inside = new float[w * h];
        var outside = new float[w * h];
        var cov = new float[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int sx = x - spread, sy = y - spread;
                float c = sx >= 0 && sy >= 0 && sx < width && sy < height ? coverage[sy * width + sx] / 255f : 0f;
                cov[y * w + x] = c;
                bool isIn = c >= 0.5f;
                // Squared distance to the nearest pixel of the other kind, found below.
                inside[y * w + x] = isIn ? Inf : 0f;
                outside[y * w + x] = isIn ? 0f : Inf;
            }
        }
        Transform(inside, w, h);
        Transform(outside, w, h);

        var result = new byte[w * h];
        for (int i = 0; i < result.Length; i++)
        {
            // inside[i]: distance of an inside pixel to the nearest outside one; outside[i] the reverse.
            float d = inside[i] > 0f ? MathF.Sqrt(inside[i]) - 0.5f : -(MathF.Sqrt(outside[i]) - 0.5f);
            // Antialiased coverage moves the edge within its pixel.
            float c = cov[i];
            if (c > 0f && c < 1f)
                d = c - 0.5f;
            float v = 0.5f + d / (2f * spread);
            result[i] = (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        }
        return result;
    }

    /// <summary>Exact squared Euclidean distance transform (Felzenszwalb and Huttenlocher), in place.</summary>
    private static void Transform(float[] grid, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
                f[y] = grid[y * w + x];
            Pass(f, d, v, z, h);
            for (int y = 0; y < h; y++)
                grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                f[x] = grid[y * w + x];
            Pass(f, d, v, z, w);
            for (int x = 0; x < w; x++)
                grid[y * w + x] = d[x];
        }
    }

    private static void Pass(float[] f, float[] d, int[] v, float[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Inf;
        z[1] = Inf;
        for (int q = 1; q < n; q++)
        {
            float s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2 * q - 2 * v[k]);
            while (s <= z[k])
            {
                k--;
                s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2 * q - 2 * v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Inf;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            d[q] = (q - v[k]) * (q - v[k]) + f[v[k]];
        }
    }
}
