/*
 * Checks how the day rule compares the stored date with the clock: an older date ends the day,
 * while a later one is pulled back to today with the quests kept. Initialize makes the comparison
 * and starts a timer to midnight; Frames moves the clock, and Ticks records each report as an
 * is-over flag and the time left. Disposing the rule stops the timer.
 */
using Ramparo.Feature.DailyQuests;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>The rule's day timer, on a wall clock at 23:59:59 of 14 March (UTC+2) that moves with the frames.</summary>
public sealed class DailyQuestRuleTests : IDisposable
{
    private static readonly DateTimeOffset March14 = new(2026, 3, 14, 0, 0, 0, TimeSpan.FromHours(2));

    private readonly QuestDayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_first_scene_start_dates_the_day_today_and_draws_its_quests()
    {
        using var rule = _f.NewRule();

        rule.Initialize();

        Assert.Equal(March14, _f.Progress.StartedQuestsDate);
        Assert.Equal(5, _f.Progress.ActiveQuests.Count);
        Assert.Equal((false, TimeSpan.FromSeconds(1)), Assert.Single(_f.Ticks));
    }

    [Fact]
    public void A_day_drawn_two_days_back_ends_at_the_scene_start_and_the_next_day_is_timed_from_today()
    {
        _f.Progress.StartedQuestsDate = March14.AddDays(-2);
        using var rule = _f.NewRule();

        rule.Initialize();

        // First comes the report that the old day is over, then one for the new day with its time
        // left.
        Assert.Equal([true, false], _f.Ticks.Select(t => t.IsOver));
        Assert.Equal(TimeSpan.FromSeconds(1), _f.Ticks[^1].Left);
        Assert.Equal(March14, _f.Progress.StartedQuestsDate);
        _f.Frames(1);
        // One pending timer shows that ending the old day has not left a second one running.
        Assert.Equal(1, _f.Scheduler.PendingCount);
    }

    [Fact]
    public void Midnight_while_the_scene_runs_ends_the_day_once_and_times_the_next_one()
    {
        using var rule = _f.NewRule();
        rule.Initialize();

        _f.Driver.Step("run past midnight", () => _f.Frames(30));

        Assert.Equal(1, _f.Ticks.Count(t => t.IsOver));
        int over = _f.Ticks.FindIndex(t => t.IsOver);
        // The very next report belongs to the new day; the last one is a little under 24 hours, as
        // frames have run since midnight.
        Assert.False(_f.Ticks[over + 1].IsOver);
        Assert.Equal(March14.AddDays(1), _f.Progress.StartedQuestsDate);
        Assert.InRange(_f.Ticks[^1].Left, TimeSpan.FromHours(23.9), TimeSpan.FromHours(24));
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_day_dated_after_today_means_the_clock_was_set_back_the_quests_stay_and_end_at_the_coming_midnight()
    {
        // Dated 20 March while the clock reads 14 March. Ending the day here would cost the player
        // quests and progress, so only the date is moved.
        _f.Progress.StartedQuestsDate = March14.AddDays(6);
        _f.Progress.ActiveQuests = [QuestTables.Quest(2, DailyQuestGoalType.Energy)];
        _f.Progress.CurrentQuestNumber = 0;
        _f.Progress.CollectedEnergyCount = 8;
        using var rule = _f.NewRule();

        rule.Initialize();

        Assert.Equal(March14, _f.Progress.StartedQuestsDate);
        Assert.Equal((false, TimeSpan.FromSeconds(1)), Assert.Single(_f.Ticks));
        Assert.Equal(DailyQuestGoalType.Energy, Assert.Single(_f.Progress.ActiveQuests).DailyQuestGoalType);
        Assert.Equal(8, _f.Progress.CollectedEnergyCount);
        Assert.Contains("the clock was set back", Assert.Single(_f.Console.Lines));
    }

    [Fact]
    public void Ending_the_scene_ends_the_rule_timer_so_it_never_ends_a_later_day()
    {
        var rule = _f.NewRule();
        rule.Initialize();

        // Disposed with one second left; the 40 frames then pass midnight, and a timer still alive
        // would end the day and change its date.
        rule.Dispose();
        _f.Frames(40);

        Assert.Single(_f.Ticks);
        Assert.Equal(March14, _f.Progress.StartedQuestsDate);
        Assert.Equal(0, _f.Scheduler.PendingCount);
    }
}
