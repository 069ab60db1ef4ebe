namespace Ramparo.Tests;

/// <summary>A wall clock that stands still until the test moves it, in a time zone the test chooses (fixed UTC+2 unless given).</summary>
internal sealed class ManualClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public static readonly TimeZoneInfo PlusTwo = TimeZoneInfo.CreateCustomTimeZone("Test/PlusTwo", TimeSpan.FromHours(2), "Test/PlusTwo", "Test/PlusTwo");

    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? PlusTwo;

    /// <summary>A clock at the given local date and time of <see cref="PlusTwo"/>.</summary>
    public static ManualClock At(int year, int month, int day, int hour = 12, int minute = 0, int second = 0) =>
        new(new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.FromHours(2)));

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public void Advance(TimeSpan by) => Now += by;
}
