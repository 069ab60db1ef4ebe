namespace Ramparo.Feature.DailyQuests;

/// <summary>Quest progress counted outside the main mode's scene: completed rewarded adverts of any mode, and the debug panel's hook.</summary>
public interface IDailyQuestGlobalScoreService
{
    event Action<int>? OnScoreUpdated;
}
