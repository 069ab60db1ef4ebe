/*
 * Covers three energy widgets: the counter with its fill bar, the button that grants energy for an
 * advert, and the button that sells production speed. The counter and speed tests run in a booted
 * game, and SpeedButton builds the sale button under its fight screen. The advert test uses the
 * lighter UI fixture with an energy service made by hand, so it can finish a pending advert when
 * it chooses. Input goes through the service or the scripted pointer, and results are read from
 * labels, alpha and the services' own counts.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI;
using Ramparo.UI.Energy;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Hud;

/// <summary>The energy counter, the energy-for-advert button and the energy-speed button.</summary>
public sealed class EnergyWidgetsTests
{
    [Fact]
    public void The_energy_counter_follows_the_count_and_its_bar_the_way_to_the_next_unit()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var energy = f.Resolve<ResourceSpawnService>();
        var counter = f.GamePanel.GetComponentInChildren<ResourceCounterUI>(includeInactive: true)!;
        energy.StartProduceResource();
        f.Seconds(2f);

        Assert.Equal(energy.NextResourceProgress.Value, counter.fillImage.Value);
        // Production starts at 0.2 units a second, so 2 s fill about 0.4 of the bar.
        Assert.InRange(counter.fillImage.Value, 0.3f, 0.5f);
        energy.AddResource(3);
        Assert.Equal("3", counter.counterText.Text);
        // The total is now 5.5 s, or about 1.1 units, so one produced unit joins the 3 added. Had
        // adding energy reset the progress, 3.5 s would give just 0.7 and the count would stay at
        // 3.
        f.Seconds(3.5f);
        Assert.Equal("4", counter.counterText.Text);
        energy.StopProduceResource();
    }

    [Fact]
    public void The_advert_grant_is_counted_at_the_refill_level_of_the_moment_it_completes()
    {
        var energy = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, new MemoryKeyValueStore(), null!, null!);
        // Binds this very instance, so the button grants into the service whose level and count
        // the test changes and reads.
        using var f = new UiFixture(b => b.Bind<ResourceSpawnService>().FromInstance(energy), null, []);
        var button = f.Make(new TestUi.ButtonTemplate<GetResourceRewardButton>(System.Numerics.Vector2.Zero, b =>
            b.countText = UIElements.Element("Count", b.Transform).AddLabel("", 40f, Ramparo.Engine.Rendering.Color.White)))
            .GetComponent<GetResourceRewardButton>()!;
        button.SetKey("ad_rewarded_getEnergy");
        button.ShowImmediately();
        button.Refresh();
        Assert.Equal("+10", button.countText.Text);

        f.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);
        f.Driver.Step("press", () => f.Pointer.Press());
        f.Driver.Step("release", () => f.Pointer.Release());
        Assert.Equal("ad_rewarded_getEnergy", f.Adverts.PendingPlacement);
        // Raised while the advert is still pending: the label promised 10, but the grant is worked
        // out on completion and comes to 11.
        energy.ResourceRefillLevel = 10;
        f.Adverts.Finish(rewarded: true);
        f.Seconds(0.5f);

        Assert.Equal(11, energy.ResourceCount.Value);
        Assert.Equal(0f, button.GetComponent<CanvasGroup>()!.Alpha);
        // The button has hidden itself and was not refreshed after the level change, so it keeps
        // the old label.
        Assert.Equal("+10", button.countText.Text);
    }

    [Fact]
    public void Holding_the_speed_button_buys_level_after_level_while_the_coins_last()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var coins = f.Resolve<GeneralCoinsService>();
        var energy = f.Resolve<ResourceSpawnService>();
        // The add-block hint, which a new player's coins raise over the screen, has been seen.
        f.Resolve<TutorialService>().AddBlockTutorShown = true;
        // The prices of the first three upgrades, 494 in all, so the hold can go from level 1 to
        // level 4 and must then stop with nothing left.
        coins.Amount = 96 + 153 + 245;
        var button = SpeedButton(f);
        Assert.Equal("96", button.priceText.Text);
        Assert.Equal("0.2", button.speedText.Text);

        f.PointAt(button.GetComponent<RectTransform>()!);
        f.Driver.Step("press", () => f.Pointer.Press());
        // One unbroken press has to cover three purchases, so the button repeats by itself while
        // held.
        f.Seconds(0.75f);
        f.Driver.Step("release", () => f.Pointer.Release());

        Assert.Equal(4, energy.ResourceRefillLevel);
        Assert.Equal(0, coins.Amount);
        // The run's spending counts the prices paid, not the next level's price.
        Assert.Equal(96 + 153 + 245, energy.MoneySpendForUpgrade);
        Assert.Equal("393", button.priceText.Text);
        // The next level costs 393 and the coins are at 0, so the button locks.
        Assert.False(button.GetComponent<CanvasGroup>()!.Interactable);
        Assert.True(f.Resolve<TutorialService>().IsUpgradeEnergyClicked);

        energy.ResourceRefillLevel = 7;
        Assert.Equal("1.6K", button.priceText.Text);
    }

    [Fact]
    public void A_shown_speed_hint_is_passed_when_the_coins_drop_below_the_price_without_a_purchase()
    {
        using var f = BootedGame.AtPreLevel().ShowCoinFlights();
        var coins = f.Resolve<GeneralCoinsService>();
        var tutorials = f.Resolve<TutorialService>();
        coins.Amount = 500;
        // Marks the earlier block-buying step as done, so that the speed hint is the one in
        // question.
        tutorials.IsBuyBlockClicked = true;
        var button = SpeedButton(f);
        // The hint is up (the overlay raises it).
        tutorials.EnergySpeedTutorShown = true;
        int passed = 0;
        // Subscribed after the hint is marked as shown, so the count covers what the coin drop
        // causes, and a second report would show as 2.
        tutorials.OnEnergyTutorialPassed += () => passed++;

        // Falls from 500, which covers the first price of 96, to 10, which does not. The refill
        // level staying at 1 proves that no purchase passed the hint.
        coins.Amount = 10;

        Assert.Equal(1, passed);
        Assert.True(tutorials.IsUpgradeEnergyClicked);
        Assert.False(tutorials.EnergySpeedTutorShown);
        Assert.Equal(1, f.Resolve<ResourceSpawnService>().ResourceRefillLevel);
    }

    private static UpgradeEnergySpeedButton SpeedButton(BootedGame f)
    {
        // Shown without a fade, so the button under the panel can take the pointer as soon as its
        // two frames have run.
        f.GamePanel.ShowImmediately();
        var button = f.Make(new UpgradeEnergySpeedButtonTemplate(TestAtlas.Engine), f.GamePanel.Transform).GetComponent<UpgradeEnergySpeedButton>()!;
        f.Driver.Frames(2);
        return button;
    }
}
