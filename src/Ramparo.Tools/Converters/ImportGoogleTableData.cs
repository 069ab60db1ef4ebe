using System.Globalization;

namespace Ramparo.Tools.Converters;

/// <summary>Which sheet of which spreadsheet document to fetch, and the address of its CSV export.</summary>
public sealed class ImportGoogleTableData
{
    /// <summary>The CSV export of one sheet: {0} is the document id, {1} the sheet's numeric id.</summary>
    public const string GOOGLE_SHEETS_URL_FORMAT = "https://docs.google.com/spreadsheets/d/{0}/export?format=csv&gid={1}";

    private readonly string _documentId;
    private readonly string _sheetId;

    public ImportGoogleTableData(string documentId, string sheetId)
    {
        _documentId = documentId;
        _sheetId = sheetId;
    }

    public string GetSheetUrl() => string.Format(CultureInfo.InvariantCulture, GOOGLE_SHEETS_URL_FORMAT, _documentId, _sheetId);
}
