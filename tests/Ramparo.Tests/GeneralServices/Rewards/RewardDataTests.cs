/*
 * These tests cover joining two reward bundles and scaling one for a level, and both operations
 * change the bundle they are given. A sum appends to the left bundle, while UpdateBalance puts new
 * scaled objects into the bundle's lists and leaves the old objects as they were. That matters
 * because RewardsCreator places fixed configuration objects directly in a bundle, so scaling them
 * in place would alter the configuration.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Data.PlayerStuff;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class RewardDataTests
{
    /// <summary>
    /// One entry goes into each of the four lists, so a sum that forgot a list would leave it with
    /// one entry instead of two.
    /// </summary>
    private static RewardData Bundle(int coins, int rarity, int designs, int details) => new()
    {
        CurrencyRewards = [new CurrencyReward { CurrencyType = CurrencyType.Coins, Count = coins }],
        PlayerStuffDatas = [new PlayerStuffData { rarityIndex = rarity }],
        ItemDesignRewards = [new ItemDesignReward { StuffType = PlayerStuffType.Weapon, Count = designs }],
        WeaponLevelingDetailsRewards = [new WeaponLevelingDetailsReward { weaponType = WeaponType.Saw, count = details }],
    };

    [Fact]
    public void A_new_bundle_holds_four_empty_lists()
    {
        var bundle = new RewardData();

        Assert.Empty(bundle.CurrencyRewards);
        Assert.Empty(bundle.PlayerStuffDatas);
        Assert.Empty(bundle.ItemDesignRewards);
        Assert.Empty(bundle.WeaponLevelingDetailsRewards);
    }

    [Fact]
    public void A_sum_appends_the_right_bundle_to_the_left_one_and_returns_the_left_one_changed()
    {
        var a = Bundle(1, 1, 1, 1);
        var b = Bundle(2, 2, 2, 2);

        var sum = a + b;

        Assert.Same(a, sum);
        Assert.Equal([1, 2], a.CurrencyRewards.Select(c => c.Count));
        Assert.Equal([1, 2], a.PlayerStuffDatas.Select(i => i.rarityIndex));
        Assert.Equal([1, 2], a.ItemDesignRewards.Select(d => d.Count));
        Assert.Equal([1, 2], a.WeaponLevelingDetailsRewards.Select(d => d.count));
        // Entries are shared, not copied, so after a sum a change to one of them shows in both
        // bundles.
        Assert.Same(b.CurrencyRewards[0], a.CurrencyRewards[1]);
        // The right bundle keeps its own single entry.
        Assert.Equal([2], b.CurrencyRewards.Select(c => c.Count));
        Assert.Same(a, GameplayTools.CombineRewards(a, null));
    }

    [Fact]
    public void Null_on_either_side_gives_the_other_and_null_plus_null_is_null()
    {
        var a = Bundle(1, 1, 1, 1);

        Assert.Same(a, a + null);
        Assert.Same(a, null + a);
        // The cast gives the compiler an operand type, so it can choose the bundle's operator; two
        // bare nulls would not compile.
        Assert.Null((RewardData?)null + null);
        // The sums with null above returned this same object, and it must not have gained entries
        // from them.
        Assert.Single(a.CurrencyRewards);
        Assert.Same(a, GameplayTools.CombineRewards(null, a));
    }

    /// <summary>
    /// The figures fit a factor of 1 + levelIndex / 10. An amount of 10 stays 10 at index 0,
    /// becomes 10 × 1.5 = 15 at index 5 and 10 × 2.5 = 25 at index 15.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 15)]
    [InlineData(15, 25)]
    public void Balancing_scales_dust_and_designs_by_the_level_index_with_new_objects_and_leaves_the_rest(int levelIndex, int expected)
    {
        var dust = new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 10 };
        var gems = new CurrencyReward { CurrencyType = CurrencyType.HardCurrency, Count = 10 };
        var design = new ItemDesignReward { StuffType = PlayerStuffType.BodyClothes, Count = 10 };
        var details = new WeaponLevelingDetailsReward { weaponType = WeaponType.Saw, count = 10 };
        var bundle = new RewardData { CurrencyRewards = [gems, dust], ItemDesignRewards = [design], WeaponLevelingDetailsRewards = [details] };

        GameplayTools.UpdateBalance(bundle, levelIndex);

        // Hard currency is not scaled, so its object stays in place, and the new dust object keeps
        // its position in the list.
        Assert.Same(gems, bundle.CurrencyRewards[0]);
        Assert.NotSame(dust, bundle.CurrencyRewards[1]);
        Assert.Equal((CurrencyType.Dust, expected), (bundle.CurrencyRewards[1].CurrencyType, bundle.CurrencyRewards[1].Count));
        Assert.NotSame(design, bundle.ItemDesignRewards[0]);
        Assert.Equal((PlayerStuffType.BodyClothes, expected), (bundle.ItemDesignRewards[0].StuffType, bundle.ItemDesignRewards[0].Count));
        Assert.Same(details, bundle.WeaponLevelingDetailsRewards[0]);
        // The objects passed in still hold 10, which shows that the scaled amounts live in the
        // replacements.
        Assert.Equal((10, 10, 10), (dust.Count, design.Count, details.count));
    }

    [Fact]
    public void Balancing_twice_scales_twice_and_a_missing_bundle_is_left_alone()
    {
        var bundle = new RewardData { CurrencyRewards = [new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 10 }] };

        GameplayTools.UpdateBalance(bundle, 10);
        // Nothing marks a bundle as balanced, so a second call scales the scaled amount: 10
        // becomes 20, then 40. Code that wants one scaling must call this once per bundle.
        GameplayTools.UpdateBalance(bundle, 10);
        GameplayTools.UpdateBalance(null, 10);

        Assert.Equal(40, bundle.CurrencyRewards[0].Count);
    }
}
