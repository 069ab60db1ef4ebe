/*
 * Exercises the adverts of Nexaro through its public calls, driven by a GameHost that the tests
 * tick by hand. Started optionally writes a settings file, then builds and initialises Nexaro; Run
 * advances the host by whole frames. The tests then look at availability, at the screen in
 * Adverts.Showing and at the answers given to callbacks. Recorder collects the warnings and
 * errors, and the temporary data folder is removed after each test.
 */
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tests.Storage;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.Publisher;

public sealed class NexaroAdvertsTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frames gives exact binary sums and a limit such as 2.5 seconds
    /// falls exactly on frame 160.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly TempFolder _data = new();
    private readonly GameHost _host = new(new TestSink());
    private readonly Recorder _console = new();

    public void Dispose() => _data.Dispose();

    private sealed class Flags;

    private sealed class Recorder : IEngineConsole
    {
        public List<string> Warnings { get; } = [];
        public List<string> Errors { get; } = [];

        public void Log(string message) { }

        public void LogWarning(string message) => Warnings.Add(message);

        public void LogError(string message) => Errors.Add(message);
    }

    /// <summary>
    /// The settings file is written before Nexaro is constructed, so it is in place whenever it
    /// gets read. With null no file is written.
    /// </summary>
    private Nexaro<Flags> Started(string? advertSettings = null)
    {
        if (advertSettings is not null)
            File.WriteAllText(_data.File(NexaroAdSettings.FileName), advertSettings);
        var nexaro = new Nexaro<Flags>(_host, _data.Path, _console, TimeProvider.System);
        nexaro.Init(new NexaroConfig { ApplicationKey = "ramparo" });
        return nexaro;
    }

    /// <summary>
    /// Converts seconds to a whole number of ticks: 2.5f - Frame gives 159 and 2.5f gives 160.
    /// Rounding keeps a small float error from dropping a frame.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
            _host.Tick(Frame);
    }

    [Fact]
    public void An_advert_is_ready_the_set_real_seconds_after_start_up_even_while_the_game_is_paused()
    {
        // Built but not initialised: asking for an advert must answer false here, not throw.
        var unstarted = new Nexaro<Flags>(_host, _data.Path, _console, TimeProvider.System);
        Assert.False(unstarted.IsRewardedAvailable("ad_rewarded_getCoins"));

        var nexaro = Started("""{ "SecondsUntilAvailable": 2.5 }""");
        // Stops scaled game time, so the wait can end only if it counts unscaled time.
        _host.Time.TimeScale = 0f;
        Run(2.5f - Frame);
        Assert.False(nexaro.IsRewardedAvailable("ad_rewarded_getCoins"));
        Assert.False(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));

        Run(Frame);
        Assert.True(nexaro.IsRewardedAvailable("ad_rewarded_getCoins"));
        Assert.True(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));
    }

    [Fact]
    public void A_kind_that_never_fills_is_never_available_and_showing_it_answers_false_at_once()
    {
        var nexaro = Started("""{ "RewardedFill": false, "SecondsUntilAvailable": 0 }""");
        // Far longer than the zero-second wait, so the missing rewarded advert comes from its fill
        // setting and not from loading.
        Run(30f);
        var answers = new List<bool>();

        // No tick follows this call, so the false answer checked below must arrive during the call
        // itself.
        nexaro.ShowRewarded("ad_rewarded_getCoins", answers.Add);

        Assert.False(nexaro.IsRewardedAvailable("ad_rewarded_getCoins"));
        Assert.True(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));
        Assert.Equal([false], answers);
        Assert.Null(nexaro.Adverts.Showing);
        Assert.Contains("ad_rewarded_getCoins", Assert.Single(_console.Warnings));
    }

    [Fact]
    public void A_rewarded_advert_pays_only_when_closed_after_its_countdown()
    {
        var nexaro = Started("""{ "SecondsUntilAvailable": 0, "RewardedSeconds": 3 }""");
        var answers = new List<bool>();

        nexaro.ShowRewarded("ad_rewarded_getCoins", answers.Add);
        var early = nexaro.Adverts.Showing!;
        Assert.Equal(SceneManager.PersistentSceneName, early.GameObject.Scene.Name);
        Assert.Equal(NexaroAdScreen.ScreenSortingOrder, early.GetComponent<Canvas>()!.SortingOrder);
        // While one advert is on screen, neither kind is offered.
        Assert.False(nexaro.IsRewardedAvailable("ad_rewarded_getCoins"));
        Assert.False(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));
        Run(2f);
        Assert.StartsWith("Reward in 1", early.CountdownText);
        // Closed with one of the three seconds left, so the answer is false.
        early.CloseButton.Press();
        Assert.Equal([false], answers);

        // The closed screen is destroyed by the time this tick ends, and with a wait of zero the
        // next advert can be shown straight after.
        _host.Tick(Frame);
        Assert.True(early.IsDestroyed);
        nexaro.ShowRewarded("ad_rewarded_getCoins", answers.Add);
        var watched = nexaro.Adverts.Showing!;
        Run(3f);
        Assert.True(watched.Earned);
        Assert.Equal("Reward earned", watched.CountdownText);
        // The countdown is over, but the list still holds just the first answer: payment waits for
        // the close.
        Assert.Equal([false], answers);
        watched.CloseButton.Press();
        // A repeated press must not pay twice or count another close; Closed ends at 2, not 3.
        watched.CloseButton.Press();

        Assert.Equal([false, true], answers);
        Assert.Equal(2, nexaro.Adverts.Closed);
    }

    [Fact]
    public void The_next_advert_loads_from_the_close_of_the_last_one()
    {
        var nexaro = Started("""{ "SecondsUntilAvailable": 1, "InterstitialSeconds": 0.5 }""");
        Run(1f);
        int closed = 0;

        nexaro.ShowInterstitial("ad_interstitial_afterLevel", () => closed++, 0);
        // The advert stays up four times longer than the loading time. Had loading started when it
        // was shown, the next interstitial would be ready at the close.
        Run(4f);
        nexaro.Adverts.Showing!.CloseButton.Press();

        Assert.Equal(1, closed);
        // The rewarded kind has its own wait, which ran out at start-up and is not restarted by
        // closing an interstitial.
        Assert.True(nexaro.IsRewardedAvailable("ad_rewarded_getCoins"));
        Run(1f - Frame);
        Assert.False(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));
        Run(Frame);
        Assert.True(nexaro.IsInterstitialAvailable("ad_interstitial_afterLevel", 0));
    }

    [Fact]
    public void An_advert_screen_destroyed_from_outside_still_answers_its_caller_once()
    {
        var nexaro = Started("""{ "SecondsUntilAvailable": 0, "RewardedSeconds": 0 }""");
        var answers = new List<bool>();
        nexaro.ShowRewarded("ad_rewarded_coinsX2", answers.Add);

        // Bypasses the close button. The caller still gets its answer, and it is false even though
        // the countdown was set to zero.
        nexaro.Adverts.Showing!.GameObject.Destroy();
        _host.Tick(Frame);

        Assert.Equal([false], answers);
        Assert.Null(nexaro.Adverts.Showing);
    }

    /// <summary>
    /// The cases are broken JSON, a negative time, a value of the wrong type and a misspelt key.
    /// The last would pass unnoticed if unknown keys were ignored.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "SecondsUntilAvailable": -1 }""")]
    [InlineData("""{ "RewardedSeconds": "five" }""")]
    [InlineData("""{ "RewardedFil": false }""")]
    public void Unusable_settings_are_named_with_the_file_and_the_defaults_apply(string text)
    {
        var nexaro = Started(text);

        Assert.Contains(_data.File(NexaroAdSettings.FileName), Assert.Single(_console.Errors));
        // One bad entry discards the whole file: the defaults hold for the other settings too.
        Assert.True(nexaro.Adverts.Settings.RewardedFill);
        Assert.Equal(NexaroAdSettings.DefaultSecondsUntilAvailable, nexaro.Adverts.Settings.SecondsUntilAvailable);
    }
}
