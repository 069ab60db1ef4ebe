/*
 * Checks when the rate-us window and its buttons appear, and what a tapped rating does, with
 * frames run by hand to just before and just after each delay. Requested opens the pop-up and runs
 * the one frame after which it can be read, so each test starts one frame into the window's
 * timing. Visibility is read from the CanvasGroup of the window or button. Opened pages go to a
 * recorder and not to a browser.
 */
using Ramparo.Engine.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>The rate-us pop-up's timing, stars and store page, on the game's real window.</summary>
public sealed class RateUsPopupPanelTests : IDisposable
{
    private readonly AdsFixture _f = new("{}");

    public void Dispose() => _f.Dispose();

    private RateUsPopupPanel Requested()
    {
        _f.RateUs.TryToShowRateUs();
        _f.Run(AdsFixture.Frame);
        return _f.RateUsPopup!;
    }

    private static CanvasGroup Group(Engine.Scenes.Behaviour item) => item.GetComponent<CanvasGroup>()!;

    [Fact]
    public void It_blocks_the_screen_at_once_fades_in_after_a_second_and_offers_its_close_button_after_three()
    {
        var popup = Requested();
        var close = popup.m_closeButton!;

        Assert.Equal((0f, true), (Group(popup).Alpha, Group(popup).BlocksRaycasts));
        // Requested has already run one frame, so this stops one frame short of the full second,
        // where the window must still be invisible.
        _f.Run(1 - 2 * AdsFixture.Frame);
        Assert.Equal(0f, Group(popup).Alpha);
        _f.Run(0.5);
        Assert.True(AdsFixture.IsShown(popup));

        // Two seconds after the window began to fade in.
        _f.Run(1.4);
        // About 2.9 s have passed since the request, so the button is still hidden; the next half
        // second goes beyond three.
        Assert.Equal(0f, Group(close).Alpha);
        _f.Run(0.5);
        Assert.True(AdsFixture.IsShown(close));
    }

    [Fact]
    public void The_delays_are_game_time_so_a_paused_game_holds_the_pop_up_back()
    {
        var popup = Requested();
        _f.Host.Time.TimeScale = 0f;
        // Five seconds of frames add no game time at scale zero. The window stays invisible but
        // goes on blocking the screen.
        _f.Run(5);

        Assert.Equal((0f, true), (Group(popup).Alpha, Group(popup).BlocksRaycasts));
        Assert.Equal(0f, Group(popup.m_closeButton!).Alpha);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Only_a_rating_above_three_opens_the_store_page_and_every_rating_closes_the_pop_up(int stars, bool opens)
    {
        var popup = Requested();
        _f.Run(1.5);
        var rate = popup.m_rateButton;
        Assert.False(Group(rate).Interactable);

        // Ratings count from one and the array from zero, so a rating of 4 presses index 3. Four
        // stars are then active, and the rate button can be used.
        popup.m_stars.m_stars[stars - 1].GetComponent<Button>()!.Press();
        Assert.Equal(stars, popup.m_stars.Rating);
        Assert.Equal(stars, popup.m_stars.m_stars.Count(static s => s.Active));
        Assert.True(Group(rate).Interactable);
        rate.Button.Press();
        _f.Run(AdsFixture.Frame);

        Assert.Null(_f.RateUsPopup);
        Assert.Equal(opens ? ["https://store.example/store/apps/details?id=com.quillmoor.ramparo"] : [], _f.Opener.Opened);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_rate_button_stays_off_until_the_first_star_is_tapped()
    {
        var popup = Requested();
        _f.Run(2);

        popup.m_rateButton.Button.Press();
        // The press has no effect without a rating: the window stays open and no page is
        // requested.
        Assert.NotNull(_f.RateUsPopup);
        Assert.Equal(0, popup.m_stars.Rating);
        Assert.Empty(_f.Opener.Opened);
    }
}
