namespace Ramparo.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void A_stable_screen_of_300_elements_lays_out_and_draws_without_allocating()
    {
        var (host, renderer, elements) = UiScreenFixture.Build();
        Assert.InRange(elements, 290, 320);
        for (int i = 0; i < 5; i++)
            host.Tick(1f / 60f);
        Assert.True(renderer.Stats.Quads > 200, $"only {renderer.Stats.Quads} quads drawn");

        // The runtime allocates now and then on its own (tiering, timers): judge the cleanest of a few rounds.
        long best = long.MaxValue;
        for (int round = 0; round < 5 && best > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
                host.Tick(1f / 60f);
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, best);
    }
}
