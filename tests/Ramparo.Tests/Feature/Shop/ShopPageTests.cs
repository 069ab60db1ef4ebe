/*
 * Exercises the shop page through a UI fixture with recorded audio and given wallet amounts. Tests
 * tap the page's real buttons and advance frames by the driver, then compare texts, balances,
 * recorded sounds and the state of running tasks. Several cases act in the middle of an animation,
 * so the frames between two taps matter: more of them could let the spin-up or the switch finish
 * before the second action.
 */
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Feature.Shop;

/// <summary>The shop page's content: the chances window's level switcher, the portal's skip, a purchase during another, and the portal tutorial's refusals.</summary>
public sealed class ShopPageTests
{
    /// <summary>
    /// Counts since the recording began, so tests compare it before and after a press.
    /// </summary>
    private static int Taps(ShopUiFixture f) => f.Ui.Audio.Played.Count(p => p.Sound.Equals(UISoundType.Tap));

    [Fact]
    public void The_chances_switcher_steps_through_the_levels_and_stays_at_either_end_without_a_sound()
    {
        using var f = new ShopUiFixture();
        f.Tap(f.Window.chancesInfoButton);
        var window = f.Window.infoWindow;
        var rows = window.rarityInfoItem.ToDictionary(r => r.Rarity);
        var changes = new List<int>();
        // Subscribed after the window has opened, so the list holds only changes caused by the
        // presses below.
        window.infoSwitch.OnLevelChanged += changes.Add;
        Assert.Equal("级.1", window.infoSwitch.levelText.Text);

        f.Tap(window.infoSwitch.leftButton);
        Assert.Empty(changes);

        // Taken after the press at the lower end, so the next two checks cover one real step and
        // one refused step at the upper end.
        int taps = Taps(f);
        f.Tap(window.infoSwitch.rightButton);
        Assert.Equal([2], changes);
        Assert.Equal(taps + 1, Taps(f));
        Assert.Equal("级.2", window.infoSwitch.levelText.Text);
        Assert.Equal(" 100%", rows[ItemRarity.Common].chanceText.Text);
        // Level 2 lists only the common rarity: the other rows keep what they showed.
        Assert.Equal(" 50%", rows[ItemRarity.Great].chanceText.Text);

        // Level 2 is the last one: neither the event nor the tap sound may come a second time.
        f.Tap(window.infoSwitch.rightButton);
        Assert.Equal([2], changes);
        Assert.Equal(taps + 1, Taps(f));

        f.Tap(window.infoSwitch.leftButton);
        Assert.Equal([2, 1], changes);
        Assert.Equal(" 0%", rows[ItemRarity.Common].chanceText.Text);
    }

    /// <summary>
    /// Shares are weights divided by their sum, and here the sum is 0. In floating point 0 / 0 is
    /// not a number, so this case has to end in a plain 0 both in the text and in the calculated
    /// value.
    /// </summary>
    [Fact]
    public void A_level_whose_weights_are_all_zero_shows_zero_for_every_rarity()
    {
        using var f = new ShopUiFixture();
        var config = new LootBoxChancesConfig
        {
            LevelChancesList =
            [
                new LevelChanceData
                {
                    Level = 1,
                    Chances = [new RarityChanceData { Rarity = ItemRarity.Common, DropChance = 0f }, new RarityChanceData { Rarity = ItemRarity.Great, DropChance = 0f }],
                },
            ],
            WeaponDetailsChances = [],
        };

        f.Ui.Driver.Step("open the chances", () => f.Window.infoWindow.StartFlow(config, 1));

        var rows = f.Window.infoWindow.rarityInfoItem.ToDictionary(r => r.Rarity);
        Assert.Equal((" 0%", " 0%"), (rows[ItemRarity.Common].chanceText.Text, rows[ItemRarity.Great].chanceText.Text));
        Assert.Equal(0f, f.Window.infoWindow.CalculateDropChances(1)[ItemRarity.Great]);
    }

    [Fact]
    public void A_skip_starts_the_activation_sound_again_and_the_end_of_the_spin_up_softly_stops_it()
    {
        using var f = new ShopUiFixture(gems: 60);
        f.Tap(f.Window.buySmallButton.BuyButton);
        f.Ui.Driver.Frames(3);
        // Clears what the purchase itself recorded, so a sound found below can only come from the
        // skip or what follows it.
        f.Ui.Audio.Played.Clear();
        f.Ui.Audio.SoftStopped.Clear();

        f.Tap(f.Window._skipButton);
        f.Ui.Driver.Frames(2);

        Assert.Contains(f.Ui.Audio.Played, p => p.Sound.Equals(UISoundType.ShopHeroPortalActivate));
        Assert.Contains(UISoundType.ShopHeroPortalActivate, f.Ui.Audio.SoftStopped);
        // The sound of the other portal is stopped as well, although this purchase was made at the
        // items portal.
        Assert.Contains(UISoundType.ShopTowerPortalActivate, f.Ui.Audio.SoftStopped);
        Assert.False(f.Window.portalView.IsSummoning);
    }

    [Fact]
    public void A_purchase_asked_for_while_another_reveals_is_ignored()
    {
        using var f = new ShopUiFixture(gems: 200);
        f.Tap(f.Window.buySmallButton.BuyButton);
        Assert.Equal(150, f.Gems.Amount);
        var first = f.Window.LastPurchaseFlow;

        // Press is called directly on the button, during the spin-up here and during the reveal
        // below, to reach the purchase code at both stages. The balance must stay at 200 − 50 =
        // 150.
        f.Ui.Driver.Step("buy again during the spin-up", () => f.Window.buySmallButton.BuyButton.Press());
        f.UntilRewardsWait();
        f.Ui.Driver.Step("buy again during the reveal", () => f.Window.buyBigButton.BuyButton.Press());

        Assert.Equal(150, f.Gems.Amount);
        // The same task object shows that no second flow was started in place of the first.
        Assert.Same(first, f.Window.LastPurchaseFlow);
        Assert.True(f.Window.IsPurchaseRunning);
        f.Tap(f.Rewards.claimButton);
        f.Ui.Driver.Until("the purchase has ended", () => first!.IsCompleted, 40);
        Assert.False(f.Window.IsPurchaseRunning);
    }

    /// <summary>
    /// A caller awaiting SwitchStyle must not hang once its switch can no longer finish. The first
    /// wait ends in the same step as the immediate switch; the second is given two frames after the
    /// destruction.
    /// </summary>
    [Fact]
    public void A_portal_switch_stops_waiting_when_the_look_changes_again_or_the_portal_is_destroyed()
    {
        using var f = new ShopUiFixture();
        var portal = f.Window.portalView;

        var first = portal.SwitchStyle(PortalType.Details);
        f.Ui.Driver.Frames(2);
        Assert.False(first.IsCompleted);
        f.Ui.Driver.Step("switch at once", () => portal.SwitchStyleImmediately(PortalType.Items));
        Assert.True(first.IsCompleted);

        var second = portal.SwitchStyle(PortalType.Details);
        f.Ui.Driver.Step("destroy the portal", () => portal.GameObject.Destroy());
        f.Ui.Driver.Frames(2);
        Assert.True(second.IsCompleted);
    }

    /// <summary>
    /// With no gems the first step fails on price, before the portal changes. The 500 evolution
    /// cover the second, which switches to details and only then finds the screen cannot be
    /// blocked. Both return false, leave the tutorial invisible and never run the callback.
    /// </summary>
    [Fact]
    public void The_portal_tutorial_refuses_an_unaffordable_step_without_switching_and_one_it_cannot_block_after_switching()
    {
        using var f = new ShopUiFixture(gems: 0, evolution: 500);
        var tutorial = f.Page.PortalTutorial;
        f.Ui.Driver.Step("refresh the buttons", f.Window.UpdateView);
        var called = 0;

        Assert.False(tutorial.TryShowFirst(() => called++));
        Assert.Equal(PortalType.Items, f.Window.CurrentPortalType);

        // No tutorial overlay is open here, so the screen cannot be blocked.
        Assert.False(tutorial.TryShowSecond(() => called++));
        Assert.Equal(PortalType.Details, f.Window.CurrentPortalType);
        Assert.Equal(0f, tutorial._tutorialObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.Equal(0, called);
    }
}
