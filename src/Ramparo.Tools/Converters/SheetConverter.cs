using CsvHelper;
using Ramparo.Configs;
using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>
/// What every converter shares: the download of a sheet's CSV export, and the reading frame that
/// turns its text into rows (a header first, then each data row in order) and ends the import at
/// the first cell that cannot be used, naming the sheet, the row and the column.
/// </summary>
public abstract class SheetConverter
{
    private readonly HttpClient _http;

    protected SheetConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    {
        Spreadsheet = spreadsheet;
        _http = http;
        Console = console;
    }

    protected BalanceSpreadsheet Spreadsheet { get; }

    /// <summary>Where a missing column is reported.</summary>
    protected IEngineConsole Console { get; }

    /// <summary>The sheet of a balance version's table: <c>Version1</c> has its own, every later version reads the second.</summary>
    protected ImportGoogleTableData VersionSheet(VersionBalance version, string version1Sheet, string version2Sheet) =>
        Spreadsheet.Sheet(version == VersionBalance.Version1 ? version1Sheet : version2Sheet);

    /// <summary>The sheet's CSV text.</summary>
    /// <exception cref="SheetImportException">The request failed, or the answer is a web page rather than CSV.</exception>
    public async Task<string> DownloadData(ImportGoogleTableData data, CancellationToken cancellation = default)
    {
        var url = data.GetSheetUrl();
        try
        {
            using var response = await _http.GetAsync(url, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new SheetImportException(url, null, null, $"the download failed: {(int)response.StatusCode} {response.ReasonPhrase}");
            // A document that is not shared answers with its sign-in page.
            if (response.Content.Headers.ContentType?.MediaType == "text/html")
                throw new SheetImportException(url, null, null, "the spreadsheet answered with a web page, not CSV: share the document so that anyone with the link can view it");
            return await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            throw new SheetImportException(url, null, null, $"the download failed: {e.Message}", e);
        }
        catch (TaskCanceledException e) when (!cancellation.IsCancellationRequested)
        {
            throw new SheetImportException(url, null, null, "the download took too long and was given up", e);
        }
    }

    /// <summary>
    /// Reads <paramref name="text"/>: the first row is the header, and every further row goes to
    /// <paramref name="onRow"/> in order until it returns false or the text ends.
    /// </summary>
    /// <exception cref="SheetImportException">The text has no header row, is not well-formed CSV, or a row cannot be read.</exception>
    protected void ReadSheet(string text, string source, Func<SheetRow, bool> onRow)
    {
        int? rowNumber = null;
        try
        {
            using var reader = CsvReader.FromText(text, CsvUtility.Configuration());
            var header = reader.Headers.Select(static name => name.Trim()).ToArray();
            if (header.Length == 0)
                throw new SheetImportException(source, null, null, "the sheet is empty: it has no header row");
            while (reader.Read())
            {
                // The spreadsheet's own numbering: the header is row 1.
                rowNumber = (int)reader.RowNumber + 1;
                var cells = new string[reader.FieldCount];
                for (var i = 0; i < cells.Length; i++)
                    cells[i] = reader.GetString(i);
                var row = new SheetRow(rowNumber.Value, CsvUtility.RawData(cells, header), header, Console);
                if (!onRow(row))
                    break;
            }
        }
        catch (SheetCellException e)
        {
            throw new SheetImportException(source, rowNumber, e.ColumnLabel, e.Problem, e);
        }
        catch (CsvFormatException e)
        {
            throw new SheetImportException(source, e.RecordNumber > 0 ? (int)e.RecordNumber : null, null, $"the text is not well-formed CSV: {e.Message}", e);
        }
    }
}
