using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a <see cref="Sequence"/>. It waits its delay,
/// starts (start values are read then), plays its loops and completes; a completed tween is killed
/// unless auto-kill is off. Settings are chained with the extension methods of
/// <see cref="TweenExtensions"/>; the tween advances in the frame's tween phase.
/// </summary>
/// <remarks>
/// A recyclable tween (see <see cref="Tweens.RecycleByDefault"/>) goes back to its pool when it is
/// killed: drop every reference to it then. Tweens are not recyclable unless asked to be.
/// </remarks>
public abstract class Tween
{
    private const double Epsilon = 1e-6;

    private double _position;
    private float _delayElapsed;
    private int _loop;
    private float _nestedLast = -1f;
    private TaskCompletionSource? _done;

    internal Tweens Owner { get; set; } = null!;
    internal Sequence? Parent { get; set; }

    public object? Id { get; internal set; }
    public object? Target { get; internal set; }

    /// <summary>Length of one loop in seconds, delay excluded.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }
    public float Overshoot { get; internal set; } = Eases.DefaultOvershoot;
    internal Func<float, float>? CustomEase { get; set; }
    public float Speed { get; internal set; } = 1f;
    public bool UnscaledTime { get; internal set; }
    public bool AutoKill { get; internal set; } = true;
    public bool Recyclable { get; internal set; }

    internal GameObject? LinkA { get; set; }
    internal GameObject? LinkB { get; set; }
    internal int LinkCount { get; set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>The delay is over and start values were taken.</summary>
    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Not killed, not paused and not complete.</summary>
    public bool IsPlaying => !IsKilled && !IsPaused && !IsComplete;

    /// <summary>Seconds played since the delay ended, all loops together.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Delay + (Loops < 0 ? float.PositiveInfinity : Duration * Loops);

    public bool IsNested => Parent is not null;

    public void Pause()
    {
        ThrowIfNested();
        IsPaused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        IsPaused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (IsKilled)
            return;
        if (complete)
            Finish();
        KillNow();
    }

    /// <summary>Jumps to the end, runs the complete callback, and kills the tween unless auto-kill is off.</summary>
    public void Complete()
    {
        ThrowIfNested();
        if (IsKilled || IsComplete)
            return;
        Finish();
        if (AutoKill)
            KillNow();
    }

    /// <summary>
    /// Completes when the tween completes or is killed. Cancelling <paramref name="token"/> kills the
    /// tween and cancels the task.
    /// </summary>
    public Task ToTask(CancellationToken token = default)
    {
        if (IsKilled)
            return token.IsCancellationRequested ? Task.FromCanceled(token) : Task.CompletedTask;
        if (token.IsCancellationRequested)
        {
            KillFromToken();
            return Task.FromCanceled(token);
        }
        var done = (_done ??= new TaskCompletionSource()).Task;
        if (!token.CanBeCanceled)
            return done;
        return WithCancellation(done, token);
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => ToTask().GetAwaiter();

    private async Task WithCancellation(Task done, CancellationToken token)
    {
        using var registration = token.Register(static s => ((Tween)s!).KillFromToken(), this);
        await done.ConfigureAwait(true);
        token.ThrowIfCancellationRequested();
    }

    private void KillFromToken()
    {
        if (Parent is null)
            Kill();
        else
            Parent.KillFromChild();
    }

    private void ThrowIfNested()
    {
        if (Parent is not null)
            throw new InvalidOperationException("This tween plays inside a sequence: control the sequence instead.");
    }

    internal void ThrowIfStarted()
    {
        if (IsStarted || _position > 0f || _delayElapsed > 0f)
            throw new InvalidOperationException("The tween has already started.");
        if (IsKilled)
            throw new InvalidOperationException("The tween was killed.");
    }

    /// <summary>Takes start values; called once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="time"/> seconds into one loop, already turned for yoyo loops.</summary>
    private protected abstract void Render(float time);

    /// <summary>A restarting loop begins again: a sequence rewinds its children.</summary>
    private protected virtual void OnLoopRestart() { }

    /// <summary>Clears per-run state and settings so a pool can hand the object out again.</summary>
    private protected virtual void ResetState() { }

    private protected float EasedTime(float time)
    {
        if (Duration <= 0f)
            return 1f;
        float t = Math.Clamp(time / Duration, 0f, 1f);
        return CustomEase is not null ? CustomEase(t) : Eases.Evaluate(Ease, t, Overshoot);
    }

    /// <summary>True when a linked object or the target object was destroyed.</summary>
    internal bool LostItsObject()
    {
        if (LinkCount > 0 && (LinkA == null || (LinkCount > 1 && LinkB == null)))
            return true;
        return Target switch
        {
            Transform t => t.GameObject == null,
            EngineObject o => o == null,
            _ => false,
        };
    }

    /// <summary>One frame of a top-level tween; <paramref name="delta"/> is the frame's scaled or unscaled seconds.</summary>
    internal void Advance(float delta)
    {
        if (IsKilled || IsPaused || IsComplete)
            return;
        if (LostItsObject())
        {
            KillNow();
            return;
        }
        float dt = delta * Speed;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay)
                return;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        if (!IsStarted)
        {
            Begin();
            if (IsKilled)
                return;
        }
        Goto(_position + dt);
        if (IsComplete && AutoKill && !IsKilled)
            KillNow();
    }

    /// <summary>Seeks a child of a sequence to <paramref name="p"/> seconds of its own run, delay included.</summary>
    internal void SeekNested(float p)
    {
        if (p == _nestedLast)
            return;
        bool wasBefore = _nestedLast < Delay;
        _nestedLast = p;
        if (p < Delay)
        {
            if (IsStarted && !wasBefore)
            {
                IsComplete = false;
                Goto(0f);
            }
            return;
        }
        if (!IsStarted)
            Begin();
        if (p - Delay < _position)
            IsComplete = false;
        Goto(p - Delay);
    }

    private void Begin()
    {
        IsStarted = true;
        Startup();
        StartCallback?.Invoke();
    }

    private void Finish()
    {
        if (!IsStarted)
            Begin();
        if (IsKilled)
            return;
        if (Loops < 0)
        {
            // Endless loops have no last frame: finish on the forward end of a loop.
            Render(Duration);
            UpdateCallback?.Invoke();
            MarkComplete();
            return;
        }
        Goto(Duration * Loops);
    }

    private void Goto(double position)
    {
        double total = Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        // Frame times are floats: a step that lands within a hair of the end is the end.
        if (position > total - Epsilon)
            position = total;
        if (position < 0f)
            position = 0f;
        _position = position;

        int loop;
        float local;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = Duration;
        }
        else if (position >= total)
        {
            loop = Loops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)((position + Epsilon) / Duration);
            local = (float)Math.Max(0.0, position - (double)loop * Duration);
        }

        if (loop < _loop)
        {
            // Seeking back (a sequence rewinding this child): start the loops over.
            _loop = 0;
            OnLoopRestart();
        }
        while (_loop < loop)
        {
            Render(LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? 0f : Duration);
            _loop++;
            if (LoopType == LoopType.Restart)
                OnLoopRestart();
        }
        if (Loops < 0 && Duration > 0f && _loop >= 2)
        {
            // Keep endless loops' clock small and even, so yoyo parity and float precision hold.
            _loop -= 2;
            _position -= 2.0 * Duration;
        }
        Render(LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local);
        UpdateCallback?.Invoke();
        if (position >= total && !IsComplete)
            MarkComplete();
    }

    private void MarkComplete()
    {
        IsComplete = true;
        CompleteCallback?.Invoke();
    }

    /// <summary>Kills without the nested check: auto-kill, lost objects, and a sequence's children.</summary>
    internal void KillNow()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        try
        {
            KillCallback?.Invoke();
        }
        finally
        {
            var done = _done;
            _done = null;
            done?.TrySetResult();
            KillChildren();
        }
    }

    private protected virtual void KillChildren() { }

    /// <summary>Back to a blank tween for reuse from a pool.</summary>
    internal void Reset()
    {
        _position = 0f;
        _delayElapsed = 0f;
        _loop = 0;
        _nestedLast = -1f;
        _done = null;
        Parent = null;
        Id = null;
        Target = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Overshoot = Eases.DefaultOvershoot;
        CustomEase = null;
        Speed = 1f;
        UnscaledTime = false;
        AutoKill = true;
        LinkA = null;
        LinkB = null;
        LinkCount = 0;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        IsStarted = false;
        IsComplete = false;
        IsKilled = false;
        IsPaused = false;
        ResetState();
    }
}
