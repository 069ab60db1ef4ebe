/*
 * Checks what a caller can do to a tween after creating it: kill, complete, pause, delay, loop,
 * link to objects, await and cancel. Most tests go through the Linear helper, which drives one
 * field and logs start, complete and kill, so both the value and the order of callbacks can be
 * asserted. Time moves only when a test ticks the host through the fixture, in frames of 0.1 s by
 * default. The last test builds its own host, because the fixture's sink throws on a reported
 * exception.
 */
using System.Numerics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

public class TweenControlTests
{
    private readonly TweenFixture _f = new();
    private float _value;
    private readonly List<string> _log = [];

    /// <summary>
    /// The three log callbacks are set here, and linear easing makes the value equal to the end
    /// value times the elapsed share when it starts from 0.
    /// </summary>
    private Tweener<float> Linear(float end, float duration) =>
        _f.Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear)
            .OnStart(() => _log.Add("start")).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var t = Linear(10f, 1f);
        _f.Run(0.5f);
        t.Kill();
        _f.Run(1f);

        Assert.Equal(5f, _value, 1e-4f);
        // A plain kill reports kill but not complete, and the value stays at the halfway point
        // through the further second.
        Assert.Equal(["start", "kill"], _log);
        Assert.True(t.IsKilled);
        Assert.False(t.IsPlaying);
    }

    [Fact]
    public void Kill_completing_jumps_to_the_end_then_reports_complete_and_kill()
    {
        var t = Linear(10f, 1f).SetLoops(3, LoopType.Yoyo);
        _f.Run(0.2f);
        t.Kill(complete: true);

        // Three yoyo loops end forwards, on the end value.
        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete", "kill"], _log);
    }

    [Fact]
    public void Complete_before_the_start_runs_start_first()
    {
        var t = Linear(4f, 1f).SetDelay(2f);
        t.Complete();

        Assert.Equal(4f, _value);
        // Complete skips the 2 s delay but keeps the callback order. The kill follows on its own
        // because automatic killing is the default.
        Assert.Equal(["start", "complete", "kill"], _log);
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_until_killed()
    {
        var t = Linear(1f, 0.2f).SetAutoKill(false);
        _f.Run(0.5f);

        // With automatic killing off, completed and killed are separate states, and the kill
        // callback waits for the explicit call.
        Assert.True(t.IsComplete);
        Assert.False(t.IsKilled);
        Assert.Equal(["start", "complete"], _log);
        t.Kill();
        Assert.Equal(["start", "complete", "kill"], _log);
    }

    [Fact]
    public void Kill_and_complete_by_id_and_target_touch_only_the_matching_tweens()
    {
        var go = _f.Object();
        var a = _f.Tweens.Move(go.Transform, new Vector2(10, 0), 1f);
        var b = _f.Tweens.Scale(go.Transform, 2f, 1f);
        var c = _f.Tweens.Float(0, 1, 1f, _ => { }).SetId("pump");
        var d = _f.Tweens.Float(0, 1, 1f, _ => { }).SetId("other");

        Assert.True(_f.Tweens.IsTweening(go.Transform));
        // No frame runs in this test, so kills and completions must take effect within the call.
        // The returned number counts the tweens affected, and the two moves on the transform carry
        // no id, so they are untouched here.
        Assert.Equal(1, _f.Tweens.KillById("pump"));
        Assert.Equal(2, _f.Tweens.CompleteByTarget(go.Transform));

        Assert.True(c.IsKilled);
        Assert.False(d.IsKilled);
        Assert.True(a.IsKilled && b.IsKilled);
        Assert.Equal(new Vector2(10, 0), go.Transform.Position);
        Assert.Equal(new Vector2(2, 2), go.Transform.LocalScale);
        Assert.False(_f.Tweens.IsTweening(go.Transform));
        // The pump tween is already dead and is not counted again. What remains active is the one
        // with the other id.
        Assert.Equal(0, _f.Tweens.Kill("pump"));
        Assert.Equal(1, _f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_tied_to_two_objects_dies_when_either_is_destroyed()
    {
        var first = _f.Object("first");
        var second = _f.Object("second");
        var t = Linear(10f, 1f).SetLink(first, second);
        _f.Run(0.3f);
        second.Destroy();
        _f.Run(0.1f);
        // Read one frame after the destruction, so the runner has had a frame in which to notice
        // it. From then on the value must not change.
        float atDeath = _value;
        _f.Run(1f);

        Assert.True(t.IsKilled);
        Assert.Equal(atDeath, _value);
        Assert.True(_value < 10f);
        Assert.Equal(["start", "kill"], _log);
    }

    [Fact]
    public void A_transform_tween_dies_with_its_object()
    {
        var go = _f.Object();
        var t = _f.Tweens.LocalMove(go.Transform, new Vector2(5, 5), 1f);
        _f.Run(0.2f);
        go.Destroy();
        _f.Run(0.2f);

        Assert.True(t.IsKilled);
        // 0.4 s of a 1 s tween have passed, so an empty runner means the destroyed object ended
        // it.
        Assert.Equal(0, _f.Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_waits_before_reading_the_start_value()
    {
        _value = 1f;
        Linear(11f, 1f).SetDelay(0.5f);
        _f.Run(0.3f);
        _value = 2f; // changed during the delay: the tween starts from here
        _f.Run(0.2f);
        Assert.Equal(2f, _value, 1e-4f);
        Assert.Equal(["start"], _log);
        _f.Run(0.5f);
        // Half of the way from 2, the value found when the delay ended, to 11. Had the start been
        // read at creation, when the value was 1, this would be 6.
        Assert.Equal(6.5f, _value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.2f, 8f)]
    [InlineData(LoopType.Yoyo, 2.3f, 3f)]
    [InlineData(LoopType.Yoyo, 4f, 0f)]
    [InlineData(LoopType.Restart, 4f, 10f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, float at, float expected)
    {
        Linear(10f, 1f).SetLoops(4, type);
        _f.Run(at);
        Assert.Equal(expected, _value, 1e-3f);
    }

    [Fact]
    public void Endless_loops_keep_going()
    {
        var t = Linear(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        _f.Run(101.5f);
        // 1015 frames of summed time drift a little, hence the wider tolerance. The point lies
        // halfway through a loop.
        Assert.Equal(5f, _value, 1e-2f);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Speed_and_unscaled_time()
    {
        float a = 0, b = 0;
        _f.Tweens.To(() => a, v => a = v, 10f, 1f).SetEase(Ease.Linear).SetSpeed(2f);
        _f.Tweens.To(() => b, v => b = v, 10f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        _f.Host.Time.TimeScale = 0f;
        _f.Run(0.2f);
        // The scaled tween stands still at time scale 0, whatever its speed. Afterwards 0.2 s at
        // speed 2 count as 0.4 s, while the unscaled tween has had 0.2 s in both halves, so the
        // two meet at 4.
        Assert.Equal(0f, a);
        Assert.Equal(2f, b, 1e-4f);
        _f.Host.Time.TimeScale = 1f;
        _f.Run(0.2f);
        Assert.Equal(4f, a, 1e-4f);
        Assert.Equal(4f, b, 1e-4f);
    }

    [Fact]
    public void Pause_holds_and_play_resumes()
    {
        var t = Linear(10f, 1f);
        _f.Run(0.2f);
        t.Pause();
        _f.Run(0.5f);
        Assert.Equal(2f, _value, 1e-4f);
        // A paused tween does not count as tweening. The fallback string gives the lookup a key
        // when the tween has no target.
        Assert.False(_f.Tweens.IsTweening(t.Target ?? "none"));
        t.Play();
        _f.Run(0.3f);
        Assert.Equal(5f, _value, 1e-4f);
    }

    [Fact]
    public void Relative_and_from()
    {
        _value = 3f;
        // Relative makes the 2 an offset from the start value: 3 + 2 = 5.
        Linear(2f, 1f).SetRelative();
        _f.Run(1f);
        Assert.Equal(5f, _value, 1e-4f);

        var go = _f.Object();
        go.Transform.LocalScale = new Vector2(1, 1);
        _f.Tweens.Scale(go.Transform, 0.5f, 1f).SetEase(Ease.Linear).From();
        // From swaps the direction, so 0.5 becomes the start and the current scale the end. The
        // start value is applied at once, before a frame has run.
        Assert.Equal(new Vector2(0.5f), go.Transform.LocalScale);
        _f.Run(0.5f);
        Assert.Equal(0.75f, go.Transform.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way_unless_asked_not_to()
    {
        var go = _f.Object();
        go.Transform.Rotation = 350f;
        _f.Tweens.Rotate(go.Transform, 10f, 1f).SetEase(Ease.Linear);
        _f.Run(0.5f);
        // From 350 to 10 the short way is 20 degrees upwards, so halfway is 360. The angle is not
        // wrapped back to 0.
        Assert.Equal(360f, go.Transform.Rotation, 1e-3f);

        var other = _f.Object();
        // 0 and 720 are the same direction, so the shortest way would not turn at all. Exact makes
        // the two full turns, and halfway is one of them.
        _f.Tweens.Rotate(other.Transform, 720f, 1f, RotateMode.Exact).SetEase(Ease.Linear);
        _f.Run(0.5f);
        Assert.Equal(360f, other.Transform.Rotation, 1e-3f);
    }

    [Fact]
    public void Per_axis_moves_leave_the_other_axis()
    {
        var go = _f.Object();
        go.Transform.Position = new Vector2(1, 2);
        _f.Tweens.MoveX(go.Transform, 5f, 1f);
        // The object has no parent, so the local Y set here is also the world Y checked below.
        _f.Tweens.LocalMoveY(go.Transform, 8f, 1f);
        _f.Run(1f);
        Assert.Equal(new Vector2(5, 8), go.Transform.Position);
    }

    [Fact]
    public void Int_tweens_round()
    {
        int coins = 0;
        _f.Tweens.To(() => coins, v => coins = v, 10, 1f).SetEase(Ease.Linear);
        _f.Run(0.3f);
        // Rounding to the nearest integer keeps a tiny error in the summed frame times from
        // showing as 2.
        Assert.Equal(3, coins);
        _f.Run(0.7f);
        Assert.Equal(10, coins);
    }

    [Fact]
    public async Task Awaiting_a_tween_ends_when_it_completes_or_is_killed()
    {
        var t = Linear(1f, 0.3f);
        var done = t.ToTask();
        _f.Run(0.2f);
        Assert.False(done.IsCompleted);
        _f.Run(0.1f);
        Assert.True(done.IsCompletedSuccessfully);

        var killed = Linear(1f, 1f);
        var whenKilled = killed.ToTask();
        killed.Kill();
        // A kill ends the task as a success, not as cancelled, and does so within the Kill call.
        // Code that awaits a tween cannot tell from the task alone whether it reached its end.
        Assert.True(whenKilled.IsCompletedSuccessfully);
        await whenKilled;
    }

    [Fact]
    public void Cancelling_the_await_kills_the_tween_and_cancels_the_task()
    {
        using var cts = new CancellationTokenSource();
        var t = Linear(1f, 1f);
        var task = t.ToTask(cts.Token);
        _f.Run(0.2f);
        cts.Cancel();
        // The frame after the cancellation gives the runner a chance to act on it. Unlike a plain
        // kill, this leaves the task in the cancelled state.
        _f.Run(0.1f);

        Assert.True(t.IsKilled);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_kills_only_its_tween()
    {
        var errors = new List<Exception>();
        var host = new GameHost(new ListSink(errors));
        var tweens = new Tweens(host, new RandomService(1));
        float ok = 0;
        tweens.To(() => ok, v => ok = v, 1f, 0.2f);
        var bad = tweens.Float(0, 1, 1f, _ => { }).OnUpdate(() => throw new InvalidOperationException("boom"));
        for (int i = 0; i < 3; i++)
            host.Tick(0.1f);

        // Three frames ran but one error came in, so the failing tween was not updated again after
        // its first throw. The other tween shares the host and still reaches its end.
        Assert.Single(errors);
        Assert.True(bad.IsKilled);
        Assert.Equal(1f, ok);
    }

    /// <summary>
    /// Collects reports instead of throwing, so the loop goes on and the test can count them
    /// afterwards.
    /// </summary>
    private sealed class ListSink(List<Exception> errors) : IExceptionSink
    {
        public void Report(Exception exception) => errors.Add(exception);
    }
}
