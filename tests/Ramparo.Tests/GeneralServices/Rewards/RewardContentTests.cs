/*
 * A small rewards.json is written to a temporary folder and read back through ContentFolder as a
 * LevelCompleteRewardsConfig. One test checks that "$type" selects the reward class and that its
 * fields are filled in. The other checks that a bad entry stops the read with a
 * ContentLoadException whose Field is the JSON path of the value at fault.
 */
using Ramparo.Configs.Levels;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Content;
using Ramparo.Extensions;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class RewardContentTests
{
    [Fact]
    public void Every_reward_kind_reads_from_a_configuration_file_by_its_type_name()
    {
        using var folder = new TempFolder();
        // The checks below go by position, so an entry added or moved here shifts the indexes they
        // use. Field names differ in casing between kinds, such as "Count" and
        // "weaponLevelingDetailsRange", and are written as the properties are.
        File.WriteAllText(folder.File("rewards.json"), """
            { "Rewards": [
              { "$type": "CurrencySequenceReward", "Id": "Chest", "CurrencyType": "Gears", "Count": [5, 10] },
              { "$type": "ItemDesignRewardRandomRange", "ItemDesignsRange": { "x": 1, "y": 3 } },
              { "$type": "ItemReward", "StuffRewards": [{ "stuffType": "Booster", "rarityIndex": 2 }] },
              { "$type": "ItemRewardRandomRange", "ItemsRange": { "x": 2, "y": 4 } },
              { "$type": "ItemRewardWithCount", "StuffRewards": [{ "stuffType": "TopClothes", "Count": { "x": 1, "y": 2 } }] },
              { "$type": "ItemRewardShop" },
              { "$type": "WeaponDetailsRewardShop" },
              { "$type": "WeaponLevelingDetailsRewardRandom", "weaponLevelingDetailsRange": { "x": 3, "y": 6 } }
            ] }
            """);

        var rewards = new ContentFolder(folder.Path).Read<LevelCompleteRewardsConfig>("rewards.json").Rewards;

        // Assert.IsType accepts the exact class and not a derived one, then returns the object
        // cast, so each check covers the chosen type and gives access to its fields.
        var sequence = Assert.IsType<CurrencySequenceReward>(rewards[0]);
        Assert.Equal(("Chest", CurrencyType.Gears), (sequence.Id, sequence.CurrencyType));
        Assert.Equal([5, 10], sequence.Count);
        Assert.Equal((1, 3), Pair(Assert.IsType<ItemDesignRewardRandomRange>(rewards[1]).ItemDesignsRange));
        var item = Assert.Single(Assert.IsType<ItemReward>(rewards[2]).StuffRewards);
        Assert.Equal((PlayerStuffType.Booster, 2), (item.stuffType, item.rarityIndex));
        Assert.Equal((2, 4), Pair(Assert.IsType<ItemRewardRandomRange>(rewards[3]).ItemsRange));
        var counted = Assert.Single(Assert.IsType<ItemRewardWithCount>(rewards[4]).StuffRewards);
        Assert.Equal((PlayerStuffType.TopClothes, (1, 2)), (counted.stuffType, Pair(counted.Count)));
        Assert.IsType<ItemRewardShop>(rewards[5]);
        Assert.IsType<WeaponDetailsRewardShop>(rewards[6]);
        Assert.Equal((3, 6), Pair(Assert.IsType<WeaponLevelingDetailsRewardRandom>(rewards[7]).weaponLevelingDetailsRange));
    }

    /// <summary>
    /// Several cases hold a valid entry beside the bad one to mark the limit. For counted items, 1
    /// to 1 passes and 2 to 1 is refused, so equal bounds are allowed. For rarity, 7 passes at
    /// index 0 and 8 is refused at index 1, while -1 marks the lower side. The cycling reward is
    /// refused because it has no Id under which to store its position.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "ItemDesignRewardRandomRange", "ItemDesignsRange": { "x": 3, "y": 2 } }""", "$.Rewards[1].ItemDesignsRange")]
    [InlineData("""{ "$type": "ItemRewardRandomRange", "ItemsRange": { "x": 1, "y": 0 } }""", "$.Rewards[1].ItemsRange")]
    [InlineData("""{ "$type": "WeaponLevelingDetailsRewardRandom", "weaponLevelingDetailsRange": { "x": 5, "y": 4 } }""", "$.Rewards[1].weaponLevelingDetailsRange")]
    [InlineData("""{ "$type": "ItemRewardWithCount", "StuffRewards": [{ "stuffType": "Weapon", "Count": { "x": 1, "y": 1 } }, { "stuffType": "Booster", "Count": { "x": 2, "y": 1 } }] }""", "$.Rewards[1].StuffRewards[1].Count")]
    [InlineData("""{ "$type": "CurrencySequenceReward", "CurrencyType": "Coins", "Count": [1] }""", "$.Rewards[1].Id")]
    [InlineData("""{ "$type": "ItemReward", "StuffRewards": [{ "stuffType": "Weapon", "rarityIndex": 7 }, { "stuffType": "Booster", "rarityIndex": 8 }] }""", "$.Rewards[1].StuffRewards[1].rarityIndex")]
    [InlineData("""{ "$type": "ItemReward", "StuffRewards": [{ "stuffType": "TopClothes", "rarityIndex": -1 }] }""", "$.Rewards[1].StuffRewards[0].rarityIndex")]
    public void A_range_ending_below_its_start_or_a_cycle_without_an_id_is_refused_with_its_field(string reward, string field)
    {
        using var folder = new TempFolder();
        // A valid reward comes first, so the tested one sits at index 1 and the path must carry
        // its real place in the list. With two dollar signs, single braces are plain JSON and
        // double braces insert the reward.
        File.WriteAllText(folder.File("rewards.json"), $$"""{ "Rewards": [{ "$type": "CurrencyReward", "CurrencyType": "Dust", "Count": 1 }, {{reward}}] }""");

        var error = Assert.Throws<ContentLoadException>(() => new ContentFolder(folder.Path).Read<LevelCompleteRewardsConfig>("rewards.json"));

        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// A tuple compares by value and can be nested in the larger tuples that the checks use.
    /// </summary>
    private static (int, int) Pair(Vector2Int pair) => (pair.x, pair.y);
}
