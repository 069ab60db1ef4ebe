using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

/// <summary>The store rules on the SQLite store, each read back through the file closed and opened again.</summary>
public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private SqliteKeyValueStore _store;

    public SqliteKeyValueStoreContractTests()
    {
        _store = SqliteKeyValueStore.Open(_folder.File("store.db"));
    }

    protected override IKeyValueStore Store => _store;

    /// <summary>The store holds its file alone, so the second view is the file reopened; it serves from then on.</summary>
    protected override IKeyValueStore SecondView()
    {
        var path = _store.FilePath;
        _store.Dispose();
        _store = SqliteKeyValueStore.Open(path);
        return _store;
    }

    public void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
    }
}
