using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// The running of one fight observer's frame-stepped loop: <see cref="Start"/> replaces the token
/// source and runs the loop as a detached task, whose first pass happens at once and each next one
/// <c>period</c> frames later; <see cref="Stop"/> cancels the source when there is one, and the
/// loop ends quietly at its next wait.
/// </summary>
internal sealed class ObserverLoop(IWaits waits, int period)
{
    private readonly IWaits _waits = waits;
    private readonly int _period = period;
    private CancellationTokenSource? _cts;

    /// <summary>
    /// Starts the loop on a new token source, linked to <paramref name="linkedTo"/> when given. A
    /// loop still running from an earlier start is cancelled first, so two never run side by side.
    /// <paramref name="ended"/> runs when the loop ends, however it ends.
    /// </summary>
    public void Start(Action pass, Action? ended = null, CancellationToken linkedTo = default)
    {
        _cts?.Cancel();
        _cts = CancellationTokenSource.CreateLinkedTokenSource(linkedTo);
        Run(pass, ended, _cts.Token).Forget();
    }

    public void Stop() => _cts?.Cancel();

    private async Task Run(Action pass, Action? ended, CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                pass();
                await _waits.Frames(_period, token);
            }
        }
        finally
        {
            ended?.Invoke();
        }
    }
}
