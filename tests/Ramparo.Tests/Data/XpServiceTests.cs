/*
 * Checks how XpService gathers experience during a fight, adds it to the stored total afterwards
 * and tells the UI about both. AddXpInLevel collects gains and now and then starts a coin flight,
 * and TryAddXpAfterLevel moves the whole points into the record under "XPDataKey". The tests use a
 * table of two levels, 100 and 200 points, and look at the JSON in the store, the recorded flights
 * and the two events. The last tests check the loading of the table from content files.
 */
using System.Numerics;
using Ramparo.Configs;
using Ramparo.Data.Progress;
using Ramparo.Engine.Content;
using Ramparo.Engine.Storage;
using Ramparo.Tests.GeneralServices;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.Data;

public sealed class XpServiceTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    private readonly RecordingCoinFlights _flights = new(() => 0d);
    private readonly XpConfigs _configs = new() { xpPerBotLvl = [], fullXpPerLvl = [100f, 200f] };
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call makes a new service over the same store, which stands for the next start of the
    /// game.
    /// </summary>
    private XpService Start() => new(_configs, _flights, _store, _console);

    [Fact]
    public void A_new_player_is_at_level_zero_with_no_experience_and_nothing_is_stored()
    {
        var xp = Start();

        // The level is an index into the table: level 0 needs 100 points, and the highest index is
        // 1.
        Assert.Equal((0f, 0, 100f, 0f, 1), (xp.XpTotal, xp.CurrentLvl, xp.FullXp, xp.XpTotalNormalized, xp.MaxLvlIndex));
        Assert.False(xp.XPFull);
        Assert.False(_store.HasKey("XPDataKey"));
    }

    [Fact]
    public void A_fights_experience_fills_at_most_one_level_and_the_last_level_repeats()
    {
        var xp = Start();
        var refreshes = 0;
        xp.OnUIProgressUpdateCalled += () => refreshes++;

        xp.AddXpInLevel(250.7f, Vector2.Zero);
        xp.TryAddXpAfterLevel();
        // The 250.7 gained is cut to 250, and filling level 0 takes 100 of it, leaving 150 on
        // level 1.
        Assert.Equal("""{"xpAmount":150.0,"levelIndex":1}""", _store.GetString("XPDataKey"));
        // True although 150 is below the 200 now needed: it tells that the last addition filled a
        // level.
        Assert.True(xp.XPFull);

        xp.AddXpInLevel(300f, Vector2.Zero);
        xp.TryAddXpAfterLevel();

        // The fight's amount was emptied by the first addition, so the sum is 150 + 300 = 450.
        // Level 1 takes 200 and 250 remain. That would fill the level again, but one addition
        // fills one level at most, and the index stays at the last entry.
        Assert.Equal("""{"xpAmount":250.0,"levelIndex":1}""", _store.GetString("XPDataKey"));
        Assert.Equal((250f, 1, 200f, 1.25f), (xp.XpTotal, xp.CurrentLvl, xp.FullXp, xp.XpTotalNormalized));
        Assert.Equal(2, refreshes);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void Adding_after_a_fight_without_experience_changes_and_stores_nothing(float gained)
    {
        var xp = Start();
        var refreshes = 0;
        xp.OnUIProgressUpdateCalled += () => refreshes++;

        xp.AddXpInLevel(gained, Vector2.Zero);
        xp.TryAddXpAfterLevel();

        Assert.Equal(0, refreshes);
        Assert.False(_store.HasKey("XPDataKey"));
    }

    [Fact]
    public void Below_a_full_level_the_experience_is_kept_and_the_level_stays()
    {
        var xp = Start();

        xp.AddXpInLevel(99.9f, Vector2.Zero);
        xp.TryAddXpAfterLevel();

        // The fraction is dropped, not rounded: 99.9 counts as 99, so level 0 is not filled.
        Assert.Equal("""{"xpAmount":99.0,"levelIndex":0}""", _store.GetString("XPDataKey"));
        Assert.False(xp.XPFull);
    }

    [Fact]
    public void Resetting_the_total_stores_level_zero_clears_the_fight_and_refreshes_both_counters()
    {
        _store.SetString("XPDataKey", """{"xpAmount":42.0,"levelIndex":1}""");
        var xp = Start();
        var shown = new List<int>();
        var refreshes = 0;
        xp.OnUICounterUpdateCalled += shown.Add;
        xp.OnUIProgressUpdateCalled += () => refreshes++;
        xp.AddXpInLevel(5f, Vector2.Zero);

        xp.ResetTotalXp();
        // The reset also cleared the 5 points of the running fight, so this call has nothing to
        // add. Otherwise the record would hold 5 and the refresh count would be 2.
        xp.TryAddXpAfterLevel();

        Assert.Equal("""{"xpAmount":0.0,"levelIndex":0}""", _store.GetString("XPDataKey"));
        Assert.Equal([0], shown);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void The_record_is_read_once_when_the_service_is_made_and_both_modes_share_it()
    {
        _store.SetString("XPDataKey", """{"xpAmount":60.0,"levelIndex":0}""");
        var main = Start();
        // Changing the store behind the service shows that it works from its own copy, while the
        // services started later read the new record.
        _store.SetString("XPDataKey", """{"xpAmount":10.0,"levelIndex":1}""");

        Assert.Equal(60f, main.XpTotal);
        Assert.Equal((10f, 1), (Start().XpTotal, Start().CurrentLvl));
    }

    /// <summary>
    /// The table has the indexes 0 and 1, so 7 reads as 1 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(-3, 0)]
    public void A_stored_level_outside_the_configuration_reads_as_the_nearest_level(int stored, int read)
    {
        _store.SetString("XPDataKey", $$"""{"xpAmount":1.0,"levelIndex":{{stored}}}""");

        Assert.Equal(read, Start().CurrentLvl);
    }

    [Fact]
    public void Every_tenth_gain_flies_one_icon_that_shows_the_fights_experience_when_it_left()
    {
        var xp = Start();
        var shown = new List<int>();
        xp.OnUICounterUpdateCalled += shown.Add;
        var at = new Vector2(3f, 4f);

        for (var i = 0; i < 9; i++)
            xp.AddXpInLevel(0.5f, at);
        Assert.Empty(_flights.Started);
        xp.AddXpInLevel(0.5f, at);
        var flight = Assert.Single(_flights.Started);
        // Ten gains of 0.5 make 5 when the icon leaves. This gain raises the fight to 7 before the
        // landing, yet the counter must show 5, the amount taken along at the start of the flight.
        xp.AddXpInLevel(2f, at);
        flight.OnLanded!();

        Assert.Equal((at, CoinType.xpCoin, PositionType.world, CoinBarType.xpCurrency), (flight.From, flight.Coin, flight.Position, flight.Bar));
        Assert.Equal([5], shown);
    }

    [Fact]
    public void A_tenth_gain_that_brings_no_more_than_one_experience_since_the_last_flight_waits_for_more()
    {
        var xp = Start();

        // Ten gains of 0.09 come to about 0.9, which is not more than 1, so the tenth starts no
        // flight. The flight stays due, and the eleventh gain lifts the sum to about 1.1 and
        // starts it.
        for (var i = 0; i < 10; i++)
            xp.AddXpInLevel(0.09f, Vector2.Zero);
        Assert.Empty(_flights.Started);
        xp.AddXpInLevel(0.2f, Vector2.Zero);

        Assert.Single(_flights.Started);
        // The count of gains starts again at the flight, so nine large gains are not enough for
        // another.
        for (var i = 0; i < 9; i++)
            xp.AddXpInLevel(5f, Vector2.Zero);
        Assert.Single(_flights.Started);
        // The reset clears the count as well. Without that, the first of the next nine gains would
        // be the tenth and would start a second flight.
        xp.ResetInLevelXp();
        for (var i = 0; i < 9; i++)
            xp.AddXpInLevel(5f, Vector2.Zero);
        Assert.Single(_flights.Started);
    }

    [Fact]
    public void A_landed_value_is_shown_truncated()
    {
        var xp = Start();
        var shown = new List<int>();
        xp.OnUICounterUpdateCalled += shown.Add;

        xp.OnFlightCompleted(7.9f);

        Assert.Equal([7], shown);
    }

    /// <summary>
    /// An empty table has no level to fill, and an entry of 0 would be filled by nothing. The
    /// refusal names the place as a JSON path, where [1] is the second entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "xpPerBotLvl": [], "fullXpPerLvl": [] }""", "$.fullXpPerLvl")]
    [InlineData("""{ "xpPerBotLvl": [], "fullXpPerLvl": [100, 0] }""", "$.fullXpPerLvl[1]")]
    public void An_experience_table_that_cannot_fill_a_level_is_refused(string json, string field)
    {
        File.WriteAllText(_folder.File("XpConfigs.json"), json);

        var refused = Assert.Throws<ContentLoadException>(() => new ContentFolder(_folder.Path).Read<XpConfigs>("XpConfigs.json"));

        Assert.Equal(field, refused.Field);
    }

    [Fact]
    public void The_shipped_experience_table_loads() =>
        Assert.NotEmpty(ContentFolder.BesideExecutable().Read<XpConfigs>().fullXpPerLvl);
}
