using System.Text.Json;

namespace Ramparo.Tools.Converters;

/// <summary>
/// The remote balance spreadsheet: its document id and the numeric id of each table's sheet, kept
/// in a small JSON file beside the tool (BalanceSheets.json) since they belong to the designers'
/// document, not to the code. An id is checked when a converter needs it, so a file that names only
/// some sheets still imports those.
/// </summary>
public sealed class BalanceSpreadsheet
{
    public const string FileName = "BalanceSheets.json";

    private const int DocumentIdLength = 44;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public string DocumentId = "";

    /// <summary>The sheet id of each table by the name its converter gives it ("DailyQuests", "PriceBlocksVersion1"); tables may share a sheet.</summary>
    public Dictionary<string, string> Sheets = [];

    /// <summary>The file the ids were read from, named in every complaint about them.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Origin { get; private set; } = FileName;

    /// <summary>Reads the ids from <paramref name="path"/>, named <paramref name="name"/> (the path itself when not given) in every complaint.</summary>
    /// <exception cref="SheetImportException">The file is missing or is not such a record.</exception>
    public static BalanceSpreadsheet Load(string path, string? name = null)
    {
        name ??= path;
        BalanceSpreadsheet? spreadsheet;
        try
        {
            spreadsheet = JsonSerializer.Deserialize<BalanceSpreadsheet>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new SheetImportException(name, null, null, $"the spreadsheet's ids cannot be read: {e.Message}", e);
        }
        if (spreadsheet is null)
            throw new SheetImportException(name, null, null, "the file holds no spreadsheet ids");
        spreadsheet.Origin = name;
        return spreadsheet;
    }

    /// <summary>The download of the sheet named <paramref name="sheet"/>, once the document id and that sheet's id are well formed.</summary>
    /// <exception cref="SheetImportException">An id is not set or is not an id.</exception>
    public ImportGoogleTableData Sheet(string sheet)
    {
        var sheetField = $"{nameof(Sheets)}.{sheet}";
        var sheetId = Sheets.GetValueOrDefault(sheet, "");
        if (DocumentId.Length != DocumentIdLength || !DocumentId.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            throw Refused(nameof(DocumentId), DocumentId.Length == 0
                ? "is not set: put the spreadsheet's id there (the 44 characters after \"/d/\" in its address), or import a saved export with --csv FILE"
                : $"\"{DocumentId}\" is not a document id: it has {DocumentIdLength} letters, digits, \"-\" and \"_\"");
        }
        if (sheetId.Length == 0 || !sheetId.All(char.IsAsciiDigit))
        {
            throw Refused(sheetField, sheetId.Length == 0
                ? "is not set: put the sheet's number there (\"gid=\" in its address), or import a saved export with --csv FILE"
                : $"\"{sheetId}\" is not a sheet id: it is the number after \"gid=\" in the sheet's address");
        }
        return new ImportGoogleTableData(DocumentId, sheetId);
    }

    private SheetImportException Refused(string field, string problem) => new(Origin, null, null, $"{field} {problem}");
}
