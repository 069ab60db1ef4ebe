using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Tests;

/// <summary>Converters over a test spreadsheet served by <see cref="StubSheets"/>, with the console lines they log.</summary>
internal sealed class SheetFixture : IDisposable
{
    public const string DocumentId = "1AbCdEfGhIjKlMnOpQrStUvWxYz0123456789-_ABCDE";

    public SheetFixture()
    {
        Http = new HttpClient(Sheets);
    }

    public StubSheets Sheets { get; } = new();

    public HttpClient Http { get; }

    public RecordingConsole Console { get; } = new();

    /// <summary>Each table's sheet id: the quests' 1001, the energy's 1002, the first-time settings' 1003; a versioned table's Version1 sheet 2xx1 and Version2 sheet 2xx2; the weapons' 3001 and 3002; the leveling's 4001.</summary>
    public static readonly Dictionary<string, string> SheetIds = new()
    {
        ["DailyQuests"] = "1001",
        ["Energy"] = "1002",
        ["FTUE"] = "1003",
        ["PriceBlocksVersion1"] = "2011",
        ["PriceBlocksVersion2"] = "2012",
        ["UpgradeBlocksVersion1"] = "2021",
        ["UpgradeBlocksVersion2"] = "2022",
        ["WeaponPriceVersion1"] = "2031",
        ["WeaponPriceVersion2"] = "2032",
        ["WeaponsVersion1"] = "3001",
        ["WeaponsVersion2"] = "3002",
        ["WeaponGlobalLeveling"] = "4001",
    };

    public BalanceSpreadsheet Spreadsheet { get; } = new() { DocumentId = DocumentId, Sheets = new(SheetIds) };

    public static string Csv(params string[] lines) => string.Join("\r\n", lines) + "\r\n";

    public void Dispose() => Http.Dispose();
}
