/*
 * Sets the injected clock's time scale and mirrors the choice in IsPaused.
 */
using Ramparo.Engine;

namespace Ramparo.Infrastructure;

/// <summary>Stops and restarts game time.</summary>
public sealed class PauseGameService(GameTime time)
{
    public bool IsPaused { get; private set; }

    public void Pause()
    {
        time.TimeScale = 0f;
        IsPaused = true;
    }

    public void Resume()
    {
        // Sets 1 whatever the scale was before; pauses aren't counted.
        time.TimeScale = 1f;
        IsPaused = false;
    }
}
