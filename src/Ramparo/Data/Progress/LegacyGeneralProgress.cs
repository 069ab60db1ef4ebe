using Ramparo.Engine.Storage;

namespace Ramparo.Data.Progress;

/// <summary>The two progress integers that live outside the progress record, each under a key of its own.</summary>
public sealed class LegacyGeneralProgress(IKeyValueStore store)
{
    /// <summary>The stored position in the level sequence, not reduced by its length.</summary>
    public int LevelIndex
    {
        get => store.GetInt(PlayerKeys.LevelIndexKey, 0);
        set => store.SetInt(PlayerKeys.LevelIndexKey, value);
    }

    /// <summary>The level number shown to the player.</summary>
    public int LevelShowNumber
    {
        get => store.GetInt(PlayerKeys.LevelShowNumKey, 1);
        set => store.SetInt(PlayerKeys.LevelShowNumKey, value);
    }
}
