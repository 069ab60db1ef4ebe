/*
 * Pins down how the text of one spreadsheet cell becomes an int, long, float or bool. Null and the
 * empty string give zero or false, while other text that doesn't fit the type ends in a
 * FormatException. The number rules differ by type: whole numbers lose their inner blanks and
 * refuse a comma, whereas decimal numbers read a comma as the point and keep inner blanks, which
 * makes them invalid.
 */
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Tests.Converters;

public sealed class ParseExtensionTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    [InlineData(" 1 200 ", 1200)]
    [InlineData("1\u00a0200", 1200)]
    [InlineData("2147483647", int.MaxValue)]
    public void Whole_numbers_read_with_every_blank_dropped_and_an_empty_cell_as_0(string? text, int value) =>
        Assert.Equal(value, ParseExtension.TryParseToInt(text));

    /// <summary>
    /// Three blanks are refused although an empty cell gives 0, so emptiness is judged before the
    /// blanks are dropped. 2147483648 is one more than int.MaxValue and has to fail, not wrap
    /// round.
    /// </summary>
    [Theory]
    [InlineData("12.5")]
    [InlineData("1,200")]
    [InlineData("ten")]
    [InlineData("2147483648")]
    [InlineData("   ")]
    public void Anything_else_in_a_whole_number_cell_is_a_format_error(string text)
    {
        var refused = Assert.Throws<FormatException>(() => ParseExtension.TryParseToInt(text));
        // The message must quote the cell as it came in, blanks included, so that it can be found
        // in the sheet.
        Assert.Contains($"\"{text}\"", refused.Message);
    }

    [Theory]
    [InlineData(null, 0L)]
    [InlineData("", 0L)]
    [InlineData(" 8 589 934 592", 8589934592L)]
    public void Long_numbers_read_the_same_way(string? text, long value) =>
        Assert.Equal(value, ParseExtension.TryParseToLong(text));

    [Theory]
    [InlineData(null, 0f)]
    [InlineData("", 0f)]
    [InlineData("0,75", 0.75f)]
    [InlineData("0.75", 0.75f)]
    [InlineData(" -1.5 ", -1.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("3", 3f)]
    public void Decimal_numbers_take_a_comma_as_the_point(string? text, float value) =>
        Assert.Equal(value, ParseExtension.TryParseToFloat(text));

    [Theory]
    [InlineData("1,200.5")] // the thousands comma becomes a second point
    [InlineData("1 200.5")] // blanks inside a decimal number are not dropped
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")] // past the largest single-precision number
    [InlineData("half")]
    public void A_decimal_cell_that_is_not_one_finite_number_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => ParseExtension.TryParseToFloat(text));

    /// <summary>
    /// Blanks are dropped inside the word too, as for whole numbers, so "t rue" reads as true.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("t rue", true)]
    public void Booleans_are_true_or_false_in_any_case(string? text, bool value) =>
        Assert.Equal(value, ParseExtension.TryParseToBool(text));

    [Theory]
    [InlineData("yes")]
    [InlineData("1")]
    public void Other_words_in_a_boolean_cell_are_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => ParseExtension.TryParseToBool(text));
}
