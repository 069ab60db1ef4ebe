/*
 * Checks how QuestDays finds local midnights when days are not all 24 hours long or were stored
 * under another offset. The tests pass in a hand-built zone with summer time, so results do not
 * depend on the time zones of the machine running them.
 */
using Ramparo.Feature.DailyQuests;

namespace Ramparo.Tests.Feature.DailyQuests;

public sealed class QuestDaysTests
{
    /// <summary>UTC+1, and UTC+2 from the last Sunday of March at 02:00 to the last Sunday of October at 03:00.</summary>
    private static readonly TimeZoneInfo Central = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Central", TimeSpan.FromHours(1), "Test/Central", "Test/Central", "Test/Central-Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// In 2026 the clocks change on 29 March and 25 October, giving days of 23 and 25 hours. The
    /// end carries the offset in force at the next midnight, which may differ from the start's.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 28, 24, 1)]
    [InlineData(2026, 3, 29, 23, 2)]
    [InlineData(2026, 10, 25, 25, 1)]
    public void A_day_ends_at_the_next_local_midnight_and_lasts_as_long_as_the_zone_makes_it(int year, int month, int day, int hours, int endOffset)
    {
        var start = QuestDays.Midnight(new DateTime(year, month, day), Central);

        var end = QuestDays.EndOfDay(start, Central);

        // Date and offset are compared separately because DateTimeOffset equality looks only at
        // the instant.
        Assert.Equal(new DateTime(year, month, day).AddDays(1), end.DateTime);
        Assert.Equal(TimeSpan.FromHours(endOffset), end.Offset);
        Assert.Equal(TimeSpan.FromHours(hours), end - start);
    }

    [Fact]
    public void A_day_stored_in_another_zone_ends_at_the_midnight_after_its_own_date_in_the_zone_of_now()
    {
        // In Central this instant is 17:00 on 30 June; the stored date, 1 July, must still decide
        // the end.
        var storedFarEast = new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.FromHours(9));

        var end = QuestDays.EndOfDay(storedFarEast, Central);

        Assert.Equal(new DateTimeOffset(2026, 7, 2, 0, 0, 0, TimeSpan.FromHours(2)), end);
    }

    [Fact]
    public void Today_is_the_local_midnight_of_the_clock_zone_not_of_utc()
    {
        // 23:30 UTC is already 00:30 on 15 March at UTC+1.
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 14, 23, 30, 0, TimeSpan.Zero), Central);

        Assert.Equal(new DateTimeOffset(2026, 3, 15, 0, 0, 0, TimeSpan.FromHours(1)), QuestDays.Today(clock));
    }
}
