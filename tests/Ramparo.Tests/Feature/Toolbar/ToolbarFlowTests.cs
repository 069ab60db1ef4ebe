/*
 * Plays through the pre-level screen of the fully booted game: switching pages, locked tabs, a
 * shop purchase, the portal tutorial and starting a level. Boot seeds an in-memory store with a
 * level number and gems before the game starts, because the first locks and balances depend on
 * them. The helpers then find the panel and its tabs, and tests either click through the pointer
 * or call GoPage directly, which ignores tab locks. Page changes and tab sizes are animated, so
 * frames have to run between an action and the checks on its look.
 */
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Infrastructure;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.Toolbar;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Feature.Toolbar;

/// <summary>The pre-level screen's toolbar and pages in the booted game, driven by the pointer.</summary>
public sealed class ToolbarFlowTests
{
    /// <summary>
    /// With no remoteConfig, "boss_enabled" is off and the events tab stays locked.
    /// </summary>
    private static BootedGame Boot(int levelShowNumber, int gems = 0, string? remoteConfig = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.LevelShowNumKey, levelShowNumber);
        store.SetInt(PlayerKeys.HardCurrencyKey, gems);
        return BootedGame.AtPreLevel(new BootOptions { Store = store, RemoteConfig = remoteConfig });
    }

    private static RamparoPreLevelPanel Screen(BootedGame f) =>
        f.Main<IRamparoRuntimeService>().PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    /// <summary>
    /// Single throws unless exactly one tab carries the page id, so a missing or doubled tab fails
    /// right here.
    /// </summary>
    private static ToolbarItemBehaviour Tab(RamparoPreLevelPanel screen, PageId page) =>
        screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == page);

    /// <summary>
    /// The anchor span is the tab's size as a fraction of its parent. The active tab takes 0.3 of
    /// the width and each other tab 0.175, so five tabs fill the bar: 0.3 + 4 × 0.175 = 1. A height
    /// of 1.2 lets the active tab rise above the bar.
    /// </summary>
    private static (float Width, float Height) Share(ToolbarItemBehaviour tab)
    {
        var rect = tab.GetComponent<RectTransform>()!;
        return (rect.AnchorMax.X - rect.AnchorMin.X, rect.AnchorMax.Y - rect.AnchorMin.Y);
    }

    /// <summary>
    /// A page without a canvas group counts as not shown, and so does one that is still fading or
    /// lets raycasts through.
    /// </summary>
    private static bool Shown(PageDefinition page) => page.CanvasGroup is { } group && group.Alpha == 1f && group.BlocksRaycasts;

    [Fact]
    public void The_player_switches_pages_a_locked_tab_shakes_and_stays_buys_a_roll_in_the_shop_and_starts_the_level_from_the_battle_page()
    {
        using var f = Boot(levelShowNumber: 2, gems: 300);
        var screen = Screen(f);
        var pages = screen.pagesView;
        var battle = pages.Page(PageId.Battle)!;
        var shop = (ShopPageDefinition)pages.Page(PageId.Shop)!;

        Assert.Equal(PageId.Battle, pages.ActivePage);
        Assert.True(Shown(battle));
        Assert.False(Shown(shop));
        Assert.Equal((0.3f, 1.2f), Share(Tab(screen, PageId.Battle)), new ShareComparer());
        Assert.Equal((0.175f, 1f), Share(Tab(screen, PageId.Shop)), new ShareComparer());

        // With "boss_enabled" off the events tab is locked: it shakes its padlock and nothing moves.
        var events = Tab(screen, PageId.Events);
        Assert.True(events.IsLocked);
        Assert.True(events.lockIcon.GameObject.ActiveSelf);
        Assert.False(events.tabIcon.GameObject.ActiveSelf);
        f.Click(events.Button);
        // The padlock swings both ways and passes through zero, so one sample could miss the
        // movement. The largest absolute angle over 20 frames is kept instead.
        float shake = 0f;
        for (int i = 0; i < 20; i++)
        {
            f.Driver.Frames(1);
            shake = MathF.Max(shake, MathF.Abs(events.lockIcon.Transform.LocalRotation));
        }
        // The lower bound proves a visible shake. The upper bound is the configured swing, with
        // 0.01 added for rounding.
        Assert.InRange(shake, 1f, ToolbarItemBehaviour.LockShakeDegrees + 0.01f);
        // After 30 more frames the padlock must be upright again, so the shake leaves no lasting
        // tilt.
        f.Driver.Frames(30);
        Assert.Equal(0f, events.lockIcon.Transform.LocalRotation, 1e-3f);
        Assert.Equal(PageId.Battle, pages.ActivePage);
        Assert.True(Shown(battle));
        Assert.Equal((0.175f, 1f), Share(events), new ShareComparer());

        // The shop tab is open from the second level: the shop page replaces the battle page and its tab grows.
        var shopTab = Tab(screen, PageId.Shop);
        Assert.False(shopTab.IsLocked);
        // The shop page's dot is lit because 300 gems cover a gear roll. The pattern also fails if
        // the page is missing or of another type.
        Assert.True(screen.pagesView.Page(PageId.Shop) is ShopPageDefinition { _notification.ActiveSelf: true });
        f.Click(shopTab.Button);
        // Fifteen frames are enough for the page swap and tab growth to finish; the icon scale
        // below is compared exactly, so it must have reached its end value.
        f.Driver.Frames(15);
        Assert.Equal(PageId.Shop, pages.ActivePage);
        Assert.True(Shown(shop));
        Assert.False(Shown(battle));
        Assert.Equal((0.3f, 1.2f), Share(shopTab), new ShareComparer());
        Assert.Equal((0.175f, 1f), Share(Tab(screen, PageId.Battle)), new ShareComparer());
        Assert.Equal(new Vector2(1.3f), shopTab.tabIcon.Transform.LocalScale);
        Assert.True(shopTab.title!.ActiveSelf);

        // One gear roll for 50 of the 300 gems: the portal spins up, a tap skips it, the reveal shows, claim closes it.
        var window = shop.PageController!.shopWindow;
        var gems = f.Main<HardCurrencyService>();
        int items = f.Main<PlayerStuffDataHolder>().PlayerStuffList.Count;
        f.Click(window.buySmallButton.BuyButton);
        f.Driver.Until("the portal spins up", () => window._skipButton.GameObject.ActiveInHierarchy, 30);
        Assert.Equal(250, gems.Amount);
        f.Driver.Frames(5);
        f.Click(window._skipButton);
        var rewards = window.lootBoxRewardWindow;
        // Both conditions are needed: the claim button may be active while the window is still
        // fading in, and the click should come only when the reveal is fully visible.
        f.Driver.Until("the reveal waits for a claim", () => rewards.claimButton.GameObject.ActiveInHierarchy && rewards.canvas.Alpha == 1f, 300);
        Assert.Single(rewards.StuffCells);
        Assert.Equal(items + 1, f.Main<PlayerStuffDataHolder>().PlayerStuffList.Count);
        f.Driver.Frames(30);
        f.Click(rewards.claimButton);
        // The window being invisible is not enough. The purchase flow must have completed as well,
        // so that nothing of it is still running when the test leaves the page.
        f.Driver.Until("the reveal is claimed", () => rewards.canvas.Alpha == 0f && window.LastPurchaseFlow!.IsCompleted, 120);

        // Back to the battle page, and the start button starts the level.
        f.Click(Tab(screen, PageId.Battle).Button);
        f.Driver.Frames(15);
        Assert.True(Shown(battle));
        Assert.False(Shown(shop));
        f.Click(screen.StartButton.Button);
        // Either state is accepted, since the start state may already have handed over to the game
        // loop by the time the condition is checked.
        f.Driver.Until("the level starts", () => f.Modes.RamparoStateMachine!.ActiveState is RamparoStartLevelState or RamparoGameLoopState, 60);
    }

    [Fact]
    public void The_portal_tutorial_points_at_the_buy_many_button_lets_go_at_its_tap_and_calls_back_when_the_reveal_is_claimed()
    {
        // 300 gems cover the six rolls at 270 that the tutorial asks for and leave the 30 checked
        // below.
        using var f = Boot(levelShowNumber: 2, gems: 300);
        var screen = Screen(f);
        var shop = (ShopPageDefinition)screen.pagesView.Page(PageId.Shop)!;
        f.Click(Tab(screen, PageId.Shop).Button);
        f.Driver.Frames(15);
        var window = shop.PageController!.shopWindow;
        var tutorial = shop.PageController.PortalTutorial;
        // Inactive objects are included in the search, so the overlay is found even before the
        // tutorial has switched it on.
        var overlay = f.Host.Scenes.FindObjectOfType<TutorialUIPanel>(includeInactive: true)!;
        int called = 0;

        f.Driver.Step("the toolbar tutor asks for the gear step", () => shop.TryShowFirstTutorial(() => called++));
        f.Driver.Frames(20);
        var hand = tutorial._tutorialObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, hand.Alpha);
        // While the hand is shown the tutorial listens for the tap on the button. After the tap
        // the listener must be gone, so later purchases do not set the step off again.
        Assert.True(tutorial._maxButtonClickObserverItems.HasListener);
        Assert.Equal(window.buyBigButton.GameObject, overlay.CurrentTutorialObject);

        f.Click(window.buyBigButton.BuyButton);
        f.Driver.Frames(20);
        Assert.Equal(0f, hand.Alpha);
        Assert.False(tutorial._maxButtonClickObserverItems.HasListener);
        Assert.True(overlay.CurrentTutorialObject == null);
        Assert.Equal(30, f.Main<HardCurrencyService>().Amount);

        f.Click(window._skipButton);
        var rewards = window.lootBoxRewardWindow;
        f.Driver.Until("the reveal waits for a claim", () => rewards.claimButton.GameObject.ActiveInHierarchy && rewards.canvas.Alpha == 1f, 400);
        // The callback must not come at the tap or when the reveal appears. It is counted once,
        // after the claim, so whatever waits for this step continues only when the reveal is
        // closed.
        Assert.Equal(0, called);
        f.Driver.Frames(30);
        f.Click(rewards.claimButton);
        f.Driver.Frames(10);
        Assert.Equal(1, called);
    }

    /// <summary>
    /// The rows change one condition at a time: level 1 locks the shop, level 2 opens it, and only
    /// "boss_enabled" at level 2 opens the events tab.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, false, false)]
    public void The_tabs_lock_by_level_and_a_page_without_content_stays_locked(int levelShowNumber, bool bossEnabled, bool shopLocked, bool eventsLocked)
    {
        using var f = Boot(levelShowNumber, remoteConfig: bossEnabled ? """{ "boss_enabled": 1 }""" : null);
        var screen = Screen(f);

        Assert.False(Tab(screen, PageId.Battle).IsLocked);
        Assert.Equal(shopLocked, Tab(screen, PageId.Shop).IsLocked);
        Assert.Equal(eventsLocked, Tab(screen, PageId.Events).IsLocked);
        // The inventory opens from the second level (a new player's gear opens it earlier); the evolution window is not built yet.
        Assert.Equal(levelShowNumber < 2, Tab(screen, PageId.Inventory).IsLocked);
        Assert.True(Tab(screen, PageId.Evolution).IsLocked);

        // Game code may open a locked page; a page without content or an unknown id is refused and logged.
        screen.GoPage(PageId.Evolution);
        // An enum value without a name is formatted as its number, which is why the expected
        // message says "no page 4".
        screen.GoPage((PageId)4);
        screen.GoPage(PageId.None);
        // None of the three refused requests may move the screen away from the battle page.
        Assert.Equal(PageId.Battle, screen.pagesView.ActivePage);
        Assert.Contains(f.Console.Lines, l => l.Contains("The Evolution page has no content yet", StringComparison.Ordinal));
        Assert.Contains(f.Console.Lines, l => l.Contains("The pre-level screen has no page 4", StringComparison.Ordinal));
        // In the level 1 row the shop tab is locked, yet the page opens, because the lock guards
        // the tab's click and not GoPage.
        screen.GoPage(PageId.Shop);
        Assert.Equal(PageId.Shop, screen.pagesView.ActivePage);
        f.Driver.Frames(15);
        Assert.Equal((0.3f, 1.2f), Share(Tab(screen, PageId.Shop)), new ShareComparer());
    }

    [Fact]
    public void Every_pre_level_screen_opens_on_the_battle_page_and_takes_the_locks_again()
    {
        using var f = Boot(levelShowNumber: 1);
        var screen = Screen(f);
        Assert.True(Tab(screen, PageId.Shop).IsLocked);
        screen.GoPage(PageId.Shop);
        Assert.Equal(PageId.Shop, screen.pagesView.ActivePage);

        f.Driver.Step("the second level is reached", () => f.Main<GeneralProgressService>().LevelShowNumber = 2);
        // Reaching level 2 does not unlock the tab on a screen that is already open. Locks are
        // taken again when the screen is next shown, here after the restart.
        Assert.True(Tab(screen, PageId.Shop).IsLocked);
        f.Driver.Step("restart the level", () => f.Main<RestartService>().OnRestartCalled());
        f.AwaitRestart();

        // The shop was the active page before the restart, so this shows that the choice is reset.
        // The same panel reference stays in use throughout.
        Assert.Equal(PageId.Battle, screen.pagesView.ActivePage);
        Assert.True(Shown(screen.pagesView.Page(PageId.Battle)!));
        Assert.False(Tab(screen, PageId.Shop).IsLocked);
        // The first two characters include the dot, so a number such as 20 would not pass for
        // level 2.
        Assert.Equal("2.", screen.LevelNumberUI.lvlNameText.Text[..2]);
    }

    /// <summary>
    /// Compares anchor shares with a tolerance of 0.0001 on each side, because differences of float
    /// anchors are rarely exact: 0.175 may come out slightly off.
    /// </summary>
    private sealed class ShareComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// A constant hash keeps the contract with Equals: two pairs that are equal within the
        /// tolerance could otherwise get different hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
