/*
 * Checks how SlotService prices and raises gear slots and how SellStuffService turns sold items
 * into designs and dust, using the services of a GearRig. Raising a slot takes dust, which all
 * types share, and designs of the slot's own type; it then stores the new level and passes it on
 * to the items. A sale has two stages: the calculation draws the amounts, and only applying the
 * result pays them. Prices and sale rows come from TestGear.
 */
using Ramparo.Configs.PlayerStuff;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>Gear slots raised with dust and designs, their prices past the table's end, and the sale pay-out.</summary>
public sealed class GearSlotAndSaleTests : IDisposable
{
    private readonly GearRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Adds to the wallets instead of setting them. A test's totals are exact only because its rig
    /// starts with both empty.
    /// </summary>
    private void Afford(PlayerStuffType type, int dust, int designs)
    {
        _rig.Dust.Add(dust);
        _rig.Designs.Add(type, designs);
    }

    /// <summary>
    /// The table's last index is 9, with 900 dust and 9 designs. Past it, each full 5 levels add
    /// 100 dust and 5 designs: level 13 is 4 past and costs the same, level 14 is 5 past and costs
    /// 1000 and 14, level 19 costs 1100 and 19. A level below the table costs 1 of each.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(9, 900, 9)]
    [InlineData(10, 900, 9)]
    [InlineData(13, 900, 9)]
    [InlineData(14, 1000, 14)]
    [InlineData(18, 1000, 14)]
    [InlineData(19, 1100, 19)]
    [InlineData(-1, 1, 1)]
    public void A_slot_costs_its_tables_price_and_past_the_end_one_step_more_every_few_levels(int level, int dust, int designs)
    {
        Assert.Equal(dust, _rig.Slots.GetDustNeedToUpgrade(level));
        Assert.Equal(designs, _rig.Slots.GetDesignsNeedToUpgrade(level));
    }

    [Fact]
    public void Without_a_table_or_a_step_count_prices_stop_where_they_are()
    {
        // An empty table prices at 1. With a step count of 0 there is no growth, so level 40 still
        // costs the last entry, 6.
        var slots = new SlotUpgradeConfig { DustNeedToUpgradePerLevel = [], DesignsNeedToUpgradePerLevel = [0, 4, 6], stepsBeforeUp = 0, dustUpgradeStep = 100, designsUpgradeStep = 5 };
        using var rig = new GearRig(slots: slots);

        Assert.Equal(1, rig.Slots.GetDustNeedToUpgrade(3));
        Assert.Equal(6, rig.Slots.GetDesignsNeedToUpgrade(40));
        // Level 7 lies 5 past the last index of a three-entry table, exactly one full step, so 5
        // is added to the last value 6.
        Assert.Equal(6 + 5, SlotService.CalculateValueForUpgrade(7, 6, 3, 5, 5));
    }

    [Fact]
    public void Raising_a_slot_pays_the_old_levels_prices_relevels_every_item_and_announces_in_order()
    {
        var weapon = nameof(PlayerStuffType.Weapon);
        // Written straight to the store, so the starting gun is still at level 1 when the slot is
        // raised. Both guns must end at 4, whatever level they had.
        _rig.Store.SetInt(PlayerKeys.InventorySlotLevelNum + weapon, 3);
        var extra = _rig.Gain(PlayerStuffType.Weapon, 2);
        Afford(PlayerStuffType.Weapon, 350, 5);
        var events = new List<string>();
        _rig.Service.OnAppliedStuffUpdated += () => events.Add("gear worn anew");
        _rig.Slots.OnSlotLevelChanged += (type, level) => events.Add($"{type} slot {level}");
        _rig.Slots.OnSlotUIChanged += () => events.Add("slot screens");
        Assert.True(_rig.Slots.IsReadyToUpgrade(PlayerStuffType.Weapon));

        _rig.Slots.UpgradeSlotSingle(PlayerStuffType.Weapon);

        // Listeners to the slot events can rely on the gear being updated already, and the screens
        // are told last.
        Assert.Equal(["gear worn anew", "Weapon slot 4", "slot screens"], events);
        Assert.Equal(4, _rig.Store.GetInt(PlayerKeys.InventorySlotLevelNum + weapon));
        // Level 3 costs 300 dust and 3 designs, leaving 350 − 300 = 50 and 5 − 3 = 2.
        Assert.Equal((50, 2), (_rig.Dust.Amount, _rig.Designs.GetAmount(PlayerStuffType.Weapon)));
        Assert.Equal(4, extra.levelNum);
        Assert.Equal(4, _rig.Equipped(PlayerStuffType.Weapon).levelNum);
        Assert.Equal(1, _rig.Equipped(PlayerStuffType.Booster).levelNum);
        Assert.Contains("\"stuffType\":0,\"levelNum\":4", _rig.StoredText);
        // Reading a slot's level does not store it, so the untouched booster slot still has no
        // key.
        Assert.False(_rig.Store.HasKey(PlayerKeys.InventorySlotLevelNum + nameof(PlayerStuffType.Booster)));
    }

    [Fact]
    public void A_slot_that_is_not_affordable_stays_and_announces_nothing()
    {
        // Enough dust for level 1 but one design short. Both are needed, and the dust must not be
        // spent when the designs are missing.
        Afford(PlayerStuffType.TopClothes, 100, 0);
        int events = 0;
        _rig.Slots.OnSlotLevelChanged += (_, _) => events++;
        _rig.Slots.OnSlotUIChanged += () => events++;

        _rig.Slots.UpgradeSlotSingle(PlayerStuffType.TopClothes);

        Assert.Equal(0, events);
        Assert.Equal(100, _rig.Dust.Amount);
        Assert.Equal(1, _rig.Slots.GetLevel(PlayerStuffType.TopClothes));
        Assert.False(_rig.Slots.AnySlotsReadyToUpgrade());
    }

    [Fact]
    public void Raising_as_far_as_affordable_stops_when_the_next_level_is_not()
    {
        // Pays levels 1 and 2 exactly and is one dust short of the 300 for level 3, so raising
        // stops there. The designs go from 10 to 7, after paying 1 and 2.
        Afford(PlayerStuffType.BodyClothes, 100 + 200 + 299, 10);
        Assert.True(_rig.Slots.AnySlotsReadyToUpgrade());

        _rig.Slots.UpgradeSlotMax(PlayerStuffType.BodyClothes);

        Assert.Equal(3, _rig.Slots.GetLevel(PlayerStuffType.BodyClothes));
        Assert.Equal((299, 7), (_rig.Dust.Amount, _rig.Designs.GetAmount(PlayerStuffType.BodyClothes)));
        Assert.False(_rig.Slots.IsReadyToUpgrade(PlayerStuffType.BodyClothes));
    }

    [Fact]
    public void A_slot_never_raised_reports_its_items_highest_level_and_new_items_take_it()
    {
        // Changes the items only and stores no slot level, so the slot has to derive its 5 from
        // them.
        _rig.Holder.SetLevel(PlayerStuffType.Booster, 5);

        Assert.Equal(5, _rig.Slots.GetLevel(PlayerStuffType.Booster));
        Assert.Equal(5, _rig.GiveOut.CreateStuff(PlayerStuffType.Booster, 0, false).levelNum);
        Assert.Equal(1, _rig.Slots.GetLevel(PlayerStuffType.Weapon));
    }

    [Theory]
    [InlineData("text")]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_stored_slot_level_that_is_no_level_reads_as_the_items_highest_level(object stored)
    {
        var key = PlayerKeys.InventorySlotLevelNum + nameof(PlayerStuffType.Weapon);
        // Level 2 differs from the default of 1, so the result shows that the level came from the
        // items.
        _rig.Holder.SetLevel(PlayerStuffType.Weapon, 2);
        if (stored is string text)
            _rig.Store.SetString(key, text);
        else
            _rig.Store.SetInt(key, (int)stored);

        Assert.Equal(2, _rig.Slots.GetLevel(PlayerStuffType.Weapon));
    }

    [Fact]
    public void The_progress_texts_colour_an_amount_below_its_price()
    {
        Assert.Equal("<#E97676>40</color>/100", SlotService.GetStylishText(40, 100));
        Assert.Equal("100/100", SlotService.GetStylishText(100, 100));

        _rig.Dust.Add(150);
        _rig.Designs.Add(PlayerStuffType.Weapon, 0);
        // An amount above the price is shown in full, neither capped nor coloured. The price is
        // that of the current level, 1.
        Assert.Equal("150/100", _rig.Slots.GetDustProgressString(PlayerStuffType.Weapon));
        Assert.Equal("<#E97676>0</color>/1", _rig.Slots.GetDesignsProgressString(PlayerStuffType.Weapon));
    }

    [Fact]
    public void Selling_two_common_guns_pays_their_drawn_designs_and_dust_and_adds_nothing_to_the_other_types()
    {
        var sold = new[] { _rig.Gain(PlayerStuffType.Weapon, 0), _rig.Gain(PlayerStuffType.Weapon, 0) };
        var designChanges = 0;
        _rig.Designs.OnAmountUpdated += () => designChanges++;
        foreach (var draw in new[] { 2, 5, 1, 5 })
            _rig.Random.Ints.Enqueue(draw);

        var result = _rig.Sale.ExecuteCalculation(sold);
        // The calculation alone pays nothing; the wallet fills only when the result is applied.
        Assert.Equal(0, _rig.Dust.Amount);
        _rig.Sale.ApplyResult(result);

        Assert.Equal(["int [1, 3)", "int [5, 6)", "int [1, 3)", "int [5, 6)"], _rig.Random.Draws);
        Assert.Equal((3, 10), (result.Designs[PlayerStuffType.Weapon], result.Dust));
        Assert.Equal(3, _rig.Designs.GetAmount(PlayerStuffType.Weapon));
        Assert.Equal(10, _rig.Dust.Amount);
        // Applying adds to all four types, zeros included, and each addition raises the event,
        // hence 4 changes for a sale of guns only.
        Assert.Equal(4, designChanges);
        Assert.Equal(0, _rig.Designs.GetAmount(PlayerStuffType.Booster));
    }

    [Fact]
    public void A_sold_rarity_outside_the_table_pays_as_its_nearest_row()
    {
        var odd = new PlayerStuffData { stuffType = PlayerStuffType.Booster, rarityIndex = -2 };

        // Rarity −2 is clamped to the first row and 7 to the last of the two. No draws are queued,
        // so the amounts come from the seeded random and only the ranges are checked.
        _rig.Sale.Calculate([odd, new PlayerStuffData { stuffType = PlayerStuffType.Booster, rarityIndex = 7 }]);

        Assert.Equal(["int [1, 3)", "int [5, 6)", "int [3, 4)", "int [7, 9)"], _rig.Random.Draws);
        Assert.Equal([PlayerStuffType.BodyClothes, PlayerStuffType.Booster, PlayerStuffType.TopClothes, PlayerStuffType.Weapon], SellStuffService.CreateDictionary().Keys);
    }
}
