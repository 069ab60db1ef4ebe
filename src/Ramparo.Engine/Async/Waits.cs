/*
 * Turns frame counts, physics steps, elapsed time and conditions into tasks that the main loop
 * completes. Each request becomes a Pending in the frame or the physics list; TickFrame and
 * TickPhysics poll their list, and Check settles the task once its goal is met or its token is
 * cancelled. The lists have no locking, so waits must be started on the thread that ticks them.
 */
namespace Ramparo.Engine.Async;

/// <summary>
/// The pending waits of the loop. A wait is one small object made when it starts; while it
/// waits, checking it each frame allocates nothing.
/// </summary>
internal sealed class Waits(GameTime time) : IWaits
{
    private readonly List<Pending> _frame = [];
    private readonly List<Pending> _physics = [];

    public int PendingCount => _frame.Count + _physics.Count;

    public Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public Task NextPhysicsStep(CancellationToken token = default) =>
        Add(_physics, new Pending(Kind.PhysicsStep, time.FixedStepCount + 1, 0, null, token));

    /// <summary>
    /// A count below 1 is raised to 1: at frame 10, Frames(0) and Frames(1) both aim for frame 11,
    /// and Frames(3) for frame 13.
    /// </summary>
    public Task Frames(int count, CancellationToken token = default) =>
        Add(_frame, new Pending(Kind.Frames, time.FrameCount + Math.Max(1, count), 0, null, token));

    public Task Seconds(float seconds, CancellationToken token = default) =>
        Add(_frame, new Pending(Kind.Scaled, time.FrameCount, seconds, null, token));

    public Task UnscaledSeconds(float seconds, CancellationToken token = default) =>
        Add(_frame, new Pending(Kind.Unscaled, time.FrameCount, seconds, null, token));

    public Task Until(Func<bool> condition, CancellationToken token = default) =>
        Add(_frame, new Pending(Kind.Until, time.FrameCount, 0, condition, token));

    public Task While(Func<bool> condition, CancellationToken token = default) =>
        Add(_frame, new Pending(Kind.While, time.FrameCount, 0, condition, token));

    public Task WhenAll(IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    public Task<T[]> WhenAll<T>(IEnumerable<Task<T>> tasks) => Task.WhenAll(tasks);

    private static Task Add(List<Pending> list, Pending p)
    {
        // An already cancelled token never reaches the list; later cancellation is noticed only at
        // the next tick.
        if (p.Token.IsCancellationRequested)
            return Task.FromCanceled(p.Token);
        list.Add(p);
        return p.Source.Task;
    }

    /// <summary>Checks frame waits; runs in the frame's continuation phase.</summary>
    public void TickFrame() => Tick(_frame);

    /// <summary>Checks physics-step waits; runs at the start of each fixed step.</summary>
    public void TickPhysics() => Tick(_physics);

    private void Tick(List<Pending> list)
    {
        // Completing a wait runs its continuation inline, which may add waits: those are appended
        // and first checked next time, so a wait never finishes in the frame that made it.
        int n = list.Count;
        int removed = 0;
        for (int i = 0; i < n; i++)
        {
            var p = list[i];
            bool done;
            try
            {
                done = p.Check(time);
            }
            catch (Exception e)
            {
                // A condition that throws faults its own wait and drops it; the other waits are
                // still checked.
                p.Source.TrySetException(e);
                done = true;
            }
            if (done)
            {
                // Slots are blanked, not removed, so indexes below n stay put. If the first of
                // three waits ends and its continuation adds a fourth, the fourth sits at index 3,
                // unchecked, and survives the sweep below.
                list[i] = null!;
                removed++;
            }
        }
        if (removed > 0)
            list.RemoveAll(static p => p is null);
    }

    private enum Kind
    {
        Frames,
        PhysicsStep,
        Scaled,
        Unscaled,
        Until,
        While,
    }

    private sealed class Pending(Kind kind, long target, float seconds, Func<bool>? condition, CancellationToken token)
    {
        /// <summary>
        /// For timed and condition waits the target argument is the frame they were made in, not a
        /// goal.
        /// </summary>
        private readonly long _createdFrame = kind == Kind.Frames || kind == Kind.PhysicsStep ? 0 : target;
        private float _elapsed;

        public TaskCompletionSource Source { get; } = new();
        public CancellationToken Token { get; } = token;

        public bool Check(GameTime time)
        {
            // Tested before the goal, so cancellation wins when both hold in the same tick.
            if (Token.IsCancellationRequested)
            {
                Source.TrySetCanceled(Token);
                return true;
            }
            bool done;
            switch (kind)
            {
                case Kind.Frames:
                    done = time.FrameCount >= target;
                    break;
                case Kind.PhysicsStep:
                    done = time.FixedStepCount >= target;
                    break;
                case Kind.Scaled:
                    // Skips a tick in the frame that made the wait, so time from before it is not
                    // counted. With deltas of 0.02, a wait of 0.05 seconds ends on the third later
                    // frame, at about 0.06.
                    if (time.FrameCount <= _createdFrame)
                        return false;
                    _elapsed += time.DeltaTime;
                    done = _elapsed >= seconds;
                    break;
                case Kind.Unscaled:
                    if (time.FrameCount <= _createdFrame)
                        return false;
                    _elapsed += time.UnscaledDeltaTime;
                    done = _elapsed >= seconds;
                    break;
                case Kind.Until:
                    // The frame test comes first, so the condition is not called in the frame that
                    // made the wait.
                    done = time.FrameCount > _createdFrame && condition!();
                    break;
                default:
                    done = time.FrameCount > _createdFrame && !condition!();
                    break;
            }
            // Continuations can run inside this call, before Tick blanks the slot, so PendingCount
            // still includes this wait then.
            if (done)
                Source.TrySetResult();
            return done;
        }
    }
}
