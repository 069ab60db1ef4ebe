using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

/// <summary>The store rules on the SQLite store, each read back through a second store opened over the same file.</summary>
public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SqliteKeyValueStore _store;
    private readonly List<SqliteKeyValueStore> _views = [];

    public SqliteKeyValueStoreContractTests()
    {
        _store = SqliteKeyValueStore.Open(_folder.File("store.db"));
    }

    protected override IKeyValueStore Store => _store;

    protected override IKeyValueStore SecondView()
    {
        var view = SqliteKeyValueStore.Open(_store.FilePath);
        _views.Add(view);
        return view;
    }

    public void Dispose()
    {
        foreach (var view in _views)
            view.Dispose();
        _store.Dispose();
        _folder.Dispose();
    }
}
