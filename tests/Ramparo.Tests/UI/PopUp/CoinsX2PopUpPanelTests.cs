/*
 * Opens the coins-x2 pop-up through the real panel service and answers it by pressing its buttons.
 * The coins service and the pop-up share one project container, so coins the tests add reach the
 * open pop-up's label. An advert is requested by a press and ended by the test through Finish,
 * which lets each test look at the state in between. The pop-up only reports the extra amount in
 * AdditionalAmountWasGet; adding it to the attempt is left to the caller, a part AddTheAnswer
 * plays here.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Tests.Configs;
using Ramparo.Tests.GeneralServices;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.PopUp;

/// <summary>The defeat's coins-x2 offer on the game's real window: the count, the doubling advert, the skip, and the pop-up ending itself.</summary>
public sealed class CoinsX2PopUpPanelTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly UiFixture _f;

    public CoinsX2PopUpPanelTests()
    {
        // One sequence under Version1 is the whole level data here; it is handed to
        // LevelSequenceService as a constructor argument below.
        var sequences = new LevelSequenceList
        {
            Data = [new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = LevelSequenceTests.Sequence("DDD", bossLevels: 1) }],
        };
        _f = new UiFixture(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(_store);
            b.Bind<IBoosterEnabledState>().FromInstance(new RunningBoosters());
            b.Bind<ICoinFlightHandler>().FromInstance(new RecordingCoinFlights(() => 0));
            b.Bind<ICoinFlightRuntime>().To<NoCoinFlightRuntime>();
            b.Bind<IVersionBalanceSource>().FromInstance(new FixedVersionBalance());
            b.Bind<LevelSequenceService>().WithArguments(sequences);
            b.Bind<GeneralProgressService>();
            b.Bind<InLevelCoinsService>().WithArguments(PlayerKeys.TotalCoinsEarnedInLevel, PlayerKeys.MaxCoinsEarnedInLevel, new SoftCurrencyConfig());
        }, null, []);
        // Resolved from the fixture's container rather than constructed, so that it is the
        // instance the pop-up listens to.
        Coins = _f.Project.Container.Resolve<InLevelCoinsService>();
    }

    private InLevelCoinsService Coins { get; }

    public void Dispose() => _f.Dispose();

    /// <summary>The pop-up as the defeat state opens it after an attempt worth <paramref name="coins"/>.</summary>
    private CoinsX2PopUpPanel Offer(int coins, string placement = NexaroRewarded.COINS_X2)
    {
        // The coins are added before the pop-up opens, so its first text already has to show them.
        Coins.AddCoinsInCurrentAttempt(coins, false);
        var popup = _f.Await("open the offer", _f.Panels.GetPanel<CoinsX2PopUpPanel>(PanelName.CoinsX2PopUp));
        // The placement is set before Show and decides which advert the x2 button will request.
        popup.Initialize(placement);
        popup.Show();
        // Half a second lets the opening fade finish; the first test expects an alpha of exactly
        // 1.
        _f.Seconds(0.5f);
        return popup;
    }

    private bool IsOpen => _f.LivePanels.Any(static p => p.GetComponent<CoinsX2PopUpPanel>() != null);

    /// <summary>What the defeat state does once the pop-up is answered.</summary>
    private void AddTheAnswer(CoinsX2PopUpPanel popup) => Coins.AddCoinsInCurrentAttempt(popup.AdditionalAmountWasGet, false);

    [Fact]
    public void It_shows_the_attempts_coins_and_waits_for_an_answer()
    {
        var popup = Offer(1250);

        Assert.Equal("1250", popup.coinsText.Text);
        Assert.True(popup.IsWaitingForAction);
        Assert.Equal((1f, true), (popup.GetComponent<CanvasGroup>()!.Alpha, popup.GetComponent<CanvasGroup>()!.BlocksRaycasts));
    }

    [Fact]
    public void The_count_follows_the_attempts_coins_while_the_pop_up_is_open()
    {
        var popup = Offer(40);

        // 40 + 2.7 is 42.7 and the label reads 42: the fraction is cut off, not rounded up to 43.
        Coins.AddCoinsInCurrentAttempt(2.7f, false);
        Assert.Equal("42", popup.coinsText.Text);
        Coins.ResetCoinsInCurrentAttempt();
        Assert.Equal("0", popup.coinsText.Text);
    }

    [Theory]
    [InlineData(NexaroRewarded.COINS_X2)]
    [InlineData(NexaroRewarded.COINS_X2_BOSS)]
    public void A_watched_advert_of_its_placement_gives_the_coins_again_and_ends_the_pop_up(string placement)
    {
        var popup = Offer(300, placement);

        popup.collectX2RewardButton.Button.Press();
        Assert.Equal([placement], _f.Adverts.Requests);
        // The press alone is no answer. The pop-up goes on waiting until the advert ends.
        Assert.True(popup.IsWaitingForAction);
        _f.Adverts.Finish(rewarded: true);

        Assert.False(popup.IsWaitingForAction);
        Assert.Equal(300, popup.AdditionalAmountWasGet);
        // The pop-up has paid nothing itself: the attempt still holds 300, and adding the reported
        // 300 makes 600.
        AddTheAnswer(popup);
        Assert.Equal(600, Coins.CoinsInCurrentAttempt);
        // The answer is readable at once, but the panel is checked for removal only after a frame
        // has run.
        _f.Driver.Frames(1);
        Assert.False(IsOpen);
        // An empty sink shows that closing raised no error that the engine caught and reported.
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void An_advert_closed_early_gives_nothing_and_leaves_the_offer_open()
    {
        var popup = Offer(300);

        popup.collectX2RewardButton.Button.Press();
        _f.Adverts.Finish(rewarded: false);
        _f.Driver.Frames(1);

        // An unrewarded advert does not count as an answer, so the player can still try again or
        // skip. The frame run above would have let a wrongly closed pop-up disappear.
        Assert.True(popup.IsWaitingForAction);
        Assert.Equal(0, popup.AdditionalAmountWasGet);
        Assert.True(IsOpen);
    }

    [Fact]
    public void Skipping_keeps_the_coins_as_they_are_and_gives_up_an_advert_still_being_prepared()
    {
        var popup = Offer(300);
        popup.collectX2RewardButton.Button.Press();
        // Makes sure an advert really is pending before the skip; otherwise the null check after
        // it would prove nothing.
        Assert.NotNull(_f.Adverts.PendingPlacement);

        popup.skipButton.Button.Press();

        // Cancelling matters because a late reward would otherwise reach a pop-up that has already
        // been answered with 0.
        Assert.Null(_f.Adverts.PendingPlacement);
        Assert.False(popup.IsWaitingForAction);
        Assert.Equal(0, popup.AdditionalAmountWasGet);
        AddTheAnswer(popup);
        Assert.Equal(300, Coins.CoinsInCurrentAttempt);
        _f.Driver.Frames(1);
        Assert.False(IsOpen);
    }

    [Fact]
    public void A_closed_pop_up_no_longer_follows_the_coins()
    {
        var popup = Offer(10);
        // The label is kept before closing, so that its text can still be read once the pop-up has
        // gone.
        var label = popup.coinsText;
        popup.skipButton.Button.Press();
        _f.Driver.Frames(1);

        Coins.AddCoinsInCurrentAttempt(5f, false);

        // A label still subscribed to the coins would read 15 here, or report an error for
        // touching a closed panel.
        Assert.Equal("10", label.Text);
        Assert.Empty(_f.Sink.Reported);
    }
}
