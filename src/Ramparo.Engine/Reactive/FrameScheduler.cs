using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Reactive;

/// <summary>
/// An Rx scheduler that runs its work on the frame loop, by game time: scaled (held while the time
/// scale is 0) or unscaled. <c>Observable.Interval</c>, <c>Timer</c>, <c>Delay</c>, <c>Throttle</c>
/// and friends given this scheduler tick once a frame, in the tween phase before tweens, and never
/// read the wall clock. Work due within one frame runs in due order; work scheduled while the
/// scheduler runs waits for the next frame.
/// </summary>
public sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IStopwatchProvider, IServiceProvider, ILoopSystem, IDisposable
{
    /// <summary>Runs before tweens, so a timer's effect is tweened from the same frame.</summary>
    public const int PhaseOrder = -1000;

    private static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly GameHost _host;
    private readonly List<Item> _queue = [];
    private readonly List<Item> _due = [];
    private long _sequence;
    private bool _disposed;

    public FrameScheduler(GameHost host, bool unscaledTime = false)
    {
        _host = host;
        UnscaledTime = unscaledTime;
        host.AddSystem(LoopPhase.Tweens, this, PhaseOrder);
    }

    public bool UnscaledTime { get; }

    /// <summary>Game time as a date: the epoch plus the seconds the loop has run.</summary>
    public DateTimeOffset Now => Epoch + TimeSpan.FromSeconds(Seconds);

    internal int PendingCount => _queue.Count;

    private double Seconds => UnscaledTime ? _host.Time.UnscaledTime : _host.Time.Time;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(Seconds, state, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue(Seconds + Math.Max(0.0, dueTime.TotalSeconds), state, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Enqueue((dueTime - Epoch).TotalSeconds, state, action);

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="period"/> of game time. A frame longer than
    /// the period runs it once per period passed; a zero period runs it once a frame.
    /// </summary>
    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (period < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(period), period, "Period must be 0 or more.");
        var periodic = new Periodic<TState>(this, state, period.TotalSeconds, action);
        periodic.ScheduleNext(Seconds);
        return periodic;
    }

    /// <summary>Rx asks for the periodic and stopwatch services here, so it never falls back to the wall clock.</summary>
    public object? GetService(Type serviceType) =>
        serviceType == typeof(ISchedulerPeriodic) || serviceType == typeof(IStopwatchProvider) ? this : null;

    public IStopwatch StartStopwatch() => new GameStopwatch(this, Seconds);

    public void Run(GameTime time)
    {
        double now = Seconds;
        long last = _sequence;
        for (int i = 0; i < _queue.Count; i++)
        {
            var item = _queue[i];
            if (!item.Taken && item.Due <= now && item.Sequence < last)
            {
                item.Take();
                _due.Add(item);
            }
        }
        _queue.RemoveAll(static i => i.Taken);
        if (_due.Count == 0)
            return;
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var item in _due)
        {
            if (item.IsDisposed)
                continue;
            try
            {
                item.Invoke(this);
            }
            catch (Exception e)
            {
                _host.Sink.Report(e);
            }
        }
        _due.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _host.RemoveSystem(LoopPhase.Tweens, this);
        _queue.Clear();
    }

    private IDisposable Enqueue<TState>(double due, TState state, Func<IScheduler, TState, IDisposable> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ObjectDisposedException.ThrowIf(_disposed, this);
        var item = new Item<TState>(due, _sequence++, state, action);
        _queue.Add(item);
        return item;
    }

    private abstract class Item(double due, long sequence) : IDisposable
    {
        private IDisposable? _inner;

        public double Due { get; } = due;
        public long Sequence { get; } = sequence;
        public bool IsDisposed { get; private set; }
        public bool Taken { get; private set; }

        public void Invoke(IScheduler scheduler)
        {
            Taken = true;
            var inner = Run(scheduler);
            if (IsDisposed)
                inner.Dispose();
            else
                _inner = inner;
        }

        public void Take() => Taken = true;

        protected abstract IDisposable Run(IScheduler scheduler);

        public void Dispose()
        {
            IsDisposed = true;
            Taken = true;
            _inner?.Dispose();
            _inner = null;
        }
    }

    private sealed class Item<TState>(double due, long sequence, TState state, Func<IScheduler, TState, IDisposable> action) : Item(due, sequence)
    {
        protected override IDisposable Run(IScheduler scheduler) => action(scheduler, state);
    }

    private sealed class Periodic<TState>(FrameScheduler scheduler, TState state, double period, Func<TState, TState> action) : IDisposable
    {
        private TState _state = state;
        private double _next;
        private IDisposable _pending = Disposable.Empty;
        private bool _disposed;

        public void ScheduleNext(double from)
        {
            _next = from + period;
            _pending = scheduler.Enqueue(_next, this, static (_, self) => self.Tick());
        }

        private IDisposable Tick()
        {
            double now = scheduler.Seconds;
            // One call per period passed (at least one), capped so a stall cannot flood the frame.
            int calls = 0;
            do
            {
                _state = action(_state);
                _next += period;
                calls++;
            }
            while (!_disposed && period > 0 && _next <= now && calls < 1000);
            if (!_disposed)
                _pending = scheduler.Enqueue(period > 0 ? Math.Max(_next, now) : now, this, static (_, self) => self.Tick());
            return Disposable.Empty;
        }

        public void Dispose()
        {
            _disposed = true;
            _pending.Dispose();
        }
    }

    private sealed class GameStopwatch(FrameScheduler scheduler, double start) : IStopwatch
    {
        public TimeSpan Elapsed => TimeSpan.FromSeconds(scheduler.Seconds - start);
    }
}
