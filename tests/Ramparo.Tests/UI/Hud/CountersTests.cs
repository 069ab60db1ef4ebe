/*
 * Checks the widgets that show coins, attempt coins, gems and experience against the real services
 * of a booted game. Each test boots its own game and disposes of it at the end. The attempt coins
 * and gems counters are taken from the fight screen, while the wallet counter and the experience
 * bar are built by the nested templates through the fixture. Tests change an amount in the service
 * or launch a coin or gem flight, then read the label, the icon's scale or the group's alpha. The
 * gem tests fill the key-value store before booting, because the stored flag decides whether that
 * counter starts visible.
 */
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Counters;

namespace Ramparo.Tests.UI.Hud;

/// <summary>The balance and count widgets, in the booted main mode.</summary>
public sealed class CountersTests
{
    /// <summary>
    /// Below a thousand the amount shows in full; 1250 gives 1.2K and not 1.3K, and a whole million
    /// carries no decimal.
    /// </summary>
    [Theory]
    [InlineData(1250, "1.2K")]
    [InlineData(999, "999")]
    [InlineData(1000000, "1M")]
    public void A_wallet_counter_shows_the_short_form_and_follows_every_change(int balance, string shown)
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var coins = f.Resolve<GeneralCoinsService>();
        var counter = f.Make(new CounterTemplate<GeneralCoinsCounterUI>((c, label) => c.text = label)).GetComponent<GeneralCoinsCounterUI>()!;
        // Its own transform serves as the flight target, so the handler's answer below can be
        // recognised as coming from this counter.
        counter.targetFlyingTransform = counter.Transform;
        // The counter must print the balance it finds on its first frame, before any change is
        // reported to it.
        f.Driver.Frames(1);
        Assert.Equal(Ramparo.Converters.NumbersConverter.Convert(coins.Amount), counter.text.Text);

        coins.Amount = balance;
        Assert.Equal(shown, counter.text.Text);
        Assert.Same(counter.Transform, f.Resolve<CoinFlightHandler>().GetGeneralCoinsBarPos());

        // Gone, it answers no more: the pre-level screen's own counter does.
        counter.GameObject.Destroy();
        f.Driver.Frames(1);
        // This change comes after the counter is destroyed, so a subscription left behind would
        // write to a dead label here.
        coins.Amount = 5;
        var screen = f.Main<Ramparo.Core.Ramparo.IRamparoRuntimeService>().PreLevelPanel!.GetComponent<Ramparo.UI.Panels.RamparoPreLevelPanel>()!;
        Assert.Same(screen.generalCoinsCounter.targetFlyingTransform, f.Resolve<CoinFlightHandler>().GetGeneralCoinsBarPos());
    }

    [Fact]
    public void The_attempts_coins_show_in_full_and_are_the_in_level_flight_target_whose_icon_pulses()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var counter = f.GamePanel.InLevelCoinsCounter;
        Assert.Equal("0", counter.text.Text);

        // Large enough to be shortened in a wallet counter; here the digits must appear in full.
        f.Resolve<InLevelCoinsService>().AddCoinsInCurrentAttempt(12345f, false);

        Assert.Equal("12345", counter.text.Text);
        Assert.Same(counter.coinsFlightTarget, f.Resolve<CoinFlightHandler>().GetInLvlCoinsBarPos());
    }

    [Fact]
    public void The_attempts_coin_icon_pulses_as_a_fights_coin_lands_and_harder_as_a_won_levels_coins_land()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        f.GamePanel.Show();
        f.Seconds(0.5f);
        var icon = f.GamePanel.InLevelCoinsCounter.coinsFlightTarget;
        var tower = f.Resolve<IReadOnlyRamparoRuntime>().Tower!.Transform.Position;

        f.Resolve<InLevelCoinsService>().SpawnCoinForEnemyTowerDestroyed(tower, 0);
        // Starts at the icon's resting scale of 1 and keeps the largest scale seen while the
        // flight is followed.
        float peak = 1f;
        f.Follow("the fight's coin lands and the icon settles", () =>
        {
            peak = MathF.Max(peak, icon.LocalScale.X);
            // The coin must be credited, the icon must have grown and be back at exactly 1.
            // Without the peak check the wait could end at rest, before the pulse has begun.
            return f.Resolve<InLevelCoinsService>().CoinsInCurrentAttempt > 0 && peak > 1f && icon.LocalScale.X == 1f;
        }, 600);
        // The scale is sampled while frames run and may miss the exact top of the pulse, so the
        // comparison keeps to two decimals.
        Assert.Equal(InLevelCoinsCounter.CoinPump.PumpStrength, peak, 2);

        f.Resolve<GeneralCoinsService>().SpawnCoinsOnWonLevel(tower, null);
        // Drops the first pulse's peak, which would otherwise count towards the second.
        peak = 1f;
        f.Follow("the won level's coins land and the icon settles", () =>
        {
            peak = MathF.Max(peak, icon.LocalScale.X);
            // The margin of 0.05 above the fight coin's strength means an ordinary pulse cannot
            // end this wait; it takes the stronger one.
            return peak > InLevelCoinsCounter.CoinPump.PumpStrength + 0.05f && icon.LocalScale.X == 1f;
        }, 900);
        Assert.Equal(InLevelCoinsCounter.WonLevelPump.PumpStrength, peak, 2);
    }

    [Fact]
    public void Without_gems_ever_owned_the_gems_counter_hides_until_a_gem_flies_and_the_first_credited_gem_keeps_it()
    {
        var store = new MemoryKeyValueStore();
        // No gems, and no flag that one was ever credited: this pair is what keeps the counter
        // hidden.
        store.SetInt(PlayerKeys.HardCurrencyKey, 0);
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = store }).ShowCoinFlights();
        var gems = f.Resolve<HardCurrencyService>();
        var counter = f.GamePanel._hardCurrencyCounterUI;
        var group = counter.GetComponent<CanvasGroup>()!;
        f.GamePanel.ShowImmediately();
        f.Seconds(0.5f);
        // The counter hides by its group's alpha while its object stays active, so ActiveSelf
        // alone does not tell whether the player sees it.
        Assert.True(counter.GameObject.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Assert.False(counter.NeedToShow);

        // A gem flight shows the counter at once; the gem it flies is credited when it lands.
        gems.SpawnGemForTowerDestroy(Vector2.Zero, firstTimeDestroy: false, currentStageIndex: 0);
        f.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);
        f.Driver.Until("gem landed", () => gems.Amount == 1, 300);
        Assert.Equal("1", counter.countText.Text);
        // Crediting the first gem stores the flag, which is what the next test seeds to have the
        // counter visible from the start.
        Assert.Equal(1, store.GetInt(PlayerKeys.IsHardCurrencyGotFirstTime, 0));
    }

    [Fact]
    public void The_gems_counter_shows_from_the_start_once_gems_were_owned()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.HardCurrencyKey, 0);
        // The balance is 0 as in the test before, so the difference in visibility comes from this
        // flag and not from the amount.
        store.SetInt(PlayerKeys.IsHardCurrencyGotFirstTime, 1);
        using var f = BootedGame.AtPreLevel(new BootOptions { Store = store }).ShowCoinFlights();
        f.Seconds(0.5f);

        Assert.Equal(1f, f.GamePanel._hardCurrencyCounterUI.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("0", f.GamePanel._hardCurrencyCounterUI.countText.Text);
    }

    [Fact]
    public void The_experience_bar_is_empty_below_one_point_and_reads_total_over_full()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var xp = f.Resolve<XpService>();
        var bar = f.Make(new XpBarTemplate()).GetComponent<XpProgressUI>()!;
        f.Driver.Frames(1);

        // The template leaves the fill at 0.5, so a reading of 0 proves that the widget wrote it.
        Assert.Equal(0f, bar.progressImage.FillAmount);
        Assert.Equal("0/" + (int)xp.FullXp, bar.count.Text);
    }

    /// <summary>A counter of type <typeparamref name="T"/> with its label, under the mode scene.</summary>
    private sealed class CounterTemplate<T>(Action<T, TextLabel> setUp) : ObjectTemplate
        where T : BaseUIItem, new()
    {
        public override string Name => typeof(T).Name;

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<CanvasGroup>();
            var counter = root.AddComponent(new T());
            // Each counter type keeps its label in a field of its own, so the caller's setUp does
            // the assignment; the generic template knows only BaseUIItem.
            setUp(counter, UIElements.Element("Text", root.Transform).AddLabel("", 40f, Ramparo.Engine.Rendering.Color.White));
        }
    }

    private sealed class XpBarTemplate : ObjectTemplate
    {
        public override string Name => "XpBar";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>();
            var bar = root.AddComponent<XpProgressUI>();
            bar.progressImage = UIElements.Element("Fill", root.Transform).AddImage(null, Ramparo.Engine.Rendering.Color.White, ImageType.Filled);
            // A value the empty bar must overwrite; left at 0, the test could pass without the
            // widget doing anything.
            bar.progressImage.FillAmount = 0.5f;
            bar.count = UIElements.Element("Text", root.Transform).AddLabel("", 40f, Ramparo.Engine.Rendering.Color.White);
        }
    }
}
