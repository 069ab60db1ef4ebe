namespace Ramparo.Gameplay.Level;

/// <summary>Builds the running level's scene.</summary>
public interface ILevelFactory
{
    /// <summary>Nothing to do: the clean-up states destroy the level object themselves.</summary>
    void CleanupActiveLevel();

    /// <summary>Builds the level the player is at and returns its level object.</summary>
    Task<LevelData> CreateLevel();
}
