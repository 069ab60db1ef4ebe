using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Input;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// Editor keys that speed up time: holding R runs the game four times faster, holding T eight
/// times; letting go of either brings it back to normal. Checked once a frame, R before T, for the
/// rest of the run once started.
/// </summary>
public sealed class KeyboardRewind(GameHost host, IInput input, IWaits waits)
{
    private readonly GameTime _time = host.Time;
    private readonly IInput _input = input;
    private readonly IWaits _waits = waits;
    private CancellationTokenSource? _cts;

    public void Start()
    {
        _cts = new CancellationTokenSource();
        Loop(_cts.Token).Forget();
    }

    /// <summary>One frame's check of the keys.</summary>
    public void Check()
    {
        if (_input.GetKeyDown(Key.R))
            _time.TimeScale = 4f;
        if (_input.GetKeyUp(Key.R))
            _time.TimeScale = 1f;
        if (_input.GetKeyDown(Key.T))
            _time.TimeScale = 8f;
        if (_input.GetKeyUp(Key.T))
            _time.TimeScale = 1f;
    }

    private async Task Loop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Check();
            await _waits.NextFrame(token);
        }
    }
}
