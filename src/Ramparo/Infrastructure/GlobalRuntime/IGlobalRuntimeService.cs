namespace Ramparo.Infrastructure.GlobalRuntime;

/// <summary>Flags that outlive a mode.</summary>
public interface IGlobalRuntimeService
{
    /// <summary>The boss mode was just left: the next pre-level screen opens the events page. Lasts for the run.</summary>
    bool IsExitFromBossMode { get; set; }

    /// <summary>The story intro was watched (stored).</summary>
    bool IsStoryWasShown { get; set; }

    /// <summary>The very first level was started by itself (stored).</summary>
    bool IsFirstStartForced { get; set; }
}
