namespace Ramparo.Engine.Async;

/// <summary>
/// Frame-bound waits. Each completes on the main loop, never earlier than the next frame (or the
/// next physics step). A wait whose token is cancelled ends with a cancelled task: a flow awaiting it
/// stops quietly when it runs through <see cref="TaskExtensions.Forget"/>.
/// </summary>
public interface IWaits
{
    Task NextFrame(CancellationToken token = default);
    Task NextPhysicsStep(CancellationToken token = default);
    Task Frames(int count, CancellationToken token = default);

    /// <summary>Scaled seconds; a time scale of 0 holds the wait. A delay of 0 still yields one frame.</summary>
    Task Seconds(float seconds, CancellationToken token = default);
    Task UnscaledSeconds(float seconds, CancellationToken token = default);

    /// <summary>Completes on the first frame after this call on which <paramref name="condition"/> holds.</summary>
    Task Until(Func<bool> condition, CancellationToken token = default);

    /// <summary>Completes on the first frame after this call on which <paramref name="condition"/> fails.</summary>
    Task While(Func<bool> condition, CancellationToken token = default);

    Task WhenAll(IEnumerable<Task> tasks);
    Task<T[]> WhenAll<T>(IEnumerable<Task<T>> tasks);
}
