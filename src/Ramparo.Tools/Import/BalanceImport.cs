/*
 * Builds the new content of one balance file per call to Stage, which picks the branch and
 * converter by table. A branch gets the sheet's text through Fetch, lets the converter parse it
 * and hands the resulting record, with a summary line, to StagedContentFile. The block and
 * weapon-price lists and the weapon list are merged into the file as Existing reads it, while
 * quests, energy, first-time-user settings and weapon leveling are built anew from the sheet.
 * Quests, first-time-user settings and weapons also pass a function that turns a refused field
 * path into a sheet row; it relies on row numbers collected during parsing, so record order must
 * not change in between.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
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

    /// <summary>The weapon list the levels play with, whose weapons' prices and attack the weapon sheets fill.</summary>
    public const string WeaponListPath = LevelConfigsLibrary.WeaponsFolder + "/" + WeaponConfigList.DefaultName + ".json";

    /// <summary>Where each value of a weapon level comes from in the sheet.</summary>
    private static readonly Dictionary<string, string> WeaponColumns = new(StringComparer.Ordinal)
    {
        ["priceConfig.startPrice"] = "Start_Price",
        ["priceConfig.evolutionPrice"] = "Evolution_Price",
        ["priceConfig.upgradeCoef"] = "Upgrade_Coef_Price",
        ["attackConfig.startAttackPower"] = "Start_Attack_Power",
        ["attackConfig.critChance"] = "Crit_Chance",
        ["attackConfig.critDamageScale"] = "Crit_Damage_Scale",
        ["attackConfig.upgradeCoef"] = "Upgrade_Coef_Attack",
        ["attackConfig.attackTime"] = "Attack_Time",
        ["attackConfig.reloadTime"] = "Reload_Time",
    };

    /// <summary>The new text of <paramref name="table"/>'s file: of one balance <paramref name="version"/> or, when null, every one; of one <paramref name="weapon"/> or, when null, the three.</summary>
    public async Task<StagedContentFile> Stage(BalanceTable table, VersionBalance? version, WeaponType? weapon, CancellationToken cancellation)
    {
        // Serves the block and weapon-price tables only. Weapons gets the nullable version
        // instead, because without one it imports the versions present in its file and not every
        // member of the enumeration.
        IReadOnlyList<VersionBalance> versions = version is VersionBalance one ? [one] : Enum.GetValues<VersionBalance>();
        return table switch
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
                static (entryVersion, rows) => new PriceBlocksData { Version = entryVersion, PriceBlocksConfig = new PriceBlocksConfig { Data = rows } },
                cancellation).ConfigureAwait(false),
            BalanceTable.BlockUpgrades => await Versioned(
                new UpgradeBlocksConverter(spreadsheet, http, console),
                versions,
                static () => new UpgradeBlocksList { Data = [] },
                static list => list.Data,
                static sheet => sheet.Data,
                static (entryVersion, rows) => new UpgradeBlocksData { Version = entryVersion, UpgradeBlocksConfig = new UpgradeBlocksConfig { Data = rows } },
                cancellation).ConfigureAwait(false),
            BalanceTable.WeaponPrices => await Versioned(
                new WeaponPriceConverter(spreadsheet, http, console),
                versions,
                static () => new WeaponPriceList { Data = [] },
                static list => list.Data,
                static sheet => sheet.Data,
                static (entryVersion, rows) => new WeaponPricesData { Version = entryVersion, WeaponPriceConfig = new WeaponPriceConfig { Data = rows } },
                cancellation).ConfigureAwait(false),
            BalanceTable.Weapons => await Weapons(version, weapon is WeaponType w ? [w] : WeaponConfigList.ConfiguredTypes, cancellation).ConfigureAwait(false),
            BalanceTable.WeaponLeveling => await WeaponLeveling(cancellation).ConfigureAwait(false),
            _ => throw new ArgumentOutOfRangeException(nameof(table), table, "No import is known for the table."),
        };
    }

    /// <summary>
    /// Rebuilds the whole quest list from the sheet without reading the present file, so a quest
    /// missing from the sheet is missing from the result.
    /// </summary>
    private async Task<StagedContentFile> DailyQuests(CancellationToken cancellation)
    {
        var converter = new DailyQuestsConverter(spreadsheet, http, console);
        var (text, source) = await Fetch(converter, converter.CreateGoogleDownloadData, cancellation).ConfigureAwait(false);
        var sheetRows = new List<int>();
        // The parser fills sheetRows alongside the quests, and QuestFault reads sheetRows[n] as
        // the row of quest n. Sorting or filtering quests.Data after this call would make a
        // refusal point at the wrong row.
        var quests = converter.ParseConfigCsvInline(text, source, sheetRows);
        return StagedContentFile.Of(
            new DailyQuestsConfig { Data = quests.Data },
            $"{quests.Data.Count} quests from {source}",
            refused => QuestFault(refused, source, sheetRows));
    }

    /// <summary>
    /// Copies the two parsed values into a fresh record; nothing of the present file is merged. No
    /// fault function is passed, as there is no list of rows to look a field up in.
    /// </summary>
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
        // Maps a setting's field name to the row that set it. SettingFault searches it by the name
        // in the refused path, so the keys must match the record's field names exactly, including
        // case.
        var fieldRows = new Dictionary<string, int>(StringComparer.Ordinal);
        var settings = converter.ParseConfigCsvInline(text, source, fieldRows);
        // The settings are copied one by one, so a setting added to the record reaches the file
        // only when it is copied here as well.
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
        // A missing file is no error here: the first import starts from an empty list. All
        // versions are then put into this one list in memory, and it is staged once after the
        // loop, so a sheet that fails midway leaves nothing staged for this table.
        var list = Existing<TList>() ?? emptyList();
        var summary = new List<string>();
        foreach (var version in versions)
        {
            // The lambda ties the download to this turn's version and runs only when there is no
            // saved export. A saved export gives the same text on each turn, which is why the
            // argument parser demands a single version with it.
            var (text, source) = await Fetch(converter, () => converter.CreateGoogleDownloadData(version), cancellation).ConfigureAwait(false);
            var table = rows(converter.ParseConfigToObject(text, version, source));
            // Put changes the list it is given, so the entries function has to return the list's
            // own collection; a copy would lose the import.
            Put(entries(list), entry(version, table));
            summary.Add(string.Create(CultureInfo.InvariantCulture, $"{version}: {table.Count} rows from {source}"));
        }
        return StagedContentFile.Of(list, string.Join("; ", summary));
    }

    /// <summary>
    /// Fills the prices and attack of the weapons' levels in the weapon list, one sheet row a level
    /// in order; the levels themselves (templates, pictures) stay as the file has them. Without a
    /// version, every version that has weapons of its own is imported.
    /// </summary>
    private async Task<StagedContentFile> Weapons(VersionBalance? version, IReadOnlyList<WeaponType> weapons, CancellationToken cancellation)
    {
        var converter = new WeaponConverter(spreadsheet, http, console);
        var list = Existing<WeaponConfigList>(WeaponListPath)
            ?? throw new ContentImportException($"{WeaponListPath} does not exist: the weapons' levels, with their templates and pictures, come from it, and the import fills in their prices and attack");
        // Distinct keeps the order in which versions first appear in the file. A version without a
        // set of its own is not in this list, so the missing-set error below can arise only for a
        // version asked for by name.
        var versions = version is VersionBalance one ? [one] : list.Data.Select(static set => set.Version).Distinct().ToList();
        // Keyed by positions in the file's lists, not by version and weapon type, because a
        // refused field path names the set and weapon by those same indexes.
        var sheetRows = new Dictionary<(int Set, int Weapon), (string Source, List<int> Rows)>();
        var summary = new List<string>();
        foreach (var v in versions)
        {
            var setIndex = list.Data.FindIndex(set => set.Version == v);
            if (setIndex < 0)
                throw new ContentImportException($"{WeaponListPath} has no weapons of {v}'s own ({v} plays with {BalanceTables.FallbackVersion}'s): import {BalanceTables.FallbackVersion}, or add a {v} set to the file first");
            // This is the file's own list, not a copy, so the assignments further down change the
            // record that is staged at the end.
            var set = list.Data[setIndex].weaponConfigs;
            foreach (var weapon in weapons)
            {
                var weaponIndex = set.FindIndex(config => config.weaponType == weapon);
                if (weaponIndex < 0)
                    throw new ContentImportException($"{WeaponListPath} has no {weapon} in its {v} set");
                var levels = set[weaponIndex].weaponLevelsConfigs;
                // The sheet is chosen by version alone and the weapon is applied while parsing, so
                // one saved export can serve all the weapons of its version.
                var (text, source) = await Fetch(converter, () => converter.CreateGoogleDownloadData(v), cancellation).ConfigureAwait(false);
                var rows = new List<int>();
                var sheet = converter.ParseConfigCsvInline(text, weapon, source, rows).Data;
                // Rows and levels are paired by position, so the counts must agree before anything
                // is copied. With 25 rows for 24 levels the last row would be dropped silently;
                // with 23 rows the loop would run past the end of the sheet.
                if (sheet.Count != levels.Count)
                {
                    throw new SheetImportException(source, null, null,
                        $"the sheet has {sheet.Count} {WeaponWords.Word(weapon)} rows, but {v}'s {weapon} in {WeaponListPath} has {levels.Count} levels: "
                        + "every level needs its row, and a new level needs its template and picture in the file first");
                }
                for (var level = 0; level < levels.Count; level++)
                {
                    // Row n of this weapon goes to level n. Only these two parts are replaced,
                    // which keeps the template and picture that the sheet does not carry.
                    levels[level].priceConfig = sheet[level].priceConfig;
                    levels[level].attackConfig = sheet[level].attackConfig;
                }
                // Recorded once the weapon's levels are filled. A weapon left out of this import
                // has no entry, and WeaponFault then falls back to the plain field path.
                sheetRows[(setIndex, weaponIndex)] = (source, rows);
                summary.Add(string.Create(CultureInfo.InvariantCulture, $"{v} {weapon}: {levels.Count} levels from {source}"));
            }
        }
        // The path is given explicitly, and it must be the one the list was read from above, or
        // the merged levels would land in another file.
        return StagedContentFile.At(WeaponListPath, list, string.Join("; ", summary), refused => WeaponFault(refused, sheetRows));
    }

    /// <summary>
    /// Turns the sheet's layout round: a parsed row holds one level for three weapons, while the
    /// file holds one list of levels per weapon. Three rows thus become three lists of three, with
    /// the first row giving element 0 of each. The flame thrower's data has a different field name
    /// on the two sides.
    /// </summary>
    private async Task<StagedContentFile> WeaponLeveling(CancellationToken cancellation)
    {
        var converter = new WeaponGlobalLevelingConverter(spreadsheet, http, console);
        var (text, source) = await Fetch(converter, converter.CreateGoogleDownloadData, cancellation).ConfigureAwait(false);
        var levels = converter.ParseConfigToObject(text, source);
        var config = new WeaponGlobalLevelingConfig
        {
            sawLevelingData = [.. levels.Select(static level => level.sawLevelingData)],
            flameThrowerLevelingData = [.. levels.Select(static level => level.flameTowerLevelingData)],
            machineGunLevelingData = [.. levels.Select(static level => level.machineGunLevelingData)],
        };
        return StagedContentFile.Of(config, string.Create(CultureInfo.InvariantCulture, $"{levels.Count} levels of each weapon from {source}"));
    }

    /// <summary>The sheet's text: the saved export when one was given, otherwise the download of <paramref name="sheet"/>.</summary>
    private async Task<(string Text, string Source)> Fetch(SheetConverter converter, Func<ImportGoogleTableData> sheet, CancellationToken cancellation)
    {
        // A saved export takes precedence, and the sheet function is then not called at all.
        // ImportCommand relies on this when it passes a spreadsheet without loaded ids alongside
        // an export.
        if (csvFile is not null)
        {
            try
            {
                // The file's path doubles as the source name, so summaries and fault messages
                // point at the export just as they would at the sheet's address.
                return (await File.ReadAllTextAsync(csvFile, cancellation).ConfigureAwait(false), csvFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Reading failures become the exception type ImportCommand reports as a message.
                // Cancellation is not caught by the filter and passes through unchanged.
                throw new SheetImportException(csvFile, null, null, File.Exists(csvFile) ? $"cannot be read ({e.Message})" : "the file does not exist", e);
            }
        }
        var download = sheet();
        return (await converter.DownloadData(download, cancellation).ConfigureAwait(false), download.GetSheetUrl());
    }

    /// <summary>The file as it is now, to merge the import into; null when there is none yet.</summary>
    private T? Existing<T>() where T : class, IContentFile => Existing<T>(T.ContentPath);

    /// <summary>
    /// Returns null only when the file is absent. A file that exists but cannot be loaded stops the
    /// import, because treating it as empty would drop the other versions' entries when the new
    /// file replaces it.
    /// </summary>
    private T? Existing<T>(string relativePath) where T : class
    {
        if (!File.Exists(Path.Combine(content.Root, relativePath)))
            return null;
        try
        {
            return content.Read<T>(relativePath);
        }
        catch (ContentLoadException e)
        {
            throw new ContentImportException($"{relativePath} cannot be read, so the import cannot be merged into it; fix or remove the file, then import again. {e.Message}", e);
        }
    }

    /// <summary>Replaces the entry of the same version, or adds it among the others in version order.</summary>
    private static void Put<TEntry>(List<TEntry> entries, TEntry entry)
        where TEntry : IVersionedTable<object>
    {
        // A version already present keeps its position, so importing it again does not reorder the
        // file.
        var same = entries.FindIndex(e => e.Version == entry.Version);
        if (same >= 0)
        {
            entries[same] = entry;
            return;
        }
        // Inserts before the first entry of a later version. Putting Version2 into Version1,
        // Version3 finds index 1 and lands between them; putting Version3 into Version1, Version2
        // finds none and goes to the end. Entries already out of order are not sorted.
        var later = entries.FindIndex(e => e.Version > entry.Version);
        entries.Insert(later < 0 ? entries.Count : later, entry);
    }

    /// <summary>A quest the game refuses, named by its sheet row and the column its field comes from.</summary>
    private static string QuestFault(ContentLoadException refused, string source, List<int> sheetRows)
    {
        // For $.Data[4].GoalCount the match gives quest 4 and field GoalCount, so the message
        // names the row in sheetRows[4] and the column GOAL_COUNT. A path of another shape is
        // reported as it stands.
        var match = QuestField().Match(refused.Field);
        if (!match.Success)
            return $"field {refused.Field}: {refused.Problem}";
        var quest = int.Parse(match.Groups["quest"].Value, CultureInfo.InvariantCulture);
        // An index without a recorded row still gets the source, just no row number.
        var at = quest < sheetRows.Count ? $"{source}, row {sheetRows[quest]}" : source;
        // A path that ends at the quest itself, or names a field without a column, leaves the
        // column out.
        if (QuestColumns.TryGetValue(match.Groups["field"].Value, out var column))
            at += $", column \"{column}\"";
        return $"{at}: {refused.Problem}";
    }

    /// <summary>A setting the game refuses, named by the sheet row that set it, or as set by no row.</summary>
    private static string SettingFault(ContentLoadException refused, string source, Dictionary<string, int> fieldRows)
    {
        // Strips the root prefix so that $.DailyQuestGoalDivider becomes DailyQuestGoalDivider,
        // the form used as key in fieldRows.
        var field = refused.Field.StartsWith("$.", StringComparison.Ordinal) ? refused.Field[2..] : refused.Field;
        return fieldRows.TryGetValue(field, out var row)
            ? $"{source}, row {row}, column \"PARAM_VALUE\": {field}: {refused.Problem}"
            : $"{source}: no row sets {field}, so it is 0: {refused.Problem}";
    }

    /// <summary>A weapon level the game refuses, named by the sheet row it came from and the column of its value.</summary>
    private static string WeaponFault(ContentLoadException refused, Dictionary<(int Set, int Weapon), (string Source, List<int> Rows)> sheetRows)
    {
        // For $.Data[0].weaponConfigs[1].weaponLevelsConfigs[7].priceConfig.startPrice this looks
        // up set 0 and weapon 1, takes the eighth recorded row and names the column Start_Price.
        var match = WeaponLevelField().Match(refused.Field);
        // The order of the tests matters: the indexes can be parsed only after a match, and the
        // level can be compared only once the weapon's rows are found.
        if (!match.Success
            || !sheetRows.TryGetValue((Index(match, "set"), Index(match, "weapon")), out var sheet)
            || Index(match, "level") >= sheet.Rows.Count)
        {
            return $"field {refused.Field}: {refused.Problem}";
        }
        var at = $"{sheet.Source}, row {sheet.Rows[Index(match, "level")]}";
        if (WeaponColumns.TryGetValue(match.Groups["value"].Value, out var column))
            at += $", column \"{column}\"";
        return $"{at}: {refused.Problem}";
    }

    /// <summary>
    /// Meant for groups that took part in the match; parsing the text of one that did not would
    /// throw.
    /// </summary>
    private static int Index(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern is not anchored at its end, so a deeper path still yields the quest and its
    /// first field name.
    /// </summary>
    [GeneratedRegex(@"^\$\.Data\[(?<quest>\d+)\](?:\.(?<field>\w+))?")]
    private static partial Regex QuestField();

    /// <summary>
    /// The value group takes two names joined by a dot, because the keys of WeaponColumns have that
    /// form. A path that stops at priceConfig still matches and gives the level, but no value and
    /// so no column.
    /// </summary>
    [GeneratedRegex(@"^\$\.Data\[(?<set>\d+)\]\.weaponConfigs\[(?<weapon>\d+)\]\.weaponLevelsConfigs\[(?<level>\d+)\](?:\.(?<value>\w+\.\w+))?")]
    private static partial Regex WeaponLevelField();
}
