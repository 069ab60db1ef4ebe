namespace Ramparo.Tools.Converters;

/// <summary>A sheet that cannot be imported: names the sheet, and the row and column when one cell is at fault.</summary>
public sealed class SheetImportException : Exception
{
    public SheetImportException(string source, int? row, string? column, string problem, Exception? inner = null)
        : base(Describe(source, row, column, problem), inner)
    {
        Sheet = source;
        Row = row;
        Column = column;
        Problem = problem;
    }

    /// <summary>The sheet: the file read, or the address downloaded.</summary>
    public string Sheet { get; }

    /// <summary>The row as the spreadsheet counts it, the header being row 1.</summary>
    public int? Row { get; }

    /// <summary>The column's name and letter.</summary>
    public string? Column { get; }

    public string Problem { get; }

    private static string Describe(string source, int? row, string? column, string problem)
    {
        var at = source;
        if (row is int r)
            at += $", row {r}";
        if (column is not null)
            at += $", column {column}";
        return $"{at}: {problem}";
    }
}
