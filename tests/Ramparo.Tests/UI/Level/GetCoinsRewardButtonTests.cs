/*
 * Checks the button that pays coins for a watched advert, using an interface fixture instead of a
 * whole booted game. Button seeds the store, binds the services, builds the button and refreshes
 * it, so it has to run before Tap or any use of the fixture. Time comes from a manual clock: the
 * countdown moves when a test advances the clock and then runs frames to redraw.
 */
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure;
using Ramparo.UI.Level;

namespace Ramparo.Tests.UI.Level;

/// <summary>The pre-level screen's coins-for-advert button: when it shows, what it pays, and its stored lock.</summary>
public sealed class GetCoinsRewardButtonTests : IDisposable
{
    private const string Placement = "ad_rewarded_getCoins";

    /// <summary>
    /// Shared with the fixture, so a test can put a lock in place before the button exists.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();
    private readonly ManualClock _clock = ManualClock.At(2026, 3, 2);
    /// <summary>
    /// Stays null until Button runs, and Dispose allows for a test that ends before that.
    /// </summary>
    private UiFixture? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// The saved numbers are written before the services are built, so the first refresh already
    /// works from them. The frames let the button settle into its shown or hidden state.
    /// </summary>
    private GetCoinsRewardButton Button(int levelShowNumber, int best, int total)
    {
        _store.SetInt(PlayerKeys.LevelShowNumKey, levelShowNumber);
        _store.SetInt(PlayerKeys.MaxCoinsEarnedInLevel, best);
        _store.SetInt(PlayerKeys.TotalCoinsEarnedInLevel, total);
        _f = new UiFixture(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(_store);
            b.Bind<IRemoteFeatureFlags>().FromInstance(new NoFlags());
            b.BindInterfacesAndSelfTo<Ramparo.Core.Ramparo.RamparoRuntimeService>();
            TowerEditingBindings.Bind(b, _clock);
        }, null, []);
        var button = _f.Make(new ButtonScreen(_f.Atlas)).GetComponentInChildren<GetCoinsRewardButton>()!;
        button.Refresh(Placement);
        _f.Driver.Frames(20);
        return button;
    }

    private void Tap(GetCoinsRewardButton button)
    {
        _f!.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);
        _f.Driver.Step("press", () => _f.Pointer.Press());
        _f.Driver.Step("release", () => _f.Pointer.Release());
    }

    [Theory]
    [InlineData(1, 120, 120, false, "+120")]
    [InlineData(1, 120, 1001, true, "+120")]
    [InlineData(2, 120, 120, true, "+500")]
    [InlineData(3, 2500, 9000, true, "+2.5K")]
    public void The_button_shows_from_the_second_level_or_after_a_rich_attempt_and_offers_the_best_attempt(int level, int best, int total, bool shown, string label)
    {
        var button = Button(level, best, total);
        // A hidden button has alpha 0 but keeps its label, so the text is checked in the hidden
        // case as well. At level 1 a best attempt of 120 offers 120, while at level 2 the same
        // attempt offers 500.
        Assert.Equal(shown ? 1f : 0f, button.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(label, button.coinsText.Text);
    }

    [Fact]
    public void A_watched_advert_pays_at_once_and_locks_every_button_for_five_minutes_with_a_countdown()
    {
        var button = Button(2, 120, 0);
        var coins = _f!.Project.Container.Resolve<GeneralCoinsService>();
        Tap(button);
        // The tap only asks for the advert; coins come when it finishes as rewarded, and they are
        // checked before any further frame runs.
        Assert.Equal(Placement, _f.Adverts.PendingPlacement);
        _f.Adverts.Finish(rewarded: true);
        Assert.Equal(500, coins.Amount);
        _f.Driver.Frames(20);
        Assert.True(button.cooldownTimer.IsTimerRunning);
        Assert.Equal("05:00", button.cooldownTimer.remainingTime._tmpText.Text);
        Assert.Equal(1f, button.cooldownTimer.GetComponent<CanvasGroup>()!.Alpha);
        Assert.All(button.timerOffObjects, go => Assert.False(go.ActiveSelf));

        // A tap during the lock must not reach the adverts, so the list of requests still holds
        // the first one alone.
        Tap(button);
        Assert.Null(_f.Adverts.PendingPlacement);
        Assert.Single(_f.Adverts.Requests);

        // 300 - 241 leaves 59 seconds. The further minute brings the total to 301 seconds, one
        // past the end of the lock.
        _clock.Advance(TimeSpan.FromSeconds(241));
        _f.Driver.Frames(30);
        Assert.Equal("0:59", button.cooldownTimer.remainingTime._tmpText.Text);
        _clock.Advance(TimeSpan.FromMinutes(1));
        _f.Driver.Frames(30);
        Assert.False(button.cooldownTimer.IsTimerRunning);
        Assert.All(button.timerOffObjects, go => Assert.True(go.ActiveSelf));
        Tap(button);
        Assert.Equal(Placement, _f.Adverts.PendingPlacement);
    }

    [Fact]
    public void A_lock_kept_from_a_clock_that_was_set_back_lasts_no_longer_than_one_lock()
    {
        // Stores an end three days ahead, as a clock since set back would leave behind. The button
        // must cut it down to five minutes from now, so advancing exactly five minutes ends it.
        new Timeouts(_store).SetTimeout(PlayerKeys.GetCoinsRewardTimeout, _clock.GetUtcNow() + TimeSpan.FromDays(3));
        var button = Button(2, 0, 0);
        Assert.True(button.cooldownTimer.IsTimerRunning);
        Assert.Equal("05:00", button.cooldownTimer.remainingTime._tmpText.Text);
        _clock.Advance(TimeSpan.FromMinutes(5));
        _f!.Driver.Frames(30);
        Assert.False(button.cooldownTimer.IsTimerRunning);
    }

    /// <summary>The button as the pre-level screen builds it, alone on a screen.</summary>
    private sealed class ButtonScreen(SpriteAtlas atlas) : ObjectTemplate
    {
        public override string Name => "CoinsForAdvertScreen";

        /// <summary>
        /// Uses the same builder as the pre-level screen, so the tests see the button with its real
        /// parts.
        /// </summary>
        protected internal override void Build(GameObject root) =>
            new TowerEditingParts(atlas).CoinsForAdvert(root.AddComponent<RectTransform>().Stretch());
    }

    /// <summary>
    /// Answers false to every flag, which keeps debug, daily quest and sound features out of the
    /// fixture.
    /// </summary>
    private sealed class NoFlags : IRemoteFeatureFlags
    {
        public bool DebugEnabled => false;
        public bool DailyQuestEnabled => false;
        public bool SoundsEnabled => false;
    }
}
