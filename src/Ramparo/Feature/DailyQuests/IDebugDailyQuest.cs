namespace Ramparo.Feature.DailyQuests;

/// <summary>The debug panel's way into the daily quests.</summary>
public interface IDebugDailyQuest
{
    event Action<int>? OnScoreUpdated;

    /// <summary>Shows the running quest as reached, ready to claim, while quests are available; no counter changes.</summary>
    void NextQuest();
}
