namespace Ramparo.Feature.Roadmap;

/// <summary>Where a roadmap level stands against the level the player is on.</summary>
public enum LevelStatus
{
    None = 100,
    InProgress = 1,
    Completed = 2,
    Locked = 3,
}
