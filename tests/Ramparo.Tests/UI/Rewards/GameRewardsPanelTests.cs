/*
 * Fills the rewards window of a booted game and checks its card layout, the filtering of boss keys
 * and the timing of the reveal. SpawnRewards turns a RewardData bundle into three lists of views:
 * player items, item designs and currencies. Items have rows to themselves, while designs and
 * currencies share the small-card rows. Panel.Animation then scales the cards up in that order,
 * and the timing test notes when each scale first rises above zero.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Data.PlayerStuff;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.Rewards;

/// <summary>The rewards window's cards, rows and reveal, in the booted game's window.</summary>
public sealed class GameRewardsPanelTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Inactive objects are included because the window need not be open for its cards to be
    /// spawned.
    /// </summary>
    private GameRewardsPanel Panel => _f.Host.Scenes.FindObjectOfType<GameRewardsPanel>(includeInactive: true)!;

    [Fact]
    public void Items_fill_rows_of_their_own_and_the_small_cards_share_rows_summed_by_kind_even_before_any_clear()
    {
        var give = _f.Main<PlayerStuffGiveOutService>();
        var bundle = new RewardData
        {
            PlayerStuffDatas = [.. Enumerable.Range(0, 5).Select(_ => give.GiveGreenStuff())],
            ItemDesignRewards =
            [
                new() { StuffType = PlayerStuffType.Weapon, Count = 2 },
                new() { StuffType = PlayerStuffType.Booster, Count = 1 },
                new() { StuffType = PlayerStuffType.Weapon, Count = 3 },
                new() { StuffType = PlayerStuffType.TopClothes, Count = 4 },
            ],
            CurrencyRewards = [new() { CurrencyType = CurrencyType.Coins, Count = 50 }, new() { CurrencyType = CurrencyType.Dust, Count = 9 }, new() { CurrencyType = CurrencyType.Coins, Count = 70 }],
        };
        var panel = Panel;

        // Clear is deliberately not called first: a window that has never been cleared must still
        // build its rows properly.
        panel.SpawnRewards(bundle);

        var views = panel.Views;
        Assert.Equal(5, views.PlayerStuffItemUIs.Count);
        var itemRows = views.PlayerStuffItemUIs.Select(v => v.Transform.Parent).Distinct().ToList();
        // A row holds four cards, so five items make rows of 4 and 1.
        Assert.Equal([4, 1], itemRows.Select(r => r!.ChildCount));
        // Equal kinds are summed in the order they first appear: weapons 2 + 3 = 5, then booster 1
        // and top clothes 4. Currencies follow the same rule, with coins 50 + 70 = 120 and then
        // dust 9.
        Assert.Equal(["5", "1", "4"], views.ItemDesignViews.Select(v => v._text.Text));
        Assert.Equal(["120", "9"], views.CurrencyRewardViews.Select(v => v._text.Text));
        var smallRows = panel.Factory.SmallCardRows;
        // Three designs and two currencies are five small cards after summing, so again 4 and 1.
        // The fourth place goes to the first currency, which is why it sits beside the last
        // design.
        Assert.Equal([4, 1], smallRows.Select(r => r.Transform.ChildCount));
        Assert.DoesNotContain(smallRows, r => itemRows.Contains(r.Transform));
        // The last design and the first currency sit in the same row.
        Assert.Same(views.ItemDesignViews[2].Transform.Parent, views.CurrencyRewardViews[0].Transform.Parent);
        Assert.All(views.CurrencyRewardViews, v => Assert.NotNull(v._icon.Sprite));

        panel.Clear();
        // A frame runs before the children are counted, giving the removed cards time to leave
        // their root.
        _f.Driver.Frames(1);
        Assert.Empty(views.PlayerStuffItemUIs);
        Assert.Equal(0, panel._gameRewardsFactory._playerItemsRoot.ChildCount);
    }

    [Fact]
    public void The_boss_keys_are_left_out_of_a_copy_while_the_boss_mode_is_off()
    {
        var keys = new CurrencyReward { CurrencyType = CurrencyType.BossKey, Count = 2 };
        var bundle = new RewardData { CurrencyRewards = [keys, new() { CurrencyType = CurrencyType.Coins, Count = 100 }] };

        var shown = GameRewardsPanel.ShownRewards(bundle, bossEnabled: false);

        Assert.Equal([CurrencyType.Coins], shown.CurrencyRewards.Select(r => r.CurrencyType));
        // The caller's bundle keeps its keys. Removing them from the bundle itself would lose a
        // reward that is merely not shown.
        Assert.Contains(keys, bundle.CurrencyRewards);
        Assert.Equal(2, GameRewardsPanel.ShownRewards(bundle, bossEnabled: true).CurrencyRewards.Count);

        // The same filter must apply when the window is filled for real; the boss mode is off in
        // this booted game, so only the coins get a card.
        Panel.SpawnRewards(bundle);
        Assert.Equal(["100"], Panel.Views.CurrencyRewardViews.Select(v => v._text.Text));
        Assert.Equal(2, bundle.CurrencyRewards.Count);
    }

    [Fact]
    public void The_reveal_pops_the_items_a_fifth_of_a_second_apart_then_the_small_cards_and_last_the_claim_button()
    {
        var give = _f.Main<PlayerStuffGiveOutService>();
        var bundle = new RewardData
        {
            PlayerStuffDatas = [give.GiveGreenStuff(), give.GiveGreenStuff(), give.GiveGreenStuff()],
            ItemDesignRewards = [new() { StuffType = PlayerStuffType.Weapon, Count = 1 }, new() { StuffType = PlayerStuffType.Booster, Count = 1 }],
            CurrencyRewards = [new() { CurrencyType = CurrencyType.Coins, Count = 1 }, new() { CurrencyType = CurrencyType.HardCurrency, Count = 1 }, new() { CurrencyType = CurrencyType.Dust, Count = 1 }],
        };
        var panel = Panel;
        panel.Clear();
        panel.SpawnRewards(bundle);
        var views = panel.Views;
        // The order of this list carries the timing checks: indexes 0 to 2 are the items, 3 and 4
        // the designs, 5 to 7 the currencies.
        var cards = views.PlayerStuffItemUIs.Select(v => v.Transform).Concat(views.ItemDesignViews.Select(v => v.Transform)).Concat(views.CurrencyRewardViews.Select(v => v.Transform)).ToList();
        // Null means the card has not appeared yet, so only the first sighting is recorded.
        var started = new float?[cards.Count];
        float claimStarted = -1f;
        var play = panel.Animation.Play(_f.Main<Ramparo.GeneralServices.Effects.IEffectsService>());
        double t0 = _f.Host.Time.Time;

        // The condition also does the measuring: it samples the scales each time it is asked,
        // before it answers. It waits for the claim button as well as the animation, since both
        // times are needed below.
        _f.Driver.Until("the reveal played", () =>
        {
            for (int i = 0; i < cards.Count; i++)
                if (started[i] is null && cards[i].LocalScale.X > 0f)
                    started[i] = (float)(_f.Host.Time.Time - t0);
            if (claimStarted < 0f && panel._claimButton.Transform.LocalScale.X > 0f)
                claimStarted = (float)(_f.Host.Time.Time - t0);
            return play.IsCompleted && claimStarted >= 0f;
        }, 300);

        // Starts are seen only when a frame is sampled, so each check allows a few frames of 1/60
        // s plus a little for float rounding.
        const float frame = 1f / 60f + 1e-4f;
        float[] items = [0f, 0.2f, 0.4f];
        for (int i = 0; i < 3; i++)
            Assert.InRange(started[i]!.Value, items[i], items[i] + 2 * frame);
        // The small cards begin 0.3 s after the last item's tween ends (0.4 + 0.25), 0.05 s apart.
        for (int k = 0; k < 5; k++)
            Assert.InRange(started[3 + k]!.Value, 0.95f + k * 0.05f, 0.95f + k * 0.05f + 3 * frame);
        // The last small card starts at 0.95 + 4 * 0.05 = 1.15 s, and 0.25 s more gives 1.4 s. The
        // button may come no earlier than that, less two frames; no upper limit is checked.
        Assert.True(claimStarted >= 0.95f + 4 * 0.05f + 0.25f - 2 * frame);
        Assert.All(views.PlayerStuffItemUIs, v => Assert.Equal(1f, v.Transform.LocalScale.X, 1e-3f));
    }
}
