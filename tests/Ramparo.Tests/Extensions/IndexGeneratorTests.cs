/*
 * Pins the text hash of IndexGenerator, on which the numbers of PanelName and the store keys rest.
 * Known texts, the panel template names and a long text worked out separately are compared with
 * the generator's results. A change to the arithmetic that altered a single bit would break these
 * tests, and with them the keys already in use.
 */
using Ramparo.Extensions;
using Ramparo.Global;

namespace Ramparo.Tests.Extensions;

public sealed class IndexGeneratorTests
{
    /// <summary>
    /// Null and the empty text both give 0. For "a", code 97, the unit fills both halves of a
    /// 32-bit number, 6357089. Adding the length 1, then 10070531 (0x99AA03) and 303483 for
    /// position 0, gives 16731104.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("a", 16731104)]
    [InlineData("abc", 71731051)]
    [InlineData("DebugPanel", -2022932033)]
    public void Hash_of_known_texts(string? text, int expected)
    {
        Assert.Equal(expected, IndexGenerator.GetIndexForType(text));
        Assert.Equal(expected, IndexGenerator.GenerateIndex(text));
    }

    /// <summary>Every panel key is the hash of its template's object name; store keys depend on it bit for bit.</summary>
    [Theory]
    [InlineData("DebugPanel", PanelName.Debug)]
    [InlineData("RamparoPreLevelPanel", PanelName.Toolbar)]
    [InlineData("CoinsFlightPanel", PanelName.CoinsFlightPanel)]
    [InlineData("BadConnectionPanel", PanelName.BadConnection)]
    [InlineData("TutorialPanel", PanelName.Tutorial)]
    [InlineData("CoinsX2PopUpPanel", PanelName.CoinsX2PopUp)]
    [InlineData("RamparoGamePanel", PanelName.RamparoGamePanel)]
    [InlineData("RamparoBossPreLevelPanel", PanelName.BossPreLevelPanel)]
    [InlineData("RamparoBossGamePanel", PanelName.BossGamePanel)]
    [InlineData("GameRewardsPanel", PanelName.GameRewardsPanel)]
    [InlineData("RoadMapWindow", PanelName.RoadMap)]
    [InlineData("ConversionPanel", PanelName.ConversionPanel)]
    [InlineData("StoryPanel", PanelName.Story)]
    [InlineData("DailyQuest", PanelName.DailyQuest)]
    public void Panel_keys_are_the_hashes_of_their_template_names(string templateName, PanelName key) =>
        Assert.Equal((int)key, IndexGenerator.GenerateIndex(templateName));

    [Fact]
    public void Panel_keys_are_the_eighteen_given_values_in_order()
    {
        // The members are compared by number and position, not by name, so a changed, added or
        // moved value fails while a renamed member passes. Asking for public static fields leaves
        // out the instance field that holds an enum's number.
        int[] expected =
        [
            -2022932033, 377587891, 549092664, 547593149, 264634503, 704285356, 592717711, 2146350376, 405961296,
            705308153, 539499108, 376295072, 533844407, 814113717, -942007757, -2011200642, 1789580416, -1917413619,
        ];
        Assert.Equal(expected, typeof(PanelName).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => (int)f.GetValue(null)!));
    }

    [Fact]
    public void Long_texts_and_high_code_units_wrap_around_without_overflow_errors()
    {
        // Worked by hand in 64-bit arithmetic and truncated: the wrap must match two's complement.
        string text = new('\uFFFF', 3000);
        // The sum is kept in 64 bits and cut to the low 32 at the end, which gives the same bits
        // as wrapping at each addition. The multiples of 101161 alone come to about 455 billion,
        // far beyond an int.
        long h = (0xFFFFFFFFL & (0xFFFF | (0xFFFFL << 16))) + text.Length;
        for (long i = 0; i < text.Length; i++)
        {
            // Two units of 0xFFFF side by side set all 32 bits, which is -1 as an int, so the
            // products below are negative.
            int c = unchecked((int)0xFFFFFFFF);
            int sq = unchecked(c * (int)i * (int)i);
            h += (sq ^ 0x99AA03) + unchecked(c * (int)i) + (101161 * i) + 303483;
        }
        Assert.Equal(unchecked((int)h), IndexGenerator.GenerateIndex(text));
    }

    /// <summary>
    /// Hashes the name without its namespace, so types of the same name in different namespaces
    /// share an index.
    /// </summary>
    [Fact]
    public void Type_overload_hashes_the_short_name() =>
        Assert.Equal(IndexGenerator.GenerateIndex(nameof(IndexGeneratorTests)), IndexGenerator.GetIndexForType(typeof(IndexGeneratorTests)));
}
