using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Ads;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Counts completed rewarded adverts for advert quests, in every mode, and passes on the debug
/// panel's scores. Created with the project container; lives for the whole run.
/// </summary>
public sealed class DailyQuestGlobalScoreService(
    NexaroService nexaroService,
    IDebugDailyQuest debugDailyQuest,
    IDailyQuestService questService,
    IDailyQuestProgress progress) : IDailyQuestGlobalScoreService, IInitializable, IDisposable
{
    private readonly NexaroService _nexaroService = nexaroService;
    private readonly IDebugDailyQuest _debugDailyQuest = debugDailyQuest;
    private readonly IDailyQuestService _questService = questService;
    private readonly IDailyQuestProgress _progress = progress;

    public event Action<int>? OnScoreUpdated;

    public void Initialize()
    {
        _debugDailyQuest.OnScoreUpdated += OnDebugScoreUpdated;
        _nexaroService.OnRewardReceived += OnRewardReceivedEvent;
    }

    public void Dispose()
    {
        _debugDailyQuest.OnScoreUpdated -= OnDebugScoreUpdated;
        _nexaroService.OnRewardReceived -= OnRewardReceivedEvent;
    }

    /// <summary>A rewarded advert closed; only one watched to the end counts, while an advert quest runs.</summary>
    private void OnRewardReceivedEvent(bool isRewardReceived)
    {
        if (!isRewardReceived || !_questService.IsQuestsAvailable()
            || _questService.GetCurrentQuest().DailyQuestGoalType != DailyQuestGoalType.AdsReward)
            return;
        _progress.RewardsViewedCount += 1;
        OnScoreUpdated?.Invoke(_progress.RewardsViewedCount);
    }

    private void OnDebugScoreUpdated(int amount) => OnScoreUpdated?.Invoke(amount);
}
