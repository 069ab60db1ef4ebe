namespace Ramparo.Configs.Levels;

/// <summary>A level that comes back on every pass through the sequence, or one played on the first pass only.</summary>
public enum LevelType
{
    Default = 0,
    Unique = 1,
}
