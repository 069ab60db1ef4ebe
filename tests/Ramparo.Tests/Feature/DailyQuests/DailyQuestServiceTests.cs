/*
 * Exercises the daily-quest service through QuestDayFixture: choosing a day from the table,
 * keeping a stored day, finding the running quest, scaling its goal and timing the end of the day.
 * Tests put quests, the quest number or the coin snapshot into the fixture's progress object and
 * then ask the service, which reads the same object. Time moves when a test calls Frames, and
 * DayDraws scripts the day draw except where a test builds a second service over RandomService.
 */
using System.Reactive.Disposables;
using Ramparo.Engine.Randomness;
using Ramparo.Feature.DailyQuests;

namespace Ramparo.Tests.Feature.DailyQuests;

public sealed class DailyQuestServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so stored quests and recorded ticks
    /// do not carry over. Tests that need a table of another length build their own fixture.
    /// </summary>
    private readonly QuestDayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_day_is_drawn_below_the_last_day_of_the_table_and_its_rows_are_stored_in_table_order()
    {
        using var f = new QuestDayFixture(QuestTables.Days(7));
        // Without a queued day DayDraws returns the minimum, day 1, which would not show that the
        // drawn number selects the rows.
        f.Draws.Days.Enqueue(6);

        f.Quests.SetupQuests();

        // The upper bound is the last day in the table and is exclusive, so seven days give draws
        // from 1 to 6.
        Assert.Equal((1, 7), Assert.Single(f.Draws.Ranges));
        var quests = f.Progress.ActiveQuests;
        Assert.Equal(5, quests.Count);
        Assert.All(quests, q => Assert.Equal(6, q.DayNumber));
        Assert.Equal(f.Table.Data.FindAll(r => r.DayNumber == 6).Select(r => r.DailyQuestGoalType), quests.Select(q => q.DailyQuestGoalType));
    }

    [Fact]
    public void Over_many_draws_of_the_real_random_every_day_but_the_last_comes_up()
    {
        using var f = new QuestDayFixture(QuestTables.Days(7));
        var random = new RandomService(7);
        var quests = new DailyQuestService(f.Progress, f.Config, f.Ftue, random, f.Clock, f.Scheduler);
        var seen = new HashSet<int>();

        for (int i = 0; i < 300; i++)
        {
            // SetupQuests keeps a day that is already stored, so without clearing, all 300 passes
            // would see the first draw.
            f.Progress.ClearAllProgress();
            quests.SetupQuests();
            seen.Add(f.Progress.ActiveQuests.Select(q => q.DayNumber).Distinct().Single());
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], seen.Order());
    }

    [Fact]
    public void A_table_whose_last_day_is_one_draws_day_one()
    {
        using var f = new QuestDayFixture(QuestTables.Days(1));
        var quests = new DailyQuestService(f.Progress, f.Config, f.Ftue, new RandomService(3), f.Clock, f.Scheduler);

        quests.SetupQuests();

        Assert.Equal(5, f.Progress.ActiveQuests.Count(q => q.DayNumber == 1));
    }

    [Fact]
    public void The_quests_of_a_running_day_stay_whatever_is_drawn()
    {
        // Day 9 is not in the three-day table, so a redraw would visibly replace this quest.
        _f.Progress.ActiveQuests = [QuestTables.Quest(9, DailyQuestGoalType.Energy)];
        var stored = _f.Store.GetString(Ramparo.Data.PlayerKeys.CurrentActiveQuestsKey);

        _f.Quests.SetupQuests();
        _f.Quests.SetupQuests();

        Assert.Empty(_f.Draws.Ranges);
        Assert.Equal(stored, _f.Store.GetString(Ramparo.Data.PlayerKeys.CurrentActiveQuestsKey));
    }

    [Theory]
    [InlineData(0, DailyQuestGoalType.Enemy)]
    [InlineData(2, DailyQuestGoalType.Saw)]
    [InlineData(4, DailyQuestGoalType.AdsReward)]
    [InlineData(5, DailyQuestGoalType.AdsReward)]
    [InlineData(6, DailyQuestGoalType.AdsReward)]
    public void The_running_quest_is_the_row_at_the_quest_number_or_the_last_row_past_the_end(int number, DailyQuestGoalType expected)
    {
        // Nothing is queued, so day 1 is drawn with its rows Enemy, Gold, Saw, Level, AdsReward at
        // 0 to 4. Numbers 5 and 6 are past the end and stay on row 4.
        _f.Quests.SetupQuests();
        _f.Progress.CurrentQuestNumber = number;

        Assert.Equal(expected, _f.Quests.GetCurrentQuest().DailyQuestGoalType);
    }

    [Fact]
    public void Asking_for_the_running_quest_with_none_stored_draws_the_day_first()
    {
        // Unreadable JSON counts as no stored quests, so GetCurrentQuest has to draw a day before
        // it can answer.
        _f.Store.SetString(Ramparo.Data.PlayerKeys.CurrentActiveQuestsKey, "[{broken");

        var quest = _f.Quests.GetCurrentQuest();

        Assert.Equal((1, DailyQuestGoalType.Enemy), (quest.DayNumber, quest.DailyQuestGoalType));
        Assert.Equal(5, _f.Progress.ActiveQuests.Count);
    }

    /// <summary>
    /// The expected goal is goalCount * (1 + coins / divider), with the divider chosen by quest
    /// type. Gold at 10 with 250 coins and divider 100 gives 10 * 3.5 = 35; Saw at 5 with 200 coins
    /// and divider 400 gives 7.5. Level, AdsReward and SpawnPoint return the plain count even at
    /// 5000 coins.
    /// </summary>
    [Theory]
    [InlineData(DailyQuestGoalType.Gold, 10, 0, 10f)]
    [InlineData(DailyQuestGoalType.Gold, 10, 250, 35f)]
    [InlineData(DailyQuestGoalType.Gold, 20, 450, 110f)]
    [InlineData(DailyQuestGoalType.Enemy, 20, 450, 65f)]
    [InlineData(DailyQuestGoalType.Energy, 10, 50, 12.5f)]
    [InlineData(DailyQuestGoalType.None, 10, 100, 15f)]
    [InlineData(DailyQuestGoalType.Saw, 5, 200, 7.5f)]
    [InlineData(DailyQuestGoalType.Flamethrower, 4, 400, 8f)]
    [InlineData(DailyQuestGoalType.MachineGun, 4, 100, 5f)]
    [InlineData(DailyQuestGoalType.Grenade, 3, 300, 4.5f)]
    [InlineData(DailyQuestGoalType.Level, 2, 5000, 2f)]
    [InlineData(DailyQuestGoalType.AdsReward, 1, 5000, 1f)]
    [InlineData(DailyQuestGoalType.SpawnPoint, 4, 5000, 4f)]
    public void The_goal_grows_with_the_coin_snapshot_over_the_type_divider_except_for_level_advert_and_stage_quests(
        DailyQuestGoalType type, int goalCount, int coinsForMultiplier, float expected)
    {
        _f.Progress.ActiveQuests = [QuestTables.Quest(1, type, goal: goalCount)];
        _f.Progress.CoinsForMultiplier = coinsForMultiplier;

        Assert.Equal(expected, _f.Quests.GetQuestGoal());
    }

    [Fact]
    public void A_day_timer_ticks_at_once_then_every_fifth_of_a_second_and_ends_itself_at_its_midnight()
    {
        // The fixture's clock starts at 23:59:59 on 14 March, one second before this end.
        var end = new DateTimeOffset(2026, 3, 15, 0, 0, 0, TimeSpan.FromHours(2));
        var group = new CompositeDisposable();

        _f.Quests.RunUpdateTimer(group, end);

        Assert.Equal((false, TimeSpan.FromSeconds(1)), Assert.Single(_f.Ticks));
        // Four frames of 0.05 s make one 0.2 s interval. Twenty frames in all cover the full
        // second: the immediate tick plus five more.
        _f.Frames(4);
        Assert.Equal([false, false], _f.Ticks.Select(t => t.IsOver));
        Assert.Equal(TimeSpan.FromSeconds(0.8), _f.Ticks[^1].Left);
        _f.Frames(16);
        Assert.Equal(6, _f.Ticks.Count);
        Assert.Equal((true, TimeSpan.Zero), _f.Ticks[^1]);
        // The timer disposes the group it was given when the day is over, so anything else a
        // caller puts in that group ends with it.
        Assert.True(group.IsDisposed);
        _f.Frames(20);
        Assert.Equal(6, _f.Ticks.Count);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_timer_for_a_day_already_over_ticks_once_and_ends_within_its_start()
    {
        var group = new CompositeDisposable();

        // This end lies almost three days before the fixture's clock, so the first, immediate tick
        // is already the final one and no scheduled work may remain.
        _f.Quests.RunUpdateTimer(group, new DateTimeOffset(2026, 3, 12, 0, 0, 0, TimeSpan.FromHours(2)));
        _f.Frames(10);

        var tick = Assert.Single(_f.Ticks);
        Assert.True(tick.IsOver);
        Assert.True(tick.Left < -TimeSpan.FromDays(2));
        Assert.True(group.IsDisposed);
        Assert.Equal(0, _f.Scheduler.PendingCount);
    }

    [Fact]
    public void The_configuration_service_gives_the_unlock_level_and_stage_and_the_table()
    {
        Assert.Equal((3, 1), (_f.Config.AvailableAfterLevel(), _f.Config.AvailableAfterStage()));
        Assert.Same(_f.Table, _f.Config.GetDailyQuestConfig());
        Assert.Equal(5, _f.Quests.QuestsCount);
    }
}
