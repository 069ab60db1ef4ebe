using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;

namespace Ramparo.UI.Level;

/// <summary>
/// A lock with a countdown: its end time is kept in the store under a key, so it survives restarts
/// and mode switches, and while it runs the remaining time is written every half second of game
/// time. <see cref="OnCooldownStateChanged"/> says when a countdown starts (true) and ends (false).
/// The countdown ends with the window.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The window's fields as its template knows them.")]
public sealed class CooldownTimer : BaseWindow
{
    /// <summary>Seconds of game time between two writes of the remaining time.</summary>
    public const float TickSeconds = 0.5f;

    public TimeText remainingTime = null!;

    [Inject] private readonly IKeyValueStore _store = null!;
    [Inject] private readonly TimeProvider _clock = null!;
    [Inject] private readonly IWaits _waits = null!;

    private DateTimeOffset _endTime = DateTimeOffset.MinValue;
    private int _countdown;

    public event Action<bool>? OnCooldownStateChanged;

    public bool IsTimerRunning => _clock.GetUtcNow() < _endTime;

    /// <summary>The end of the lock as kept.</summary>
    public DateTimeOffset EndTime => _endTime;

    /// <summary>
    /// Picks up the lock kept under <paramref name="key"/> and counts it down when it runs. The
    /// remaining time is never more than <paramref name="longest"/>: a clock set back does not
    /// lock the button for longer than one lock lasts.
    /// </summary>
    public void ContinueTimerIfExist(string key, TimeSpan longest)
    {
        var stored = new Timeouts(_store).GetTimeout(key);
        var latest = _clock.GetUtcNow() + longest;
        _endTime = stored > latest ? latest : stored;
        if (IsTimerRunning)
            Countdown(++_countdown).Forget();
    }

    /// <summary>Keeps <paramref name="endTime"/> under <paramref name="key"/> and counts down to it.</summary>
    public void StartTimer(string key, DateTimeOffset endTime)
    {
        var timeouts = new Timeouts(_store);
        timeouts.SetTimeout(key, endTime);
        _endTime = timeouts.GetTimeout(key);
        Countdown(++_countdown).Forget();
    }

    private async Task Countdown(int countdown)
    {
        var token = DestroyCancellationToken;
        OnCooldownStateChanged?.Invoke(true);
        while (IsTimerRunning && countdown == _countdown)
        {
            remainingTime.SetTime(_endTime - _clock.GetUtcNow());
            await _waits.Seconds(TickSeconds, token);
        }
        if (countdown == _countdown)
            OnCooldownStateChanged?.Invoke(false);
    }
}
