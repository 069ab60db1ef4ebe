/*
 * Reports the running quest's whole goal as its score, which the global score service relays.
 */
namespace Ramparo.Feature.DailyQuests;

public sealed class DebugDailyQuest(IDailyQuestService questService) : IDebugDailyQuest
{
    private readonly IDailyQuestService _questService = questService;

    public event Action<int>? OnScoreUpdated;

    public void NextQuest()
    {
        // The cast drops the fraction: a goal of 7.5 goes out as 7.
        if (_questService.IsQuestsAvailable() && OnScoreUpdated is { } handlers)
            handlers((int)_questService.GetQuestGoal());
    }
}
