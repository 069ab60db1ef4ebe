/*
 * Follows rewarded and interstitial requests from the call on the ads wrapper to the callbacks,
 * the advert screen and the bad-connection panel. A rewarded request goes through an optional
 * probe of the publisher's address, then a wait for an advert, then the advert itself, and the
 * tests break or stop it at each of these stages. Request records what one caller hears, Form
 * reads the panel, and WatchAndClose plays an advert to its end. Each test builds its own fixture,
 * because the advert settings and the probe address are fixed when it is made.
 */
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Connection;
using Ramparo.Testing;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>Rewarded and interstitial requests through the wrapper, over the stand-in publisher and its advert screen.</summary>
public sealed class NexaroServiceTests
{
    /// <summary>
    /// An advert is available at once and lasts one second, so tests that use it spend no time
    /// waiting for one.
    /// </summary>
    private const string Ready = """{ "SecondsUntilAvailable": 0, "RewardedSeconds": 1, "InterstitialSeconds": 1 }""";

    /// <summary>What one request heard.</summary>
    private sealed class Request
    {
        public int Started { get; private set; }
        /// <summary>
        /// Every answer is kept, not just the last, so a request answered twice shows up as two
        /// entries.
        /// </summary>
        public List<bool> Results { get; } = [];

        public void Ask(NexaroService ads, string placement) => ads.RequestReward(placement, () => Started++, Results.Add);
    }

    /// <summary>Which form the open bad-connection panel shows, as (no connection, bad connection); null when it is not open and shown.</summary>
    private static (bool No, bool Bad)? Form(AdsFixture f)
    {
        // The panel also counts as closed while it exists but is not shown, so callers run some
        // frames first to let it appear.
        var panel = f.BadConnection;
        if (panel == null || !AdsFixture.IsShown(panel))
            return null;
        return (panel.noConnectionObjects[0].ActiveSelf, panel.badConnectionObjects[0].ActiveSelf);
    }

    private static void WatchAndClose(AdsFixture f)
    {
        var screen = f.Nexaro.Adverts.Showing;
        Assert.NotNull(screen);
        // The full rewarded time has to pass before the press, because closing earlier is answered
        // with false. An advert must already be on screen when this is called.
        f.Run(f.Nexaro.Adverts.Settings.RewardedSeconds);
        screen.CloseButton.Press();
    }

    /// <summary>
    /// The limit itself is too late: an advert ready at 9.9 s is shown, while one ready at 10 s is
    /// not. The last case never has an advert to give, so it must end by the same limit.
    /// </summary>
    [Theory]
    [InlineData("""{ "SecondsUntilAvailable": 9.9 }""", true)]
    [InlineData("""{ "SecondsUntilAvailable": 10 }""", false)]
    [InlineData("""{ "SecondsUntilAvailable": 10.5 }""", false)]
    [InlineData("""{ "RewardedFill": false, "SecondsUntilAvailable": 0 }""", false)]
    public void An_advert_is_awaited_for_ten_real_seconds_and_then_the_bad_connection_form_opens(string adverts, bool shown)
    {
        using var f = new AdsFixture(adverts);
        var request = new Request();
        var received = new List<bool>();
        f.Ads.OnRewardReceived += received.Add;
        // A paused game does not stretch the wait: it runs on real time.
        f.Host.Time.TimeScale = 0f;

        request.Ask(f.Ads, NexaroRewarded.GET_COINS);
        // Just before the limit the request has started but has no answer in any of the cases. The
        // later run to 11 s takes it past the limit.
        f.RunTo(f.Start + 9.9);
        Assert.Equal(1, request.Started);
        Assert.Empty(request.Results);
        f.RunTo(f.Start + 11);

        Assert.Equal(shown, f.Nexaro.Adverts.Showing != null);
        if (shown)
        {
            Assert.Empty(request.Results);
            Assert.Null(f.BadConnection);
            WatchAndClose(f);
            Assert.Equal([true], request.Results);
            Assert.Equal([true], received);
        }
        else
        {
            Assert.Equal([false], request.Results);
            // A request that fails before any advert is handed over answers its own caller only;
            // the shared event stays silent.
            Assert.Empty(received);
            Assert.Equal((false, true), Form(f));
        }
        Assert.Empty(f.Sink.Reported);
    }

    [Fact]
    public void Without_a_network_the_request_fails_at_once_in_the_no_connection_form_and_pays_nothing()
    {
        using var server = new LoopbackHttpServer();
        using var f = new AdsFixture(Ready, server.Url("/ok"));
        f.Network.IsReachable = false;
        var request = new Request();
        var received = new List<bool>();
        f.Ads.OnRewardReceived += received.Add;

        request.Ask(f.Ads, NexaroRewarded.GET_ENERGY);

        // Read before any frame is run, so the refusal must come inside the call itself. The
        // second run afterwards is only there to let the panel appear.
        Assert.Equal([false], request.Results);
        f.Run(1);
        Assert.Equal((true, false), Form(f));
        Assert.Null(f.Nexaro.Adverts.Showing);
        Assert.Empty(received);
        Assert.Equal(0, server.Requests);
    }

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/fail", false)]
    public void The_publisher_endpoint_is_probed_first_and_a_failing_one_gives_the_no_connection_form(string path, bool reachable)
    {
        using var server = new LoopbackHttpServer();
        using var f = new AdsFixture(Ready, server.Url(path));
        var request = new Request();

        request.Ask(f.Ads, NexaroRewarded.COINS_X2);
        // The advert is ready from the start, so having neither an answer nor an advert here shows
        // that the request is waiting for the probe.
        Assert.Empty(request.Results);
        Assert.Null(f.Nexaro.Adverts.Showing);
        // Waits for either outcome, since a good probe leads to an advert and a failed one
        // straight to an answer.
        f.PumpUntil("the probe ends", () => request.Results.Count > 0 || f.Nexaro.Adverts.Showing != null);

        Assert.Equal(1, server.Requests);
        if (reachable)
        {
            WatchAndClose(f);
            Assert.Equal([true], request.Results);
        }
        else
        {
            Assert.Equal([false], request.Results);
            Assert.Null(f.Nexaro.Adverts.Showing);
            f.Run(1);
            Assert.Equal((true, false), Form(f));
        }
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_dropped_without_any_callback()
    {
        // The one-second wait for an advert keeps the first request pending when the second
        // arrives. Running 1.5 s then takes the first to its advert.
        using var f = new AdsFixture("""{ "SecondsUntilAvailable": 1, "RewardedSeconds": 1 }""");
        var first = new Request();
        var second = new Request();

        first.Ask(f.Ads, NexaroRewarded.GET_COINS);
        second.Ask(f.Ads, NexaroRewarded.GET_ENERGY);
        f.Run(1.5);
        WatchAndClose(f);

        // The dropped request does not even hear its start callback.
        Assert.Equal((1, 0), (first.Started, second.Started));
        Assert.Equal([true], first.Results);
        Assert.Empty(second.Results);

        // Once the first is over, the next request is taken.
        f.Run(1);
        second.Ask(f.Ads, NexaroRewarded.GET_ENERGY);
        Assert.Equal(1, second.Started);
        Assert.Equal(NexaroRewarded.GET_ENERGY, f.Nexaro.Adverts.Showing!.Placement);
    }

    [Fact]
    public void A_caller_may_ask_again_from_its_failure_callback_and_that_request_can_still_be_stopped()
    {
        using var server = new LoopbackHttpServer();
        using var f = new AdsFixture("""{ "SecondsUntilAvailable": 3 }""", server.Url("/hang"));
        f.Network.IsReachable = false;
        var retry = new Request();
        var first = new List<bool>();

        // With the network off this callback runs inside the outer call, so the retry begins while
        // the first request is still ending. If the service cleared its pending state after the
        // callback, it would wipe out the retry, and the stop below would find nothing to stop.
        f.Ads.RequestReward(NexaroRewarded.GET_COINS, null, result =>
        {
            first.Add(result);
            f.Network.IsReachable = true;
            retry.Ask(f.Ads, NexaroRewarded.GET_COINS);
        });
        f.PumpUntil("the retry's probe reaches the server", () => server.Hanging == 1);
        f.Ads.StopLoadingRewarded();
        // Twelve seconds cover both the advert's three-second delay and the ten-second limit, so a
        // retry that was still alive would show an advert or answer again.
        f.Run(12);

        Assert.Equal([false], first);
        // The retry started once and was answered once, by the stop.
        Assert.Equal((1, 1), (retry.Started, retry.Results.Count));
        Assert.Null(f.Nexaro.Adverts.Showing);
    }

    [Fact]
    public void Stopping_by_placement_stops_only_the_pending_placement_and_answers_it_once()
    {
        using var f = new AdsFixture("""{ "SecondsUntilAvailable": 3 }""");
        var request = new Request();
        request.Ask(f.Ads, NexaroRewarded.COINS_X2);
        f.Run(1);

        // Another placement's name must leave the pending request alone.
        f.Ads.StopLoadingRewarded(NexaroRewarded.GET_COINS);
        Assert.Empty(request.Results);
        // The first matching stop gives the answer. The repeat and the stop without a placement
        // find nothing pending and must not add a second one.
        f.Ads.StopLoadingRewarded(NexaroRewarded.COINS_X2);
        f.Ads.StopLoadingRewarded(NexaroRewarded.COINS_X2);
        f.Ads.StopLoadingRewarded();
        f.Run(12);

        Assert.Equal([false], request.Results);
        Assert.Null(f.Nexaro.Adverts.Showing);
        // A stop by the caller is not a connection failure, so no panel opens, even though the
        // request is answered with false.
        Assert.Null(f.BadConnection);
    }

    [Fact]
    public void Stopping_during_the_probe_answers_false_once_and_the_late_probe_changes_nothing()
    {
        using var server = new LoopbackHttpServer();
        using var f = new AdsFixture(Ready, server.Url("/hang"));
        var request = new Request();
        request.Ask(f.Ads, NexaroRewarded.GET_COINS);
        f.PumpUntil("the probe reaches the server", () => server.Hanging == 1);

        f.Ads.StopLoadingRewarded();
        Assert.Equal([false], request.Results);
        // Runs past the probe's time-out, so its late result arrives after the request has been
        // answered. That result must neither add an answer nor open an advert or a panel.
        f.Run(ConnectionChecker.ProbeTimeoutSeconds + 1);

        Assert.Equal([false], request.Results);
        Assert.Null(f.Nexaro.Adverts.Showing);
        Assert.Null(f.BadConnection);
        f.PumpUntil("the abandoned probe lets go of its connection", () => server.Hanging == 0);
    }

    [Fact]
    public void Once_the_advert_is_handed_over_stopping_does_nothing_and_the_publisher_has_the_last_word()
    {
        using var f = new AdsFixture(Ready);
        var request = new Request();
        var received = new List<bool>();
        f.Ads.OnRewardReceived += received.Add;
        request.Ask(f.Ads, NexaroRewarded.GET_COINS_BOSS);
        // No probe address is given and the advert is ready, so it is already on screen when the
        // request call returns.
        var screen = f.Nexaro.Adverts.Showing!;

        f.Ads.StopLoadingRewarded();
        f.Ads.StopLoadingRewarded(NexaroRewarded.GET_COINS_BOSS);
        Assert.Empty(request.Results);
        // Pressed with no time run, against an advert of one second, so it counts as not watched.
        // The shared event does hear this false, unlike a failure before the advert.
        screen.CloseButton.Press();

        // Closed early: the caller hears false, then every listener does.
        Assert.Equal([false], request.Results);
        Assert.Equal([false], received);
    }

    [Fact]
    public void An_interstitial_shows_when_ready_and_its_callback_runs_at_close_or_at_once_when_none_is()
    {
        using (var none = new AdsFixture("""{ "InterstitialFill": false, "SecondsUntilAvailable": 0 }"""))
        {
            // A null callback must be accepted when there is no advert to show.
            none.Ads.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL, null);
            int ran = 0;
            none.Ads.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL_BOSS, () => ran++);
            // The callback has run before any frame, so a caller that continues from it is not
            // held up when no advert is available.
            Assert.Equal(1, ran);
            Assert.Null(none.Nexaro.Adverts.Showing);
            Assert.Empty(none.Console.Lines);
        }

        using var f = new AdsFixture(Ready);
        int closed = 0;
        f.Ads.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL, () => closed++);
        var screen = f.Nexaro.Adverts.Showing!;
        Assert.Equal((NexaroInterstitial.AFTER_LEVEL, 0), (screen.Placement, closed));
        // Closed halfway through its one second. An interstitial has no result to lose, so its
        // callback runs all the same.
        f.Run(0.5);
        screen.CloseButton.Press();
        Assert.Equal(1, closed);
    }
}
