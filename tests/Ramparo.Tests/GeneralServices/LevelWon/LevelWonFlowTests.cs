/*
 * Runs the level-won service inside a booted game and checks what it pays, what its windows show
 * and when its flows end. Each test boots its own game into _f, because boot options differ, and
 * Dispose shuts it down. A flow returns a task; the test then steps frames through the driver
 * until a condition holds or the task completes, clicking the claim button where the flow waits
 * for it. Balances are compared right after the pay call and again after the claim, so paying late
 * and paying twice both fail.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Core.Ramparo;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.GeneralServices.LevelWon;

/// <summary>The level-won flows in the booted game: what they pay and when, and the windows they wait on, closed with the pointer.</summary>
public sealed class LevelWonFlowTests : IDisposable
{
    /// <summary>
    /// Each test must assign it before using anything else here, since Dispose and both window
    /// properties dereference it.
    /// </summary>
    private BootedGame _f = null!;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Searches the scenes on every access and includes inactive objects, so the window is found
    /// while it is hidden too.
    /// </summary>
    private GameRewardsPanel RewardsPanel => _f.Host.Scenes.FindObjectOfType<GameRewardsPanel>(includeInactive: true)!;
    private ConversionPanel ConversionWindow => _f.Host.Scenes.FindObjectOfType<ConversionPanel>(includeInactive: true)!;

    /// <summary>
    /// Both rows use the same bundle. With the boss mode off, the boss keys must be missing from
    /// the payment and from the cards alike.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{ "boss_enabled": 1 }""", true)]
    public void A_chest_pays_the_bundle_before_it_shows_reveals_every_card_and_closes_on_claim(string? remoteConfig, bool bossEnabled)
    {
        _f = BootedGame.AtPreLevel(new BootOptions { RemoteConfig = remoteConfig });
        var service = _f.Main<LevelWonService>();
        var gems = _f.Main<HardCurrencyService>();
        var keys = _f.Project<IEventsWallet>().Get(CurrencyType.BossKey).Storage;
        var details = _f.Main<WeaponDetailsCurrencyService>();
        var stock = _f.Main<PlayerStuffService>();
        var item = _f.Main<PlayerStuffGiveOutService>().GiveGreenStuff();
        // Read after GiveGreenStuff, so whatever that call does to the stock is not mistaken for
        // the bundle's payment. All later checks are differences from these values, whatever the
        // booted profile already holds.
        var start = (gems.Amount, keys.Value, details.GetDetailsCount(WeaponType.Saw), stock.GetAllStuffInStock().Count);
        // Gems come in two entries on purpose: 50 + 70 must be paid as 120 and shown on one card.
        var bundle = new RewardData
        {
            CurrencyRewards = [new() { CurrencyType = CurrencyType.HardCurrency, Count = 50 }, new() { CurrencyType = CurrencyType.BossKey, Count = 2 }, new() { CurrencyType = CurrencyType.HardCurrency, Count = 70 }],
            PlayerStuffDatas = [item],
            WeaponLevelingDetailsRewards = [new() { weaponType = WeaponType.Saw, count = 3 }],
        };

        // No frame is stepped between this call and the balance checks, so the payment has to
        // happen before the flow first waits.
        var flow = service.EndLevelChestFlow(bundle);

        // Paid at once, before the window asks anything of the player; boss keys only with the boss mode on.
        Assert.Equal(start.Item1 + 120, gems.Amount);
        Assert.Equal(start.Item2 + (bossEnabled ? 2 : 0), keys.Value);
        Assert.Equal(start.Item3 + 3, details.GetDetailsCount(WeaponType.Saw));
        Assert.Equal(start.Item4 + 1, stock.GetAllStuffInStock().Count);
        // The new balance must already be in the store, so closing the game during the reveal
        // would not lose it.
        Assert.Equal(gems.Amount, _f.Store.GetInt(gems.Key));
        // Joining the gems and leaving out the keys must not change the caller's bundle, which
        // still has its three entries.
        Assert.Equal(3, bundle.CurrencyRewards.Count);

        var panel = RewardsPanel;
        var claim = panel._claimButton;
        // The claim button grows in last, so its full scale marks the end of the reveal; a click
        // before that claims nothing.
        _f.Driver.Until("the cards revealed", () => panel.Views.WeaponDetailsView.Count == 1 && claim.Transform.LocalScale.X >= 1f, 300);
        var views = panel.Views;
        Assert.Single(views.PlayerStuffItemUIs);
        Assert.Equal(item.rarityIndex, views.PlayerStuffItemUIs[0].RarityIndex);
        Assert.Equal(bossEnabled ? ["120", "2"] : ["120"], views.CurrencyRewardViews.Select(v => v._text.Text));
        Assert.All(views.CurrencyRewardViews, v => Assert.Equal(0.75f, v.Transform.LocalScale.X, 1e-3f));
        Assert.Equal(1f, panel.Animation.Chest._chestCanvasGroup.Alpha);

        _f.Click(claim);
        _f.Driver.Until("the window closed", () => flow.IsCompleted, 120);
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
        // The button's scale and the card list go back to their starting state, so a later opening
        // does not begin with old cards or a button ready to be hit.
        Assert.Equal(0f, claim.Transform.LocalScale.X);
        Assert.Empty(panel.Views.CurrencyRewardViews);
        // Claiming paid nothing more.
        Assert.Equal(start.Item1 + 120, gems.Amount);
    }

    /// <summary>
    /// With a null bundle the task is complete at once, with no frame stepped, and the window stays
    /// transparent.
    /// </summary>
    [Fact]
    public void No_bundle_shows_nothing_and_the_claim_button_cannot_be_hit_before_the_reveal_ends()
    {
        _f = BootedGame.AtPreLevel();
        var service = _f.Main<LevelWonService>();
        Assert.True(service.StageChestFlow(null).IsCompletedSuccessfully);
        Assert.Equal(0f, RewardsPanel.GetComponent<CanvasGroup>()!.Alpha);

        // Gems, not coins: coins on the pre-level screen would start the tower-editing hints over everything.
        var gems = new RewardData { CurrencyRewards = [new() { CurrencyType = CurrencyType.HardCurrency, Count = 1500 }] };
        var flow = service.StageChestFlow(gems);
        var panel = RewardsPanel;
        _f.Driver.Until("the gems card", () => panel.Views.CurrencyRewardViews.Count == 1, 120);
        Assert.Equal("1500", panel.Views.CurrencyRewardViews[0]._text.Text);
        // A press where the claim button will be, while it is still growing in, claims nothing.
        Assert.Equal(0f, panel._claimButton.Transform.LocalScale.X);
        _f.Click(panel._claimButton);
        Assert.False(panel.IsRewardClaimed);
        _f.Driver.Until("the claim button in", () => panel._claimButton.Transform.LocalScale.X >= 1f, 120);
        _f.Click(panel._claimButton);
        _f.Driver.Until("closed", () => flow.IsCompleted, 120);
    }

    /// <summary>
    /// Four sources make up the coins: the attempt, the 400, the tower's cost and the 85.
    /// PayConversion settles the dust, and PlayConversion then only shows it, which the last
    /// assertion proves by finding the same balance.
    /// </summary>
    [Fact]
    public void The_conversion_pays_the_dust_of_every_source_first_bursts_the_tower_and_shows_the_result_until_claimed()
    {
        _f = BootedGame.AtPreLevel();
        var service = _f.Main<LevelWonService>();
        var runtime = _f.Main<IRamparoRuntimeService>();
        var coins = _f.Main<InLevelCoinsService>();
        var dust = _f.Main<DustCurrencyService>();
        var tower = runtime.Tower!;
        // The stored build of a returning player may be empty; the costs of what the tower holds count.
        int towerCost = service.GetTowerCost();
        Assert.Equal(tower.Blocks.List.Sum(b => b.BlockData.cost), towerCost);
        coins.AddCoinsInCurrentAttempt(12_000f, false);
        int before = dust.Amount;
        // Read back instead of assumed to be 12,000, so coins the attempt held before do not upset
        // the sums.
        int attempt = coins.CoinsInCurrentAttempt;

        var paid = service.PayConversion(400, 85);

        Assert.Equal(attempt + 400 + towerCost + 85, paid.Coins);
        // Ten coins make one dust, halves round to the even number, and the result is at least 1.
        // For example, 12,005 coins give 1200.5 and so 1200 dust, while 12,015 give 1201.5 and so
        // 1202.
        Assert.Equal(Math.Max(1, (int)Math.Round(paid.Coins / 10.0, MidpointRounding.ToEven)), paid.Dust);
        Assert.Equal(before + paid.Dust, dust.Amount);
        Assert.Equal(dust.Amount, _f.Store.GetInt(dust.Key));

        var flow = service.PlayConversion(paid);
        // While the flow plays, the 400 are added to the attempt's counter as well, so the wait is
        // for the old count plus 400.
        _f.Driver.Until("the wallet's coins landed", () => coins.CoinsInCurrentAttempt >= attempt + 400, 600);
        var window = ConversionWindow;
        _f.Driver.Until("the conversion window", () => window.GetComponent<CanvasGroup>()!.Alpha >= 1f, 600);
        Assert.False(tower.PlayerTentView.GameObject.ActiveSelf);
        // The expected texts go through the same converter as the window's, so the test does not
        // depend on how large numbers are shortened.
        Assert.Equal(Ramparo.Converters.NumbersConverter.Convert(paid.Coins), window.coinsNum.Text);
        Assert.Equal(Ramparo.Converters.NumbersConverter.Convert(paid.Dust), window.dustNum.Text);

        _f.Click(window._claimButton);
        _f.Driver.Until("closed", () => flow.IsCompleted, 120);
        Assert.True(flow.IsCompletedSuccessfully);
        // The flag is down again once the flow has ended, so the next showing waits for a claim of
        // its own.
        Assert.False(window.IsRewardClaimed);
        Assert.Equal(before + paid.Dust, dust.Amount);
    }

    [Fact]
    public void A_run_with_nothing_still_makes_one_dust()
    {
        _f = BootedGame.AtPreLevel();
        var service = _f.Main<LevelWonService>();
        _f.Main<InLevelCoinsService>().ResetCoinsInCurrentAttempt();
        // The tower's blocks count as coins, so their costs must be zero too; otherwise the run
        // would not be empty. The 0 dust that follows is then lifted to the minimum of 1.
        foreach (var block in _f.Main<IRamparoRuntimeService>().Tower!.Blocks.List)
            block.BlockData.cost = 0;
        var dust = _f.Main<DustCurrencyService>();
        int before = dust.Amount;

        Assert.Equal(new ConversionResult(0, 1, 0), service.PayConversion(0, 0));
        Assert.Equal(before + 1, dust.Amount);
    }

    [Fact]
    public void The_game_panel_flows_hide_and_show_the_top_group_and_the_energy_advert()
    {
        _f = BootedGame.AtPreLevel();
        var service = _f.Main<LevelWonService>();
        var gamePanel = _f.Main<IRamparoRuntimeService>().GamePanel!;

        var hide = service.HideGamePanel();
        _f.Driver.Until("hidden", () => hide.IsCompleted, 60);
        // The alpha is read 30 frames after the task completes, so the test does not demand that
        // the fade be over at that very moment.
        _f.Driver.Frames(30);
        Assert.Equal(0f, gamePanel.GetResourceRewardButton.GetComponent<CanvasGroup>()!.Alpha);

        // Showing runs after hiding in the same game, so an alpha of 1 proves that the group came
        // back and not that it was never hidden.
        var show = service.ShowGamePanel();
        _f.Driver.Until("shown", () => show.IsCompleted, 60);
        _f.Driver.Frames(30);
        Assert.Equal(1f, gamePanel.GetResourceRewardButton.GetComponent<CanvasGroup>()!.Alpha);
    }
}
