using System.Globalization;
using System.Text.RegularExpressions;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Import;

/// <summary>
/// Turns sheets into the new text of their content files: each table is read through its
/// converter, from the spreadsheet or from one saved export, and a versioned table's sheet replaces
/// only its version's entry of the file, keeping the others.
/// </summary>
internal sealed partial class BalanceImport(
    ContentFolder content,
    BalanceSpreadsheet spreadsheet,
    HttpClient http,
    IEngineConsole console,
    string? csvFile)
{
    /// <summary>Where each field of a daily quest comes from in the sheet.</summary>
    private static readonly Dictionary<string, string> QuestColumns = new(StringComparer.Ordinal)
    {
        [nameof(DailyQuestData.DayNumber)] = "DAY",
        [nameof(DailyQuestData.GoalCount)] = "GOAL_COUNT",
        [nameof(DailyQuestData.RewardCount)] = "REWARD_COUNT",
        [nameof(DailyQuestData.Localization)] = "LOCALIZATION",
        [nameof(DailyQuestData.CurrencyType)] = "REWARD_TYPE",
        [nameof(DailyQuestData.DailyQuestGoalType)] = "GOAL_TYPE",
    };

    public async Task<StagedContentFile> Stage(BalanceTable table, IReadOnlyList<VersionBalance> versions, CancellationToken cancellation) => table switch
    {
        BalanceTable.DailyQuests => await DailyQuests(cancellation).ConfigureAwait(false),
        BalanceTable.Energy => await Energy(cancellation).ConfigureAwait(false),
        BalanceTable.FirstTimeUser => await FirstTimeUser(cancellation).ConfigureAwait(false),
        BalanceTable.BlockPrices => await Versioned(
            new PriceBlocksConverter(spreadsheet, http, console),
            versions,
            static () => new PriceBlocksList { Data = [] },
            static list => list.Data,
            static sheet => sheet.Data,
            static (version, rows) => new PriceBlocksData { Version = version, PriceBlocksConfig = new PriceBlocksConfig { Data = rows } },
            cancellation).ConfigureAwait(false),
        BalanceTable.BlockUpgrades => await Versioned(
            new UpgradeBlocksConverter(spreadsheet, http, console),
            versions,
            static () => new UpgradeBlocksList { Data = [] },
            static list => list.Data,
            static sheet => sheet.Data,
            static (version, rows) => new UpgradeBlocksData { Version = version, UpgradeBlocksConfig = new UpgradeBlocksConfig { Data = rows } },
            cancellation).ConfigureAwait(false),
        BalanceTable.WeaponPrices => await Versioned(
            new WeaponPriceConverter(spreadsheet, http, console),
            versions,
            static () => new WeaponPriceList { Data = [] },
            static list => list.Data,
            static sheet => sheet.Data,
            static (version, rows) => new WeaponPricesData { Version = version, WeaponPriceConfig = new WeaponPriceConfig { Data = rows } },
            cancellation).ConfigureAwait(false),
        _ => throw new ArgumentOutOfRangeException(nameof(table), table, "No import is known for the table."),
    };

    private async Task<StagedContentFile> DailyQuests(CancellationToken cancellation)
    {
        var converter = new DailyQuestsConverter(spreadsheet, http, console);
        var (text, source) = await Fetch(converter, converter.CreateGoogleDownloadData, cancellation).ConfigureAwait(false);
        var sheetRows = new List<int>();
        var quests = converter.ParseConfigCsvInline(text, source, sheetRows);
        return StagedContentFile.Of(
            new DailyQuestsConfig { Data = quests.Data },
            $"{quests.Data.Count} quests from {source}",
            refused => QuestFault(refused, source, sheetRows));
    }

    private async Task<StagedContentFile> Energy(CancellationToken cancellation)
    {
        var converter = new EnergyConverter(spreadsheet, http, console);
        var (text, source) = await Fetch(converter, converter.CreateGoogleDownloadData, cancellation).ConfigureAwait(false);
        var energy = converter.ParseConfigToObject(text, source);
        return StagedContentFile.Of(new EnergyConfig { MagicCoef = energy.MagicCoef, Cost = energy.Cost }, $"the energy price from {source}");
    }

    private async Task<StagedContentFile> FirstTimeUser(CancellationToken cancellation)
    {
        var converter = new FTUEConverter(spreadsheet, http, console);
        var (text, source) = await Fetch(converter, converter.CreateGoogleDownloadData, cancellation).ConfigureAwait(false);
        var fieldRows = new Dictionary<string, int>(StringComparer.Ordinal);
        var settings = converter.ParseConfigCsvInline(text, source, fieldRows);
        var config = new FTUEConfig
        {
            DailyQuestsAfterLevel = settings.DailyQuestsAfterLevel,
            DailyQuestsAfterStage = settings.DailyQuestsAfterStage,
            DailyQuestGoalDivider = settings.DailyQuestGoalDivider,
            DailyQuestGoalWeaponDivider = settings.DailyQuestGoalWeaponDivider,
            DailyQuestGoalGoldDivider = settings.DailyQuestGoalGoldDivider,
            DailyQuestGoalGrenadeDivider = settings.DailyQuestGoalGrenadeDivider,
        };
        return StagedContentFile.Of(config, $"the first-time-user settings from {source}", refused => SettingFault(refused, source, fieldRows));
    }

    /// <summary>
    /// Reads each version's sheet and puts its table in that version's entry of the list file,
    /// keeping the entries of the versions not imported.
    /// </summary>
    private async Task<StagedContentFile> Versioned<TList, TContainer, TRow, TEntry>(
        VersionedSheetConverter<TContainer, TRow> converter,
        IReadOnlyList<VersionBalance> versions,
        Func<TList> emptyList,
        Func<TList, List<TEntry>> entries,
        Func<TContainer, List<TRow>> rows,
        Func<VersionBalance, List<TRow>, TEntry> entry,
        CancellationToken cancellation)
        where TList : class, IContentFile
        where TEntry : IVersionedTable<object>
    {
        var list = Existing<TList>() ?? emptyList();
        var summary = new List<string>();
        foreach (var version in versions)
        {
            var (text, source) = await Fetch(converter, () => converter.CreateGoogleDownloadData(version), cancellation).ConfigureAwait(false);
            var table = rows(converter.ParseConfigToObject(text, version, source));
            Put(entries(list), entry(version, table));
            summary.Add(string.Create(CultureInfo.InvariantCulture, $"{version}: {table.Count} rows from {source}"));
        }
        return StagedContentFile.Of(list, string.Join("; ", summary));
    }

    /// <summary>The sheet's text: the saved export when one was given, otherwise the download of <paramref name="sheet"/>.</summary>
    private async Task<(string Text, string Source)> Fetch(SheetConverter converter, Func<ImportGoogleTableData> sheet, CancellationToken cancellation)
    {
        if (csvFile is not null)
        {
            try
            {
                return (await File.ReadAllTextAsync(csvFile, cancellation).ConfigureAwait(false), csvFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SheetImportException(csvFile, null, null, File.Exists(csvFile) ? $"cannot be read ({e.Message})" : "the file does not exist", e);
            }
        }
        var download = sheet();
        return (await converter.DownloadData(download, cancellation).ConfigureAwait(false), download.GetSheetUrl());
    }

    /// <summary>The file as it is now, to merge one version into; null when there is none yet.</summary>
    private T? Existing<T>() where T : class, IContentFile
    {
        if (!File.Exists(Path.Combine(content.Root, T.ContentPath)))
            return null;
        try
        {
            return content.Read<T>();
        }
        catch (ContentLoadException e)
        {
            throw new ContentImportException($"{T.ContentPath} cannot be read, so the imported version cannot be merged into it; fix or remove the file, then import again. {e.Message}", e);
        }
    }

    /// <summary>Replaces the entry of the same version, or adds it among the others in version order.</summary>
    private static void Put<TEntry>(List<TEntry> entries, TEntry entry)
        where TEntry : IVersionedTable<object>
    {
        var same = entries.FindIndex(e => e.Version == entry.Version);
        if (same >= 0)
        {
            entries[same] = entry;
            return;
        }
        var later = entries.FindIndex(e => e.Version > entry.Version);
        entries.Insert(later < 0 ? entries.Count : later, entry);
    }

    /// <summary>A quest the game refuses, named by its sheet row and the column its field comes from.</summary>
    private static string QuestFault(ContentLoadException refused, string source, List<int> sheetRows)
    {
        var match = QuestField().Match(refused.Field);
        if (!match.Success)
            return $"field {refused.Field}: {refused.Problem}";
        var quest = int.Parse(match.Groups["quest"].Value, CultureInfo.InvariantCulture);
        var at = quest < sheetRows.Count ? $"{source}, row {sheetRows[quest]}" : source;
        if (QuestColumns.TryGetValue(match.Groups["field"].Value, out var column))
            at += $", column \"{column}\"";
        return $"{at}: {refused.Problem}";
    }

    /// <summary>A setting the game refuses, named by the sheet row that set it, or as set by no row.</summary>
    private static string SettingFault(ContentLoadException refused, string source, Dictionary<string, int> fieldRows)
    {
        var field = refused.Field.StartsWith("$.", StringComparison.Ordinal) ? refused.Field[2..] : refused.Field;
        return fieldRows.TryGetValue(field, out var row)
            ? $"{source}, row {row}, column \"PARAM_VALUE\": {field}: {refused.Problem}"
            : $"{source}: no row sets {field}, so it is 0: {refused.Problem}";
    }

    [GeneratedRegex(@"^\$\.Data\[(?<quest>\d+)\](?:\.(?<field>\w+))?")]
    private static partial Regex QuestField();
}
