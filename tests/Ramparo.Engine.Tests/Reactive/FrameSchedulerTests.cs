/*
 * Verifies that Rx operators given a FrameScheduler run on the host's frame time instead of the
 * wall clock. The tests subscribe, advance the GameHost by ticks of known length and count what
 * arrived, so no real waiting is involved. A scheduler follows scaled game time unless it is built
 * with unscaledTime. ThrowingSink makes exceptions reported by the loop fail the test.
 */
using System.Reactive.Linq;
using Ramparo.Engine.Reactive;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Reactive;

public class FrameSchedulerTests
{
    private readonly GameHost _host = new(new ThrowingSink());

    private void Run(int frames, float dt = 0.1f)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(dt);
    }

    [Fact]
    public void Interval_ticks_on_game_time_once_per_period()
    {
        var scheduler = new FrameScheduler(_host);
        var ticks = new List<long>();
        using var sub = Observable.Interval(TimeSpan.FromSeconds(0.25), scheduler).Subscribe(ticks.Add);

        // Two frames reach 0.2 s, short of the 0.25 s period; the third passes it. Ten frames make
        // 1 s and so four ticks.
        Run(2);
        Assert.Empty(ticks);
        Run(1);
        Assert.Equal([0L], ticks);
        Run(7);
        Assert.Equal([0L, 1L, 2L, 3L], ticks);
    }

    [Fact]
    public void A_long_frame_fires_once_per_period_passed()
    {
        var scheduler = new FrameScheduler(_host, unscaledTime: true);
        int ticks = 0;
        using var sub = Observable.Interval(TimeSpan.FromSeconds(0.1), scheduler).Subscribe(_ => ticks++);
        // One frame of 0.55 s covers the periods ending at 0.1 to 0.5, so five ticks arrive in a
        // single Tick.
        _host.Tick(0.55f);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Scaled_timers_hold_at_time_scale_zero_and_unscaled_ones_do_not()
    {
        var scaled = new FrameScheduler(_host);
        var unscaled = new FrameScheduler(_host, unscaledTime: true);
        int a = 0, b = 0;
        using var s1 = Observable.Timer(TimeSpan.FromSeconds(0.3), scaled).Subscribe(_ => a++);
        using var s2 = Observable.Timer(TimeSpan.FromSeconds(0.3), unscaled).Subscribe(_ => b++);
        // Set before the first tick, so the scaled timer gains nothing from the next five frames
        // while the unscaled one passes 0.3 s.
        _host.Time.TimeScale = 0f;
        Run(5);
        Assert.Equal((0, 1), (a, b));
        _host.Time.TimeScale = 1f;
        Run(3);
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Disposing_a_subscription_stops_it()
    {
        var scheduler = new FrameScheduler(_host);
        int ticks = 0;
        var sub = Observable.Interval(TimeSpan.FromSeconds(0.1), scheduler).Subscribe(_ => ticks++);
        Run(3);
        sub.Dispose();
        Run(5);
        Assert.Equal(3, ticks);
        // Disposing must also remove the queued next tick, not just silence it, or dead entries
        // would pile up.
        Assert.Equal(0, scheduler.PendingCount);
    }

    [Fact]
    public void A_subscription_tied_to_an_object_ends_when_it_is_destroyed()
    {
        var scheduler = new FrameScheduler(_host);
        var go = new GameObject("Panel", _host.Scenes.ActiveScene);
        int ticks = 0;
        Observable.Interval(TimeSpan.FromSeconds(0.1), scheduler).Subscribe(_ => ticks++).DisposeWith(go);
        Run(2);
        go.Destroy();
        Run(4);
        // Three and not two: the object is still alive when the scheduler runs in the frame after
        // Destroy, and the subscription ends after that.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Work_scheduled_while_running_waits_for_the_next_frame()
    {
        var scheduler = new FrameScheduler(_host);
        var frames = new List<long>();
        // Return runs in frame 1 and schedules the zero delay while the scheduler is running, so
        // the value arrives in frame 2.
        using var sub = Observable.Return(1, scheduler).Delay(TimeSpan.Zero, scheduler).Subscribe(_ => frames.Add(_host.Time.FrameCount));
        Run(3);
        Assert.Equal([2L], frames);
        // A scheduler on an unticked host gives the starting time, so the difference is the 0.3 s
        // that have passed.
        Assert.Equal(0.3, (scheduler.Now - new FrameScheduler(new GameHost()).Now).TotalSeconds, 1e-6);
    }

    [Fact]
    public void Throttle_uses_game_time()
    {
        var scheduler = new FrameScheduler(_host);
        var presses = new System.Reactive.Subjects.Subject<int>();
        var seen = new List<int>();
        using var sub = presses.Throttle(TimeSpan.FromSeconds(0.25), scheduler).Subscribe(seen.Add);
        presses.OnNext(1);
        Run(1);
        // Restarts the quiet period at 0.1 s, so it ends at 0.35 s. Nothing shows at 0.3 s, and at
        // 0.4 s just the 2 comes through.
        presses.OnNext(2);
        Run(2);
        Assert.Empty(seen);
        Run(1);
        Assert.Equal([2], seen);
    }

    /// <summary>
    /// An exception that the loop catches and reports would otherwise go unseen, leaving a test to
    /// fail later on a wrong count.
    /// </summary>
    private sealed class ThrowingSink : IExceptionSink
    {
        public void Report(Exception exception) => throw new Xunit.Sdk.XunitException("Loop reported: " + exception);
    }
}
