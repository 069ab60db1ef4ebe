namespace Ramparo.Configs.Balance;

/// <summary>One entry of a versioned list: a balance version and its table, which may be left empty.</summary>
public interface IVersionedTable<out TTable> where TTable : class
{
    VersionBalance Version { get; }
    TTable? Table { get; }
}
