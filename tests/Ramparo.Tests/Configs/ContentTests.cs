/*
 * Checks configuration reading from two sides. Shipped files are read from the folder beside the
 * executable and compared with each other, such as played levels against roadmap entries, while
 * broken ones are written as inline JSON into a temporary folder and must raise
 * ContentLoadException. Refused joins the writing and the reading, and the theories then compare
 * the exception's Field exactly and its Problem by a fragment. xUnit builds a new instance of the
 * class for each test case, so no case sees a file that another one wrote.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Engine.Content;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Configs;

/// <summary>The shipped configuration files load, and a broken one is refused with its file, field and fault named.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ContentFolder _shipped = ContentFolder.BesideExecutable();

    /// <summary>
    /// The parent folder is created first because File.WriteAllText does not create it, and paths
    /// such as Configs/EnergyConfig.json have one. The returned folder is rooted at the temporary
    /// directory, so a read through it meets only what the test itself wrote.
    /// </summary>
    private ContentFolder Write(string relativePath, string json)
    {
        var path = Path.Combine(_folder.Path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return new ContentFolder(_folder.Path);
    }

    /// <summary>
    /// The path comes from the content type's own static ContentPath, so the broken text lands
    /// where Read looks for that type. Assert.Throws wants exactly ContentLoadException: a read
    /// that succeeds, or one that lets a JSON or file exception escape, fails the test.
    /// </summary>
    private ContentLoadException Refused<T>(string json) where T : class, IContentFile =>
        Assert.Throws<ContentLoadException>(() => Write(T.ContentPath, json).Read<T>());

    [Fact]
    public void Every_shipped_configuration_file_loads()
    {
        // The results are discarded because a read that throws is the failure looked for here; the
        // values are judged by the tests below.
        _ = _shipped.Read<HardCurrencyConfig>();
        _ = _shipped.Read<EvoCurrencyConfig>();
        _ = _shipped.Read<EnergyConfig>();
        _ = _shipped.Read<FTUEConfig>();
        _ = _shipped.Read<DailyQuestsConfig>();
        _ = _shipped.Read<PriceBlocksList>();
        _ = _shipped.Read<UpgradeBlocksList>();
        _ = _shipped.Read<WeaponPriceList>();
        _ = _shipped.Read<LevelSequenceList>();
        _ = _shipped.Read<LevelRoadmapConfigList>();
    }

    [Fact]
    public void Every_balance_version_has_its_own_tables_and_level_sequence()
    {
        var blocks = _shipped.Read<PriceBlocksList>();
        var upgrades = _shipped.Read<UpgradeBlocksList>();
        var weapons = _shipped.Read<WeaponPriceList>();
        var sequences = _shipped.Read<LevelSequenceList>();

        // The loop follows the enum, so a newly added balance version fails here until all four
        // files list it. Assert.Single fails on a second entry for a version as well as on none.
        foreach (var version in Enum.GetValues<VersionBalance>())
        {
            Assert.Single(blocks.Data, e => e.Version == version && e.PriceBlocksConfig is not null);
            Assert.Single(upgrades.Data, e => e.Version == version && e.UpgradeBlocksConfig is not null);
            Assert.Single(weapons.Data, e => e.Version == version && e.WeaponPriceConfig is not null);
            Assert.Single(sequences.Data, e => e.Version == version);

            // A block for every place on the tower, a price for every weapon, levels that cost more and hold more.
            Assert.Equal([0, 1, 2, 3, 4, 5], blocks.Current(version)!.Data.Select(row => row.Level));
            Assert.Equal([WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun], weapons.Current(version)!.Data.Select(row => row.Weapon));
            // Zip with Skip(1) pairs each level with its successor, so rows 1, 2, 3 are compared
            // as (1, 2) and (2, 3). Both price and HP must rise strictly; two equal neighbours
            // fail.
            var levels = upgrades.Current(version)!.Data;
            Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price && pair.Second.HP > pair.First.HP));
            Assert.True(sequences.Current(version).LevelsCount >= 20);
        }
    }

    /// <summary>
    /// An unknown LevelType is reported at the property itself, but an absent LevelConfig at the
    /// array element that lacks it, as there is no property to point to. A container holding only a
    /// Unique level is not empty, yet it is refused for having no Default one.
    /// </summary>
    [Theory]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [], "bossLevelConfigs": ["Boss"] }""", "$.Data[0].LevelSequence.levelContainer", "no levels")]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [{ "LevelType": "Default", "LevelConfig": "L" }], "bossLevelConfigs": [] }""", "$.Data[0].LevelSequence.bossLevelConfigs", "no boss levels")]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [{ "LevelType": "Unique", "LevelConfig": "L" }], "bossLevelConfigs": ["Boss"] }""", "$.Data[0].LevelSequence.levelContainer", "no Default level")]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [{ "LevelType": "Default", "LevelConfig": "" }], "bossLevelConfigs": ["Boss"] }""", "$.Data[0].LevelSequence.levelContainer[0].LevelConfig", "no level configuration")]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [{ "LevelType": "Sometimes", "LevelConfig": "L" }], "bossLevelConfigs": ["Boss"] }""", "$.Data[0].LevelSequence.levelContainer[0].LevelType", "LevelType")]
    [InlineData("""{ "baseLevel": "BaseLevel", "levelContainer": [{ "LevelType": "Default" }], "bossLevelConfigs": ["Boss"] }""", "$.Data[0].LevelSequence.levelContainer[0]", "LevelConfig")]
    public void A_level_sequence_that_cannot_be_played_is_refused(string sequence, string field, string problem)
    {
        // With two dollar signs only double braces interpolate, so the single JSON braces stay
        // literal. The sequence becomes the sole entry of Data, which is why the expected fields
        // start with $.Data[0].
        var refused = Refused<LevelSequenceList>($$"""{ "Data": [{ "Version": "Version1", "LevelSequence": {{sequence}} }] }""");

        Assert.Equal("Configs/LevelSequenceList.json", refused.File);
        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
        Assert.Contains("Configs/LevelSequenceList.json", refused.Message);
    }

    [Fact]
    public void An_empty_list_of_level_sequences_is_refused()
    {
        var refused = Refused<LevelSequenceList>("""{ "Data": [] }""");

        Assert.Equal(("$.Data", "no level sequence is listed"), (refused.Field, refused.Problem));
    }

    /// <summary>
    /// A Version2 entry whose table is null counts as having no table and is reported at $.Data,
    /// whereas an empty table is reported at its own rows. The misspelt Prise shows that unknown
    /// properties are refused rather than ignored. In the last case the text ends after the table
    /// closes but before its entry does, so the error points to $.Data[0] and gives a line number.
    /// </summary>
    [Theory]
    [InlineData("""{ "Data": [{ "Version": "Version2", "PriceBlocksConfig": { "Data": [] } }] }""", "$.Data[0].PriceBlocksConfig.Data", "no rows")]
    [InlineData("""{ "Data": [{ "Version": "Version1", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 5 }] } }] }""", "$.Data", "no Version2 table")]
    [InlineData("""{ "Data": [{ "Version": "Version2", "PriceBlocksConfig": null }] }""", "$.Data", "no Version2 table")]
    [InlineData("""{ "Data": [{ "Version": "Version2", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Prise": 5 }] } }] }""", "$.Data[0].PriceBlocksConfig.Data[0].Prise", "could not be mapped")]
    [InlineData("""{ "Data": [{ "Version": "Version2", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": "cheap" }] } }] }""", "$.Data[0].PriceBlocksConfig.Data[0].Price", "could not be converted")]
    [InlineData("""{ "Data": [{ "Version": "Version9", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 5 }] } }] }""", "$.Data[0].Version", "could not be converted")]
    [InlineData("""{ "Data": [{ "Version": "Version2", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 5 }] }""", "$.Data[0]", "line 1")]
    public void A_broken_price_table_is_refused(string json, string field, string problem)
    {
        var refused = Refused<PriceBlocksList>(json);

        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
    }

    [Fact]
    public void Every_version_listed_with_a_table_needs_no_version_two_fallback()
    {
        // Version3 stands second and Version2 last, with prices 1, 3 and 2 in file order, so a
        // result of 3 shows that the lookup goes by version, and that it does not fall back to
        // Version2. The text also holds a comment and a trailing comma, both of which the reader
        // has to accept.
        var folder = Write(PriceBlocksList.ContentPath, """
            { "Data": [
                { "Version": "Version1", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 1 }] } },
                { "Version": "Version3", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 3 }] } },
                // The remote flag selects Version2 with 1.
                { "Version": "Version2", "PriceBlocksConfig": { "Data": [{ "Level": 0, "Price": 2 }] } },
            ] }
            """);

        Assert.Equal(3, folder.Read<PriceBlocksList>().Current(VersionBalance.Version3)!.GetPrice(0));
    }

    [Fact]
    public void A_missing_file_and_a_missing_field_are_named()
    {
        // This must run before the Refused call below, which writes an EnergyConfig file into the
        // same folder; until then nothing is there to find. A missing file has no field to blame,
        // so the root "$" is reported.
        var missing = Assert.Throws<ContentLoadException>(() => new ContentFolder(_folder.Path).Read<EnergyConfig>());
        Assert.Equal(("Configs/EnergyConfig.json", "$", "the file does not exist"), (missing.File, missing.Field, missing.Problem));

        var noCost = Refused<EnergyConfig>("""{ "MagicCoef": 1.5 }""");
        Assert.Contains("Cost", noCost.Problem);
    }

    /// <summary>
    /// Days count from 1 without gaps: entries for days 1 and 3 are refused at the second entry,
    /// with the missing day 2 named in the problem. The goal text must contain {0}; having {1}
    /// alone does not do.
    /// </summary>
    [Theory]
    [InlineData("""{ "Data": [] }""", "$.Data", "no quests")]
    [InlineData("""{ "Data": [{ "DayNumber": 0, "GoalCount": 1, "RewardCount": 1, "Localization": "{0}", "CurrencyType": "Dust", "DailyQuestGoalType": "Enemy" }] }""", "$.Data[0].DayNumber", "from 1")]
    [InlineData("""{ "Data": [{ "DayNumber": 1, "GoalCount": 1, "RewardCount": 1, "Localization": "{0}", "CurrencyType": "HardCurrency", "DailyQuestGoalType": "Enemy" }, { "DayNumber": 3, "GoalCount": 1, "RewardCount": 1, "Localization": "{0}", "CurrencyType": "HardCurrency", "DailyQuestGoalType": "Enemy" }] }""", "$.Data[1].DayNumber", "day 2 has no quests")]
    [InlineData("""{ "Data": [{ "DayNumber": 1, "GoalCount": 1, "RewardCount": 1, "Localization": "Win {1} levels", "CurrencyType": "HardCurrency", "DailyQuestGoalType": "Level" }] }""", "$.Data[0].Localization", "placeholder {0}")]
    public void A_daily_quest_table_without_usable_days_is_refused(string json, string field, string problem)
    {
        var refused = Refused<DailyQuestsConfig>(json);

        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
    }

    [Fact]
    public void A_daily_quest_goal_divider_of_zero_is_refused()
    {
        // Only the gold divider is zero and the others are positive, so the reported field has to
        // single it out.
        var refused = Refused<FTUEConfig>("""{ "DailyQuestsAfterLevel": 3, "DailyQuestsAfterStage": 1, "DailyQuestGoalDivider": 200, "DailyQuestGoalWeaponDivider": 400, "DailyQuestGoalGoldDivider": 0, "DailyQuestGoalGrenadeDivider": 600 }""");

        Assert.Equal(("$.DailyQuestGoalGoldDivider", "a goal divider must be positive"), (refused.Field, refused.Problem));
    }

    [Fact]
    public void Every_level_that_a_sequence_plays_has_its_island_on_the_roadmap()
    {
        var roadmap = _shipped.Read<LevelRoadmapConfigList>();
        // Each sequence is walked from 0 to LevelsCount - 1 through GetLevel, as the game would
        // ask for them by index, and the set drops levels named more than once.
        var played = _shipped.Read<LevelSequenceList>().Data
            .SelectMany(static container => Enumerable.Range(0, container.LevelSequence.LevelsCount).Select(container.LevelSequence.GetLevel))
            .Select(static level => level.LevelConfig)
            .ToHashSet();

        // Gathering the missing names into a list, rather than asserting on each in turn, makes a
        // failure show them together.
        var missing = played.Where(name => !roadmap.Levels.ContainsKey(name)).ToList();
        Assert.Empty(missing);
        // Island sprites are numbered from 1 to Count inclusive. The check below covers each
        // roadmap entry, including those that no sequence plays.
        var islands = Enumerable.Range(1, RoadmapSprites.Count).Select(RoadmapSprites.Address).ToHashSet();
        Assert.All(roadmap.Levels.Values, config => Assert.Contains(config.RoadmapSpriteContainer.Reference.RuntimeKey, islands));
    }

    /// <summary>
    /// A name made of a space counts as no name. As with level sequences, a field that is absent is
    /// reported at the entry that should hold it, not at a path that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""{ "Levels": {} }""", "$.Levels", "no level")]
    [InlineData("""{ "Levels": { "Level_01": { "DifficultyId": 0, "Name": "Old Mill" } } }""", "$.Levels.Level_01.DifficultyId", "starts at 1")]
    [InlineData("""{ "Levels": { "Level_01": { "DifficultyId": 1, "Name": " " } } }""", "$.Levels.Level_01.Name", "no name")]
    [InlineData("""{ "Levels": { "Level_01": { "Name": "Old Mill" } } }""", "$.Levels.Level_01", "DifficultyId")]
    public void A_broken_roadmap_entry_is_refused(string json, string field, string problem)
    {
        var refused = Refused<LevelRoadmapConfigList>(json);

        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem);
    }

    public void Dispose() => _folder.Dispose();
}
