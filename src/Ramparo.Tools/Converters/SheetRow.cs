using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>One data row of a sheet: its cells by column name and its number, with readers that name the column of a cell they refuse.</summary>
public sealed class SheetRow
{
    private readonly string[] _header;
    private readonly IEngineConsole _console;

    public SheetRow(int number, Dictionary<string, string> cells, string[] header, IEngineConsole console)
    {
        Number = number;
        Cells = cells;
        _header = header;
        _console = console;
    }

    /// <summary>The row as the spreadsheet counts it, the header being row 1.</summary>
    public int Number { get; }

    public IReadOnlyDictionary<string, string> Cells { get; }

    /// <summary>The cell's text; "" (and a logged line) when the sheet has no such column.</summary>
    public string Text(string column) => CsvUtility.GetValue(column, Cells, _console);

    /// <summary>The cell read by <paramref name="parse"/>.</summary>
    /// <exception cref="SheetCellException">The cell is not what <paramref name="parse"/> reads.</exception>
    public T Read<T>(string column, Func<string, T> parse)
    {
        var text = Text(column);
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            var index = ColumnIndex(column);
            var problem = index is null ? "the sheet has no such column, and this table needs one"
                : e is ArgumentException { ParamName: { } name } argument ? argument.Message.Replace($" (Parameter '{name}')", "", StringComparison.Ordinal)
                : e.Message;
            throw new SheetCellException(column, index, problem, e);
        }
    }

    private int? ColumnIndex(string column)
    {
        var index = Array.FindIndex(_header, h => h.Trim() == column);
        return index < 0 ? null : index;
    }
}
