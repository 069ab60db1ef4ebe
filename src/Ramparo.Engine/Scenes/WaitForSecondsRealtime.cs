namespace Ramparo.Engine.Scenes;

/// <summary>Routine yield: wait this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
