using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// Whether the tower should jump out of the start portal: only on the first pre-level screen of a
/// level, not again when the same level is retried. It keeps the level last entered in the store.
/// </summary>
public sealed class PortalNewLevelCheck(IKeyValueStore store)
{
    /// <summary>The stored index when no level has been entered yet.</summary>
    public const int NoLevel = -1;

    private readonly IKeyValueStore _store = store;

    /// <summary>The level position last entered, <see cref="NoLevel"/> on a fresh install.</summary>
    public int CurrentLevelIndex
    {
        get => _store.GetInt(PlayerKeys.CurrentLevelIndex, NoLevel);
        set => _store.SetInt(PlayerKeys.CurrentLevelIndex, value);
    }

    /// <summary>True when <paramref name="newIndex"/> is not the stored level, which it then replaces; false, writing nothing, when it is.</summary>
    public bool IsNewLevel(int newIndex)
    {
        if (newIndex == CurrentLevelIndex)
            return false;
        CurrentLevelIndex = newIndex;
        return true;
    }
}
