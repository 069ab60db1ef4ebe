/*
 * Turns the CSV text of a block price sheet into a PriceBlocksContainer: the inherited GetConfig
 * picks the sheet by version and downloads it, ParseRecord then runs once per data row, and Create
 * wraps the collected rows at the end.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>A balance version's block prices: every row a level ("Level") and the price of the block bought at it ("Price").</summary>
public sealed class PriceBlocksConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : VersionedSheetConverter<PriceBlocksContainer, PriceBlockData>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_VERSION_1_SHEET = "PriceBlocksVersion1";
    private const string DEVELOPMENT_VERSION_2_SHEET = "PriceBlocksVersion2";

    protected override string Version1SheetName => DEVELOPMENT_VERSION_1_SHEET;

    protected override string Version2SheetName => DEVELOPMENT_VERSION_2_SHEET;

    public override PriceBlockData ParseRecord(SheetRow row)
    {
        // An empty cell gives 0 and "1 200" gives 1200, while "12a" ends the import with an error
        // naming the column.
        var level = row.Read("Level", ParseExtension.TryParseToInt);
        var price = row.Read("Price", ParseExtension.TryParseToInt);
        return new PriceBlockData { Level = level, Price = price };
    }

    protected override PriceBlocksContainer Create(VersionBalance version, List<PriceBlockData> rows) => new() { Version = version, Data = rows };
}
