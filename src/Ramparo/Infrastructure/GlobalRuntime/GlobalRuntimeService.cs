using Ramparo.Engine.Storage;

namespace Ramparo.Infrastructure.GlobalRuntime;

/// <summary>
/// The run's flags. The two stored ones are read from the store on every query and written at once;
/// only a stored 1 reads as true.
/// </summary>
public sealed class GlobalRuntimeService(IKeyValueStore store) : IGlobalRuntimeService
{
    public const string StoryWatchedKey = "StoryWatched";
    public const string IsFirstStartForcedKey = "IsFirstStartForced";

    public bool IsExitFromBossMode { get; set; }

    public bool IsStoryWasShown
    {
        get => store.GetInt(StoryWatchedKey, 0) == 1;
        set => store.SetInt(StoryWatchedKey, value ? 1 : 0);
    }

    public bool IsFirstStartForced
    {
        get => store.GetInt(IsFirstStartForcedKey, 0) == 1;
        set => store.SetInt(IsFirstStartForcedKey, value ? 1 : 0);
    }
}
