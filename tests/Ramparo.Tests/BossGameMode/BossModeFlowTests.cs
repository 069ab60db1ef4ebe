using Ramparo.BossGameMode.Services;
using Ramparo.BossGameMode.States;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.Feature.Toolbar;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.BossGameMode;

/// <summary>The boss mode reached from the events page of the booted game, fought and left, driven by the pointer.</summary>
public sealed class BossModeFlowTests
{
    private const string BossKey = "BossKey";

    private static BootedGame Boot(int keys)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerKeys.LevelShowNumKey, 2);
        store.SetInt(BossKey, keys);
        return BootedGame.AtPreLevel(new BootOptions { Store = store, RemoteConfig = """{ "boss_enabled": 1 }""" });
    }

    private static RamparoPreLevelPanel Screen(BootedGame f) =>
        f.Main<IRamparoRuntimeService>().PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!;

    private static ToolbarItemBehaviour Tab(RamparoPreLevelPanel screen, PageId page) =>
        screen.pagesView.toolbarView!.buttons.Single(b => b.PageId == page);

    private static T Boss<T>(BootedGame f) where T : class => f.Modes.BossStateMachine!.Resolve<T>();

    /// <summary>Opens the events page by its tab and taps the card's play button; waits for the boss pre-level screen.</summary>
    private static EventPageController EnterBossMode(BootedGame f)
    {
        var screen = Screen(f);
        var tab = Tab(screen, PageId.Events);
        Assert.False(tab.IsLocked);
        f.Click(tab.Button);
        f.Driver.Frames(15);
        Assert.Equal(PageId.Events, screen.pagesView.ActivePage);
        var page = (EventPageDefinition)screen.pagesView.Page(PageId.Events)!;
        var controller = page.PageController!;
        f.Click(controller._startBossButton.PlayButton);
        f.Follow("the boss pre-level screen", () => f.Modes.BossStateMachine is { ActiveState: RamparoBossPreLevelState }, 900);
        f.Driver.Frames(30);
        return controller;
    }

    /// <summary>Taps the boss screen's Start and waits for the boss to arrive.</summary>
    private static BaseBoss StartFight(BootedGame f)
    {
        var panel = Boss<IRamparoBossRuntimeService>(f).BossPreLevelPanel!;
        f.Click(panel.StartButton);
        f.Follow("the boss fight", () => f.Modes.BossStateMachine!.ActiveState is RamparoBossGameLoopState, 30);
        var controller = Boss<BossModeController>(f);
        f.Follow("the boss has arrived", () => controller.Boss is { IsReady: true }, 1800);
        f.Driver.Frames(2);
        return controller.Boss!;
    }

    /// <summary>Waits for the rewards window to reveal what a chest paid and claims it.</summary>
    private static void ClaimChest(BootedGame f)
    {
        var panel = Boss<IRamparoBossRuntimeService>(f).RewardPanel!;
        var claim = panel._claimButton;
        f.Follow("the epic chest's cards", () => panel.Views.CurrencyRewardViews.Count > 0 && claim.Transform.LocalScale.X >= 1f, 600);
        f.Click(claim);
        f.Follow("the chest claimed", () => panel.GetComponent<Ramparo.Engine.UI.CanvasGroup>()!.Alpha == 0f, 120);
    }

    private static int Balance(RewardData? paid, CurrencyType type) =>
        paid is null ? 0 : paid.CurrencyRewards.Where(r => r.CurrencyType == type).Sum(r => r.Count);

    [Fact]
    public void A_key_holder_opens_the_events_page_wins_the_boss_fight_and_is_back_on_the_events_page_with_the_rewards_and_one_key_less()
    {
        using var f = Boot(keys: 1);
        int gems = f.Main<HardCurrencyService>().Amount;
        var card = Screen(f).pagesView.Page(PageId.Events) is EventPageDefinition { PageController: { } c } ? c._startBossButton : null;
        Assert.NotNull(card);

        EnterBossMode(f);
        Assert.Equal("1/1", card._attempts.Text);
        Assert.Equal("级 1 精英", card._bossNameText.Text);
        Assert.NotNull(card._bossIcon.Sprite);
        var runtime = Boss<IRamparoBossRuntimeService>(f);
        Assert.Equal(EventPageController.RewardCount(runtime.LevelConfig!).ToString(System.Globalization.CultureInfo.InvariantCulture), card._rewardsCount.Text);
        // Entering spends nothing.
        Assert.Equal(1, f.Store.GetInt(BossKey, 0));

        var boss = StartFight(f);
        var required = Boss<IRamparoBossDamageService>(f).GetActiveReward().RequiredDamage;
        boss.TakeDamage(new DamageData(required));
        boss.ForceKill();
        f.Follow("the boss total win", () => f.Modes.BossStateMachine!.ActiveState is RamparoBossTotalWinState, 60);
        var win = (RamparoBossTotalWinState)f.Modes.BossStateMachine!.ActiveState!;

        // Paid and stored at once, before any screen waits on the player.
        Assert.Equal(0, f.Store.GetInt(BossKey, 0));
        Assert.Equal(1, f.Store.GetInt(PlayerKeys.BossLevelIndexKey, 0));
        Assert.NotNull(win.LastPayment);
        Assert.NotEmpty(win.LastPayment.CurrencyRewards);
        Assert.Equal(gems + Balance(win.LastPayment, CurrencyType.HardCurrency), Boss<HardCurrencyService>(f).Amount);
        Assert.Equal(0, f.Store.GetInt(PlayerKeys.SoftCurrencyRamparoBossKey, 0));

        // The epic chest shows what was paid; claiming it pays nothing more.
        int paidGems = Boss<HardCurrencyService>(f).Amount;
        ClaimChest(f);
        Assert.Equal(paidGems, Boss<HardCurrencyService>(f).Amount);

        f.Follow("back in the main mode", () => f.Global.ActiveState is LoadRamparoState
            && f.Modes.RamparoStateMachine is { Initialized: true, ActiveState: RamparoPreLevelState }, 1200);
        f.Driver.Frames(30);
        Assert.Equal(PageId.Events, Screen(f).pagesView.ActivePage);
        // No key left: the card's button is off and the tab's dot hidden.
        var page = (EventPageDefinition)Screen(f).pagesView.Page(PageId.Events)!;
        Assert.False(page.PageController!._startBossButton.PlayButton.Button.Interactable);
        Assert.False(page._notification.ActiveSelf);
        Assert.Equal("级 2 精英", page.PageController._startBossButton._bossNameText.Text);
    }

    [Fact]
    public void A_defeat_pays_the_damage_stages_reached_at_once_keeps_the_key_and_the_next_boss_screen_takes_them_over()
    {
        using var f = Boot(keys: 2);
        EnterBossMode(f);
        var runtime = Boss<IRamparoBossRuntimeService>(f);
        var boss = StartFight(f);
        var damage = Boss<IRamparoBossDamageService>(f);
        var stage = damage.GetActiveReward();
        int gems = Boss<HardCurrencyService>(f).Amount;
        boss.TakeDamage(new DamageData(stage.RequiredDamage));
        Assert.Equal(1, f.Store.GetInt(PlayerKeys.BossDamageRewardIndexKey, 0));

        MyTools.KillPlayer(f.Host.Scenes);
        f.Follow("the defeat", () => f.Modes.BossStateMachine!.ActiveState is RamparoBossDefeatState, 30);
        var paid = runtime.RewardDataToShow;
        Assert.NotNull(paid);
        // A restart asked for during the defeat is ignored.
        Boss<RestartService>(f).OnRestartBossCalled();
        Assert.IsType<RamparoBossDefeatState>(f.Modes.BossStateMachine!.ActiveState);
        Assert.Equal(gems + Balance(paid, CurrencyType.HardCurrency), Boss<HardCurrencyService>(f).Amount);

        // The coins-x2 offer follows every boss defeat; skipping it adds nothing.
        CoinsX2PopUpPanel? popUp = null;
        f.Follow("the coins-x2 offer", () => (popUp = f.Host.Scenes.FindObjectOfType<CoinsX2PopUpPanel>()) != null && popUp.IsWaitingForAction, 120);
        f.Driver.Frames(20);
        f.Click(popUp!.skipButton);
        f.Follow("the boss level again", () =>
        {
            var advert = f.Host.Scenes.FindObjectOfType<NexaroAdScreen>();
            if (advert != null)
                advert.Close();
            return f.Modes.BossStateMachine!.ActiveState is RamparoBossPreLevelState;
        }, 900);
        // The boss screen shows the defeat's stages in the epic chest; they were paid already.
        ClaimChest(f);
        f.Driver.Frames(30);
        Assert.Null(runtime.RewardDataToShow);
        // Nothing was paid twice, the key is kept and the track goes on from the next stage.
        Assert.Equal(gems + Balance(paid, CurrencyType.HardCurrency), Boss<HardCurrencyService>(f).Amount);
        Assert.Equal(2, f.Store.GetInt(BossKey, 0));
        Assert.Equal(0, f.Store.GetInt(PlayerKeys.BossLevelIndexKey, 0));
        Assert.Equal(1, f.Store.GetInt(PlayerKeys.BossDamageRewardIndexKey, 0));

        // A restart from the pre-level screen builds the level again with nothing kept for display.
        Boss<RestartService>(f).OnRestartBossCalled();
        f.Follow("the boss level rebuilt", () =>
        {
            var advert = f.Host.Scenes.FindObjectOfType<NexaroAdScreen>();
            if (advert != null)
                advert.Close();
            return f.Modes.BossStateMachine!.ActiveState is RamparoBossPreLevelState;
        }, 900);
        f.Driver.Frames(30);
        Assert.Null(runtime.RewardDataToShow);
        Assert.Equal(gems + Balance(paid, CurrencyType.HardCurrency), Boss<HardCurrencyService>(f).Amount);

        // Back leaves for the main mode, which opens on the events page.
        f.Click(runtime.BossPreLevelPanel!.BackButton);
        f.Follow("back in the main mode", () => f.Global.ActiveState is LoadRamparoState
            && f.Modes.RamparoStateMachine is { Initialized: true, ActiveState: RamparoPreLevelState }, 1200);
        f.Driver.Frames(30);
        Assert.Equal(PageId.Events, Screen(f).pagesView.ActivePage);
    }
}
