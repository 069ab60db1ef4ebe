using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Ramparo.Configs.Balance;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Reactive;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Chooses the day's quests from the quest table, names the running quest and its goal, and runs
/// the day timer against the player's local clock. Lives for the whole run.
/// </summary>
public sealed class DailyQuestService(
    IDailyQuestProgress progress,
    IDailyQuestConfigService configService,
    FTUEConfig ftueConfig,
    IRandomService random,
    TimeProvider clock,
    FrameScheduler scheduler) : IDailyQuestService
{
    public const int QuestsGoalCount = 5;

    /// <summary>How often a running day timer looks at the clock.</summary>
    public static readonly TimeSpan TimerPeriod = TimeSpan.FromSeconds(0.2);

    private readonly IDailyQuestProgress _progress = progress;
    private readonly IDailyQuestConfigService _configService = configService;
    private readonly FTUEConfig _ftueConfig = ftueConfig;
    private readonly IRandomService _random = random;
    private readonly TimeProvider _clock = clock;
    private readonly FrameScheduler _scheduler = scheduler;

    public event Action<bool, TimeSpan>? OnTimerUpdated;

    public int QuestsCount => QuestsGoalCount;

    /// <summary>
    /// The quests of a running day stay. Otherwise a day from 1 up to, but not including, the
    /// table's last day is drawn (day 1 when the last is 1), and its rows become the day's list.
    /// </summary>
    public void SetupQuests()
    {
        if (_progress.ActiveQuests.Count > 0)
            return;
        var table = _configService.GetDailyQuestConfig().Data;
        int day = _random.Range(1, table[^1].DayNumber);
        _progress.ActiveQuests = table.FindAll(row => row.DayNumber == day);
    }

    /// <summary>The row at the stored quest number, or the day's last row past the end.</summary>
    /// <remarks>With no quests stored (a damaged list given up), the day is drawn first.</remarks>
    public DailyQuestData GetCurrentQuest()
    {
        var quests = _progress.ActiveQuests;
        if (quests.Count == 0)
        {
            SetupQuests();
            quests = _progress.ActiveQuests;
        }
        int number = _progress.CurrentQuestNumber;
        return number < quests.Count ? quests[number] : quests[^1];
    }

    /// <summary>
    /// Advert, stage and level quests keep their base goal; the others grow with the coin snapshot:
    /// (snapshot / divider + 1) × base goal, in single precision.
    /// </summary>
    public float GetQuestGoal()
    {
        var quest = GetCurrentQuest();
        return quest.DailyQuestGoalType switch
        {
            DailyQuestGoalType.AdsReward or DailyQuestGoalType.SpawnPoint or DailyQuestGoalType.Level => quest.GoalCount,
            var type => ((_progress.CoinsForMultiplier / (float)Divider(type)) + 1f) * quest.GoalCount,
        };
    }

    public bool IsQuestsAvailable() => _progress.IsQuestsAvailable();

    /// <summary>Ticks at once and then every <see cref="TimerPeriod"/> of real time until <paramref name="endDate"/> has come.</summary>
    public void RunUpdateTimer(CompositeDisposable disposable, DateTimeOffset endDate)
    {
        var subscription = Observable.Interval(TimerPeriod, _scheduler)
            .StartWith(ImmediateScheduler.Instance, 0L)
            .Subscribe(_ =>
            {
                var now = _clock.GetLocalNow();
                bool isOver = now >= endDate;
                OnTimerUpdated?.Invoke(isOver, endDate - now);
                if (isOver)
                    disposable.Dispose();
            });
        // A day already over ended within the first tick; adding to the disposed group ends this subscription too.
        disposable.Add(subscription);
    }

    private int Divider(DailyQuestGoalType type) => type switch
    {
        DailyQuestGoalType.Saw or DailyQuestGoalType.Flamethrower or DailyQuestGoalType.MachineGun => _ftueConfig.DailyQuestGoalWeaponDivider,
        DailyQuestGoalType.Gold => _ftueConfig.DailyQuestGoalGoldDivider,
        DailyQuestGoalType.Grenade => _ftueConfig.DailyQuestGoalGrenadeDivider,
        _ => _ftueConfig.DailyQuestGoalDivider,
    };
}
