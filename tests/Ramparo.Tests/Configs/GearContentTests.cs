/*
 * Checks the shipped gear and economy tables, and makes its broken files by editing the shipped
 * ones. Refused parses a shipped file, applies one change to the JSON tree, writes the result to
 * the same relative path in a temporary folder and expects the read to fail. Since the rest of the
 * file stays as shipped, the reported field can be tied to that change. The indices and counts in
 * the cases therefore follow the shipped data, and reordering or resizing those files means
 * revisiting them.
 */
using System.Text.Json.Nodes;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Content;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Conversion;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Configs;

/// <summary>The shipped gear, rarity, sale, slot, portal and conversion files load and make sense; a broken one is refused with its field named.</summary>
public sealed class GearContentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ContentFolder _shipped = ContentFolder.BesideExecutable();

    public void Dispose() => _folder.Dispose();

    /// <summary>The shipped file of <typeparamref name="T"/> after <paramref name="change"/>, read from a folder of its own.</summary>
    private ContentLoadException Refused<T>(Action<JsonNode> change) where T : class, IContentFile
    {
        // JsonNode.Parse runs with its default options, which reject comments and trailing commas,
        // so the shipped files used here must be strict JSON even where the content reader would
        // accept more.
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(_shipped.Root, T.ContentPath)))!;
        change(json);
        var path = Path.Combine(_folder.Path, T.ContentPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json.ToJsonString());
        // A fresh ContentFolder over the temporary root reads the edited copy, leaving the shipped
        // file untouched.
        return Assert.Throws<ContentLoadException>(() => new ContentFolder(_folder.Path).Read<T>());
    }

    [Fact]
    public void The_gear_lists_give_every_type_its_eight_designs_each_rarer_one_stronger()
    {
        var all = AllPlayerStuffConfigLists.Load(_shipped);

        // The lists must cover each gear type once and stand in the enum's order.
        Assert.Equal(Enum.GetValues<PlayerStuffType>(), all.lists.Select(l => l.stuffType));
        foreach (var list in all.lists)
        {
            // A design's position in its list serves as its rarity, starting at 0, and the effects
            // are compared at level 1. The order of the designs in the file therefore matters:
            // swapping two of them breaks the rising sequence below.
            var effects = list.configs.Select((c, r) => EffectAt(c, r, 1)).ToList();
            Assert.True(effects[0] > 0, $"{list.stuffType}'s common design adds nothing");
            Assert.All(effects.Zip(effects.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{list.stuffType}: {string.Join(", ", effects)}"));
            Assert.True(EffectAt(list.configs[0], 0, 10) > EffectAt(list.configs[0], 0, 1));
            // Assert.Same compares references: the designs must share one rarity list object, not
            // hold equal copies of it.
            Assert.All(list.configs, c => Assert.Same(all.lists[0].configs[0].rarityParameters.configsList, c.rarityParameters.configsList));
        }
        var names = all.lists.SelectMany(l => l.configs.Select(c => c.rarityParameters.stuffName)).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Every_design_names_sprites_the_game_paints_and_wears_one_sprite_per_renderer_of_its_part()
    {
        var all = AllPlayerStuffConfigLists.Load(_shipped);

        // Linking throws when a design names an unknown sprite, so getting past this line is half
        // of the test.
        all.LinkSprites(TowerFixture.Sprites);

        Assert.All(all.lists.SelectMany(l => l.configs), c => Assert.Single(c.GameplaySkin));
    }

    [Fact]
    public void A_design_naming_a_sprite_the_game_does_not_paint_is_refused_at_start_up()
    {
        var all = AllPlayerStuffConfigLists.Load(_shipped);
        // The name is changed in memory after Load has succeeded, so the refusal has to come from
        // LinkSprites, which must still report the content file and the full path down to the
        // sprite's index.
        all.lists[2].configs[4].gameplaySprites[0] = "gear/top-clothes-9";

        var refused = Assert.Throws<ContentLoadException>(() => all.LinkSprites(TowerFixture.Sprites));

        Assert.Equal(("$.lists[2].configs[4].gameplaySprites[0]", AllPlayerStuffConfigLists.ContentPath), (refused.Field, refused.File));
        Assert.Contains("\"gear/top-clothes-9\"", refused.Problem);
    }

    /// <summary>
    /// The formula takes level before rarity, while this helper takes rarity first. Both are plain
    /// integers, so swapping them would compile and quietly give wrong effects.
    /// </summary>
    private static int EffectAt(PlayerStuffConfig config, int rarity, int level)
    {
        var p = config.rarityParameters;
        return GameplayTools.PlayerStuffEffectFormula(p.startEffect, p.upEffectCoefByLvl, p.upEffectMultiplierByRarity, level, rarity);
    }

    [Fact]
    public void The_sale_slot_portal_and_conversion_files_load_with_rarer_gear_paying_more()
    {
        var sale = _shipped.Read<SellStuffConfig>().sellStuffParameters;
        Assert.Equal(8, sale.Count);
        Assert.All(sale.Zip(sale.Skip(1)), pair => Assert.True(pair.Second.dustMin > pair.First.dustMin && pair.Second.designsMin > pair.First.designsMin));

        var slots = _shipped.Read<SlotUpgradeConfig>();
        // Comparing the costs with their sorted copy allows equal neighbours but no drop: 5, 5, 8
        // passes, while 5, 8, 7 sorts to 5, 7, 8 and fails. The first entry is left out of the
        // comparison.
        Assert.Equal(slots.DustNeedToUpgradePerLevel.Skip(1), slots.DustNeedToUpgradePerLevel.Skip(1).Order());
        Assert.True(slots.stepsBeforeUp > 0 && slots.dustUpgradeStep > 0 && slots.designsUpgradeStep > 0);

        var chances = _shipped.Read<LootBoxChancesConfig>();
        // Portal levels must be numbered 1, 2, 3 and so on, in file order and without gaps.
        Assert.Equal(Enumerable.Range(1, chances.LevelChancesList.Count), chances.LevelChancesList.Select(l => l.Level));
        Assert.Equal(3, chances.WeaponDetailsChances.Count);

        Assert.Equal(8, _shipped.Read<RarityConfigsList>().configs.Length);
        Assert.True(_shipped.Read<ConversionConfig>().SoftPerDust > 0f);
    }

    /// <summary>
    /// Attribute arguments must be constants, so each case passes a label and the switch below maps
    /// it to an edit. A label without a matching arm would leave the file as shipped, and the
    /// expected exception would not come.
    /// </summary>
    [Theory]
    [InlineData("drop body clothes", "$.lists", "no list for BodyClothes")]
    [InlineData("drop a rarity", "$.lists[0].configs", "8 rarities")]
    [InlineData("damage on clothes", "$.lists[2].configs[2].buffType", "TopClothes cannot raise damage")]
    [InlineData("an ability", "$.lists[1].configs[0].buffType", "not enemyPush")]
    [InlineData("no level growth", "$.lists[3].configs[5].rarityParameters.upEffectCoefByLvl", "above 0")]
    [InlineData("a second list", "$.lists[4].stuffType", "second list for Weapon")]
    [InlineData("nothing to wear", "$.lists[0].configs[1].gameplaySprites", "at least one sprite")]
    public void Broken_gear_lists_are_refused(string change, string field, string problem)
    {
        var refused = Refused<AllPlayerStuffConfigLists>(json =>
        {
            var lists = json["lists"]!.AsArray();
            switch (change)
            {
                case "drop body clothes": lists.RemoveAt(3); break;
                case "drop a rarity": lists[0]!["configs"]!.AsArray().RemoveAt(7); break;
                case "damage on clothes": lists[2]!["configs"]![2]!["buffType"] = "damage"; break;
                case "an ability": lists[1]!["configs"]![0]!["buffType"] = "enemyPush"; break;
                case "no level growth": lists[3]!["configs"]![5]!["rarityParameters"]!["upEffectCoefByLvl"] = 0; break;
                // A JsonNode can have only one parent, so adding the first list again without
                // DeepClone would throw. The copy lands at the end, at index 4, and that is where
                // the duplicate is reported.
                case "a second list": lists.Add(lists[0]!.DeepClone()); break;
                case "nothing to wear": lists[0]!["configs"]![1]!["gameplaySprites"] = new JsonArray(); break;
            }
        });

        Assert.Equal(AllPlayerStuffConfigLists.ContentPath, refused.File);
        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
    }

    [Theory]
    [InlineData("no chance", "$.LevelChancesList[2].Chances", "nothing to give")]
    [InlineData("no rarity", "$.LevelChancesList[0].Chances[1].Rarity", "not None")]
    [InlineData("two bands", "$.WeaponDetailsChances", "3 bands")]
    [InlineData("no amount", "$.WeaponDetailsChances[1].Range", "at least one amount")]
    public void Broken_portal_odds_are_refused(string change, string field, string problem)
    {
        var refused = Refused<LootBoxChancesConfig>(json =>
        {
            switch (change)
            {
                case "no chance":
                    // Each chance of the third level is set to zero, because one left above zero
                    // would still give the level something to drop.
                    foreach (var chance in json["LevelChancesList"]![2]!["Chances"]!.AsArray())
                        chance!["DropChance"] = 0;
                    break;
                case "no rarity": json["LevelChancesList"]![0]!["Chances"]![1]!["Rarity"] = "None"; break;
                case "two bands": json["WeaponDetailsChances"]!.AsArray().RemoveAt(2); break;
                // A range whose two ends are equal, here 4 and 4, is refused as holding no amount.
                case "no amount": json["WeaponDetailsChances"]![1]!["Range"] = new JsonObject { ["x"] = 4, ["y"] = 4 }; break;
            }
        });

        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
    }

    [Fact]
    public void Broken_sale_slot_rarity_and_conversion_tables_are_refused()
    {
        var sale = Refused<SellStuffConfig>(json => json["sellStuffParameters"]![3]!["designsMax"] = 0);
        // The fourth row keeps its designsMin of 5, so a maximum of 0 turns the range round and
        // the message reads "not 5 to 0".
        Assert.Equal(("$.sellStuffParameters[3].designsMax", true), (sale.Field, sale.Problem.Contains("not 5 to 0", StringComparison.Ordinal)));

        var slots = Refused<SlotUpgradeConfig>(json => json["DesignsNeedToUpgradePerLevel"]![4] = -1);
        Assert.Equal("$.DesignsNeedToUpgradePerLevel[4]", slots.Field);

        var colour = Refused<RarityConfigsList>(json => json["configs"]![6]!["color"] = "gold");
        Assert.Equal("$.configs[6].color", colour.Field);

        // Refused starts again from the shipped file, so the "gold" colour written just before is
        // not part of this case; only the missing entry can be the cause.
        var rarities = Refused<RarityConfigsList>(json => json["configs"]!.AsArray().RemoveAt(0));
        Assert.Equal("$.configs", rarities.Field);

        var rate = Refused<ConversionConfig>(json => json["softPerDust"] = 0);
        Assert.Equal("$.softPerDust", rate.Field);
    }
}
