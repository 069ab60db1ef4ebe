using Ramparo.Engine;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>The energy sheet: the first data row holds the refill upgrade's price values; later rows are not read.</summary>
public sealed class EnergyConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : UnversionedSheetConverter<EnergyData>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_SHEET = "Energy";

    protected override string SheetName => DEVELOPMENT_SHEET;

    /// <summary>The first row's values; both 0 when the sheet has no data row.</summary>
    public override EnergyData ParseConfigCsvInline(string text, string source)
    {
        var energy = new EnergyData();
        ReadSheet(text, source, row =>
        {
            energy = ParseRecord(row);
            return false;
        });
        return energy;
    }

    public static EnergyData ParseRecord(SheetRow row)
    {
        var cost = row.Read("Cost", ParseExtension.TryParseToFloat);
        var magicCoef = row.Read("Magic_Coef", ParseExtension.TryParseToFloat);
        return new EnergyData { MagicCoef = magicCoef, Cost = cost };
    }
}
