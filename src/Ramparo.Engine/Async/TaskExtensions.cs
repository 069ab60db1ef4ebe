namespace Ramparo.Engine.Async;

public static class TaskExtensions
{
    /// <summary>
    /// Runs a task detached. Cancellation ends it quietly; any other fault goes to the main loop's
    /// exception sink (standard error off the loop).
    /// </summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void Forget<T>(this Task<T> task) => ((Task)task).Forget();

    private static void Observe(Task t)
    {
        if (!t.IsFaulted)
            return;
        var errors = t.Exception!.Flatten().InnerExceptions;
        foreach (var e in errors)
        {
            if (e is OperationCanceledException)
                continue;
            var sink = MainLoopContext.OnThisThread?.Sink;
            if (sink is not null)
                sink.Report(e);
            else
                Console.Error.WriteLine($"[Error] Detached task failed: {e}");
        }
    }

    /// <summary>True when the exception only says a wait was cancelled.</summary>
    public static bool IsCancellation(this Exception e) =>
        e is OperationCanceledException || (e is AggregateException a && a.Flatten().InnerExceptions.All(static x => x is OperationCanceledException));
}
