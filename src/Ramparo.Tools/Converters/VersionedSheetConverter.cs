using Ramparo.Configs;
using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>
/// A converter of a versioned table: the version picks the sheet (<c>Version1</c> its own, the
/// later versions the second), every data row becomes one row record in sheet order, and the
/// result carries the version asked for.
/// </summary>
public abstract class VersionedSheetConverter<TContainer, TRow>(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : SheetConverter(spreadsheet, http, console)
{
    public async Task<TContainer> GetConfig(VersionBalance version, CancellationToken cancellation = default)
    {
        var data = CreateGoogleDownloadData(version);
        var text = await DownloadData(data, cancellation).ConfigureAwait(false);
        return ParseConfigToObject(text, version, data.GetSheetUrl());
    }

    /// <summary>The name of <c>Version1</c>'s sheet in <see cref="BalanceSpreadsheet.Sheets"/>.</summary>
    protected abstract string DEVELOPMENT_VERSION_1_SHEET { get; }

    /// <summary>The name of the later versions' sheet in <see cref="BalanceSpreadsheet.Sheets"/>.</summary>
    protected abstract string DEVELOPMENT_VERSION_2_SHEET { get; }

    public ImportGoogleTableData CreateGoogleDownloadData(VersionBalance version) =>
        Spreadsheet.Sheet(version == VersionBalance.Version1 ? DEVELOPMENT_VERSION_1_SHEET : DEVELOPMENT_VERSION_2_SHEET);

    public TContainer ParseConfigToObject(string text, VersionBalance version, string source) =>
        ParseConfigCsvInline(text, version, source);

    public TContainer ParseConfigCsvInline(string text, VersionBalance version, string source)
    {
        var rows = new List<TRow>();
        ReadSheet(text, source, row =>
        {
            rows.Add(ParseRecord(row));
            return true;
        });
        return Create(version, rows);
    }

    public abstract TRow ParseRecord(SheetRow row);

    protected abstract TContainer Create(VersionBalance version, List<TRow> rows);
}
