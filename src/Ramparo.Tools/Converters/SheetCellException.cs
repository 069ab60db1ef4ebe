namespace Ramparo.Tools.Converters;

/// <summary>One cell of a row cannot be used; the sheet reader adds the sheet and the row and ends the import with it.</summary>
public sealed class SheetCellException : Exception
{
    public SheetCellException(string column, int? columnIndex, string problem, Exception? inner = null)
        : base(problem, inner)
    {
        Column = column;
        ColumnIndex = columnIndex;
        Problem = problem;
    }

    /// <summary>The column's header name.</summary>
    public string Column { get; }

    /// <summary>The column's position in the row from 0, when the sheet has the column.</summary>
    public int? ColumnIndex { get; }

    public string Problem { get; }

    /// <summary>The column as a designer finds it: its name and, when the sheet has it, its letter ("Price" (C)).</summary>
    public string ColumnLabel => ColumnIndex is int index ? $"\"{Column}\" ({ColumnLetters(index)})" : $"\"{Column}\"";

    /// <summary>The spreadsheet's letters for a column position from 0: A to Z, then AA, AB and on.</summary>
    public static string ColumnLetters(int index)
    {
        var letters = "";
        for (var n = index + 1; n > 0; n = (n - 1) / 26)
            letters = (char)('A' + ((n - 1) % 26)) + letters;
        return letters;
    }
}
