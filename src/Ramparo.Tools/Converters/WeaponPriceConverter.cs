/*
 * Turns the CSV text of a weapon price sheet into a WeaponPriceContainer: the inherited GetConfig
 * picks the sheet by version and downloads it, ParseRecord runs once per data row, and Create
 * wraps the rows at the end.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>A balance version's weapon prices: every row a weapon ("Weapon": Saw, Flame or Machinegun) and its price ("Price").</summary>
public sealed class WeaponPriceConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : VersionedSheetConverter<WeaponPriceContainer, WeaponPriceData>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_VERSION_1_SHEET = "WeaponPriceVersion1";
    private const string DEVELOPMENT_VERSION_2_SHEET = "WeaponPriceVersion2";

    protected override string Version1SheetName => DEVELOPMENT_VERSION_1_SHEET;

    protected override string Version2SheetName => DEVELOPMENT_VERSION_2_SHEET;

    public override WeaponPriceData ParseRecord(SheetRow row)
    {
        // The word has no default, unlike the price, where an empty cell gives 0: an empty or
        // differently cased word throws, and Read turns that into a SheetCellException.
        var weapon = row.Read("Weapon", WeaponWords.Parse);
        var price = row.Read("Price", ParseExtension.TryParseToInt);
        return new WeaponPriceData { Weapon = weapon, Price = price };
    }

    protected override WeaponPriceContainer Create(VersionBalance version, List<WeaponPriceData> rows) => new() { Version = version, Data = rows };
}
