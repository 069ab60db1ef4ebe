/*
 * Runs small in-memory sheets through two converters, one for daily quests and one for block
 * prices, to check the reading rules they have in common. The quest tests look at the parsed rows
 * and at what was logged to the fixture's console. The price tests look at the
 * SheetImportException, whose sheet, row, column and problem are checked separately. No download
 * takes place: the text goes straight to ParseConfigCsvInline together with a sheet name.
 */
using Ramparo.Configs;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Tests.Converters;

/// <summary>The frame every converter shares: header, note columns, quoting, and the errors that name the sheet, row and column.</summary>
public sealed class SheetReadingTests : IDisposable
{
    /// <summary>
    /// Only a label for error messages here; no file of this name is opened.
    /// </summary>
    private const string Sheet = "quests.csv";

    private readonly SheetFixture _fixture = new();
    private readonly DailyQuestsConverter _quests;
    private readonly PriceBlocksConverter _prices;

    public SheetReadingTests()
    {
        _quests = new DailyQuestsConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);
        _prices = new PriceBlocksConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Note_and_separator_columns_are_left_out_with_their_cells()
    {
        var sheet = SheetFixture.Csv(
            "DAY,GOAL_TYPE,||,NOTES,GOAL_COUNT,REWARD_TYPE,REWARD_COUNT,LOCALIZATION,",
            "1,ENEMY,|| ,twice as hard as day 0,40,EXPERIENCE,40,Destroy {0} enemies,stray");

        var quest = Assert.Single(_quests.ParseConfigCsvInline(sheet, Sheet).Data);

        // The sheet's words are not the enum names: EXPERIENCE becomes Dust, and GEM in the next
        // test becomes HardCurrency.
        Assert.Equal((1, DailyQuestGoalType.Enemy, 40, CurrencyType.Dust, 40, "Destroy {0} enemies"),
            (quest.DayNumber, quest.DailyQuestGoalType, quest.GoalCount, quest.CurrencyType, quest.RewardCount, quest.Localization));
        // The last header is empty, so the "stray" cell beneath it is dropped without a log line.
        Assert.Empty(_fixture.Console.Lines);
    }

    [Fact]
    public void Cells_are_trimmed_outside_quotes_and_quoted_cells_keep_commas_quotes_and_line_breaks()
    {
        // The blank line after the header yields no quest, unlike a line of bare commas. The
        // quoted last cell runs over two lines, and its doubled quotes stand for single ones.
        var sheet = SheetFixture.Csv(
            " DAY , GOAL_TYPE ,GOAL_COUNT,REWARD_TYPE,REWARD_COUNT,LOCALIZATION",
            "",
            " 2 , GOLD ,300,GEM,15,\" Collect {0} coins, \"\"fast\"\"",
            "or slow \"");

        var quest = Assert.Single(_quests.ParseConfigCsvInline(sheet, Sheet).Data);

        Assert.Equal((2, DailyQuestGoalType.Gold, CurrencyType.HardCurrency), (quest.DayNumber, quest.DailyQuestGoalType, quest.CurrencyType));
        Assert.Equal(" Collect {0} coins, \"fast\"\r\nor slow ", quest.Localization);
    }

    [Fact]
    public void A_row_of_empty_cells_is_read_like_any_other_and_a_missing_column_is_logged_and_read_as_empty()
    {
        var sheet = SheetFixture.Csv("DAY,GOAL_COUNT,LOCALIZATION,REWARD_COUNT", ",,,", "3,9,Win,5");

        var quests = _quests.ParseConfigCsvInline(sheet, Sheet).Data;

        // The ",,," line has four cells, all empty, so it becomes a quest with day 0. The two
        // absent columns read as empty and give None in both rows.
        Assert.Equal([(0, DailyQuestGoalType.None, CurrencyType.None), (3, DailyQuestGoalType.None, CurrencyType.None)],
            quests.Select(q => (q.DayNumber, q.DailyQuestGoalType, q.CurrencyType)));
        // Distinct keeps the test independent of how often the same missing column is logged.
        Assert.Equal(["error: Not found value from key: GOAL_TYPE", "error: Not found value from key: REWARD_TYPE"], _fixture.Console.Lines.Distinct());
    }

    /// <summary>
    /// Rows are counted from 1 with the header as row 1, so the second data row is row 3. Column
    /// letters count note columns as well: Price after NOTES and Level is C. The column is null
    /// when the fault belongs to the whole sheet or to the quoting of a row.
    /// </summary>
    public static TheoryData<string, int?, string?, string> Faults => new()
    {
        { "", null, null, "the sheet is empty: it has no header row" },
        { SheetFixture.Csv("Level,Price", "0,40", "1,12.5"), 3, "\"Price\" (B)", "\"12.5\" is not a whole number" },
        { SheetFixture.Csv("NOTES,Level,Price", "just a note,0"), 2, "\"Price\" (C)", "the row ends after 2 cells, before this column" },
        { SheetFixture.Csv("Level,Price,Price", "0,40,50"), 2, "\"Price\" (C)", "another column, B, has the same name" },
        { SheetFixture.Csv("Level,Price", "0,\"40"), 2, null, "quoted field that is never closed" },
        { SheetFixture.Csv("Level,Price", "0,4\"0"), 2, null, "a quote inside an unquoted field" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_sheet_that_cannot_be_read_ends_the_import_naming_the_sheet_row_and_column(string sheet, int? row, string? column, string problem)
    {
        var refused = Assert.Throws<SheetImportException>(() => _prices.ParseConfigCsvInline(sheet, VersionBalance.Version2, Sheet));

        Assert.Equal((Sheet, row, column), (refused.Sheet, refused.Row, refused.Column));
        Assert.Contains(problem, refused.Problem);
        Assert.StartsWith(Sheet, refused.Message);
    }

    /// <summary>
    /// The index starts at 0 and there is no zero digit: 25 is Z and 26 is AA. The two-letter names
    /// end at 26 + 676 - 1 = 701, which is ZZ, so 702 is AAA.
    /// </summary>
    [Fact]
    public void Column_letters_run_past_Z_as_the_spreadsheet_counts_them() =>
        Assert.Equal(["A", "Z", "AA", "AZ", "BA", "ZZ", "AAA"], new[] { 0, 25, 26, 51, 52, 701, 702 }.Select(SheetCellException.ColumnLetters));
}
