/*
 * Turns the words after the import verb into a checked ImportArguments, or into a message for the
 * user. TryParse reads the table first, then options in pairs of name and value, and finally tests
 * which options go together. The record is built only after those tests, so BalanceImport can
 * count on a saved export coming with a single table and, if that table is versioned, with a
 * version.
 */
using System.Diagnostics.CodeAnalysis;
using Ramparo.Configs;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tools.Import;

/// <summary>The parsed arguments of the <c>import</c> verb.</summary>
internal sealed record ImportArguments(IReadOnlyList<BalanceTable> Tables, VersionBalance? Version, WeaponType? Weapon, string? CsvFile, string ContentDirectory, string? SheetsFile)
{
    /// <summary>The command-line names of the tables, in the order <c>all</c> imports them.</summary>
    public static readonly IReadOnlyDictionary<string, BalanceTable> TableNames = new Dictionary<string, BalanceTable>(StringComparer.Ordinal)
    {
        ["daily-quests"] = BalanceTable.DailyQuests,
        ["energy"] = BalanceTable.Energy,
        ["ftue"] = BalanceTable.FirstTimeUser,
        ["block-prices"] = BalanceTable.BlockPrices,
        ["block-upgrades"] = BalanceTable.BlockUpgrades,
        ["weapon-prices"] = BalanceTable.WeaponPrices,
        ["weapons"] = BalanceTable.Weapons,
        ["weapon-leveling"] = BalanceTable.WeaponLeveling,
    };

    /// <summary>The weapons <c>--weapon</c> takes, by the member names the content files use.</summary>
    private static readonly WeaponType[] BlockWeapons = [WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun];

    /// <summary>
    /// Decides which tables accept a version and which need one with a saved export. It has to
    /// agree with the branches of BalanceImport.Stage that use the version.
    /// </summary>
    public static bool IsVersioned(BalanceTable table) =>
        table is BalanceTable.BlockPrices or BalanceTable.BlockUpgrades or BalanceTable.WeaponPrices or BalanceTable.Weapons;

    /// <summary>
    /// Bad input is reported through the return value: on success only arguments is set, on failure
    /// only problem.
    /// </summary>
    public static bool TryParse(string[] args, [NotNullWhen(true)] out ImportArguments? arguments, [NotNullWhen(false)] out string? problem)
    {
        arguments = null;
        if (args.Length == 0)
        {
            problem = "missing TABLE";
            return false;
        }

        IReadOnlyList<BalanceTable> tables;
        // The word all is not a key of TableNames, so it is tested on its own before the lookup.
        if (args[0] == "all")
            tables = [.. TableNames.Values];
        else if (TableNames.TryGetValue(args[0], out var table))
            tables = [table];
        else
        {
            problem = $"unknown table '{args[0]}'";
            return false;
        }

        // A null version or weapon means no restriction, and BalanceImport then decides what to
        // cover. An option given twice keeps its last value.
        VersionBalance? version = null;
        WeaponType? weapon = null;
        string? csv = null, sheets = null;
        var content = "content";
        for (var i = 1; i < args.Length; i++)
        {
            var option = args[i];
            if (option is not ("--version" or "--weapon" or "--csv" or "--content" or "--sheets"))
            {
                problem = $"unknown option '{option}'";
                return false;
            }
            // With "energy --csv" the option is at index 1 of 2 words, so 1 + 1 >= 2 and the
            // missing value is reported before it is read.
            if (i + 1 >= args.Length)
            {
                problem = $"{option} needs a value";
                return false;
            }
            // Steps over the value, so the loop's own increment lands on the next option.
            var value = args[++i];
            switch (option)
            {
                // The names are compared exactly, including case, because Enum.Parse would also
                // accept a number as text. The guarded case must stand before the plain one, which
                // relies on the value being a member name.
                case "--version" when !Enum.GetNames<VersionBalance>().Contains(value):
                    problem = $"--version takes {string.Join(", ", Enum.GetNames<VersionBalance>())}, not '{value}'";
                    return false;
                case "--version":
                    version = Enum.Parse<VersionBalance>(value);
                    break;
                // WeaponType may be parsed only for the listed block weapons, so another member's
                // name is refused here too.
                case "--weapon" when !BlockWeapons.Any(w => w.ToString() == value):
                    problem = $"--weapon takes {string.Join(", ", BlockWeapons)}, not '{value}'";
                    return false;
                case "--weapon":
                    weapon = Enum.Parse<WeaponType>(value);
                    break;
                case "--csv":
                    csv = value;
                    break;
                case "--content":
                    content = value;
                    break;
                // Only --sheets can get here, since other names are refused above. A new option
                // needs both an entry in that check and a case of its own, or its value would be
                // taken as the sheets file.
                default:
                    sheets = value;
                    break;
            }
        }

        // The first rule that applies gives the message, and the second may look at tables[0]
        // alone because the first has ruled out several tables with a saved export. "all --version
        // Version2" passes, as some of its tables are versioned and the rest ignore the version,
        // while "energy --version Version2" is refused.
        problem = csv is not null && tables.Count > 1 ? "--csv reads one sheet: name its table instead of all"
            : csv is not null && IsVersioned(tables[0]) && version is null ? $"--csv with {args[0]} needs --version: the file is one balance version's sheet"
            : version is not null && !tables.Any(IsVersioned) ? $"{args[0]} is the same in every balance version: it takes no --version"
            : weapon is not null && !tables.Contains(BalanceTable.Weapons) ? "only the weapons table takes --weapon"
            : null;
        if (problem is not null)
            return false;
        arguments = new ImportArguments(tables, version, weapon, csv, content, sheets);
        return true;
    }
}
