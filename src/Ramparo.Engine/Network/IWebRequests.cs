namespace Ramparo.Engine.Network;

/// <summary>Plain HTTP requests whose only answer is whether they went through.</summary>
public interface IWebRequests
{
    /// <summary>
    /// Sends a GET for <paramref name="url"/> and reads the whole answer. True when that worked and
    /// the status is a success; false for a malformed address, a connection fault, an error status,
    /// an answer that cannot be read, or cancellation. Never faults, so it can be left unawaited.
    /// The task may complete off the main loop: poll it, or await it from the loop's context.
    /// </summary>
    Task<bool> Get(string url, CancellationToken cancellationToken);
}
