/*
 * RewardsCreator turns a list of configured rewards into one RewardData bundle, and these tests
 * check what lands in its lists. Creating settles the random ranges and cycles but adds no item to
 * the gear; that happens when the bundle is applied. It still has a lasting effect, since a
 * cycling reward moves its stored position each time it is created. The rig supplies the seeded
 * random service, the gear recorder and the store behind each creator.
 */
using Ramparo.Data.PlayerStuff;
using Ramparo.Extensions;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class RewardsCreatorTests : IDisposable
{
    private readonly RewardsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_empty_list_gives_no_bundle()
    {
        // An empty list gives null, not an empty bundle, so a caller has to allow for null before
        // reading the lists.
        Assert.Null(_rig.Creator().CreateRewards([]));
        Assert.Empty(_rig.Store.Keys);
    }

    [Fact]
    public void Fixed_entries_are_the_configuration_objects_and_the_shop_markers_and_nulls_are_left_out()
    {
        var gems = new CurrencyReward { CurrencyType = CurrencyType.HardCurrency, Count = 5 };
        var design = new ItemDesignReward { StuffType = PlayerStuffType.Booster, Count = 2 };
        var details = new WeaponLevelingDetailsReward { weaponType = WeaponType.MachineGun, count = 3 };

        var bundle = _rig.Creator().CreateRewards([null, gems, new ItemRewardShop(), design, new WeaponDetailsRewardShop(), details])!;

        // The bundle holds the very objects from the configuration, so code that changes an entry
        // in the bundle changes the configuration too.
        Assert.Same(gems, Assert.Single(bundle.CurrencyRewards));
        Assert.Same(design, Assert.Single(bundle.ItemDesignRewards));
        Assert.Same(details, Assert.Single(bundle.WeaponLevelingDetailsRewards));
        Assert.Empty(bundle.PlayerStuffDatas);
        Assert.Empty(_rig.Gear.Added);
    }

    [Fact]
    public void Fixed_items_come_after_every_rolled_item_wherever_they_stand_in_the_list()
    {
        var bundle = _rig.Creator().CreateRewards(
        [
            new ItemReward { StuffRewards = [new StuffEditorData { stuffType = PlayerStuffType.TopClothes, rarityIndex = 4 }] },
            new ItemRewardRandomRange { ItemsRange = new Vector2Int(2, 3) },
            new ItemReward { StuffRewards = [new StuffEditorData { stuffType = PlayerStuffType.Booster, rarityIndex = 1 }] },
            new ItemRewardWithCount { StuffRewards = [new StuffEditorDataWithCount { stuffType = PlayerStuffType.BodyClothes, Count = new Vector2Int(1, 2) }] },
        ])!;

        // The range 2 to 3 excludes its upper bound, so it gives exactly two random items with
        // rarity 7. The counted entry gives one item with rarity 6, its lower bound being 1. The
        // fixed items follow, with 4 before 1 as in the list, although one of them stood first
        // there.
        Assert.Equal(
            [
                (PlayerStuffType.Weapon, RecordingGear.RandomRarity),
                (PlayerStuffType.Weapon, RecordingGear.RandomRarity),
                (PlayerStuffType.BodyClothes, RecordingGear.CountedRarity),
                (PlayerStuffType.TopClothes, 4),
                (PlayerStuffType.Booster, 1),
            ],
            bundle.PlayerStuffDatas.Select(i => (i.stuffType, i.rarityIndex)));
        Assert.Empty(_rig.Gear.Added);
    }

    /// <summary>
    /// Each row gives the kind, the lower bound, the upper bound and the full set of counts that
    /// may come up. Equal bounds such as 2 and 2 give that one value, and 0 to 1 gives a bundle
    /// whose list is empty, not a null bundle.
    /// </summary>
    public static TheoryData<string, int, int, int[]> Ranges => new()
    {
        { "designs", 1, 3, [1, 2] },
        { "designs", 2, 2, [2] },
        { "designs", 0, 1, [0] },
        { "items", 1, 3, [1, 2] },
        { "items", 2, 2, [2] },
        { "details", 1, 3, [1, 2] },
        { "details", 3, 4, [3] },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_random_range_draws_from_its_lower_bound_up_to_but_not_including_its_upper_bound(string kind, int x, int y, int[] expected)
    {
        var range = new Vector2Int(x, y);
        RewardBase reward = kind switch
        {
            "designs" => new ItemDesignRewardRandomRange { ItemDesignsRange = range },
            "items" => new ItemRewardRandomRange { ItemsRange = range },
            _ => new WeaponLevelingDetailsRewardRandom { weaponLevelingDetailsRange = range },
        };
        var creator = _rig.Creator();
        var counts = new SortedSet<int>();

        // With two possible counts at most, 200 rounds make it practically certain that each comes
        // up. The rig's seed is fixed, so the outcome is the same on every run.
        for (var i = 0; i < 200; i++)
        {
            // Clearing makes index 0 the first draw of this round, which has to be the draw for
            // the count; draws for the types may follow it.
            _rig.Random.IntRanges.Clear();
            var bundle = creator.CreateRewards([reward])!;
            Assert.Equal((x, y), _rig.Random.IntRanges[0]);
            counts.Add(kind switch
            {
                "designs" => bundle.ItemDesignRewards.Count,
                "items" => bundle.PlayerStuffDatas.Count,
                _ => bundle.WeaponLevelingDetailsRewards.Count,
            });
        }

        // The set drops repeats and sorts, so it can be compared with the ascending list of
        // expected counts.
        Assert.Equal(expected, counts);
    }

    [Fact]
    public void Random_designs_and_weapon_details_are_one_each_of_a_random_type()
    {
        // The range 40 to 41 always yields 40, enough separate entries for each type to turn up
        // with the fixed seed.
        var bundle = _rig.Creator().CreateRewards(
        [
            new ItemDesignRewardRandomRange { ItemDesignsRange = new Vector2Int(40, 41) },
            new WeaponLevelingDetailsRewardRandom { weaponLevelingDetailsRange = new Vector2Int(40, 41) },
        ])!;

        // A draw of 40 means forty entries of one each, not one entry with a count of 40.
        Assert.All(bundle.ItemDesignRewards, d => Assert.Equal(1, d.Count));
        Assert.Equal(Enum.GetValues<PlayerStuffType>(), bundle.ItemDesignRewards.Select(d => d.StuffType).Distinct().Order());
        Assert.All(bundle.WeaponLevelingDetailsRewards, d => Assert.Equal(1, d.count));
        // Order() sorts by enum value, so the expected names are written in that order.
        Assert.Equal([WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun], bundle.WeaponLevelingDetailsRewards.Select(d => d.weaponType).Distinct().Order());
    }

    [Fact]
    public void A_cycling_reward_becomes_a_new_currency_reward_of_its_next_amount()
    {
        var sequence = new CurrencySequenceReward { Id = "Chest", CurrencyType = CurrencyType.Gears, Count = [10, 20, 30] };

        var bundle = _rig.Creator().CreateRewards([sequence, sequence])!;

        // The same object stands in the list twice and takes a step for each place, giving 10 and
        // then 20. The stored position is then 2, the index of the next amount.
        Assert.Equal([(CurrencyType.Gears, 10), (CurrencyType.Gears, 20)], bundle.CurrencyRewards.Select(c => (c.CurrencyType, c.Count)));
        Assert.Equal(2, _rig.Store.GetInt("CurrencySequenceRewardIndexation_Chest"));
    }
}
