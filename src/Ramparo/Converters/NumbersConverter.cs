using System.Globalization;
using System.Numerics;

namespace Ramparo.Converters;

/// <summary>
/// The short number text of every counter and price label: below a thousand the whole number,
/// above it thousands, millions, billions or trillions with one decimal digit that is cut, never
/// rounded, and left out when it is 0 ("1K", "1.2K", "999.9K", "2.5B").
/// </summary>
public static class NumbersConverter
{
    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;
    private const long Trillion = 1_000_000_000_000;

    /// <summary>
    /// The short form of <paramref name="number"/>. A number that is not finite (not a number, or
    /// an overflowed infinity) reads "0": there is no count to show. Below 1000, negative numbers
    /// included, the whole part is shown in full.
    /// </summary>
    public static string Convert(float number)
    {
        if (!float.IsFinite(number))
            return "0";
        if (number < Thousand)
            return Text(new BigInteger(number));

        // The thresholds are compared in double precision, exactly: 1e12 has no single-precision value of
        // its own and the nearest one lies below it, so a single-precision compare would call
        // 999,999,995,904 a trillion.
        double value = number;
        if (value >= Trillion)
            return Convert(number, Trillion, "T");
        if (value >= Billion)
            return Convert(number, Billion, "B");
        if (value >= Million)
            return Convert(number, Million, "M");
        return Convert(number, Thousand, "K");
    }

    /// <summary>
    /// <paramref name="number"/> in units of <paramref name="divider"/>, with one decimal digit cut
    /// (never rounded) and left out when it is 0, then <paramref name="letter"/>. The quotient is
    /// worked out exactly, so 1300 in thousands is "1.3K", not the "1.2K" that a single-precision
    /// quotient just below 1.3 would give. A number that is not finite reads "0".
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="divider"/> is not positive.</exception>
    public static string Convert(float number, long divider, string letter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(divider);
        if (!float.IsFinite(number))
            return "0";

        // A float times ten needs at most 28 significant bits, so the double product is exact and
        // its whole part is the exact count of tenths before the division.
        var tenths = new BigInteger(Math.Abs((double)number) * 10d) / divider;
        var whole = Text(tenths / 10);
        var digit = (int)(tenths % 10);
        var sign = number < 0f && !tenths.IsZero ? "-" : "";
        return digit == 0 ? $"{sign}{whole}{letter}" : $"{sign}{whole}.{digit}{letter}";
    }

    private static string Text(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
