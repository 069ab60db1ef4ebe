using System.Reflection;
using System.Text.Json;
using Ramparo.Engine;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>
/// The first-time-user sheet: each row names one field of <see cref="FTUEData"/> and its value,
/// until the first row without a name. A name that no field has is skipped; fields no row names
/// stay 0.
/// </summary>
public sealed class FTUEConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : UnversionedSheetConverter<FTUEData>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_SHEET = "FTUE";

    protected override string SheetName => DEVELOPMENT_SHEET;

    private const string NameColumn = "PARAM_NAME";
    private const string ValueColumn = "PARAM_VALUE";

    private static readonly FieldInfo[] Fields = typeof(FTUEData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public override FTUEData ParseConfigCsvInline(string text, string source) => ParseConfigCsvInline(text, source, null);

    /// <summary>As <see cref="ParseConfigCsvInline(string, string)"/>; <paramref name="fieldRows"/>, when given, receives the sheet row that set each field.</summary>
    public FTUEData ParseConfigCsvInline(string text, string source, Dictionary<string, int>? fieldRows)
    {
        var settings = new FTUEData();
        ReadSheet(text, source, row => ParseRecord(row, settings, fieldRows));
        return settings;
    }

    /// <summary>Sets the field the row names; false at the row without a name, which ends the reading.</summary>
    public static bool ParseRecord(SheetRow row, FTUEData settings, Dictionary<string, int>? fieldRows = null)
    {
        var name = row.Text(NameColumn);
        var value = row.Text(ValueColumn);
        if (name.Length == 0)
            return false;
        if (Array.Find(Fields, field => field.Name == name) is not { } field)
            return true;
        if (!IsReadable(field.FieldType))
            throw new SheetCellException(NameColumn, null, $"{name}: a field of type {field.FieldType.Name} cannot be set from a sheet", new InvalidCastException(name));
        field.SetValue(settings, row.Read(ValueColumn, _ => Parse(field.FieldType, value)));
        if (fieldRows is not null)
            fieldRows[name] = row.Number;
        return true;
    }

    private static bool IsReadable(Type type) =>
        type == typeof(int) || type == typeof(string) || type == typeof(bool) || type == typeof(float) || type == typeof(int[]);

    private static object Parse(Type type, string value)
    {
        if (type == typeof(int))
            return ParseExtension.TryParseToInt(value);
        if (type == typeof(bool))
            return ParseExtension.TryParseToBool(value);
        if (type == typeof(float))
            return ParseExtension.TryParseToFloat(value);
        if (type == typeof(int[]))
        {
            try
            {
                return JsonSerializer.Deserialize<int[]>(value) ?? throw new FormatException($"\"{value}\" is not a list of whole numbers such as [1, 2, 3]");
            }
            catch (JsonException e)
            {
                throw new FormatException($"\"{value}\" is not a list of whole numbers such as [1, 2, 3]", e);
            }
        }
        return value;
    }
}
