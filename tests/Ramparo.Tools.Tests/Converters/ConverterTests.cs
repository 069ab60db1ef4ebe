/*
 * Runs the sheet converters in two ways. Most tests hand CSV text straight to ParseConfigCsvInline
 * and check the table or the refusal; the others call GetConfig, which looks up the sheet id,
 * downloads through the fixture's scripted server and then parses. Columns are found by their
 * header, and a refusal is a SheetImportException that carries the sheet, the problem and, for a
 * bad cell, its row and column.
 */
using Ramparo.Configs;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tools.Configs;
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Tests.Converters;

/// <summary>What each converter makes of its sheet, and where it fetches the sheet from.</summary>
public sealed class ConverterTests : IDisposable
{
    /// <summary>
    /// Passed along with inline text as the sheet's name; nothing is opened or downloaded under it.
    /// </summary>
    private const string Sheet = "sheet.csv";

    private readonly SheetFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The match is on the exact word: "Saw" fails on case and "MACHINEGUN" on the missing blank.
    /// An unknown word gives None and does not throw, unlike an unknown weapon in the price table.
    /// </summary>
    [Theory]
    [InlineData("ADS REWARD", DailyQuestGoalType.AdsReward)]
    [InlineData("ENEMY", DailyQuestGoalType.Enemy)]
    [InlineData("SPAWN POINT", DailyQuestGoalType.SpawnPoint)]
    [InlineData("GOLD", DailyQuestGoalType.Gold)]
    [InlineData("LEVEL", DailyQuestGoalType.Level)]
    [InlineData("ENERGY", DailyQuestGoalType.Energy)]
    [InlineData("SAW", DailyQuestGoalType.Saw)]
    [InlineData("FLAMETHROWER", DailyQuestGoalType.Flamethrower)]
    [InlineData("MACHINE GUN", DailyQuestGoalType.MachineGun)]
    [InlineData("GRENADE", DailyQuestGoalType.Grenade)]
    [InlineData("Saw", DailyQuestGoalType.None)]
    [InlineData("MACHINEGUN", DailyQuestGoalType.None)]
    [InlineData("", DailyQuestGoalType.None)]
    public void Goal_words_are_exact_capitals_with_their_blanks(string word, DailyQuestGoalType goal) =>
        Assert.Equal(goal, DailyQuestsConverter.GoalType(word));

    /// <summary>
    /// The sheet's words differ from the enum's names: EXPERIENCE pays Dust and GEM pays
    /// HardCurrency.
    /// </summary>
    [Theory]
    [InlineData("EXPERIENCE", CurrencyType.Dust)]
    [InlineData("GEM", CurrencyType.HardCurrency)]
    [InlineData("gem", CurrencyType.None)]
    [InlineData("COINS", CurrencyType.None)]
    [InlineData("", CurrencyType.None)]
    public void Reward_words_pay_dust_or_gems_and_any_other_word_nothing(string word, CurrencyType currency) =>
        Assert.Equal(currency, DailyQuestsConverter.RewardType(word));

    [Fact]
    public void The_energy_price_comes_from_the_first_row_and_the_rows_after_it_are_not_read()
    {
        var converter = new EnergyConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);

        // "1,6" is quoted to stay one cell and is read with a decimal comma as 1.6. The last row
        // has a quote that is never closed, so the parse succeeds only because reading ends after
        // the first data row.
        var energy = converter.ParseConfigCsvInline(SheetFixture.Csv("Magic_Coef,Cost", "\"1,6\",60", "2,70", "not,\"read"), Sheet);
        // A sheet with a header and no rows is accepted and leaves both values at 0.
        var empty = converter.ParseConfigCsvInline(SheetFixture.Csv("Magic_Coef,Cost"), Sheet);

        Assert.Equal((1.6f, 60f), (energy.MagicCoef, energy.Cost));
        Assert.Equal((0f, 0f), (empty.MagicCoef, empty.Cost));
    }

    [Fact]
    public void First_time_settings_set_the_fields_rows_name_skip_unknown_names_and_stop_at_the_first_row_without_a_name()
    {
        var converter = new FTUEConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);

        // Traced row by row: the first sets DailyQuestsAfterLevel to 3, the second has an extra
        // "s" and is skipped, and the third has no name and ends the reading. The stage row is
        // therefore not reached and its field stays 0.
        var settings = converter.ParseConfigCsvInline(SheetFixture.Csv(
            "PARAM_NAME,PARAM_VALUE",
            "DailyQuestsAfterLevel,3",
            "DailyQuestsAfterLevels,9",
            ",",
            "DailyQuestsAfterStage,2"), Sheet);

        Assert.Equal((3, 0), (settings.DailyQuestsAfterLevel, settings.DailyQuestsAfterStage));
    }

    [Fact]
    public void A_first_time_setting_that_is_not_a_number_names_its_row_and_value_column()
    {
        var converter = new FTUEConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);

        var refused = Assert.Throws<SheetImportException>(() => converter.ParseConfigCsvInline(
            SheetFixture.Csv("PARAM_NAME,PARAM_VALUE", "DailyQuestsAfterLevel,3", "DailyQuestGoalDivider,two hundred"), Sheet));

        // Rows count from 1 with the header included, so the second data row is row 3. The column
        // is given by header and by spreadsheet letter.
        Assert.Equal((3, "\"PARAM_VALUE\" (B)"), (refused.Row, refused.Column));
    }

    [Fact]
    public void Block_tables_read_every_row_an_empty_cell_as_0_and_hit_points_as_decimals()
    {
        // The empty price cell becomes 0, and " 1 200 " becomes 1200 because the blanks around and
        // inside the number are dropped.
        var prices = new PriceBlocksConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console)
            .ParseConfigCsvInline(SheetFixture.Csv("Level,Price", "0,", "1, 1 200 "), VersionBalance.Version1, Sheet);
        var upgrades = new UpgradeBlocksConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console)
            .ParseConfigCsvInline(SheetFixture.Csv("Level,Price,HP", "1,50,\"12,5\"", "2,90,20"), VersionBalance.Version2, Sheet);

        Assert.Equal([(0, 0), (1, 1200)], prices.Data.Select(r => (r.Level, r.Price)));
        Assert.Equal([(1, 50, 12.5f), (2, 90, 20f)], upgrades.Data.Select(r => (r.Level, r.Price, r.HP)));
        // The version in a table is the one passed to the parser; no column of the sheet holds it.
        Assert.Equal((VersionBalance.Version1, VersionBalance.Version2), (prices.Version, upgrades.Version));
    }

    /// <summary>
    /// These words belong to this sheet alone: FlameThrower is written "Flame" here, while the
    /// quest sheet writes FLAMETHROWER.
    /// </summary>
    [Theory]
    [InlineData("Saw", WeaponType.Saw)]
    [InlineData("Flame", WeaponType.FlameThrower)]
    [InlineData("Machinegun", WeaponType.MachineGun)]
    public void Weapon_prices_name_their_weapon_by_the_sheets_word(string word, WeaponType weapon)
    {
        var table = new WeaponPriceConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console)
            .ParseConfigCsvInline(SheetFixture.Csv("Weapon,Price", $"{word},75"), VersionBalance.Version3, Sheet);

        Assert.Equal((weapon, 75), (Assert.Single(table.Data).Weapon, table.Data[0].Price));
    }

    /// <summary>
    /// Covers a longer form of the name, wrong case and an empty cell. A price without a known
    /// weapon refuses the import, so there is no fallback value.
    /// </summary>
    [Theory]
    [InlineData("Flamethrower")]
    [InlineData("saw")]
    [InlineData("")]
    public void Any_other_weapon_word_ends_the_import(string word)
    {
        var converter = new WeaponPriceConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);

        // A valid row comes first, which shows that one bad row discards the whole table, and that
        // the refusal points at row 3 and not at the start of the data.
        var refused = Assert.Throws<SheetImportException>(() =>
            converter.ParseConfigCsvInline(SheetFixture.Csv("Weapon,Price", "Saw,50", $"{word},75"), VersionBalance.Version3, Sheet));

        Assert.Equal((3, "\"Weapon\" (A)"), (refused.Row, refused.Column));
        Assert.Equal($"\"{word}\" is not a weapon: the sheet's weapons are Saw, Flame and Machinegun", refused.Problem);
    }

    /// <summary>
    /// Versions 2 and 3 share sheet 2012, so the sheet cannot tell which one was meant; the table
    /// must take its version from the argument.
    /// </summary>
    [Theory]
    [InlineData(VersionBalance.Version1, "2011")]
    [InlineData(VersionBalance.Version2, "2012")]
    [InlineData(VersionBalance.Version3, "2012")]
    public async Task A_versioned_table_downloads_its_versions_sheet_and_carries_the_version_asked_for(VersionBalance version, string sheetId)
    {
        _fixture.Sheets.Serve(sheetId, SheetFixture.Csv("Level,Price", "0,30"));

        var table = await new PriceBlocksConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console).GetConfig(version);

        Assert.Equal(version, table.Version);
        // Assert.Single also proves that one call makes exactly one request.
        Assert.Equal(
            $"https://docs.google.com/spreadsheets/d/{SheetFixture.DocumentId}/export?format=csv&gid={sheetId}",
            Assert.Single(_fixture.Sheets.Requested).AbsoluteUri);
    }

    [Fact]
    public async Task Tables_may_share_one_sheet_and_each_reads_its_own_columns()
    {
        // All three table names point at the same sheet id, so only the headers can tell the
        // tables apart.
        var spreadsheet = new BalanceSpreadsheet { DocumentId = SheetFixture.DocumentId, Sheets = new() { ["DailyQuests"] = "7", ["Energy"] = "7", ["FTUE"] = "7" } };
        // The "||" columns are separators that no converter asks for. Cost stands before
        // Magic_Coef here and after it in the energy test above, so position does not matter.
        _fixture.Sheets.Serve("7", SheetFixture.Csv("DAY,||,PARAM_NAME,PARAM_VALUE,||,Cost,Magic_Coef", "1,,DailyQuestsAfterStage,2,,60,1.5"));
        var (http, console) = (_fixture.Http, _fixture.Console);

        DailyQuestsContainer quests = await new DailyQuestsConverter(spreadsheet, http, console).GetConfig();
        EnergyData energy = await new EnergyConverter(spreadsheet, http, console).GetConfig();
        FTUEData settings = await new FTUEConverter(spreadsheet, http, console).GetConfig();

        Assert.Equal((1, 60f, 2), (Assert.Single(quests.Data).DayNumber, energy.Cost, settings.DailyQuestsAfterStage));
        // Each converter downloads for itself, so a shared sheet is fetched three times.
        Assert.Equal(3, _fixture.Sheets.Requested.Count(uri => uri.Query.EndsWith("gid=7", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_failed_download_faults_the_result_and_names_the_address()
    {
        // Three ways to fail: no connection, an error status, and a success status that brings a
        // web page where CSV was expected. The last has to be caught by its content, since the
        // status alone looks fine.
        _fixture.Sheets.Fail("1002");
        _fixture.Sheets.Answer("2031", System.Net.HttpStatusCode.Forbidden);
        _fixture.Sheets.Answer("2032", System.Net.HttpStatusCode.OK, "text/html", "<html>Sign in</html>");
        var (spreadsheet, http, console) = (_fixture.Spreadsheet, _fixture.Http, _fixture.Console);

        var unreachable = await Assert.ThrowsAsync<SheetImportException>(() => new EnergyConverter(spreadsheet, http, console).GetConfig());
        var forbidden = await Assert.ThrowsAsync<SheetImportException>(() => new WeaponPriceConverter(spreadsheet, http, console).GetConfig(VersionBalance.Version1));
        var signIn = await Assert.ThrowsAsync<SheetImportException>(() => new WeaponPriceConverter(spreadsheet, http, console).GetConfig(VersionBalance.Version2));

        Assert.Equal("the download failed: Name or service not known", unreachable.Problem);
        Assert.Equal("the download failed: 403 Forbidden", forbidden.Problem);
        Assert.Contains("share the document", signIn.Problem);
        // For a failed download the refusal's Sheet is the requested address, which tells which of
        // the sheets was at fault.
        Assert.EndsWith("gid=2032", signIn.Sheet);
    }

    /// <summary>
    /// Each row spoils one id and keeps the other valid: the document id is empty or a whole
    /// address, then the sheet id is empty or still carries its "gid=" prefix.
    /// </summary>
    [Theory]
    [InlineData("", "1002", "DocumentId is not set")]
    [InlineData("https://docs.google.com/spreadsheets/d/abc", "1002", "is not a document id")]
    [InlineData(SheetFixture.DocumentId, "", "Sheets.Energy is not set")]
    [InlineData(SheetFixture.DocumentId, "gid=1002", "is not a sheet id")]
    public async Task Ids_that_are_not_set_or_not_ids_are_refused_before_any_download(string documentId, string sheetId, string problem)
    {
        // FTUE keeps a usable id, so the refusal can only come from the document id or from the
        // Energy entry.
        var spreadsheet = new BalanceSpreadsheet { DocumentId = documentId, Sheets = new() { ["Energy"] = sheetId, ["FTUE"] = "1003" } };

        var refused = await Assert.ThrowsAsync<SheetImportException>(() => new EnergyConverter(spreadsheet, _fixture.Http, _fixture.Console).GetConfig());

        Assert.Contains(problem, refused.Problem);
        // No address has been formed yet, so the refusal names the settings file where the id has
        // to be corrected.
        Assert.Equal(BalanceSpreadsheet.FileName, refused.Sheet);
        Assert.Empty(_fixture.Sheets.Requested);
    }
}
