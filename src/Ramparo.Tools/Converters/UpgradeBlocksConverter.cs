/*
 * Turns the CSV text of a block upgrade sheet into an UpgradeBlocksContainer: the inherited
 * GetConfig picks the sheet by version and downloads it, ParseRecord runs once per data row, and
 * Create wraps the rows at the end.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>A balance version's block levels: every row a level ("Level"), the price of upgrading a block to it ("Price") and its hit points ("HP").</summary>
public sealed class UpgradeBlocksConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : VersionedSheetConverter<UpgradeBlocksContainer, UpgradeBlockData>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_VERSION_1_SHEET = "UpgradeBlocksVersion1";
    private const string DEVELOPMENT_VERSION_2_SHEET = "UpgradeBlocksVersion2";

    protected override string Version1SheetName => DEVELOPMENT_VERSION_1_SHEET;

    protected override string Version2SheetName => DEVELOPMENT_VERSION_2_SHEET;

    public override UpgradeBlockData ParseRecord(SheetRow row)
    {
        var level = row.Read("Level", ParseExtension.TryParseToInt);
        var price = row.Read("Price", ParseExtension.TryParseToInt);
        // HP takes a decimal comma or point, so "0,75" gives 0.75, but it refuses white space
        // inside the number: "1 200" is 1200 as a price and an error here.
        var hp = row.Read("HP", ParseExtension.TryParseToFloat);
        return new UpgradeBlockData { Level = level, Price = price, HP = hp };
    }

    protected override UpgradeBlocksContainer Create(VersionBalance version, List<UpgradeBlockData> rows) => new() { Version = version, Data = rows };
}
