namespace Ramparo.Feature.DailyQuests;

/// <summary>The running quest's progress: the counter of each goal type, fed by the fight's events.</summary>
public interface IDailyQuestScoreService
{
    /// <summary>Raised with the running quest's counter after each change the quest counts.</summary>
    event Action<int>? OnScoreUpdated;

    /// <summary>The counter of <paramref name="type"/>; 1 for <see cref="DailyQuestGoalType.None"/> and any value outside the goal types.</summary>
    int GetCurrentScore(DailyQuestGoalType type);

    /// <summary>Adds <paramref name="value"/> to the counter of <paramref name="type"/> and stores it, without raising anything; nothing for <see cref="DailyQuestGoalType.None"/> and unknown values.</summary>
    void UpdateQuestScore(DailyQuestGoalType type, int value);
}
