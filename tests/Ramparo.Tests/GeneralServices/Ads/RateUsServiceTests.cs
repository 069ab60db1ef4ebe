/*
 * Checks that the rate-us pop-up is offered once per store, through a flag saved under a player
 * key. The tests request it repeatedly within one run, with a flag already stored, and across two
 * runs over the same database file. A store passed to the fixture takes the place of its own,
 * which is how a flag is set beforehand or carried over a restart.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>The once-ever rate-us request and its pop-up, over the game's real window.</summary>
public sealed class RateUsServiceTests
{
    private const string Adverts = "{}";

    [Fact]
    public void The_pop_up_opens_on_the_first_request_only_and_the_flag_is_stored_at_once()
    {
        using var f = new AdsFixture(Adverts);

        f.RateUs.TryToShowRateUs();
        // Read before any frame has run, so the flag is saved by the request itself and does not
        // depend on the window opening or closing.
        Assert.Equal(1, f.Store.GetInt(PlayerKeys.RateUsShownPlayerKey));
        f.Run(2);
        var popup = f.RateUsPopup!;
        Assert.True(AdsFixture.IsShown(popup));
        f.RateUs.TryToShowRateUs();
        // Together with the two seconds above this passes the three-second mark at which the close
        // button is offered.
        f.Run(1.5);
        popup.m_closeButton!.Button.Press();
        f.Run(0.1);

        Assert.Null(f.RateUsPopup);
        f.RateUs.TryToShowRateUs();
        f.Run(2);
        Assert.Null(f.RateUsPopup);
        Assert.Empty(f.Sink.Reported);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_stored_flag_of_any_non_zero_value_keeps_the_pop_up_closed(int stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.RateUsShownPlayerKey, stored);
        using var f = new AdsFixture(Adverts, store: store);

        f.RateUs.TryToShowRateUs();
        var custom = f.RateUs.TryToShowCustomRateUsPanel();
        f.Run(2);

        // The custom request obeys the same flag and returns a finished task, so a caller awaiting
        // it is not left hanging.
        Assert.True(custom.IsCompletedSuccessfully);
        Assert.Null(f.RateUsPopup);
        // The stored value is left as it was; -1 is not rewritten to 1.
        Assert.Equal(stored, store.GetInt(PlayerKeys.RateUsShownPlayerKey));
    }

    [Fact]
    public void The_pop_up_once_shown_stays_closed_after_a_restart_over_the_same_store_file()
    {
        using var folder = new TempFolder();
        var file = folder.File("store.db");
        // The usings end in reverse order, so the game is disposed before its store, and the file
        // is closed before it is opened again below.
        using (var store = SqliteKeyValueStore.Open(file))
        using (var first = new AdsFixture(Adverts, store: store))
        {
            first.RateUs.TryToShowRateUs();
            first.Run(0.1);
            // The pop-up is never closed in this run, so showing it must be enough to use up the
            // one chance.
            Assert.NotNull(first.RateUsPopup);
        }

        using (var store = SqliteKeyValueStore.Open(file))
        using (var second = new AdsFixture(Adverts, store: store))
        {
            second.RateUs.TryToShowRateUs();
            second.Run(2);
            Assert.Null(second.RateUsPopup);
        }
    }
}
