/*
 * Drives the shop window as a player would: portal purchases, the spin-up and its skip, the reveal
 * of the cells, claiming, repeating, and the tabs, level bar and chance info. Each test opens a
 * ShopUiFixture with chosen gems and evolution, taps a button, lets frames run and compares the
 * screen with the wallets, gear and store. Payment and rewards are settled at the tap, while the
 * reveal takes time, so balances can be read at once but cells only after UntilRewardsWait or a
 * skip. Tests that depend on rarity must queue their random draws before the purchase.
 */
using Ramparo.Data;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.Tests.Feature.Shop;

public sealed class ShopWindowTests
{
    [Fact]
    public void Buying_one_gear_roll_pays_spins_up_reveals_the_item_and_claim_closes_the_reveal()
    {
        // One gear roll costs 50, so 60 gems leave 10. That is too little for another, which is
        // why both the repeat button and the buy button end up marked as unavailable.
        using var f = new ShopUiFixture(gems: 60);
        var before = f.Gear.PlayerStuffList.Count;
        var closed = 0;
        f.Rewards.OnClose += () => closed++;

        f.Tap(f.Window.buySmallButton.BuyButton);

        // No wait comes before these checks: the gems are gone and the item is in the inventory
        // while the portal is still spinning up. The reveal only displays what has already been
        // granted.
        Assert.Equal(10, f.Gems.Amount);
        Assert.Equal(before + 1, f.Gear.PlayerStuffList.Count);
        Assert.True(f.Window._skipButton.GameObject.ActiveSelf);
        Assert.Contains(f.Ui.Audio.Played, p => p.Sound.Equals(UISoundType.ShopHeroPortalActivate));
        f.UntilRewardsWait();
        Assert.False(f.Window._skipButton.GameObject.ActiveSelf);
        Assert.True(f.RewardsShown);
        var cell = Assert.Single(f.Rewards.StuffCells);
        Assert.Equal(1f, cell.CanvasGroup.Alpha);
        Assert.Equal(1, cell.Data.rarityIndex);
        // The frame's parent object is what gets switched on for a new best item; here it stays
        // off.
        Assert.False(cell.bestRarityFrame.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(f.Rewards.reopenOneButton.unavailableBack.Enabled);

        f.Tap(f.Rewards.claimButton);

        Assert.False(f.RewardsShown);
        Assert.Empty(f.Rewards.StuffCells);
        // The handler was attached before the purchase, so exactly one close event covers the
        // whole flow from buying to claiming.
        Assert.Equal(1, closed);
        Assert.Equal("1/10", f.Window.progressView.progressText.Text);
        Assert.True(f.Window.buySmallButton.unavailableBack.Enabled);
    }

    /// <summary>
    /// Each row is one unit short of its price: 50 and 270 gems, 30 and 160 evolution. The other
    /// wallet is 0, so it cannot cover the difference.
    /// </summary>
    [Theory]
    [InlineData(49, 0, ShopWindow.LootBoxOneId)]
    [InlineData(269, 0, ShopWindow.LootBoxManyId)]
    [InlineData(0, 29, ShopWindow.LootDetailsBoxOneId)]
    [InlineData(0, 159, ShopWindow.LootDetailsBoxManyId)]
    public void A_purchase_with_too_little_currency_spends_nothing_rolls_nothing_and_shows_nothing(int gems, int evolution, string id)
    {
        using var f = new ShopUiFixture(gems, evolution);
        // The details buttons are active only on the details portal, so the matching portal has to
        // be shown before its button can be tapped.
        f.Ui.Driver.Step("show the details portal", () => f.Window.SwitchPortal(id is ShopWindow.LootDetailsBoxOneId or ShopWindow.LootDetailsBoxManyId ? PortalType.Details : PortalType.Items));
        var button = id switch
        {
            ShopWindow.LootBoxOneId => f.Window.buySmallButton,
            ShopWindow.LootBoxManyId => f.Window.buyBigButton,
            ShopWindow.LootDetailsBoxOneId => f.Window._buySmallButtonDetails,
            _ => f.Window._buyBigButtonDetails,
        };
        // Taken after the portal switch, so the comparison below covers the tap alone.
        var keys = f.Store.Keys.Count;
        var items = f.Gear.PlayerStuffList.Count;
        Assert.True(button.unavailableBack.Enabled);

        f.Tap(button.BuyButton);
        // Two seconds are 80 frames, enough for a wrongly started spin-up or reveal to show itself
        // before the checks.
        f.Ui.Seconds(2f);

        Assert.Equal((gems, evolution), (f.Gems.Amount, f.Evolution.Amount));
        Assert.Equal(items, f.Gear.PlayerStuffList.Count);
        Assert.Equal(0, f.Details.GetDetailsCount(WeaponType.Saw) + f.Details.GetDetailsCount(WeaponType.FlameThrower) + f.Details.GetDetailsCount(WeaponType.MachineGun));
        Assert.Equal(keys, f.Store.Keys.Count);
        Assert.False(f.Window._skipButton.GameObject.ActiveSelf);
        Assert.False(f.RewardsShown);
        // Proves that the tap reached the shop and was refused there. Without this line, a tap
        // that missed the button would satisfy the checks above as well.
        Assert.Contains("log: Purchase result: Failed, Message: Not enough currency", f.Ui.Console.Lines);
    }

    [Fact]
    public void A_repeat_request_buys_the_one_roll_product_again_and_an_unaffordable_repeat_ignores_taps()
    {
        // The balance goes 120, 70, 20. At 70 the single roll at 50 can be repeated but the six
        // rolls at 270 cannot, so one test covers both states of the repeat buttons.
        using var f = new ShopUiFixture(gems: 120);
        f.Tap(f.Window.buySmallButton.BuyButton);
        f.UntilRewardsWait();
        Assert.False(f.Rewards.reopenOneButton.unavailableBack.Enabled);
        Assert.True(f.Rewards.reopenSeveralButton.unavailableBack.Enabled);

        // The unavailable button is tapped on purpose: the reveal stays open and the balance stays
        // at 70.
        f.Tap(f.Rewards.reopenSeveralButton);
        Assert.True(f.RewardsShown);
        Assert.Equal(70, f.Gems.Amount);

        f.Tap(f.Rewards.reopenOneButton);
        Assert.Equal(20, f.Gems.Amount);
        f.UntilRewardsWait();
        Assert.Single(f.Rewards.StuffCells);
        // Both single rolls count towards the portal level, the repeated one just like the first.
        Assert.Equal(2, f.Progress.ActualData.Progress.CurrentValue);
    }

    [Fact]
    public void A_skip_ends_the_spin_up_and_shows_every_cell_at_once_in_silence_while_new_best_items_still_shake()
    {
        using var f = new ShopUiFixture(gems: 300);
        // Set before the purchase so that the queued draws decide all six items.
        f.Ui.Driver.Step("the first item was given", () => f.Progress.IsGivenFirstGreenItem = true);
        // One draw is used per roll, in queue order. The high values in second and fourth place
        // give the second and fourth cells their best-item frame in the last check.
        foreach (var draw in new[] { 10f, 90f, 10f, 95f, 10f, 10f })
            f.Random.Floats.Enqueue(draw);

        f.Tap(f.Window.buyBigButton.BuyButton);
        f.Ui.Driver.Frames(3);
        // Three frames let the spin-up begin. Clearing the record here leaves only sounds played
        // from the skip onwards.
        f.Ui.Audio.Played.Clear();
        f.Tap(f.Window._skipButton);
        f.Ui.Driver.Frames(3);

        Assert.True(f.Rewards.claimButton.GameObject.ActiveInHierarchy);
        Assert.Equal(6, f.Rewards.StuffCells.Count);
        Assert.All(f.Rewards.StuffCells, c => Assert.Equal(1f, c.CanvasGroup.Alpha));
        // Exactly one reveal sound is expected although six cells appear, so a sound per cell
        // would fail.
        Assert.Single(f.Ui.Audio.Played, p => p.Sound.Equals(UISoundType.ShopHeroPortalX1));
        Assert.Contains(UISoundType.ShopHeroPortalActivate, f.Ui.Audio.Stopped);
        var camera = f.Ui.Project.Container.Resolve<ICameraService>().MainCamera.Transform;
        // The camera is still being tweened after the skip, which shows that skipping drops the
        // waiting but not the shake for a new best item.
        Assert.True(f.Ui.Tweens.IsTweening(camera));
        var frames = f.Rewards.StuffCells.Select(c => c.bestRarityFrame.Transform.Parent!.GameObject.ActiveSelf).ToArray();
        Assert.Equal([false, true, false, true, false, false], frames);
    }

    [Fact]
    public void Without_a_skip_an_item_beating_the_inventory_pauses_half_a_second_before_and_after_its_beat()
    {
        using var f = new ShopUiFixture(gems: 300);
        f.Ui.Driver.Step("the first item was given", () => f.Progress.IsGivenFirstGreenItem = true);
        // Only the second draw is high, so just one cell triggers the pauses and the remaining
        // gaps show the normal rhythm.
        foreach (var draw in new[] { 10f, 90f, 10f, 10f, 10f, 10f })
            f.Random.Floats.Enqueue(draw);
        f.Tap(f.Window.buyBigButton.BuyButton);
        f.Ui.Driver.Until("the reveal starts", () => f.RewardsShown, 200);

        var shown = new List<double>();
        var start = f.Ui.Host.Time.Time;
        f.Ui.Driver.Until("every cell shows", () =>
        {
            // The count of recorded times is also the index of the next cell to watch, so cells
            // are recorded strictly in order. The inner loop catches several cells that turn
            // visible within the same check.
            while (shown.Count < f.Rewards.StuffCells.Count && f.Rewards.StuffCells[shown.Count].CanvasGroup.Alpha == 1f)
                shown.Add(f.Ui.Host.Time.Time - start);
            return shown.Count == 6;
        }, 200);

        // Six times give five gaps. A pause plus a beat is 0.58 s, or 23.2 frames, which ends on
        // the 24th frame at 0.6 s. Rounding to three decimals removes the noise of summed frame
        // times, so the exact comparison can hold.
        var gaps = shown.Zip(shown.Skip(1), (a, b) => (float)Math.Round(b - a, 3)).ToArray();
        // In frames of 0.025 s: a cell's 0.08 s beat ends on the 4th frame (0.1 s); the rare second
        // item waits that beat and its 0.5 s pause, and is followed by 0.5 + 0.08 s (0.6 s).
        Assert.Equal([0.6f, 0.6f, 0.1f, 0.1f, 0.1f], gaps);
    }

    [Fact]
    public void Switching_portals_swaps_the_buttons_and_looks_and_choosing_the_same_portal_changes_nothing()
    {
        using var f = new ShopUiFixture();

        f.Tap(f.Window._detailsPortalSwitchButton);

        Assert.Equal(PortalType.Details, f.Window.CurrentPortalType);
        Assert.False(f.Window._infoPanel.ActiveSelf);
        Assert.False(f.Window.buySmallButton.GameObject.ActiveSelf);
        Assert.True(f.Window._buyBigButtonDetails.GameObject.ActiveSelf);
        Assert.True(f.Window.chanceDetailsButton.GameObject.ActiveSelf);
        Assert.True(f.Window._detailsButtonActiveState.ActiveSelf);
        Assert.False(f.Window._itemsButtonActiveState.ActiveSelf);
        // The tab that was left becomes the first sibling, behind the chosen one in order.
        Assert.Equal(0, f.Window._itemsPortalSwitchButton.Transform.GetSiblingIndex());
        // The tab scales are animated, so they are read only after half a second. The active
        // states above change at once.
        f.Ui.Seconds(0.5f);
        Assert.Equal(ShopWindow.InactiveTabScale, f.Window._itemsPortalSwitchButton.Transform.LocalScale.X, 3);
        Assert.Equal(1f, f.Window._detailsPortalSwitchButton.Transform.LocalScale.X, 3);

        // The second tap on the current tab still plays its swoosh, so the count grows by one,
        // while the portal and its buttons stay as they are.
        var swooshes = f.Ui.Audio.Played.Count(p => p.Sound.Equals(UISoundType.Swoosh));
        f.Tap(f.Window._detailsPortalSwitchButton);
        Assert.Equal(swooshes + 1, f.Ui.Audio.Played.Count(p => p.Sound.Equals(UISoundType.Swoosh)));
        Assert.Equal(PortalType.Details, f.Window.CurrentPortalType);
        Assert.True(f.Window._buyBigButtonDetails.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_weapon_details_purchase_fills_the_wallet_leaves_the_portal_bar_and_its_repeat_buys_the_one_roll_details()
    {
        // Six rolls cost 160 and one costs 30, so the balance goes 200, 40, 10. The repeat after a
        // big purchase buys the single roll, as the last balance shows.
        using var f = new ShopUiFixture(evolution: 200);
        f.Ui.Driver.Step("show the details portal", () => f.Window.SwitchPortal(PortalType.Details));

        f.Tap(f.Window._buyBigButtonDetails.BuyButton);
        f.UntilRewardsWait();

        Assert.Equal(40, f.Evolution.Amount);
        Assert.Equal(6, f.Rewards.DetailsCells.Count);
        Assert.True(f.Details.GetDetailsCount(WeaponType.Saw) + f.Details.GetDetailsCount(WeaponType.FlameThrower) > 0);
        // The save key of the portal level was never written, so details rolls do not advance the
        // bar that gear rolls fill.
        Assert.False(f.Store.HasKey(PlayerKeys.LootBoxDataSaveKey));
        Assert.Contains(f.Ui.Audio.Played, p => p.Sound.Equals(UISoundType.ShopTowerPortalX6));

        f.Tap(f.Rewards.reopenOneDetailsButton);

        Assert.Equal(10, f.Evolution.Amount);
        f.UntilRewardsWait();
        Assert.Single(f.Rewards.DetailsCells);
    }

    [Fact]
    public void The_level_bar_counts_rolls_and_reads_max_over_an_empty_bar_at_the_top_level()
    {
        using var f = new ShopUiFixture();
        Assert.Equal(("0/10", "级 1", 0f), (f.Window.progressView.progressText.Text, f.Window.progressView.progressLevelText.Text, f.Window.progressView.progressImage.FillAmount));

        f.Ui.Driver.Step("count four rolls", () =>
        {
            // Rolls are counted directly on the service, without a purchase, so the test refreshes
            // the view itself. 4 of 10 gives a fill of 0.4.
            f.Progress.UpdateProgress(4);
            f.Window.UpdateView();
        });
        Assert.Equal(0.4f, f.Window.progressView.progressImage.FillAmount, 5);

        f.Ui.Driver.Step("reach the top", () =>
        {
            // Saved data is replaced behind the service, and the next UpdateView shows it, so the
            // level is read from the store again. 20 of 20 would normally fill the bar; at the top
            // level it reads MAX and the fill is 0 instead.
            f.Store.SetString(PlayerKeys.LootBoxDataSaveKey, "{\"Level\":3,\"Progress\":{\"MaxValue\":20,\"CurrentValue\":20},\"isGivenFirstGreenItem\":true}");
            f.Window.UpdateView();
        });
        Assert.Equal(("MAX", "级 3", 0f), (f.Window.progressView.progressText.Text, f.Window.progressView.progressLevelText.Text, f.Window.progressView.progressImage.FillAmount));
    }

    [Fact]
    public void A_portal_tab_carries_a_dot_while_one_of_its_products_is_affordable()
    {
        // Gems sit exactly on the cheapest gear price of 50 and evolution is one below the details
        // price of 30. One unit earned and one spent then flip both dots, with no call to
        // UpdateView.
        using var f = new ShopUiFixture(gems: 50, evolution: 29);

        Assert.True(f.Window._switchItemsNotification.ActiveSelf);
        Assert.False(f.Window._switchDetailsNotification.ActiveSelf);

        f.Ui.Driver.Step("earn one evolution", () => f.Evolution.Add(1));
        f.Ui.Driver.Step("spend gems", () => f.Gems.Spend(1));

        Assert.True(f.Window._switchDetailsNotification.ActiveSelf);
        Assert.False(f.Window._switchItemsNotification.ActiveSelf);
    }

    [Fact]
    public void The_gear_info_opens_the_chances_of_the_current_portal_level()
    {
        using var f = new ShopUiFixture();

        f.Tap(f.Window.chancesInfoButton);

        Assert.Equal(1f, f.Window.infoWindow.canvas.Alpha);
        // ToDictionary throws on a repeated key, so this also requires each rarity to have a
        // single row.
        var rows = f.Window.infoWindow.rarityInfoItem.ToDictionary(r => r.Rarity);
        Assert.Equal((" 50%", " 0%"), (rows[ItemRarity.Great].chanceText.Text, rows[ItemRarity.Common].chanceText.Text));
        f.Tap(f.Window.infoWindow.confirmButton);
        Assert.Equal(0f, f.Window.infoWindow.canvas.Alpha);
    }
}
