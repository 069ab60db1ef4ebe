/*
 * Checks the reference counting around asset loads: loads of one reference share a container, and
 * the asset is disposed when the last of them is released. The factory registered in the catalogue
 * counts the payloads it makes, which tells a shared load from a new one. Loads finish on the
 * host's frames, so Await steps the host until the task is done and only then reads the result.
 */
using System.Text.Json;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Infrastructure.AssetManagement;

public sealed class AssetLoadServiceTests
{
    private sealed class Payload : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// An empty closed type gives the JSON serializer something to create; the loading and the
    /// counting come from the base.
    /// </summary>
    private sealed class PayloadHolder : AssetLoadContainer<Payload>
    {
    }

    private readonly GameHost _host = new();
    private readonly AssetCatalogue _catalogue;
    private readonly AssetLoadService _service;
    private readonly AssetReference _ref = new("Payload");
    private int _made;

    public AssetLoadServiceTests()
    {
        _catalogue = new AssetCatalogue(_host);
        _catalogue.Register("Payload", () =>
        {
            _made++;
            return new Payload();
        });
        _service = new AssetLoadService(_catalogue);
        _host.Enter();
    }

    private T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    private void Await(Task task)
    {
        new HeadlessDriver(_host).Until("load", () => task.IsCompleted, 5);
        // The task has ended by now, so this does not block; it rethrows a failure as the
        // exception itself, not wrapped in an AggregateException.
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void Two_loads_of_one_reference_share_a_container_until_the_last_release()
    {
        var first = _service.Load<Payload>(_ref);
        // Started before the first load is awaited, so the sharing does not depend on the caller
        // waiting in between.
        var second = _service.Load<Payload>(_ref);
        var a = Await(first);
        var b = Await(second);
        Assert.Same(a, b);
        Assert.Equal(1, _made);
        Assert.Equal(2, _service.ReferenceCount(_ref));

        // Kept in a local because the container lets go of its asset on the last release, and the
        // disposal is checked after that.
        var asset = a.Asset!;
        _service.Release<Payload>(_ref);
        Assert.Same(asset, a.Asset);
        Assert.False(asset.Disposed);

        _service.Release<Payload>(_ref);
        Assert.Null(a.Asset);
        Assert.True(asset.Disposed);
        Assert.Equal(0, _service.ReferenceCount(_ref));
        Assert.Equal(0, _catalogue.LoadCount("Payload"));

        // Extra releases and releases of never-loaded references are ignored.
        _service.Release<Payload>(_ref);
        _service.Release<Payload>(new AssetReference("Elsewhere"));

        var again = Await(_service.Load<Payload>(_ref));
        Assert.NotSame(a, again);
        Assert.Equal(2, _made);
        // A count of 1 also shows that the extra releases did not push it below zero.
        Assert.Equal(1, _service.ReferenceCount(_ref));
    }

    [Fact]
    public void A_failed_load_names_the_address_and_leaves_no_record()
    {
        var missing = new AssetReference("NoSuchThing");
        var task = _service.Load<Payload>(missing);
        // Waited for by hand, since Await would rethrow the failure before it could be asserted.
        new HeadlessDriver(_host).Until("load fails", () => task.IsCompleted, 5);
        var e = Assert.Throws<KeyNotFoundException>(() => task.GetAwaiter().GetResult());
        Assert.Contains("NoSuchThing", e.Message);
        Assert.Equal(0, _service.ReferenceCount(missing));
    }

    [Fact]
    public void Holders_from_content_load_get_and_clean_up()
    {
        var holder = JsonSerializer.Deserialize<PayloadHolder>("""{ "assetReference": "Payload" }""")!;
        var twin = JsonSerializer.Deserialize<PayloadHolder>("""{ "assetReference": "Payload" }""")!;
        Assert.Throws<InvalidOperationException>(() => holder.Get(_service));

        Await(holder.Load(_service));
        Await(twin.Load(_service));
        Assert.NotNull(holder.Get(_service));
        Assert.Same(holder.Get(_service), twin.Get(_service));

        holder.CleanUp(_service);
        // Each holder counts as one load, so the first clean-up leaves the twin's asset alive.
        Assert.NotNull(twin.Get(_service));
        twin.CleanUp(_service);
        // After the last release the asset is gone: asking for it is as wrong as before the load.
        Assert.Throws<InvalidOperationException>(() => holder.Get(_service));
        Assert.Equal(0, _service.ReferenceCount(_ref));
    }

    /// <summary>
    /// The two longer keys differ only in the space, which is enough to make the first one invalid.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Roadmap/Level 1", false)]
    [InlineData("Roadmap/Level1", true)]
    public void Reference_validity(string key, bool valid) => Assert.Equal(valid, new AssetReference(key).RuntimeKeyIsValid());
}
