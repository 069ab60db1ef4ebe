using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The look-up rules that every versioned balance table shares.</summary>
public static class BalanceTables
{
    /// <summary>The version whose table serves a version that has none.</summary>
    public const VersionBalance FallbackVersion = VersionBalance.Version2;

    /// <summary>
    /// The table of the first entry listed for <paramref name="version"/> when that entry has one;
    /// otherwise the table of the first <see cref="FallbackVersion"/> entry; null when neither exists.
    /// </summary>
    public static TTable? Current<TTable>(IEnumerable<IVersionedTable<TTable>> data, VersionBalance version) where TTable : class
    {
        IVersionedTable<TTable>? fallback = null;
        var versionSeen = false;
        foreach (var entry in data)
        {
            if (!versionSeen && entry.Version == version)
            {
                if (entry.Table is { } table)
                    return table;
                versionSeen = true;
            }
            if (fallback is null && entry.Version == FallbackVersion)
                fallback = entry;
        }
        return fallback?.Table;
    }

    /// <summary>The first row whose key is <paramref name="wanted"/>; the table's first row when none is; null for an empty table.</summary>
    public static TRow? Row<TRow, TKey>(List<TRow> rows, Func<TRow, TKey> key, TKey wanted) where TRow : class
    {
        var comparer = EqualityComparer<TKey>.Default;
        foreach (var row in rows)
        {
            if (comparer.Equals(key(row), wanted))
                return row;
        }
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>
    /// The faults of a versioned list: it needs a <see cref="FallbackVersion"/> table or a table for
    /// every version, and every table given needs rows.
    /// </summary>
    public static IEnumerable<ContentFault> Faults<TTable>(IReadOnlyList<IVersionedTable<TTable>> data, string tableField, Func<TTable, int> rowCount)
        where TTable : class
    {
        if (data.Count == 0)
        {
            yield return new ContentFault("$.Data", "no balance version is listed");
            yield break;
        }
        for (var i = 0; i < data.Count; i++)
        {
            if (data[i].Table is { } table && rowCount(table) == 0)
                yield return new ContentFault($"$.Data[{i}].{tableField}.Data", "the table has no rows");
        }
        if (Current(data, FallbackVersion) is null && Enum.GetValues<VersionBalance>().Any(version => Current(data, version) is null))
            yield return new ContentFault("$.Data", $"there is no {FallbackVersion} table, and not one for every balance version");
    }
}
