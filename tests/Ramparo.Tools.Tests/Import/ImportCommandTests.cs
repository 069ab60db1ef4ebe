/*
 * Drives ImportCommand.Run with real argument lists against a temporary copy of the content folder
 * and sheets served by the fixture. Tests either save a CSV file and pass it with --csv, or serve
 * sheets by id and pass the settings file with --sheets. Results are read back through
 * ContentFolder, the way the game loads them, and sometimes as raw text to check the layout.
 * Failure tests take a snapshot of Configs before the run and compare it afterwards. The exit code
 * is 0 for a written import, 1 for a refused one and 2 for unusable arguments.
 */
using System.Text.Json;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine.Content;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Tools.Import;

namespace Ramparo.Tools.Tests.Import;

/// <summary>The import verb end to end: sheets in, content files out, and nothing out when anything is wrong.</summary>
public sealed class ImportCommandTests : IDisposable
{
    private readonly SheetFixture _fixture = new();
    private readonly ContentCopy _content = new();
    /// <summary>
    /// Lies in the root of the copy, outside Configs, so the snapshots don't include it. The CSV
    /// files the tests save go there for the same reason.
    /// </summary>
    private readonly string _sheetsFile;

    public ImportCommandTests()
    {
        _sheetsFile = Path.Combine(_content.Root, "sheets.json");
        // The property names of the anonymous object become the JSON keys DocumentId and Sheets,
        // which the command looks for in its settings.
        File.WriteAllText(_sheetsFile, JsonSerializer.Serialize(new { SheetFixture.DocumentId, Sheets = SheetFixture.SheetIds }));
    }

    public void Dispose()
    {
        // Deletes the whole temporary folder, and with it the settings file and any sheets a test
        // saved there.
        _content.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public async Task A_saved_quest_sheet_becomes_the_quest_file_the_game_reads()
    {
        var (code, output, error) = await Import("daily-quests", "--csv", ContentCopy.Fixture("daily-quests.csv"));

        Assert.Equal((0, ""), (code, error));
        // Line ends are normalised because the writer uses those of the platform, and the test
        // compares with "\n".
        Assert.Equal($"wrote Configs/DailyQuestsConfig.json: 5 quests from {ContentCopy.Fixture("daily-quests.csv")}\n", output.ReplaceLineEndings("\n"));
        var quests = new ContentFolder(_content.Root).Read<DailyQuestsConfig>().Data;
        Assert.Equal(
            [(1, DailyQuestGoalType.Enemy, 40), (1, DailyQuestGoalType.Gold, 300), (1, DailyQuestGoalType.AdsReward, 1), (2, DailyQuestGoalType.MachineGun, 5), (2, DailyQuestGoalType.Level, 2)],
            quests.Select(q => (q.DayNumber, q.DailyQuestGoalType, q.GoalCount)));
        Assert.Equal("Collect {0} coins, in levels", quests[1].Localization);
        // Reading the file back says nothing about its layout, so the raw text is checked too: one
        // quest to a line, enums written by name, and the sheet's GEM stored as HardCurrency.
        Assert.Contains("""    { "DayNumber": 1, "GoalCount": 300, "RewardCount": 60, "Localization": "Collect {0} coins, in levels", "CurrencyType": "HardCurrency", "DailyQuestGoalType": "Gold" },""", _content.Text("DailyQuestsConfig.json"));
    }

    [Fact]
    public async Task A_sheet_with_a_bad_cell_is_refused_by_file_row_and_column_and_the_table_stays_as_it_was()
    {
        var before = _content.Snapshot();
        var sheet = ContentCopy.Fixture("block-prices-faults.csv");

        var (code, output, error) = await Import("block-prices", "--version", "Version2", "--csv", sheet);

        // Standard output stays empty on a refusal, so "wrote" is not printed for a table that was
        // not saved.
        Assert.Equal((1, ""), (code, output));
        // The whole error text is compared, so it holds one fault and the closing line and nothing
        // else.
        Assert.Equal($"import: {sheet}, row 4, column \"Price\" (B): \"12.5\" is not a whole number\nimport: nothing was written.\n", error.ReplaceLineEndings("\n"));
        Assert.Equal(before, _content.Snapshot());
    }

    [Fact]
    public async Task A_quest_the_game_would_refuse_is_named_by_its_sheet_row_and_column_and_nothing_is_written()
    {
        var before = _content.Snapshot();
        var sheet = ContentCopy.Fixture("daily-quests-faults.csv");

        var (code, _, error) = await Import("daily-quests", "--csv", sheet);

        Assert.Equal(1, code);
        // This sheet parses well and fails only under the game's own rules. The message must still
        // lead back from the refused quest to its sheet row, here row 3, which is the second
        // quest.
        Assert.StartsWith($"import: the game would refuse the new Configs/DailyQuestsConfig.json: {sheet}, row 3, column \"DAY\": days are counted from 1\n", error.ReplaceLineEndings("\n"));
        Assert.Equal(before, _content.Snapshot());
    }

    [Fact]
    public async Task One_versions_sheet_replaces_only_that_versions_table_in_the_file_layout_the_game_keeps()
    {
        var original = _content.Text("PriceBlocksList.json");
        var sheet = Path.Combine(_content.Root, "v3.csv");

        // The Version3 table as it stands, saved as a sheet: importing it gives back the file byte for byte.
        File.WriteAllText(sheet, SheetFixture.Csv(["Level,Price", .. new ContentFolder(_content.Root).Read<PriceBlocksList>().Current(VersionBalance.Version3)!.Data.Select(r => $"{r.Level},{r.Price}")]));
        // A round trip with unchanged values. Any drift in spacing, number format or version order
        // would show up as a difference in the text.
        Assert.Equal(0, (await Import("block-prices", "--version", "Version3", "--csv", sheet)).Code);
        Assert.Equal(original, _content.Text("PriceBlocksList.json"));

        File.WriteAllText(sheet, SheetFixture.Csv("Level,Price", "0,55", "1,150"));
        Assert.Equal(0, (await Import("block-prices", "--version", "Version3", "--csv", sheet)).Code);
        var list = new ContentFolder(_content.Root).Read<PriceBlocksList>();
        // The new table replaces the old one outright: two rows go in and exactly two come out,
        // with no old levels left behind.
        Assert.Equal([(0, 55), (1, 150)], list.Current(VersionBalance.Version3)!.Data.Select(r => (r.Level, r.Price)));
        Assert.Equal([VersionBalance.Version1, VersionBalance.Version2, VersionBalance.Version3], list.Data.Select(d => d.Version));
        // Version3 is the last entry, so the text before its name covers the other two tables.
        // Both files are cut at the position found in the original, so a shift in the earlier text
        // would also fail.
        Assert.Equal(
            original[..original.IndexOf("\"Version3\"", StringComparison.Ordinal)],
            _content.Text("PriceBlocksList.json")[..original.IndexOf("\"Version3\"", StringComparison.Ordinal)]);
    }

    [Fact]
    public async Task Every_table_downloads_from_its_own_sheet_and_later_versions_share_the_second_sheet()
    {
        ServeGoodSheets();

        var (code, output, error) = await Import("all", "--sheets", _sheetsFile);

        Assert.Equal((0, ""), (code, error));
        // Eight lines of output, as many as the content files read back below.
        Assert.Equal(8, output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        var content = new ContentFolder(_content.Root);
        Assert.Equal((1.5f, 70f), (content.Read<EnergyConfig>().MagicCoef, content.Read<EnergyConfig>().Cost));
        Assert.Equal(4, content.Read<FTUEConfig>().DailyQuestsAfterLevel);
        Assert.Equal("Win {0} levels", Assert.Single(content.Read<DailyQuestsConfig>().Data).Localization);
        // Version1 reads the first sheet and the other two versions read the second. For table 1
        // the served values are 11 and 12, hence 11, 12, 12; the next two checks follow the same
        // pattern with 21 and 31.
        Assert.Equal([11, 12, 12], Enum.GetValues<VersionBalance>().Select(v => content.Read<PriceBlocksList>().Current(v)!.GetPrice(0)));
        Assert.Equal([21f, 22f, 22f], Enum.GetValues<VersionBalance>().Select(v => content.Read<UpgradeBlocksList>().Current(v)!.GetHP(1)));
        Assert.Equal([31, 32, 32], Enum.GetValues<VersionBalance>().Select(v => content.Read<WeaponPriceList>().Current(v)!.GetPrice(WeaponType.FlameThrower)));
        // Level index 2 is the third level, the one row where WeaponSheet puts the special price.
        // The other flamethrower levels start at 10 and 11, so reading the wrong level would show.
        Assert.Equal([41, 42, 42], Enum.GetValues<VersionBalance>().Select(v => (int)content.Read<WeaponConfigList>(BalanceImport.WeaponListPath).GetWeaponLevelConfig(WeaponType.FlameThrower, 2, v).priceConfig.startPrice));
        Assert.Equal(7, content.Read<WeaponGlobalLevelingConfig>().machineGunLevelingData.Single().additionalValue);
        // One each for the three unversioned tables, three versions of the three price tables (Version2 and Version3 fetch the same sheet), three versions of three weapons, the leveling.
        Assert.Equal(3 + 9 + 9 + 1, _fixture.Sheets.Requested.Count);
    }

    /// <summary>
    /// Sheet 2032 is the weapon price table's second sheet, used from Version2 on. The first case
    /// fails while the sheet is being read, since the sheet's word is Flame. The second has only a
    /// header, so it reads as an empty table and fails in the game's check, at Data[1], the
    /// Version2 entry.
    /// </summary>
    [Theory]
    [InlineData("Weapon,Price\nSaw,50\nFlamethrower,75\n", "gid=2032, row 3, column \"Weapon\" (A): \"Flamethrower\" is not a weapon")]
    // The last table reads well but the game refuses it: the five checked before it are not written either.
    [InlineData("Weapon,Price\n", "the game would refuse the new Configs/WeaponPriceList.json: field $.Data[1].WeaponPriceConfig.Data: the table has no rows")]
    public async Task One_bad_sheet_among_many_leaves_every_table_as_it_was(string weaponPrices, string problem)
    {
        ServeGoodSheets();
        // Must come after ServeGoodSheets, which registers a good sheet under the same id.
        _fixture.Sheets.Serve("2032", weaponPrices);
        var before = _content.Snapshot();

        var (code, _, error) = await Import("all", "--sheets", _sheetsFile);

        Assert.Equal(1, code);
        Assert.Contains(problem, error);
        Assert.Equal(before, _content.Snapshot());
    }

    /// <summary>
    /// The first case sets the divider to 0 in row 3, so the fault can name that row. In the second
    /// nothing sets it, so there is no row to name and the message says that the value is a
    /// default.
    /// </summary>
    [Theory]
    [InlineData("DailyQuestGoalDivider,0", ", row 3, column \"PARAM_VALUE\": DailyQuestGoalDivider: a goal divider must be positive")]
    [InlineData("DailyQuestsAfterStage,1", ": no row sets DailyQuestGoalDivider, so it is 0: a goal divider must be positive")]
    public async Task A_setting_the_game_would_refuse_is_named_by_the_row_that_set_it(string row, string problem)
    {
        var sheet = Path.Combine(_content.Root, "ftue.csv");
        // Skip(1) leaves out the usual DailyQuestGoalDivider row, so the row under test alone
        // decides that setting. It is the third line, after the header and DailyQuestsAfterLevel.
        File.WriteAllText(sheet, SheetFixture.Csv(["PARAM_NAME,PARAM_VALUE", "DailyQuestsAfterLevel,3", row, .. Dividers().Skip(1)]));
        var before = _content.Snapshot();

        var (code, _, error) = await Import("ftue", "--csv", sheet);

        Assert.Equal(1, code);
        Assert.StartsWith($"import: the game would refuse the new Configs/FTUEConfig.json: {sheet}{problem}\n", error.ReplaceLineEndings("\n"));
        Assert.Equal(before, _content.Snapshot());
    }

    [Fact]
    public async Task A_weapon_sheet_fills_the_levels_prices_and_attack_and_keeps_their_templates()
    {
        var sheet = Path.Combine(_content.Root, "weapons.csv");
        // The sheet also has Saw and Machinegun rows, with prices 10, 11 and 12. They must be
        // ignored, because --weapon names only the flamethrower.
        File.WriteAllText(sheet, WeaponSheet(777));
        var before = new ContentFolder(_content.Root).Read<WeaponConfigList>(BalanceImport.WeaponListPath);

        var (code, output, error) = await Import("weapons", "--version", "Version1", "--weapon", "FlameThrower", "--csv", sheet);

        Assert.Equal((0, ""), (code, error));
        Assert.Contains("Version1 FlameThrower: 3 levels", output);
        var after = new ContentFolder(_content.Root).Read<WeaponConfigList>(BalanceImport.WeaponListPath);
        var flame = after.GetWeaponConfig(WeaponType.FlameThrower, VersionBalance.Version1);
        Assert.Equal([10, 11, 777], flame.weaponLevelsConfigs.Select(l => l.priceConfig.startPrice));
        // The sheet has no template column, so the templates have to be carried over from the
        // existing levels, matched by position.
        Assert.Equal(before.GetWeaponConfig(WeaponType.FlameThrower, VersionBalance.Version1).weaponLevelsConfigs.Select(l => l.weaponTemplate), flame.weaponLevelsConfigs.Select(l => l.weaponTemplate));
        // The other weapons and versions are as they were.
        Assert.Equal(
            before.GetWeaponConfig(WeaponType.Saw, VersionBalance.Version1).weaponLevelsConfigs.Select(l => l.priceConfig.startPrice),
            after.GetWeaponConfig(WeaponType.Saw, VersionBalance.Version1).weaponLevelsConfigs.Select(l => l.priceConfig.startPrice));
        Assert.Equal(
            before.GetWeaponConfig(WeaponType.FlameThrower, VersionBalance.Version2).weaponLevelsConfigs.Select(l => l.priceConfig.startPrice),
            after.GetWeaponConfig(WeaponType.FlameThrower, VersionBalance.Version2).weaponLevelsConfigs.Select(l => l.priceConfig.startPrice));
    }

    /// <summary>
    /// Levels are matched to sheet rows by count, so one Saw row cannot fill three levels. The
    /// second case has the right three rows and gets past that check; its second row, sheet row 3,
    /// then fails with a chance of 2.
    /// </summary>
    [Theory]
    [InlineData("Saw,1,1,1,1,0.02,1.5,1.2,1,0\n", ": the sheet has 1 Saw rows, but Version2's Saw in Configs/Weapons/WeaponConfigList.json has 3 levels")]
    [InlineData("Saw,1,1,1,1,0.02,1.5,1.2,1,0\nSaw,1,1,1,1,2,1.5,1.2,1,0\nSaw,1,1,1,1,0.02,1.5,1.2,1,0\n", ", row 3, column \"Crit_Chance\": a chance lies in [0, 1], not 2")]
    public async Task A_weapon_sheet_that_does_not_fit_the_weapons_levels_is_refused(string rows, string problem)
    {
        var sheet = Path.Combine(_content.Root, "weapons.csv");
        File.WriteAllText(sheet, "Weapon,Start_Price,Evolution_Price,Upgrade_Coef_Price,Start_Attack_Power,Crit_Chance,Crit_Damage_Scale,Upgrade_Coef_Attack,Attack_Time,Reload_Time\n" + rows);
        var before = _content.Snapshot();

        var (code, _, error) = await Import("weapons", "--version", "Version2", "--weapon", "Saw", "--csv", sheet);

        Assert.Equal(1, code);
        // The problem text follows the sheet's path directly, so joining the two checks that the
        // fault is pinned to this file.
        Assert.Contains(sheet + problem, error);
        Assert.Equal(before, _content.Snapshot());
    }

    [Fact]
    public async Task A_table_file_the_game_cannot_read_is_not_merged_into()
    {
        // Version9 is not a known balance version, so the existing list cannot be loaded. The
        // snapshot is taken after this write, to show that the broken file is left as it is and
        // not replaced.
        File.WriteAllText(_content.PathOf("UpgradeBlocksList.json"), """{ "Data": [ { "Version": "Version9" } ] }""");
        var before = _content.Snapshot();
        var sheet = Path.Combine(_content.Root, "up.csv");
        // The sheet itself is good, so the refusal can only come from the file it would be merged
        // into. The other versions' tables live in that file and would be lost if it were
        // rewritten from this sheet alone.
        File.WriteAllText(sheet, SheetFixture.Csv("Level,Price,HP", "1,10,100"));

        var (code, _, error) = await Import("block-upgrades", "--version", "Version1", "--csv", sheet);

        Assert.Equal(1, code);
        Assert.StartsWith("import: Configs/UpgradeBlocksList.json cannot be read, so the import cannot be merged into it", error);
        Assert.Equal(before, _content.Snapshot());
    }

    [Fact]
    public async Task Without_the_spreadsheets_ids_a_download_is_refused_naming_the_settings_file()
    {
        // Replaces the settings written by the constructor. The empty DocumentId must be caught
        // before anything is requested, which the last assertion checks.
        File.WriteAllText(_sheetsFile, """{ "DocumentId": "", "Sheets": {} }""");

        var (code, _, error) = await Import("energy", "--sheets", _sheetsFile);

        Assert.Equal(1, code);
        Assert.StartsWith($"import: {_sheetsFile}: DocumentId is not set", error);
        Assert.Empty(_fixture.Sheets.Requested);
    }

    /// <summary>
    /// These mistakes are found from the arguments alone, so x.csv is never created. Versions must
    /// match by exact name: neither the number 1 nor the lower-case version2 passes. Weapons use
    /// the enum names here, so the sheet's word Flame is refused.
    /// </summary>
    [Theory]
    [InlineData("import: missing TABLE")]
    [InlineData("import: unknown table 'prices'", "prices")]
    [InlineData("import: --csv reads one sheet: name its table instead of all", "all", "--csv", "x.csv")]
    [InlineData("import: --csv with block-prices needs --version: the file is one balance version's sheet", "block-prices", "--csv", "x.csv")]
    [InlineData("import: energy is the same in every balance version: it takes no --version", "energy", "--version", "Version1")]
    [InlineData("import: --version takes Version1, Version2, Version3, not '1'", "weapon-prices", "--version", "1")]
    [InlineData("import: --version takes Version1, Version2, Version3, not 'version2'", "weapon-prices", "--version", "version2")]
    [InlineData("import: --csv needs a value", "ftue", "--csv")]
    [InlineData("import: unknown option '--force'", "ftue", "--force")]
    [InlineData("import: only the weapons table takes --weapon", "weapon-prices", "--weapon", "Saw")]
    [InlineData("import: --weapon takes Saw, FlameThrower, MachineGun, not 'Flame'", "weapons", "--weapon", "Flame")]
    public async Task Arguments_that_make_no_import_print_the_usage_and_exit_2(string problem, params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();

        // Calls Run directly because the Import helper appends --content. That would hide the case
        // without arguments, and --csv would no longer be the last word with its value missing.
        var code = await ImportCommand.Run(args, output, error, _fixture.Http);

        Assert.Equal((2, ""), (code, output.ToString()));
        Assert.StartsWith(problem + "\n", error.ToString().ReplaceLineEndings("\n"));
        // Exit code 2 goes with the usage text on the error stream; a refused import exits with 1.
        Assert.Contains(ImportCommand.Usage, error.ToString());
        Assert.Empty(_fixture.Sheets.Requested);
    }

    /// <summary>
    /// Registers a valid sheet under each id the import of all tables asks for. The ids must agree
    /// with SheetFixture.SheetIds, which the constructor wrote to the settings file.
    /// </summary>
    private void ServeGoodSheets()
    {
        _fixture.Sheets.Serve("1001", SheetFixture.Csv("DAY,GOAL_TYPE,GOAL_COUNT,REWARD_TYPE,REWARD_COUNT,LOCALIZATION", "1,LEVEL,2,GEM,20,Win {0} levels"));
        _fixture.Sheets.Serve("1002", SheetFixture.Csv("Cost,Magic_Coef", "70,\"1,5\""));
        _fixture.Sheets.Serve("1003", SheetFixture.Csv(["PARAM_NAME,PARAM_VALUE", "DailyQuestsAfterLevel,4", "DailyQuestsAfterStage,1", .. Dividers()]));
        _fixture.Sheets.Serve("4001", SheetFixture.Csv("Level,Saw_Leveling_Additional_Value,Flame_Leveling_Additional_Value,Machinegun_Leveling_Additional_Value,Details_Cost,Gears_Currency_Cost", "1,0,3,7,5,10"));
        // Sheets 3001 and 3002 carry flamethrower prices 41 and 42. Each holds all three weapons,
        // so the same text answers the requests for any of them.
        for (var sheet = 1; sheet <= 2; sheet++)
            _fixture.Sheets.Serve($"300{sheet}", WeaponSheet(40 + sheet));
        // Table t's sheet s (2ts) holds the value 10 t + s.
        for (var table = 1; table <= 3; table++)
        {
            for (var sheet = 1; sheet <= 2; sheet++)
            {
                // The value tells which sheet a result came from: table 2, sheet 1 has id 2021 and
                // value 21. It sits in the price for tables 1 and 3 and in HP for table 2, where
                // the assertions look for it.
                var value = table * 10 + sheet;
                _fixture.Sheets.Serve($"20{table}{sheet}", table switch
                {
                    1 => SheetFixture.Csv("Level,Price", $"0,{value}"),
                    2 => SheetFixture.Csv("Level,Price,HP", $"1,5,{value}"),
                    _ => SheetFixture.Csv("Weapon,Price", "Saw,1", $"Flame,{value}"),
                });
            }
        }
    }

    /// <summary>Three levels of each weapon, the flamethrower's last one starting at <paramref name="flamePrice"/>.</summary>
    private static string WeaponSheet(int flamePrice) => SheetFixture.Csv(
    [
        "Weapon,Start_Price,Evolution_Price,Upgrade_Coef_Price,Start_Attack_Power,Crit_Chance,Crit_Damage_Scale,Upgrade_Coef_Attack,Attack_Time,Reload_Time",
        .. new[] { "Saw", "Flame", "Machinegun" }.SelectMany(word => Enumerable.Range(0, 3).Select(level =>
            $"{word},{(word == "Flame" && level == 2 ? flamePrice : 10 + level)},100,1.3,{level + 1},0.02,1.5,1.2,1,0.5")),
    ]);

    /// <summary>
    /// DailyQuestGoalDivider must stay first, because the settings test drops it with Skip(1) to
    /// put its own row in place.
    /// </summary>
    private static IEnumerable<string> Dividers() =>
        ["DailyQuestGoalDivider,200", "DailyQuestGoalWeaponDivider,400", "DailyQuestGoalGoldDivider,100", "DailyQuestGoalGrenadeDivider,600"];

    /// <summary>
    /// Adds --content so that the run works on the temporary copy, and hands over the fixture's
    /// HTTP client so that downloads are answered by the served sheets. Both output streams are
    /// returned as text with the exit code.
    /// </summary>
    private async Task<(int Code, string Output, string Error)> Import(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = await ImportCommand.Run([.. args, "--content", _content.Root], output, error, _fixture.Http);
        return (code, output.ToString(), error.ToString());
    }
}
