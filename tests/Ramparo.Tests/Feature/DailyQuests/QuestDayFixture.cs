using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Engine.Reactive;
using Ramparo.Engine.Storage;
using Ramparo.Feature.DailyQuests;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>
/// The project's daily-quest services over a memory store, a wall clock the test moves and a
/// recorded day draw, on a headless loop of <see cref="Frame"/> seconds a frame (its own, or the given one). The rule is made
/// on demand, as the main mode's scene makes it.
/// </summary>
internal sealed class QuestDayFixture : IDisposable
{
    public const float Frame = 0.05f;

    public QuestDayFixture(DailyQuestsConfig? table = null, ManualClock? clock = null, GameHost? host = null)
    {
        Host = host ?? new GameHost(Sink);
        Driver = new HeadlessDriver(Host, Frame);
        Clock = clock ?? ManualClock.At(2026, 3, 14, hour: 23, minute: 59, second: 59);
        Scheduler = new FrameScheduler(Host, unscaledTime: true);
        Progress = new DailyQuestProgress(Store, Console, Clock);
        Table = table ?? QuestTables.Days(3);
        Config = new DailyQuestConfigService(Ftue, Table);
        Quests = new DailyQuestService(Progress, Config, Ftue, Draws, Clock, Scheduler);
        Quests.OnTimerUpdated += (over, left) => Ticks.Add((over, left));
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public MemoryKeyValueStore Store { get; } = new();
    public RecordingConsole Console { get; } = new();
    public ManualClock Clock { get; }
    public DayDraws Draws { get; } = new();
    public FrameScheduler Scheduler { get; }
    public FTUEConfig Ftue { get; } = QuestTables.Ftue();
    public DailyQuestsConfig Table { get; }
    public DailyQuestProgress Progress { get; }
    public DailyQuestConfigService Config { get; }
    public DailyQuestService Quests { get; }

    /// <summary>Every timer tick seen, in order.</summary>
    public List<(bool IsOver, TimeSpan Left)> Ticks { get; } = [];

    public DailyQuestRule NewRule() => new(Quests, Progress, Clock, Console);

    /// <summary>Runs frames, moving the wall clock on by each frame's length.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Host.Tick(Frame);
        }
    }

    public void Dispose() => Scheduler.Dispose();
}
