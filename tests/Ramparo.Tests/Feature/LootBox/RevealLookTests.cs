/*
 * Checks two lookups behind the loot box screens: the colour an item is revealed in and the
 * percentages shown for the weapon details bands. Both are called directly with hand-made data, so
 * no window is opened.
 */
using Ramparo.Configs;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Rendering;
using Ramparo.Extensions;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tests.Data.PlayerStuff;

namespace Ramparo.Tests.Feature.LootBox;

public sealed class RevealLookTests
{
    /// <summary>
    /// Eight distinct values, so a colour taken from the wrong entry cannot pass by chance.
    /// </summary>
    private static readonly string[] Colors = ["#000001", "#000002", "#000003", "#000004", "#000005", "#000006", "#000007", "#000008"];

    /// <summary>
    /// Entries 4 and 5 swap: an item of rarity 4 must show "#000006" and one of rarity 5 "#000005".
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 4)]
    [InlineData(7, 7)]
    public void Rarities_are_revealed_in_their_colour_with_unique_and_epic_trading_places(int rarity, int shownEntry)
    {
        var lists = TestGear.Lists();
        lists.LinkRarities(new RarityConfigsList { configs = [.. Colors.Select((c, i) => new RarityConfig { back = "b", name = i.ToString(System.Globalization.CultureInfo.InvariantCulture), colorHex = c })] });
        var item = new PlayerStuffData { Config = lists.GetList(PlayerStuffType.Weapon).configs[rarity], rarityIndex = rarity };

        Assert.Equal(Color.FromHex(Colors[shownEntry]), LootBoxRewardWindow.RevealColor(item));
    }

    /// <summary>
    /// No rarity list is linked here, so the grey has to come from the reveal code itself.
    /// </summary>
    [Fact]
    public void Common_items_are_revealed_in_dark_grey()
    {
        var item = new PlayerStuffData { Config = TestGear.Lists().GetList(PlayerStuffType.Weapon).configs[0], rarityIndex = 0 };

        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), LootBoxRewardWindow.RevealColor(item));
    }

    /// <summary>
    /// Chances are running thresholds and the last band takes the remainder: 30, 60, 0 gives 30, 60
    /// − 30 = 30 and 100 − 60 = 40. A threshold below the one before it, as in 100, 50, 0, yields a
    /// share of 0, not a negative one.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, 0f, 30f, 30f, 40f)]
    [InlineData(34f, 67f, 100f, 34f, 33f, 33f)]
    [InlineData(100f, 50f, 0f, 100f, 0f, 0f)]
    public void The_details_odds_show_each_bands_share_of_the_draw(float first, float second, float third, float a, float b, float c)
    {
        WeaponDetailsChance Band(float chance) => new() { WeaponType = WeaponType.Saw, Chance = chance, Range = new Vector2Int(1, 2) };

        Assert.Equal([a, b, c], ChanceDetailsWindow.BandShares([Band(first), Band(second), Band(third)]));
    }
}
