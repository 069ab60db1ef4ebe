namespace Ramparo.Engine.Scenes;

/// <summary>Routine yield: wait this many seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
