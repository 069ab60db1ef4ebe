/*
 * Checks what loot box rolls hand out: gear whose rarity follows the current level's weights, and
 * weapon details whose weapon and amount are drawn in turn. Scripted tests queue floats for the
 * weighted pick and ints for the gear type or amount, so the queues must be filled before the
 * roll. Gear rolls also advance the portal's bar and can change the level used by later rolls,
 * while weapon details go to their own wallet and leave the portal alone.
 */
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Extensions;
using Ramparo.Feature.LootBox;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tests.Feature.Shop;

namespace Ramparo.Tests.Feature.LootBox;

public sealed class LootBoxRollTests
{
    [Fact]
    public void The_first_single_gear_roll_gives_a_great_item_marks_it_given_and_counts_on_the_bar()
    {
        using var rig = new ShopRig();
        // The only scripted draw is the gear type; the rarity of this first item is fixed, not
        // drawn.
        rig.Random.Ints.Enqueue(2);
        var before = rig.Holder.PlayerStuffList.Count;

        var items = rig.Rolls.RollStuff(1);

        var item = Assert.Single(items);
        Assert.Equal((PlayerStuffType)2, item.stuffType);
        Assert.Equal((int)ItemRarity.Great, item.rarityIndex);
        Assert.False(item.isApplied);
        Assert.Equal(before + 1, rig.Holder.PlayerStuffList.Count);
        Assert.True(rig.Holder.AnyStuffWasGet);
        // Has to run before the second roll, which does draw a float for its rarity.
        Assert.DoesNotContain(rig.Random.Draws, d => d.StartsWith("float", StringComparison.Ordinal));
        Assert.Equal("{\"Level\":1,\"Progress\":{\"MaxValue\":10,\"CurrentValue\":1},\"isGivenFirstGreenItem\":true}", rig.StoredPortal);

        // With the gift marked as given, a single roll uses the weights again, and 90 lands on
        // Rare.
        rig.Random.Floats.Enqueue(90f);
        var second = Assert.Single(rig.Rolls.RollStuff(1));
        Assert.Equal((int)ItemRarity.Rare, second.rarityIndex);
    }

    [Fact]
    public void A_first_many_roll_rolls_normally_and_the_next_single_roll_still_gives_the_great_item()
    {
        using var rig = new ShopRig();
        // One float per item, since each item draws its own rarity.
        for (var i = 0; i < 6; i++)
            rig.Random.Floats.Enqueue(99f);

        var items = rig.Rolls.RollStuff(6);

        Assert.Equal(6, items.Count);
        Assert.All(items, item => Assert.Equal((int)ItemRarity.Rare, item.rarityIndex));
        Assert.False(rig.Progress.IsGivenFirstGreenItem);
        Assert.Equal(6, rig.Progress.ActualData.Progress.CurrentValue);

        // Only a roll of one claims the gift, so the earlier six left it open. No float is queued
        // because none is needed, and the gift still counts on the bar: 6 + 1 = 7.
        var green = Assert.Single(rig.Rolls.RollStuff(1));
        Assert.Equal((int)ItemRarity.Great, green.rarityIndex);
        Assert.True(rig.Progress.IsGivenFirstGreenItem);
        Assert.Equal(7, rig.Progress.ActualData.Progress.CurrentValue);
    }

    [Fact]
    public void Rolls_draw_from_the_current_levels_weights_and_the_level_reached_governs_the_next_roll()
    {
        using var rig = new ShopRig();
        // Otherwise the single roll at the end would be the guaranteed Great item and say nothing
        // about level 2's weights.
        rig.Progress.IsGivenFirstGreenItem = true;
        for (var i = 0; i < 10; i++)
            rig.Random.Floats.Enqueue(10f);

        var first = rig.Rolls.RollStuff(10);

        // The tenth roll fills the bar of 10, yet all ten items use level 1's weights; level 2
        // takes effect from the next call.
        Assert.All(first, item => Assert.Equal((int)ItemRarity.Great, item.rarityIndex));
        Assert.Equal(2, rig.Progress.ActualData.Level);
        var next = Assert.Single(rig.Rolls.RollStuff(1));
        Assert.Equal((int)ItemRarity.Common, next.rarityIndex);
        Assert.Contains("float [0, 1]", rig.Random.Draws);
    }

    [Fact]
    public void Weights_of_zero_never_come_out_over_many_seeded_rolls()
    {
        var chances = TestGearChances([0f, 0f, 5f, 0f]);
        using var rig = new ShopRig(chances: chances);
        rig.Progress.IsGivenFirstGreenItem = true;

        // All 200 are rolled in one call that starts at level 1, the only level given weights
        // here.
        var items = rig.Rolls.RollStuff(200);

        Assert.All(items, item => Assert.Equal((int)ItemRarity.Excellent, item.rarityIndex));
        Assert.Equal(4, items.Select(i => i.stuffType).Distinct().Count());
    }

    /// <summary>
    /// The float picks the weapon: 30 already belongs to FlameThrower, and the top draw of 100
    /// still finds a band, MachineGun. The queued int then becomes the amount.
    /// </summary>
    [Theory]
    [InlineData(10f, WeaponType.Saw, 2)]
    [InlineData(30f, WeaponType.FlameThrower, 6)]
    [InlineData(59.9f, WeaponType.FlameThrower, 6)]
    [InlineData(100f, WeaponType.MachineGun, 10)]
    public void A_weapon_details_roll_picks_its_band_and_adds_its_amount_without_touching_the_portal(float draw, WeaponType weapon, int amount)
    {
        using var rig = new ShopRig();
        // Starting from 4 tells adding from overwriting: a Saw reward of 2 must leave 6. It is set
        // before subscribing so that only the roll's event is counted.
        rig.Details.SetDetailsCount(weapon, 4);
        rig.Random.Floats.Enqueue(draw);
        rig.Random.Ints.Enqueue(amount);
        var events = 0;
        rig.Details.OnAmountUpdated += () => events++;

        var reward = Assert.Single(rig.Rolls.RollWeaponDetails(1));

        Assert.Equal((weapon, amount), (reward.weaponType, reward.count));
        Assert.Equal(4 + amount, rig.Details.GetDetailsCount(weapon));
        Assert.Equal(1, events);
        Assert.False(rig.Store.HasKey(PlayerKeys.LootBoxDataSaveKey));
    }

    [Fact]
    public void Seeded_weapon_details_rolls_are_repeatable_and_land_in_the_wallet()
    {
        // Each call uses a new rig, so both runs start from the same random state and an empty
        // wallet; that is why the wallet's sum must equal the rewards.
        List<(WeaponType, int)> Roll()
        {
            using var rig = new ShopRig();
            var rewards = rig.Rolls.RollWeaponDetails(6);
            var total = rewards.Sum(r => r.count);
            Assert.Equal(total, Enum.GetValues<WeaponType>().Sum(rig.Details.GetDetailsCount));
            return rewards.ConvertAll(r => (r.weaponType, r.count));
        }

        var first = Roll();
        Assert.Equal(first, Roll());
        Assert.DoesNotContain(first, r => r.Item1 == WeaponType.MachineGun && r.Item2 != 10);
    }

    /// <summary>
    /// A weight's position in the array is its rarity's numeric value, so the 5 at index 2 is
    /// Excellent. The Saw rows only fill the details table, which the calling test does not roll.
    /// </summary>
    private static LootBoxChancesConfig TestGearChances(float[] weights) => new()
    {
        LevelChancesList = [new LevelChanceData { Level = 1, Chances = [.. weights.Select((w, i) => new RarityChanceData { Rarity = (ItemRarity)i, DropChance = w })] }],
        WeaponDetailsChances =
        [
            new WeaponDetailsChance { WeaponType = WeaponType.Saw, Chance = 100f, Range = new Vector2Int(1, 2) },
            new WeaponDetailsChance { WeaponType = WeaponType.Saw, Chance = 100f, Range = new Vector2Int(1, 2) },
            new WeaponDetailsChance { WeaponType = WeaponType.Saw, Chance = 100f, Range = new Vector2Int(1, 2) },
        ],
    };
}
