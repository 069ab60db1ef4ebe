/*
 * Checks that the catalogue counts the loads of an asset and disposes it when the last one is
 * released. The constructor registers a factory that records each payload it makes, so tests can
 * count creations. Loads finish during a host tick, after Enter has been called.
 */
using Ramparo.Engine.Assets;

namespace Ramparo.Engine.Tests.Assets;

public sealed class AssetCatalogueTests
{
    private sealed class Payload : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    private readonly GameHost _host = new(new TestSink());
    private readonly AssetCatalogue _catalogue;
    private readonly List<Payload> _made = [];

    public AssetCatalogueTests()
    {
        _catalogue = new AssetCatalogue(_host);
        _catalogue.Register("Payload", () =>
        {
            var p = new Payload();
            _made.Add(p);
            return p;
        });
    }

    [Fact]
    public async Task The_last_release_disposes_the_asset_and_a_later_load_makes_a_new_one()
    {
        _host.Enter(); // loads resume on the loop, not on the test runner's context
        var a = _catalogue.Load<Payload>("Payload");
        var b = _catalogue.Load<Payload>("Payload");
        _host.Tick(0.02f);
        Assert.True(a.Task.IsCompletedSuccessfully);
        // Both tasks are already complete, so these awaits continue at once without another tick.
        Assert.Same(await a.Task, await b.Task);
        Assert.Single(_made);

        a.Release();
        // The second load still holds the payload.
        Assert.False(_made[0].Disposed);
        b.Release();
        Assert.True(_made[0].Disposed);
        Assert.Equal(0, _catalogue.LoadCount("Payload"));

        var again = _catalogue.Load<Payload>("Payload");
        _host.Tick(0.02f);
        Assert.True(again.Task.IsCompletedSuccessfully);
        Assert.NotSame(_made[0], await again.Task);
        again.Release();
    }

    [Fact]
    public void A_load_released_before_it_finishes_ends_cancelled_and_makes_nothing()
    {
        _host.Enter();
        var early = _catalogue.Load<Payload>("Payload");
        // Released before a tick, so the factory has not run and never does for this load.
        early.Release();
        _host.Tick(0.02f);

        Assert.True(early.Task.IsCanceled);
        Assert.Empty(_made);
        Assert.Equal(0, _catalogue.LoadCount("Payload"));
    }
}
