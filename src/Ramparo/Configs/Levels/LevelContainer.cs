namespace Ramparo.Configs.Levels;

/// <summary>One entry of a level sequence.</summary>
public sealed class LevelContainer
{
    public required LevelType LevelType;

    /// <summary>The name of the main-mode level configuration asset that this entry plays.</summary>
    public required string LevelConfig;
}
