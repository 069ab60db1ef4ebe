namespace Ramparo.Infrastructure;

/// <summary>The remote flags that switch the debug gate and the daily quests.</summary>
public interface IRemoteFeatureFlags
{
    /// <summary>"debug_enabled": open the debug gate in any build.</summary>
    bool DebugEnabled { get; }

    /// <summary>"daily_quest_enabled": install the daily quests in the main mode.</summary>
    bool DailyQuestEnabled { get; }
}
