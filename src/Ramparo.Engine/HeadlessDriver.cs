namespace Ramparo.Engine;

/// <summary>
/// Drives a <see cref="GameHost"/> in exact time for tests and smoke runs: named steps, so a
/// failure says which step did not arrive.
/// </summary>
public sealed class HeadlessDriver(GameHost host, float frameSeconds = 0.02f)
{
    public GameHost Host { get; } = host;
    public float FrameSeconds { get; } = frameSeconds;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    /// <summary>Runs <paramref name="action"/>, then one frame.</summary>
    public void Step(string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"Step '{name}' failed: {e.Message}", e);
        }
        Host.Tick(FrameSeconds);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; returns the frames taken.</summary>
    public int Until(string name, Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Host.Tick(FrameSeconds);
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"'{name}' was not reached within {maxFrames} frames.");
    }
}
