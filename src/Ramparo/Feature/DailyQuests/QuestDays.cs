namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Quest days on the player's local calendar. A day is held as its local midnight with the offset
/// the zone had then, so a day stored before a change of clock or zone still names the date on
/// which it began.
/// </summary>
public static class QuestDays
{
    /// <summary>The local midnight that began today on <paramref name="clock"/>.</summary>
    public static DateTimeOffset Today(TimeProvider clock) => Midnight(clock.GetLocalNow().Date, clock.LocalTimeZone);

    /// <summary>The local midnight that ends the day begun at <paramref name="start"/>: the date after its own date, in <paramref name="zone"/>.</summary>
    public static DateTimeOffset EndOfDay(DateTimeOffset start, TimeZoneInfo zone) => Midnight(start.Date.AddDays(1), zone);

    /// <summary>The start of <paramref name="date"/> in <paramref name="zone"/>; where a clock change skips midnight, the zone's standard offset is used.</summary>
    public static DateTimeOffset Midnight(DateTime date, TimeZoneInfo zone)
    {
        var day = DateTime.SpecifyKind(date.Date, DateTimeKind.Unspecified);
        return new DateTimeOffset(day, zone.GetUtcOffset(day));
    }
}
