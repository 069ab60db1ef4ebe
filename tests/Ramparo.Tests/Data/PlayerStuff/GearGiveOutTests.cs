/*
 * Drives the give-out service with a scripted random source: the tests queue the numbers to be
 * drawn, and Draws logs the range of each request. A square bracket in that log means the bound
 * can be drawn, a round one that it cannot. Checking the log as well as the items pins how many
 * draws are made and in which order. New items come back unequipped, and the tests that count the
 * holder's list show that rolling alone does not add to it.
 */
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Extensions;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>New items: rolled rarities by the portal level's weights, reward items, the portal's first item and its weapon-details rolls.</summary>
public sealed class GearGiveOutTests : IDisposable
{
    private readonly GearRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private LevelChanceData Level1 => TestGear.Chances().LevelChancesList[0];

    /// <summary>
    /// Draws up to and including 50 give rarity 1, and those above it rarity 3. The draw of 0 is
    /// the delicate case: a zero weight at the front has a running sum of 0, which would reach it
    /// unless such weights are passed over.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(25f, 1)]
    [InlineData(50f, 1)]
    [InlineData(50.01f, 3)]
    [InlineData(100f, 3)]
    public void The_rarity_is_the_first_weight_whose_running_sum_reaches_the_draw_and_a_zero_weight_never_comes_up(float draw, int rarity)
    {
        _rig.Random.Floats.Enqueue(draw);

        var item = _rig.GiveOut.GetStuff(Level1, PlayerStuffType.BodyClothes);

        Assert.Equal(["float [0, 100]"], _rig.Random.Draws);
        Assert.Equal((PlayerStuffType.BodyClothes, rarity, false, 1), (item.stuffType, item.rarityIndex, item.isApplied, item.levelNum));
        Assert.Same(_rig.Lists.GetList(PlayerStuffType.BodyClothes).configs[rarity], item.Config);
        Assert.Equal(4, _rig.Holder.PlayerStuffList.Count);
    }

    [Fact]
    public void Weights_without_a_rarity_that_can_come_up_are_refused()
    {
        // The only weight is zero, so no draw could select anything; the call throws instead of
        // falling back to some rarity.
        var none = new LevelChanceData { Level = 1, Chances = [new RarityChanceData { Rarity = ItemRarity.Rare, DropChance = 0f }] };

        Assert.Throws<InvalidOperationException>(() => _rig.GiveOut.GetStuff(none, PlayerStuffType.Weapon));
    }

    /// <summary>
    /// A null leaves the key unset, while the empty text is stored as a value; both lead to level
    /// 1. Level 9 can be read but has no weights of its own, so it uses the first entry.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("{\"Level\":2,\"Progress\":{\"MaxValue\":5,\"CurrentValue\":1},\"isGivenFirstGreenItem\":true}", 2)]
    [InlineData("{\"Level\":9}", 1)]
    [InlineData("", 1)]
    public void The_portal_levels_weights_are_used_and_a_level_without_its_own_uses_the_first(string? stored, int level)
    {
        if (stored is not null)
            _rig.Store.SetString(PlayerKeys.LootBoxDataSaveKey, stored);

        Assert.Equal(level, _rig.GiveOut.GetActiveLevelChanceData().Level);
    }

    [Fact]
    public void A_damaged_portal_record_reads_as_level_1_and_is_reported_and_kept()
    {
        _rig.Store.SetString(PlayerKeys.LootBoxDataSaveKey, "{\"Level\":");

        Assert.Equal(1, _rig.GiveOut.GetActiveLevelChanceData().Level);
        Assert.Contains(_rig.Console.Lines, line => line.StartsWith("error: Stored record \"LootBoxDataKey\" is damaged", StringComparison.Ordinal));
        // Reading the weights leaves the damaged text under its own key as well.
        Assert.Equal("{\"Level\":", _rig.Store.GetString(PlayerKeys.LootBoxDataSaveKey));
    }

    [Fact]
    public void Random_items_draw_their_type_then_their_rarity_one_item_after_another_at_their_slots_level()
    {
        // The slot level is stored under the key prefix followed by the type's name. Only
        // TopClothes has one here, so its item gets level 3 and the weapon level 1.
        _rig.Store.SetInt(PlayerKeys.InventorySlotLevelNum + nameof(PlayerStuffType.TopClothes), 3);
        foreach (var type in new[] { 2, 0 })
            _rig.Random.Ints.Enqueue(type);
        foreach (var draw in new[] { 80f, 10f })
            _rig.Random.Floats.Enqueue(draw);

        var items = _rig.GiveOut.GetRandomStuff(2);

        // Integers and floats are queued separately, so the items would come out the same if both
        // types were drawn first; only this log proves the alternation.
        Assert.Equal(["int [0, 4)", "float [0, 100]", "int [0, 4)", "float [0, 100]"], _rig.Random.Draws);
        Assert.Equal([(PlayerStuffType.TopClothes, 3, 3), (PlayerStuffType.Weapon, 1, 1)], items.Select(i => (i.stuffType, i.rarityIndex, i.levelNum)));
        Assert.Equal(4, _rig.Holder.PlayerStuffList.Count);
    }

    [Fact]
    public void The_portals_first_item_is_a_great_item_of_a_drawn_type()
    {
        _rig.Random.Ints.Enqueue(1);

        var item = _rig.GiveOut.GiveGreenStuff();

        // Only the type is drawn: the missing float shows that rarity 1 is fixed and not rolled.
        Assert.Equal(["int [0, 4)"], _rig.Random.Draws);
        Assert.Equal((PlayerStuffType.Booster, 1, false), (item.stuffType, item.rarityIndex, item.isApplied));
    }

    [Fact]
    public void Fixed_reward_items_keep_their_entries_type_and_rarity()
    {
        var items = _rig.GiveOut.GiveOutRewardStuff([
            new StuffEditorData { stuffType = PlayerStuffType.Booster, rarityIndex = 7 },
            new StuffEditorData { stuffType = PlayerStuffType.Weapon, rarityIndex = 0 },
        ]);

        Assert.Equal([(PlayerStuffType.Booster, 7, false), (PlayerStuffType.Weapon, 0, false)], items.Select(i => (i.stuffType, i.rarityIndex, i.isApplied)));
        // Type and rarity come straight from the entries, so the weights and the random source are
        // not used.
        Assert.Empty(_rig.Random.Draws);
    }

    [Fact]
    public void A_counted_reward_draws_its_count_below_the_upper_bound_then_rolls_that_many_items_of_its_type()
    {
        var reward = new ItemRewardWithCount
        {
            StuffRewards =
            [
                new StuffEditorDataWithCount { stuffType = PlayerStuffType.TopClothes, Count = new Vector2Int(1, 3) },
                new StuffEditorDataWithCount { stuffType = PlayerStuffType.Weapon, Count = new Vector2Int(0, 1) },
            ],
        };
        _rig.Random.Ints.Enqueue(2);
        _rig.Random.Ints.Enqueue(0);

        var items = _rig.GiveOut.GiveOutRewardStuff(reward);

        // The first entry draws a count of 2 and then one rarity for each item. The second can
        // only draw 0 from [0, 1), so it makes no weapon and no rarity draw.
        Assert.Equal(["int [1, 3)", "float [0, 100]", "float [0, 100]", "int [0, 1)"], _rig.Random.Draws);
        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.Equal(PlayerStuffType.TopClothes, item.stuffType));
    }

    /// <summary>
    /// A band includes its lower bound and excludes its upper one, so 30 is already FlameThrower
    /// and 60 MachineGun, with 100 falling in the last band. The rarity weights work the other way:
    /// there a draw equal to the running sum belongs to the lower entry.
    /// </summary>
    [Theory]
    [InlineData(0f, WeaponType.Saw, 1)]
    [InlineData(29.99f, WeaponType.Saw, 3)]
    [InlineData(30f, WeaponType.FlameThrower, 6)]
    [InlineData(59.9f, WeaponType.FlameThrower, 5)]
    [InlineData(60f, WeaponType.MachineGun, 10)]
    [InlineData(100f, WeaponType.MachineGun, 10)]
    public void The_weapon_details_bands_follow_each_other_and_the_amount_excludes_its_upper_bound(float draw, WeaponType weapon, int count)
    {
        _rig.Random.Floats.Enqueue(draw);
        _rig.Random.Ints.Enqueue(count);

        var details = _rig.GiveOut.GetRandomDetails(TestGear.Chances());

        Assert.Equal((weapon, count), (details.weaponType, details.count));
        Assert.Equal("float [0, 100]", _rig.Random.Draws[0]);
        // The amount's range depends on the weapon drawn first: 1 to 3 for Saw, 5 or 6 for
        // FlameThrower, and 10 as the only possible amount for MachineGun.
        Assert.Equal(weapon switch { WeaponType.Saw => "int [1, 4)", WeaponType.FlameThrower => "int [5, 7)", _ => "int [10, 11)" }, _rig.Random.Draws[1]);
    }
}
