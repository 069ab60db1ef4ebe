using CsvHelper;
using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>How the balance sheets are read: the reader's settings, a row as a table by column name, and the look-up of a cell.</summary>
public abstract class CsvUtility
{
    /// <summary>Header cells that mark the designers' note and separator columns, which no table reads.</summary>
    private static readonly string[] IgnoredHeaders = ["||", "NOTES", ""];

    /// <summary>
    /// The spreadsheet export's CSV: a header row first, blank lines skipped, cells trimmed outside
    /// quotes, "," between cells, RFC 4180 quoting; quoting that breaks its rules is an error, not
    /// something to guess around.
    /// </summary>
    public static CsvReaderOptions Configuration() => new()
    {
        HasHeader = true,
        SkipEmptyLines = true,
        TrimWhitespace = true,
        Separator = ',',
        Mode = CsvMode.Rfc4180,
        MalformedData = CsvMalformedDataHandling.Throw,
        FieldCountMismatch = CsvFieldCountHandling.Allow,
    };

    /// <summary>
    /// The row's cells by header name, in header order, leaving out the note and separator columns;
    /// cells beyond the header are ignored.
    /// </summary>
    /// <exception cref="SheetCellException">The row ends before a column it must have, or two kept columns share a name.</exception>
    public static Dictionary<string, string> RawData(string[] row, string[] header)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < header.Length; i++)
        {
            var name = header[i].Trim();
            if (IgnoredHeaders.Contains(name))
                continue;
            if (i >= row.Length)
                throw new SheetCellException(name, i, $"the row ends after {row.Length} cells, before this column");
            if (!table.TryAdd(name, row[i]))
                throw new SheetCellException(name, i, $"another column, {SheetCellException.ColumnLetters(Array.FindIndex(header, h => h.Trim() == name))}, has the same name");
        }
        return table;
    }

    /// <summary>The cell of the column <paramref name="name"/>; a column the sheet lacks is logged and reads as the empty cell.</summary>
    public static string GetValue(string name, IReadOnlyDictionary<string, string> table, IEngineConsole console)
    {
        if (table.TryGetValue(name, out var value))
            return value;
        console.LogError("Not found value from key: " + name);
        return "";
    }
}
