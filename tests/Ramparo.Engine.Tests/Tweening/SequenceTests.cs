/*
 * Checks how sequences place child tweens, intervals and callbacks on one time line and play them.
 * The helpers A, B and C make linear tweens on three separate fields, so a test can read from the
 * field values where the time line stands, and the log records which callbacks fired and in what
 * order. xUnit builds a new instance of the class for each test, so the fields start at zero and
 * the fixture is fresh. Frames are 0.1 s long unless a test says otherwise.
 */
using System.Numerics;
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenFixture _f = new();
    private float _a;
    private float _b;
    private float _c;
    private readonly List<string> _log = [];

    /// <summary>
    /// The tween reads and writes the field through closures, so two tweens from the same helper
    /// share one value and the second continues from what the first left.
    /// </summary>
    private Tweener<float> A(float end, float d) => _f.Tweens.To(() => _a, v => _a = v, end, d).SetEase(Ease.Linear);
    private Tweener<float> B(float end, float d) => _f.Tweens.To(() => _b, v => _b = v, end, d).SetEase(Ease.Linear);
    private Tweener<float> C(float end, float d) => _f.Tweens.To(() => _c, v => _c = v, end, d).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_time_line()
    {
        // Layout in seconds: A runs 0 to 1, B is joined at A's start and runs 0 to 0.5, and C runs
        // 0.5 to 1.5 and pushes the end out to 1.5. The appended callback therefore sits at 1.5,
        // and the interval brings the duration to 2.
        var s = _f.Tweens.Sequence()
            .Append(A(10f, 1f))
            .Join(B(4f, 0.5f))
            .Insert(0.5f, C(1f, 1f))
            .AppendCallback(() => _log.Add($"appended at a={_a}"))
            .AppendInterval(0.5f)
            .InsertCallback(0.25f, () => _log.Add("quarter"))
            .OnComplete(() => _log.Add("complete"));

        Assert.Equal(2f, s.Duration);
        _f.Run(0.3f);
        Assert.Equal(3f, _a, 1e-4f);
        Assert.Equal(2.4f, _b, 1e-4f);
        Assert.Equal(0f, _c);
        Assert.Equal(["quarter"], _log);

        _f.Run(0.7f);
        Assert.Equal(10f, _a, 1e-4f);
        Assert.Equal(4f, _b);
        Assert.Equal(0.5f, _c, 1e-4f);
        Assert.Equal(["quarter"], _log); // appended after the inserted tween, at 1.5 s

        _f.Run(1f);
        Assert.Equal(1f, _c);
        Assert.Equal(["quarter", "appended at a=10", "complete"], _log);
        Assert.True(s.IsKilled);
    }

    [Fact]
    public void A_later_tween_starts_from_where_the_earlier_one_ended()
    {
        var go = _f.Object();
        _f.Tweens.Sequence()
            .Append(_f.Tweens.Move(go.Transform, new Vector2(10, 0), 1f).SetEase(Ease.Linear))
            .Append(_f.Tweens.MoveY(go.Transform, 4f, 1f).SetEase(Ease.Linear));
        _f.Run(1.5f);
        // The second tween drives Y alone and is halfway to 4. X must stay at 10, which would fail
        // if that tween had stored the whole position when the sequence was built.
        Assert.Equal(new Vector2(10, 2), go.Transform.Position);
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        // Each prepend shifts what is already there. A ends up at 1 to 2 s and B at 0.5 to 1 s.
        // The callback is inserted after the shifts, so its time of 0 is the final start of the
        // line.
        var s = _f.Tweens.Sequence()
            .Append(A(10f, 1f))
            .Prepend(B(2f, 0.5f))
            .PrependInterval(0.5f)
            .InsertCallback(0f, () => _log.Add("zero"));

        Assert.Equal(2f, s.Duration);
        _f.Run(0.5f);
        Assert.Equal(0f, _b);
        _f.Run(0.5f);
        Assert.Equal(2f, _b);
        Assert.Equal(0f, _a);
        _f.Run(0.5f);
        Assert.Equal(5f, _a, 1e-4f);
        Assert.Equal(["zero"], _log);
    }

    [Fact]
    public void Child_delays_count_in_the_time_line()
    {
        var s = _f.Tweens.Sequence().Append(A(10f, 1f).SetDelay(0.5f)).Append(B(1f, 1f));
        // A takes 0.5 s of delay plus 1 s, and B follows for 1 s.
        Assert.Equal(2.5f, s.Duration);
        _f.Run(1f);
        Assert.Equal(5f, _a, 1e-4f);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_fire_callbacks_again()
    {
        int calls = 0;
        _f.Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(A(10f, 1f))
            .Append(A(20f, 1f))
            .SetLoops(3);
        _f.Run(2.5f);
        // One pass lasts 2 s, so this is 0.5 s into the second pass, with the first tween halfway
        // from 0 to 10. Without the rewind it would set out from 20 and stand at 15.
        Assert.Equal(5f, _a, 1e-3f);
        Assert.Equal(2, calls);
        _f.Run(3.5f);
        Assert.Equal(20f, _a);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Yoyo_loops_play_the_time_line_backwards()
    {
        _f.Tweens.Sequence().Append(A(10f, 1f)).Append(B(10f, 1f)).SetLoops(2, LoopType.Yoyo);
        // The line is 2 s long, so 2.5 s is position 1.5 on the way back: A is still at its end
        // and B is halfway. One second later the position is 0.5, with B back at its start.
        _f.Run(2.5f);
        Assert.Equal(10f, _a, 1e-3f);
        Assert.Equal(5f, _b, 1e-3f);
        _f.Run(1f);
        Assert.Equal(5f, _a, 1e-3f);
        Assert.Equal(0f, _b, 1e-3f);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_children_cannot_be_controlled_alone()
    {
        var child = A(10f, 1f).OnKill(() => _log.Add("child killed"));
        var s = _f.Tweens.Sequence().Append(child);
        // Once appended, a child belongs to its sequence. It refuses control of its own and cannot
        // join a second sequence, and a tween with endless loops is refused as a child because it
        // has no end to lay out.
        Assert.Throws<InvalidOperationException>(() => child.Kill());
        Assert.Throws<ArgumentException>(() => _f.Tweens.Sequence().Append(child));
        Assert.Throws<ArgumentException>(() => _f.Tweens.Sequence().Append(B(1f, 1f).SetLoops(-1)));
        _f.Run(0.5f);
        s.Kill();
        _f.Run(0.5f);
        Assert.Equal(5f, _a, 1e-4f);
        // The child's own kill callback runs once, through the kill of its parent.
        Assert.Equal(["child killed"], _log);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_has_started()
    {
        var s = _f.Tweens.Sequence().Append(A(1f, 1f));
        _f.Run(0.1f);
        Assert.Throws<InvalidOperationException>(() => s.Append(B(1f, 1f)));
    }

    [Fact]
    public void Completing_a_sequence_runs_every_callback_and_ends_every_child()
    {
        var s = _f.Tweens.Sequence()
            .Append(A(3f, 1f))
            .InsertCallback(1.5f, () => _log.Add("mid"))
            .Append(B(4f, 2f));
        // No frame has run yet, so the call itself must start the children, bring them to their
        // end values and fire the callback on the way.
        s.Complete();
        Assert.Equal(3f, _a);
        Assert.Equal(4f, _b);
        Assert.Equal(["mid"], _log);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = _f.Tweens.Sequence().Append(A(2f, 1f)).Append(A(4f, 1f));
        // The interval puts the inner sequence at 1 to 3 s, and Join starts B together with it. At
        // 2.5 s the inner line is at 1.5, halfway from 2 to 4, and B has done three quarters of
        // its 8.
        _f.Tweens.Sequence().AppendInterval(1f).Append(inner).Join(B(8f, 2f));
        _f.Run(2.5f);
        Assert.Equal(3f, _a, 1e-4f);
        Assert.Equal(6f, _b, 1e-4f);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        _f.Tweens.DelayedCall(0.5f, () => calls++);
        _f.Run(0.4f);
        Assert.Equal(0, calls);
        _f.Run(0.2f);
        Assert.Equal(1, calls);
        _f.Run(1f);
        Assert.Equal(1, calls);
    }
}
