namespace Ramparo.Infrastructure.GlobalFactory;

/// <summary>Settings of the whole game.</summary>
public sealed class GlobalGameSettingsConfig
{
    /// <summary>The most enemies alive at once in a fight; no enemy spawns while that many live.</summary>
    public int MaxEnemiesInScene { get; init; } = 100;
}
