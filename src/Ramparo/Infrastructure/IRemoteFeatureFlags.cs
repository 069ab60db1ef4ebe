namespace Ramparo.Infrastructure;

/// <summary>The remote flags that switch the debug gate, the daily quests and the sound.</summary>
public interface IRemoteFeatureFlags
{
    /// <summary>"debug_enabled": open the debug gate in any build.</summary>
    bool DebugEnabled { get; }

    /// <summary>"daily_quest_enabled": install the daily quests in the main mode.</summary>
    bool DailyQuestEnabled { get; }

    /// <summary>"sounds_enabled": not 0 lets the audio service play; 0 leaves only the mixer switches working.</summary>
    bool SoundsEnabled { get; }
}
