namespace Ramparo.Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Runs a task detached. Cancellation ends it quietly; any other fault goes to the main loop's
    /// exception sink, on the loop's thread even when the task fails on another (standard error when
    /// there is no loop).
    /// </summary>
    public static void Forget(this Task task)
    {
        var loop = MainLoopContext.OnThisThread;
        if (task.IsCompleted)
        {
            Observe(task, loop);
            return;
        }
        task.ContinueWith(static (t, state) => Observe(t, (MainLoopContext?)state), loop, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void Forget<T>(this Task<T> task) => ((Task)task).Forget();

    private static void Observe(Task t, MainLoopContext? loop)
    {
        if (!t.IsFaulted)
            return;
        loop ??= MainLoopContext.OnThisThread;
        var errors = t.Exception!.Flatten().InnerExceptions;
        foreach (var e in errors)
        {
            if (e is OperationCanceledException)
                continue;
            if (loop is null)
                Console.Error.WriteLine($"[Error] Detached task failed: {e}");
            else if (loop.IsMainThread)
                loop.Sink.Report(e);
            else
                loop.Post(static state => ((Report)state!).Send(), new Report(loop.Sink, e));
        }
    }

    private sealed record Report(IExceptionSink Sink, Exception Error)
    {
        public void Send() => Sink.Report(Error);
    }

    /// <summary>True when the exception only says a wait was cancelled.</summary>
    public static bool IsCancellation(this Exception e) =>
        e is OperationCanceledException || (e is AggregateException a && a.Flatten().InnerExceptions.All(static x => x is OperationCanceledException));
}
