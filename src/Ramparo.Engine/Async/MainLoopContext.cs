using System.Collections.Concurrent;

namespace Ramparo.Engine.Async;

/// <summary>
/// The single-threaded synchronisation context of the main loop: continuations posted from
/// anywhere run in the next frame's continuation phase, on the loop's thread.
/// </summary>
internal sealed class MainLoopContext(IExceptionSink sink) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public IExceptionSink Sink { get; } = sink;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static MainLoopContext? OnThisThread => Current as MainLoopContext;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                error = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (error is not null)
            throw new InvalidOperationException("A callback sent to the main loop failed.", error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the loop's thread and this its context.</summary>
    public void Enter()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (SynchronizationContext.Current != this)
            SetSynchronizationContext(this);
    }

    /// <summary>Runs what was posted before this call; later posts wait for the next frame.</summary>
    public void Drain()
    {
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Sink.Report(e);
            }
        }
    }
}
