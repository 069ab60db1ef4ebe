using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Global;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.GeneralServices.Ads;

public sealed class RateUsServiceTests
{
    private const string Adverts = "{}";

    [Fact]
    public void The_pop_up_opens_on_the_first_request_only_and_the_flag_is_stored_at_once()
    {
        using var f = new AdsFixture(Adverts);

        f.RateUs.TryToShowRateUs();
        Assert.Equal(1, f.Store.GetInt(PlayerKeys.RateUsShownPlayerKey));
        f.RateUs.TryToShowRateUs();

        Assert.Equal(1, f.Panels.RequestsOf(PanelName.RateUsPopUp));
        Assert.Equal(1, f.Panels.Open<RateUsPopupPanel>(PanelName.RateUsPopUp)!.ShowCount);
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
        AdsFixture.Completed(f.RateUs.TryToShowCustomRateUsPanel());

        Assert.Empty(f.Panels.Requests);
        Assert.Equal(stored, store.GetInt(PlayerKeys.RateUsShownPlayerKey));
    }

    [Fact]
    public void The_pop_up_once_shown_stays_closed_after_a_restart_over_the_same_store_file()
    {
        using var folder = new TempFolder();
        var file = folder.File("store.db");
        using (var store = SqliteKeyValueStore.Open(file))
        using (var first = new AdsFixture(Adverts, store: store))
        {
            first.RateUs.TryToShowRateUs();
            Assert.Equal(1, first.Panels.RequestsOf(PanelName.RateUsPopUp));
        }

        using (var store = SqliteKeyValueStore.Open(file))
        using (var second = new AdsFixture(Adverts, store: store))
        {
            second.RateUs.TryToShowRateUs();
            Assert.Empty(second.Panels.Requests);
        }
    }
}
