namespace Ramparo.Configs.Levels;

/// <summary>The level sequence of one balance version.</summary>
public sealed class LevelSequenceContainer
{
    public required VersionBalance Version;
    public required LevelSequence LevelSequence;
}
