using Ramparo.Converters;
using Ramparo.Engine.Rendering;
using Ramparo.Feature.Roadmap.Utils;

namespace Ramparo.Tests.Converters;

public sealed class NumbersConverterTests
{
    [Theory]
    // Below a thousand: the whole part, cut toward zero, negative numbers in full.
    [InlineData(float.NaN, "0")]
    [InlineData(0f, "0")]
    [InlineData(7.9f, "7")]
    [InlineData(-0.5f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.9f, "999")]
    [InlineData(-1500f, "-1500")]
    [InlineData(-12345678f, "-12345678")]
    // Thousands: one decimal digit, cut, left out when 0.
    [InlineData(1000f, "1K")]
    [InlineData(1050f, "1K")]
    [InlineData(1099f, "1K")]
    [InlineData(1099.99f, "1K")]
    [InlineData(1100f, "1.1K")]
    [InlineData(1250f, "1.2K")]
    [InlineData(1999f, "1.9K")]
    [InlineData(999999f, "999.9K")]
    // Tenths that have no exact binary value are still cut at the right digit: a single-precision
    // quotient of these lies just below the tenth and would drop a tenth.
    [InlineData(1300f, "1.3K")]
    [InlineData(4100f, "4.1K")]
    [InlineData(2300000f, "2.3M")]
    // Millions, billions, trillions.
    [InlineData(1000000f, "1M")]
    [InlineData(1999999f, "1.9M")]
    [InlineData(2500000000f, "2.5B")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(1e12f, "999.9B")]
    [InlineData(1.0000001e12f, "1T")]
    [InlineData(1.55e12f, "1.5T")]
    [InlineData(1125899906842624f, "1125.8T")]
    // Nothing to count: an overflowed value reads as none, never as a garbled number.
    [InlineData(float.PositiveInfinity, "0")]
    [InlineData(float.NegativeInfinity, "0")]
    public void Short_form(float number, string text) => Assert.Equal(text, NumbersConverter.Convert(number));

    [Fact]
    public void The_largest_float_is_shown_in_whole_trillions_without_overflowing()
    {
        Assert.Equal("340282346638528859811704183.4T", NumbersConverter.Convert(float.MaxValue));
    }

    [Theory]
    [InlineData(1500f, 1000L, "K", "1.5K")]
    [InlineData(7f, 2L, "x", "3.5x")]
    [InlineData(-1500f, 1000L, "K", "-1.5K")]
    [InlineData(-50f, 1000L, "K", "0K")]
    [InlineData(float.NaN, 1000L, "K", "0")]
    public void Short_form_in_given_units(float number, long divider, string letter, string text) =>
        Assert.Equal(text, NumbersConverter.Convert(number, divider, letter));

    [Fact]
    public void Units_must_be_positive() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NumbersConverter.Convert(5f, 0L, "K"));

    [Theory]
    [InlineData("FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("ff800040", 1f, 128f / 255f, 0f, 64f / 255f)]
    [InlineData("00000000", 0f, 0f, 0f, 0f)]
    [InlineData("1020304", 16f / 255f, 32f / 255f, 48f / 255f, 1f)]
    [InlineData("102030405060", 16f / 255f, 32f / 255f, 48f / 255f, 64f / 255f)]
    public void Hex_colour_with_optional_alpha(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Utility.FromHex(hex));

    [Fact]
    public void Hex_colour_needs_six_characters()
    {
        var fault = Assert.Throws<FormatException>(() => Utility.FromHex("FFFFF"));
        Assert.Equal("Needs a string with a length of at least 6", fault.Message);
    }

    [Theory]
    [InlineData("#FF8000")]
    [InlineData("GG0000")]
    [InlineData("FF 000")]
    [InlineData("FF00001Z")]
    public void Hex_colour_refuses_characters_that_are_not_hexadecimal_digits(string hex) =>
        Assert.Throws<FormatException>(() => Utility.FromHex(hex));
}
