using System.Globalization;
using System.Text;

namespace Ramparo.Tools.Converters;

/// <summary>
/// The lenient cell readers of the balance sheets: an empty cell reads as 0 or false, and anything
/// else that is not the number or word asked for is a format error.
/// </summary>
public static class ParseExtension
{
    /// <summary>Empty: 0. Otherwise every white-space character is dropped (so "1 200" reads 1200) and the rest must be a whole number.</summary>
    /// <exception cref="FormatException">The text is not a 32-bit whole number.</exception>
    public static int TryParseToInt(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        var digits = WithoutWhiteSpace(text);
        if (int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new FormatException(long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? $"\"{text}\" is too large for a whole number here"
            : $"\"{text}\" is not a whole number");
    }

    /// <summary>As <see cref="TryParseToInt"/>, for a 64-bit whole number.</summary>
    /// <exception cref="FormatException">The text is not a 64-bit whole number.</exception>
    public static long TryParseToLong(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        if (long.TryParse(WithoutWhiteSpace(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new FormatException($"\"{text}\" is not a whole number");
    }

    /// <summary>Empty: false. Otherwise, white space dropped and letters in any case, "true" or "false".</summary>
    /// <exception cref="FormatException">The text is another word.</exception>
    public static bool TryParseToBool(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        return WithoutWhiteSpace(text).ToLowerInvariant() switch
        {
            "true" => true,
            "false" => false,
            _ => throw new FormatException($"\"{text}\" is neither true nor false"),
        };
    }

    /// <summary>
    /// Empty: 0. Otherwise every "," is taken as the decimal point, and the text must be one decimal
    /// number ("0,75" reads 0.75; "1,200.5" is refused, since it now has two points). White space
    /// around the number is allowed, inside it is not.
    /// </summary>
    /// <exception cref="FormatException">The text is not a finite decimal number.</exception>
    public static float TryParseToFloat(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0f;
        // Spelt-out infinities and NaN would pass the parser; a balance value is always a finite number.
        if (float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw new FormatException($"\"{text}\" is not a decimal number");
    }

    private static string WithoutWhiteSpace(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
                kept.Append(c);
        }
        return kept.ToString();
    }
}
