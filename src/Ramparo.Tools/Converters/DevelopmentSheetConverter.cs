/*
 * Downloads a sheet's text and passes it to the subclass's ParseConfigCsvInline, which builds the
 * TResult; text already at hand can enter through ParseConfigToObject without a download.
 */
using Ramparo.Engine;

namespace Ramparo.Tools.Converters;

/// <summary>A converter of one of the tables on the development sheet (daily quests, energy, first-time-user settings).</summary>
public abstract class DevelopmentSheetConverter<TResult>(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : SheetConverter(spreadsheet, http, console)
{
    public async Task<TResult> GetConfig(CancellationToken cancellation = default)
    {
        var data = CreateGoogleDownloadData();
        var text = await DownloadData(data, cancellation).ConfigureAwait(false);
        // The sheet's address serves as the source name here, while direct callers of
        // ParseConfigToObject choose their own.
        return ParseConfigToObject(text, data.GetSheetUrl());
    }

    public ImportGoogleTableData CreateGoogleDownloadData() => DevelopmentSheet();

    public TResult ParseConfigToObject(string text, string source) => ParseConfigCsvInline(text, source);

    public abstract TResult ParseConfigCsvInline(string text, string source);
}
