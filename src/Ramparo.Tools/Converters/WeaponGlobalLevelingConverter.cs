using System.Globalization;
using Ramparo.Engine;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>
/// The global weapon levels: every row one level of all three weapon types, sharing its level
/// number and costs, each type with its own bonus. Unlike the other sheets every cell must hold a
/// whole number: an empty cell is an error, not 0.
/// </summary>
public sealed class WeaponGlobalLevelingConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : UnversionedSheetConverter<List<WeaponLevelingContainer>>(spreadsheet, http, console)
{
    private const string TARGET_SHEET = "WeaponGlobalLeveling";

    protected override string SheetName => TARGET_SHEET;

    public override List<WeaponLevelingContainer> ParseConfigCsvInline(string text, string source)
    {
        var levels = new List<WeaponLevelingContainer>();
        ReadSheet(text, source, row =>
        {
            levels.Add(ParseRecord(row));
            return true;
        });
        return levels;
    }

    public static WeaponLevelingContainer ParseRecord(SheetRow row)
    {
        var level = row.Read("Level", StrictInt);
        var saw = row.Read("Saw_Leveling_Additional_Value", StrictInt);
        var flame = row.Read("Flame_Leveling_Additional_Value", StrictInt);
        var machineGun = row.Read("Machinegun_Leveling_Additional_Value", StrictInt);
        var detailsCost = row.Read("Details_Cost", StrictInt);
        var gearsCost = row.Read("Gears_Currency_Cost", StrictInt);
        return new WeaponLevelingContainer(
            new WeaponLevelingData { level = level, additionalValue = saw, detailsCost = detailsCost, gearsCost = gearsCost },
            new WeaponLevelingData { level = level, additionalValue = flame, detailsCost = detailsCost, gearsCost = gearsCost },
            new WeaponLevelingData { level = level, additionalValue = machineGun, detailsCost = detailsCost, gearsCost = gearsCost });
    }

    /// <summary>A whole number with blanks allowed around it only; no lenient default for an empty cell.</summary>
    /// <exception cref="FormatException">The cell is empty or is not a 32-bit whole number.</exception>
    public static int StrictInt(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new FormatException(text.Length == 0
            ? "the cell is empty: every cell of the weapon leveling needs a whole number"
            : $"\"{text}\" is not a whole number");
    }
}
