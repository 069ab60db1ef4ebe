/*
 * Runs the shared store rules on the in-memory store, whose second view is the same object.
 */
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    private readonly MemoryKeyValueStore _store = new();

    protected override IKeyValueStore Store => _store;

    protected override IKeyValueStore SecondView() => _store;
}
