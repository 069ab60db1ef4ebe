using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>A converter of a table that is the same in every balance version (daily quests, energy, first-time-user settings, global weapon levels): one sheet.</summary>
public abstract class UnversionedSheetConverter<TResult>(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : SheetConverter(spreadsheet, http, console)
{
    public async Task<TResult> GetConfig(CancellationToken cancellation = default)
    {
        var data = CreateGoogleDownloadData();
        var text = await DownloadData(data, cancellation).ConfigureAwait(false);
        return ParseConfigToObject(text, data.GetSheetUrl());
    }

    /// <summary>The name of the table's sheet in <see cref="BalanceSpreadsheet.Sheets"/>.</summary>
    protected abstract string SheetName { get; }

    public ImportGoogleTableData CreateGoogleDownloadData() => Spreadsheet.Sheet(SheetName);

    public TResult ParseConfigToObject(string text, string source) => ParseConfigCsvInline(text, source);

    public abstract TResult ParseConfigCsvInline(string text, string source);
}
