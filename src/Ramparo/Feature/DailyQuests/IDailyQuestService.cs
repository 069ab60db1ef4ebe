using System.Reactive.Disposables;
using Ramparo.Configs.Balance;

namespace Ramparo.Feature.DailyQuests;

/// <summary>The day's quests: their choice, the running quest and its goal, and the day timer.</summary>
public interface IDailyQuestService
{
    /// <summary>Raised on every tick of a running day timer: whether the day is over, and the time left (negative once over).</summary>
    event Action<bool, TimeSpan>? OnTimerUpdated;

    /// <summary>Quests drawn for a day.</summary>
    int QuestsCount { get; }

    /// <summary>Draws the day's quests when none are stored.</summary>
    void SetupQuests();

    /// <summary>The goal of the running quest; callers that show or compare it as an integer truncate it.</summary>
    float GetQuestGoal();

    bool IsQuestsAvailable();

    DailyQuestData GetCurrentQuest();

    /// <summary>Starts a day timer that ends at <paramref name="endDate"/>; its subscription joins <paramref name="disposable"/>, which the timer disposes once the day is over.</summary>
    void RunUpdateTimer(CompositeDisposable disposable, DateTimeOffset endDate);
}
