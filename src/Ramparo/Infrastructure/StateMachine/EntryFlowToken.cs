namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// The token of one entry's flow: renewed at each entry, linked to the machine's token, and
/// cancelled when the state is left, so a flow still waiting when its state exits (a restart, a
/// defeat before the boss arrived, the mode left) ends quietly instead of running on into the
/// next entry's fight.
/// </summary>
public sealed class EntryFlowToken
{
    private CancellationTokenSource? _entry;

    /// <summary>A new token for an entry, cancelled with the machine's token or by <see cref="Cancel"/>.</summary>
    public CancellationToken Renew(CancellationTokenSource machineToken)
    {
        Cancel();
        _entry = CancellationTokenSource.CreateLinkedTokenSource(machineToken.Token);
        return _entry.Token;
    }

    /// <summary>Ends the running entry's flow; harmless when there is none.</summary>
    public void Cancel()
    {
        var entry = _entry;
        _entry = null;
        if (entry is null)
            return;
        entry.Cancel();
        entry.Dispose();
    }
}
