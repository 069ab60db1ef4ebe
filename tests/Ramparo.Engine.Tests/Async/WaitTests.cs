/*
 * Checks when awaited flows resume on the game loop: after frames, seconds, conditions, physics
 * steps or cancellation. Flows are started with Forget, run up to their first await, and go on
 * only while the test ticks the host. Two tests bring in a second thread to show that results and
 * failures from elsewhere are handled on the loop's thread. Tests that inspect reported errors
 * build their own host with a recording sink.
 */
using Ramparo.Engine.Async;

namespace Ramparo.Engine.Tests.Async;

public sealed class WaitTests
{
    private readonly GameHost _host = new(new TestSink());

    // The test runner installs its own context on the test thread; flows must start on the loop's.
    private IWaits Waits
    {
        get
        {
            _host.Enter();
            return _host.Waits;
        }
    }
    private long Frame => _host.Time.FrameCount;

    /// <summary>Starts a flow, ticks until it ends, returns the frame it ended on.</summary>
    private long FrameDone(Func<Task> flow, float dt = 0.125f, int max = 100)
    {
        // Stays -1 if the flow has not ended after the allowed ticks, which lets a test assert
        // that a wait is held.
        long done = -1;
        async Task Run()
        {
            await flow();
            done = Frame;
        }
        Run().Forget();
        for (int i = 0; i < max && done < 0; i++)
            _host.Tick(dt);
        return done;
    }

    /// <summary>
    /// Flows start after frame 1 with ticks of 0.125 seconds. So 0.25 seconds is two ticks, ending
    /// on frame 3, and 0.5 is four, ending on frame 5. Waits of zero still take one frame.
    /// </summary>
    public static TheoryData<string, long> FrameCases => new()
    {
        { "next frame", 2 },
        { "frames 3", 4 },
        { "frames 0", 2 },
        { "seconds 0", 2 },
        { "seconds 0.25", 3 },
        { "unscaled 0.5", 5 },
    };

    [Theory]
    [MemberData(nameof(FrameCases))]
    public void Waits_end_on_exact_frames(string wait, long expectedFrame)
    {
        _host.Tick(0.125f); // frame 1: the flow starts after it
        // Each wait is created inside a lambda, so it begins only when FrameDone starts the flow.
        Func<Task> flow = wait switch
        {
            "next frame" => () => Waits.NextFrame(),
            "frames 3" => () => Waits.Frames(3),
            "frames 0" => () => Waits.Frames(0),
            "seconds 0" => () => Waits.Seconds(0),
            "seconds 0.25" => () => Waits.Seconds(0.25f),
            "unscaled 0.5" => () => Waits.UnscaledSeconds(0.5f),
            _ => throw new ArgumentOutOfRangeException(nameof(wait)),
        };
        Assert.Equal(expectedFrame, FrameDone(flow));
    }

    [Fact]
    public void A_time_scale_of_zero_holds_scaled_waits_and_fixed_steps_but_not_unscaled_ones()
    {
        _host.Time.TimeScale = 0;
        int fixedBefore = _host.Time.FixedStepCount;
        long unscaled = FrameDone(() => Waits.UnscaledSeconds(0.25f));
        Assert.Equal(2, unscaled);
        // Twenty ticks add up to 2.5 real seconds, ten times the wait, yet no scaled time passes.
        Assert.Equal(-1, FrameDone(() => Waits.Seconds(0.25f), max: 20));
        Assert.Equal(fixedBefore, _host.Time.FixedStepCount);
    }

    [Fact]
    public void Until_and_while_are_checked_once_a_frame_from_the_next_frame()
    {
        int checks = 0;
        bool flag = true;
        // The counter rises with each check, so ending on frame 3 with three checks proves one
        // check per frame and none at creation.
        var until = FrameDone(() => Waits.Until(() => ++checks >= 3));
        Assert.Equal(3, until);
        Assert.Equal(3, checks);

        long whileDone = -1;
        async Task Flow()
        {
            await Waits.While(() => flag);
            whileDone = Frame;
        }
        Flow().Forget();
        _host.Tick(0.125f);
        _host.Tick(0.125f);
        Assert.Equal(-1, whileDone);
        // Changing the flag resumes nothing by itself; the flow sees it in the next tick.
        flag = false;
        _host.Tick(0.125f);
        Assert.Equal(Frame, whileDone);
    }

    [Fact]
    public void Physics_step_waits_resume_on_each_fixed_step()
    {
        var steps = new List<int>();
        async Task Flow()
        {
            for (int i = 0; i < 3; i++)
            {
                // Waits again within the same frame, so the first tick must record 1 and then 2.
                // Resuming only once per frame would miss a step.
                await Waits.NextPhysicsStep();
                steps.Add(_host.Time.FixedStepCount);
            }
        }
        Flow().Forget();
        _host.Tick(0.04f); // two fixed steps in one frame
        _host.Tick(0.02f);
        Assert.Equal([1, 2, 3], steps);
    }

    [Fact]
    public void A_cancelled_wait_ends_its_flow_quietly_on_the_next_check()
    {
        using var cts = new CancellationTokenSource();
        bool after = false;
        async Task Flow()
        {
            await Waits.Seconds(10, cts.Token);
            after = true;
        }
        var task = Flow();
        task.Forget();
        _host.Tick(0.125f);
        // Only marks the token; the flow ends in the following tick, its task is cancelled and the
        // line after the await never runs.
        cts.Cancel();
        _host.Tick(0.125f);
        Assert.True(task.IsCanceled);
        Assert.False(after);
        Assert.Equal(0, _host.PendingWaitCount);

        // Already cancelled when made: cancelled at once, nothing left pending.
        Assert.True(Waits.NextFrame(cts.Token).IsCanceled);
        Assert.Equal(0, _host.PendingWaitCount);
    }

    [Fact]
    public void Destroying_an_object_cancels_its_token()
    {
        var go = _host.Scenes.ActiveScene.CreateObject("Owner");
        _host.Enter();
        // Five seconds is far longer than the two ticks, so the wait can finish only through the
        // token of the destroyed object.
        var wait = Waits.Seconds(5, go.DestroyCancellationToken);
        go.Destroy();
        _host.Tick(0.125f);
        _host.Tick(0.125f);
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void Forget_reports_faults_but_not_cancellation()
    {
        var errors = new List<Exception>();
        var host = new GameHost(new ListSink(errors));
        host.Enter();
        async Task Fails()
        {
            await host.Waits.NextFrame();
            throw new InvalidOperationException("broken flow");
        }
        async Task Cancelled()
        {
            await host.Waits.NextFrame();
            // An async method that throws this exception ends as cancelled, not faulted, so the
            // sink must receive only the other flow's error.
            throw new OperationCanceledException();
        }
        Fails().Forget();
        Cancelled().Forget();
        host.Tick(0.125f);
        Assert.Single(errors);
        Assert.Equal("broken flow", errors[0].Message);
    }

    [Fact]
    public void A_forgotten_task_that_fails_on_another_thread_is_reported_on_the_loop_in_the_next_frame()
    {
        var errors = new List<Exception>();
        var reportedOn = new List<int>();
        var host = new GameHost(new CallbackSink(e =>
        {
            errors.Add(e);
            reportedOn.Add(Environment.CurrentManagedThreadId);
        }));
        host.Enter();
        var source = new TaskCompletionSource();
        source.Task.Forget();
        var other = new Thread(() => source.SetException(new InvalidOperationException("failed elsewhere")));
        other.Start();
        // Joining ensures the task has failed before the check that nothing has been reported yet.
        other.Join();
        Assert.Empty(errors);

        host.Tick(0.125f);
        Assert.Equal("failed elsewhere", Assert.Single(errors).Message);
        // The report must come on the thread that ticks the host, not the one that failed the
        // task.
        Assert.Equal([Environment.CurrentManagedThreadId], reportedOn);
    }

    [Fact]
    public void When_all_and_completion_sources_resume_on_the_loop()
    {
        var source = new TaskCompletionSource<int>();
        int thread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        long done = -1;
        async Task Flow()
        {
            // Ends with the longer wait, on frame 3. The flow then hangs on the source, so it is
            // still unfinished after four ticks.
            await Waits.WhenAll([Waits.Frames(2), Waits.Frames(3)]);
            int v = await source.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            done = Frame + v;
        }
        Flow().Forget();
        for (int i = 0; i < 4; i++)
            _host.Tick(0.125f);
        Assert.Equal(-1, done);
        var other = new Thread(() => source.SetResult(100));
        other.Start();
        other.Join();
        _host.Tick(0.125f);
        // The result set on the other thread is picked up in frame 5: 5 + 100.
        Assert.Equal(105, done);
        Assert.Equal(thread, resumedOn);
    }

    /// <summary>
    /// Runs the delegate on whichever thread reports, so a test can record that thread's id.
    /// </summary>
    private sealed class CallbackSink(Action<Exception> report) : IExceptionSink
    {
        public void Report(Exception exception) => report(exception);
    }

    private sealed class ListSink(List<Exception> errors) : IExceptionSink
    {
        public void Report(Exception exception) => errors.Add(exception);
    }
}
