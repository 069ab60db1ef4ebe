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
    protected abstract string Version1SheetName { get; }

    /// <summary>The name of the later versions' sheet in <see cref="BalanceSpreadsheet.Sheets"/>.</summary>
    protected abstract string Version2SheetName { get; }

    public ImportGoogleTableData CreateGoogleDownloadData(VersionBalance version) =>
        VersionSheet(version, Version1SheetName, Version2SheetName);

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
