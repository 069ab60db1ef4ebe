/*
 * Rewards are applied here through IGlobalRewardsService, and the tests check what reaches the
 * wallets, the design and weapon detail counts, and the gear. The rig's recorders supply the
 * evidence: keys written to the store, items added, integer draws and console lines. xUnit makes a
 * new instance, and so a new _rig, for each test case and disposes it afterwards. The wallet
 * theory builds a rig of its own, because its store must hold a balance before the container is
 * created.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Data.PlayerStuff;
using Ramparo.Extensions;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class GlobalRewardsServiceTests : IDisposable
{
    private readonly RewardsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(CurrencyType.Coins, "GeneralCoinsKey")]
    [InlineData(CurrencyType.HardCurrency, "HardCurrencyKey")]
    [InlineData(CurrencyType.BossKey, "BossKey")]
    [InlineData(CurrencyType.Evolution, "EvoCurrencyKey")]
    [InlineData(CurrencyType.Dust, "InventoryDustCurrencyKey")]
    [InlineData(CurrencyType.Gears, "GearsCurrencyKey")]
    public void A_currency_reward_is_added_to_its_own_wallet_and_to_no_other(CurrencyType type, string key)
    {
        var store = new WriteRecordingStore();
        // A starting balance of 5 shows that rewards add to what is stored: 5 + 7 + 7 = 19. A
        // wallet that ignored the old balance would end at 14, and one that overwrote would end at
        // 7.
        store.SetInt(key, 5);
        using var rig = new RewardsRig(store);

        rig.Rewards.ApplyReward(new CurrencyReward { CurrencyType = type, Count = 7 });
        rig.Rewards.ApplyReward(new CurrencyReward { CurrencyType = type, Count = 7 });

        Assert.Equal(19, store.GetInt(key));
        // The key is listed once although it was written more than once, so any second entry would
        // mean that another wallet was touched.
        Assert.Equal([key], store.Keys);
        Assert.Empty(rig.Console.Lines);
    }

    [Fact]
    public void A_boss_key_reward_raises_the_events_wallet_balance_and_stores_it_at_once()
    {
        var keys = _rig.Resolve<IEventsWallet>().Get(CurrencyType.BossKey).Storage;
        // The balance is set before the handler is attached, so this change does not land in the
        // seen list.
        keys.Value = 1;
        var seen = new List<int>();
        keys.OnValueChanged += seen.Add;

        _rig.Rewards.ApplyReward(new CurrencyReward { CurrencyType = CurrencyType.BossKey, Count = 2 });

        Assert.Equal(3, keys.Value);
        Assert.Equal(3, _rig.Store.GetInt("BossKey"));
        // The event carries the new total, 1 + 2 = 3, not the amount added, and is raised once for
        // the reward.
        Assert.Equal([3], seen);
    }

    [Fact]
    public void A_free_reward_credits_nothing_and_says_so_and_the_rest_of_the_list_is_still_paid()
    {
        // The Dust entry stands last on purpose: an exception or early return on Free, None or the
        // undefined value 99 would lose its 4.
        _rig.Rewards.ApplyReward(
        [
            new CurrencyReward { CurrencyType = CurrencyType.Free, Count = 10 },
            new CurrencyReward { CurrencyType = CurrencyType.None, Count = 10 },
            new CurrencyReward { CurrencyType = (CurrencyType)99, Count = 10 },
            new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 4 },
        ]);

        // Free is the one kind here that logs; None and the undefined value pass in silence.
        Assert.Equal(["error: Not Implemented Free reward"], _rig.Console.Lines);
        Assert.Equal(["InventoryDustCurrencyKey"], _rig.Store.Keys);
        Assert.Equal(4, _rig.Store.GetInt("InventoryDustCurrencyKey"));
    }

    [Fact]
    public void Designs_and_weapon_details_go_to_their_type_counts()
    {
        var designs = _rig.Resolve<StuffDesignsService>();
        var details = _rig.Resolve<WeaponDetailsCurrencyService>();

        _rig.Rewards.ApplyReward(
        [
            new ItemDesignReward { StuffType = PlayerStuffType.TopClothes, Count = 3 },
            new WeaponLevelingDetailsReward { weaponType = WeaponType.FlameThrower, count = 2 },
            new ItemDesignReward { StuffType = PlayerStuffType.TopClothes, Count = 1 },
        ]);

        // Entries of one type add up even with another kind between them: 3 + 1 = 4.
        Assert.Equal(4, designs.GetAmount(PlayerStuffType.TopClothes));
        Assert.Equal(2, details.GetDetailsCount(WeaponType.FlameThrower));
        // Each type has its own key, made of a fixed prefix and the type's name, so renaming an
        // enum member would move its count to a different key.
        Assert.Equal(["InventoryDesignsCurrencyKeyTopClothes", "WeaponDetailsCurrencyDataKeyFlameThrower"], _rig.Store.Keys);
    }

    [Fact]
    public void A_fixed_item_reward_makes_its_items_and_adds_each_with_the_received_flag()
    {
        _rig.Rewards.ApplyReward(new ItemReward
        {
            StuffRewards =
            [
                new StuffEditorData { stuffType = PlayerStuffType.Booster, rarityIndex = 3 },
                new StuffEditorData { stuffType = PlayerStuffType.BodyClothes, rarityIndex = 0 },
            ],
        });

        // RecordingGear keeps the entry's rarity just for fixed items, so 3 and 0 show that the
        // fixed-item path was used; its other paths would give 6 or 7.
        Assert.Equal(
            [(PlayerStuffType.Booster, 3, true), (PlayerStuffType.BodyClothes, 0, true)],
            _rig.Gear.Added.Select(a => (a.Item.stuffType, a.Item.rarityIndex, a.Flag)));
    }

    [Fact]
    public void Kinds_that_must_be_made_concrete_first_change_nothing_when_applied_directly()
    {
        // These kinds still need a roll, a cycle step or a shop to settle what they are worth, and
        // applying them does none of that. RewardsCreator must first turn ranges, counted items
        // and cycles into concrete entries.
        _rig.Rewards.ApplyReward(
        [
            null,
            new ItemRewardShop(),
            new WeaponDetailsRewardShop(),
            new CurrencySequenceReward { Id = "A", CurrencyType = CurrencyType.Coins, Count = [10] },
            new ItemDesignRewardRandomRange { ItemDesignsRange = new Vector2Int(1, 3) },
            new ItemRewardRandomRange { ItemsRange = new Vector2Int(1, 3) },
            new ItemRewardWithCount { StuffRewards = [new StuffEditorDataWithCount { stuffType = PlayerStuffType.Weapon, Count = new Vector2Int(1, 3) }] },
            new WeaponLevelingDetailsRewardRandom { weaponLevelingDetailsRange = new Vector2Int(1, 3) },
        ]);
        // The cast selects the single-reward overload; a bare null would also fit the list and
        // bundle overloads and would not compile.
        _rig.Rewards.ApplyReward((RewardBase?)null);

        // No key also means that the cycling reward did not advance its position, and the empty
        // IntRanges below means that no range was rolled.
        Assert.Empty(_rig.Store.Keys);
        Assert.Empty(_rig.Gear.Added);
        Assert.Empty(_rig.Random.IntRanges);
        Assert.Empty(_rig.Console.Lines);
    }

    [Fact]
    public void A_bundle_pays_its_currencies_then_its_designs_then_adds_its_items_then_its_weapon_details()
    {
        var item = new PlayerStuffData { stuffType = PlayerStuffType.Weapon, rarityIndex = 2 };
        var bundle = new RewardData
        {
            CurrencyRewards = [new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 3 }, new CurrencyReward { CurrencyType = CurrencyType.Coins, Count = 50 }],
            PlayerStuffDatas = [item],
            ItemDesignRewards = [new ItemDesignReward { StuffType = PlayerStuffType.Weapon, Count = 1 }],
            WeaponLevelingDetailsRewards = [new WeaponLevelingDetailsReward { weaponType = WeaponType.Saw, count = 4 }],
        };
        // Both values are filled in by the callback, which runs in the middle of ApplyReward.
        // Their starting values, null and -1, match no expected result, so the test fails if the
        // callback never runs.
        List<string>? writtenBeforeTheItem = null;
        int coinsBeforeTheItem = -1;
        _rig.Gear.OnAdding = () =>
        {
            // The keys are copied at this moment, so writes made after the item cannot appear in
            // the snapshot.
            writtenBeforeTheItem = [.. _rig.Store.Keys];
            coinsBeforeTheItem = _rig.Store.GetInt("GeneralCoinsKey");
        };

        _rig.Rewards.ApplyReward(bundle);

        // Currencies keep their order in the bundle, Dust before Coins, and the design follows.
        // The weapon details key is missing, which proves that it is written after the item.
        Assert.Equal(["InventoryDustCurrencyKey", "GeneralCoinsKey", "InventoryDesignsCurrencyKeyWeapon"], writtenBeforeTheItem);
        Assert.Equal(50, coinsBeforeTheItem);
        var added = Assert.Single(_rig.Gear.Added);
        // The bundle's own object is handed to the gear, not a copy of it.
        Assert.Same(item, added.Item);
        Assert.True(added.Flag);
        Assert.Equal("WeaponDetailsCurrencyDataKeySaw", _rig.Store.Keys[^1]);
        Assert.Equal(4, _rig.Store.GetInt("WeaponDetailsCurrencyDataKeySaw"));
    }
}
