using System.Globalization;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;

namespace Ramparo.Feature.Roadmap.Utils;

public static class Utility
{
    /// <summary>
    /// Reorders the stack in place: every item, taken in pop order, draws a random key; the items are
    /// pushed back by ascending key (a stable sort), so the smallest key ends at the bottom.
    /// </summary>
    public static void Shuffle<T>(Stack<T> stack, IRandomService random)
    {
        var items = stack.ToArray();
        stack.Clear();
        var keys = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            keys[i] = random.Range(0, int.MaxValue);
        foreach (int index in Enumerable.Range(0, items.Length).OrderBy(i => keys[i]))
            stack.Push(items[index]);
    }

    /// <summary>
    /// A colour from hexadecimal digits without a leading '#': "RRGGBB" is opaque, "RRGGBBAA" sets
    /// alpha; characters past the eighth are ignored.
    /// </summary>
    /// <exception cref="FormatException">Fewer than six characters, or a channel that is not two hexadecimal digits.</exception>
    public static Color FromHex(string hex)
    {
        if (hex.Length < 6)
            throw new FormatException("Needs a string with a length of at least 6");
        float r = Channel(hex, 0);
        float g = Channel(hex, 2);
        float b = Channel(hex, 4);
        float a = hex.Length >= 8 ? Channel(hex, 6) : 1f;
        return new Color(r, g, b, a);
    }

    private static float Channel(string hex, int start) =>
        byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
