using System.Reactive.Disposables;
using Ramparo.Engine;
using Ramparo.Engine.Injection;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Ends the quest day at the local midnight after the day on which the quests were drawn, and
/// draws the day's quests at the main mode's scene start. The timer ticks once at once, so a day
/// that ended while the game was closed ends at the scene start. Lives with the main mode's scene.
/// </summary>
public sealed class DailyQuestRule(
    IDailyQuestService questService,
    IDailyQuestProgress progress,
    TimeProvider clock,
    IEngineConsole console) : IInitializable, IDisposable
{
    private readonly IDailyQuestService _questService = questService;
    private readonly IDailyQuestProgress _progress = progress;
    private readonly TimeProvider _clock = clock;
    private readonly IEngineConsole _console = console;
    private CompositeDisposable _csTimer = new();

    public void Initialize()
    {
        Subscribe();
        StartTimer();
        _questService.SetupQuests();
    }

    /// <summary>Also ends the running timer, so a timer of a scene that is gone never ends a later scene's day.</summary>
    public void Dispose()
    {
        Unsubscribe();
        _csTimer.Dispose();
    }

    private void Subscribe() => _questService.OnTimerUpdated += OnTimerUpdated;

    private void Unsubscribe() => _questService.OnTimerUpdated -= OnTimerUpdated;

    /// <summary>
    /// Times the day of the stored start date. A start date after today means the clock was set
    /// back: the quests keep running, dated today, so the day still ends at a midnight to come
    /// rather than days from now.
    /// </summary>
    private void StartTimer()
    {
        var startDate = _progress.StartedQuestsDate;
        var today = QuestDays.Today(_clock);
        if (startDate.Date > today.Date)
        {
            _console.Log($"The daily quests were drawn on {startDate:yyyy-MM-dd}, after today ({today:yyyy-MM-dd}): the clock was set back, so their day is now today.");
            _progress.StartedQuestsDate = today;
            startDate = today;
        }

        _csTimer.Dispose();
        _csTimer = new();
        _questService.RunUpdateTimer(_csTimer, QuestDays.EndOfDay(startDate, _clock.LocalTimeZone));
    }

    private void OnTimerUpdated(bool isOver, TimeSpan timeRemaining)
    {
        if (!isOver)
            return;
        _progress.StartedQuestsDate = QuestDays.Today(_clock);
        StartTimer();
    }
}
