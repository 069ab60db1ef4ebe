/*
 * Tests how a tower build is loaded, checked, edited and saved, and how the live tower is kept in
 * step with it. Three states are compared: the text in the memory store, the records in
 * BlocksProgress and the blocks of the recording tower. A new service over the same store reads
 * what was really saved, while the service under test shows its unsaved edits too. Editing
 * BlocksProgress directly leaves the tower alone, so a build has to be restored onto the tower
 * before the two can be compared.
 */
using System.Globalization;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Core;

public sealed class TowerBuildTests
{
    private const string Key = PlayerKeys.BlocksDataKey;

    /// <summary>
    /// The expected text of the first test and the input of the second, so writing and reading are
    /// held to the same format.
    /// </summary>
    private const string TwoBlocks =
        """{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":null},{"blockLvl":2,"orderInTower":1,"cost":350,"weaponData":{"weaponType":3,"level":1,"stage":4}}]}""";

    /// <summary>
    /// xUnit creates the class anew for each test case, so the store, console, tower and weapons
    /// start empty every time.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    private readonly RecordingTower _tower = new();
    private readonly FixedWeapons _weapons = new();

    /// <summary>
    /// Services made in one test share its store, so a second call with the same key acts like the
    /// next start of the game.
    /// </summary>
    private TowerSystemInteractionsService Service(string key = Key, ILiveTowerProvider? runtime = null) =>
        new(key, _store, _console, runtime ?? _tower, _weapons);

    /// <summary>A service over a build of <paramref name="count"/> plain blocks, restored onto the tower.</summary>
    private TowerSystemInteractionsService Restored(int count)
    {
        var service = Service();
        // The cost doubles as a label: blocks start with costs 0, 1, 2 and so on, and later
        // assertions follow a block by its cost after moves and sales.
        for (int i = 0; i < count; i++)
            service.BlocksProgress.AddBlock(new BlockData { cost = i }, BlockAttachPos.top);
        // Leaves one "spawn saved" line per block in Calls, which is why tests skip that many
        // lines or clear the list.
        service.RestoreBlocks(_tower);
        return service;
    }

    private string Stored(string key = Key) => _store.GetString(key);

    /// <summary>
    /// Compares references, not values: the build and the tower must hold the very same records, or
    /// a change made through one would not reach the other.
    /// </summary>
    private void AssertAligned(BlocksProgress progress)
    {
        Assert.Equal(progress.List.Count, _tower.Blocks.Count);
        for (int i = 0; i < progress.List.Count; i++)
            Assert.Same(progress.List[i], _tower.Blocks[i]);
    }

    [Fact]
    public void The_build_is_stored_as_compact_json_in_field_order_with_the_weapon_type_as_its_number()
    {
        var service = Service();
        var progress = service.BlocksProgress;

        progress.AddBlock(new BlockData(), BlockAttachPos.top);
        progress.AddBlock(new BlockData { blockLvl = 2, cost = 200 }, BlockAttachPos.top);
        progress.AttachWeapon(1, new WeaponData { weaponType = WeaponType.MachineGun, level = 1, stage = 4 });
        // The last write before the comparison: 200 + 150 gives the stored 350, with no call to
        // SaveOrder.
        service.AddBlockCost(progress.List[1], 150);

        Assert.Equal(TwoBlocks, Stored());
    }

    [Fact]
    public void A_stored_build_is_restored_onto_the_tower_in_order_with_the_stored_records_themselves()
    {
        _store.SetString(Key, TwoBlocks);
        var service = Service();

        service.RestoreBlocks(_tower);

        Assert.Equal(2, service.BlocksCount);
        Assert.Equal(["spawn saved 0", "spawn saved 1"], _tower.Calls);
        AssertAligned(service.BlocksProgress);
        var armed = service.BlocksProgress.List[1];
        Assert.Equal((2, 1, 350), (armed.blockLvl, armed.orderInTower, armed.cost));
        Assert.Equal((WeaponType.MachineGun, 1, 4), (armed.weaponData!.weaponType, armed.weaponData.level, armed.weaponData.stage));
        // Serializing the loaded records gives the same text again, so loading neither loses nor
        // adds anything.
        Assert.Equal(TwoBlocks, StoredJson.Serialize(new SerializableBlocksList { list = service.BlocksProgress.List }));
    }

    [Fact]
    public void A_missing_key_is_an_empty_build_that_stays_out_of_the_store_until_a_save()
    {
        var service = Service();

        service.RestoreBlocks(_tower);

        Assert.Equal(0, service.BlocksCount);
        Assert.Empty(_tower.Calls);
        Assert.False(_store.HasKey(Key));
        service.SaveOrder();
        Assert.Equal("""{"list":[]}""", Stored());
    }

    /// <summary>
    /// Type 0 is WeaponType.None. Loading turns such a weapon into null in memory and marks the
    /// record as modified, but the stored text stays as it was until SaveOrder writes it.
    /// </summary>
    [Fact]
    public void A_stored_weapon_of_no_type_loads_as_no_weapon_and_the_repair_is_stored_by_the_next_save()
    {
        const string text = """{"list":[{"blockLvl":1,"orderInTower":0,"cost":40,"weaponData":{"weaponType":0,"level":0,"stage":0}}]}""";
        _store.SetString(Key, text);

        var service = Service();

        Assert.Null(service.BlocksProgress.List[0].weaponData);
        Assert.True(service.BlocksProgress.List[0].IsModify());
        Assert.Equal(text, Stored());
        service.SaveOrder();
        Assert.Equal("""{"list":[{"blockLvl":1,"orderInTower":0,"cost":40,"weaponData":null}]}""", Stored());
    }

    /// <summary>
    /// A list that is absent or null is not treated as damage: it loads as an empty list that can
    /// take blocks at once, and the next save writes the record in its full form.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"list":null}""")]
    [InlineData("""{"other":[1,2]}""")]
    public void A_record_without_a_block_list_is_an_empty_build(string text)
    {
        _store.SetString(Key, text);

        var service = Service();

        Assert.Equal(0, service.BlocksCount);
        service.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);
        Assert.Equal("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":null}]}""", Stored());
    }

    /// <summary>
    /// Each row breaks one rule, and one broken block is enough to reject the whole build. Places
    /// must cover 0 to count - 1 without repeats, so a lone block at place 1 fails, and so does a
    /// second block at place 0.
    /// </summary>
    [Theory]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":1,"cost":0,"weaponData":null}]}""", "block 0 has place 1 in the tower, and the places of 1 blocks are 0 to 0, once each")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":null},{"blockLvl":0,"orderInTower":-1,"cost":0,"weaponData":null}]}""", "block 1 has place -1 in the tower, and the places of 2 blocks are 0 to 1, once each")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":null},{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":null}]}""", "block 1 has place 0 in the tower, and the places of 2 blocks are 0 to 1, once each")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":{"weaponType":99,"level":0,"stage":0}}]}""", "block 0 carries weapon type 99, which the game does not have")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":{"weaponType":1,"level":0,"stage":7}}]}""", "block 0 carries a weapon at stage 7, and stages run from 0 to 5 (6 once past the last)")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":{"weaponType":1,"level":-1,"stage":0}}]}""", "block 0 carries a weapon of level -1")]
    [InlineData("""{"list":[{"blockLvl":99,"orderInTower":0,"cost":0,"weaponData":null}]}""", "block 0 is at level 99, and block levels run from 0 to 9")]
    [InlineData("""{"list":[{"blockLvl":0,"orderInTower":0,"cost":-5,"weaponData":null}]}""", "block 0 cost -5 coins")]
    [InlineData("7 blocks", "it holds 7 blocks, and a tower holds at most 6")]
    [InlineData("100000 blocks", "it holds 100000 blocks, and a tower holds at most 6")]
    public void A_build_that_makes_no_sense_is_kept_aside_and_the_tower_starts_empty(string text, string fault)
    {
        // Rows such as "7 blocks" are shorthand: the number is cut off before the space and the
        // full text is built from it, which keeps long JSON out of the attributes.
        if (text.EndsWith(" blocks", StringComparison.Ordinal))
            text = Blocks(int.Parse(text[..text.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture));
        _store.SetString(Key, text);

        var service = Service();
        service.RestoreBlocks(_tower);

        Assert.Equal(0, service.BlocksCount);
        Assert.Empty(_tower.Blocks);
        // The rejected text is kept character for character under a second key, and Assert.Single
        // below allows just one console line about it.
        Assert.Equal(text, _store.GetString(Key + ".damaged"));
        Assert.Equal(
            $"error: Stored record \"{Key}\" is damaged: {fault}. Its value is kept under \"{Key}.damaged\"; the default record is used.",
            Assert.Single(_console.Lines));

        // The build starts anew; the damaged one stays aside.
        service.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);
        Assert.Equal(text, _store.GetString(Key + ".damaged"));
        Assert.Equal(1, Service().BlocksCount);
    }

    /// <summary>
    /// Places run from 0 to count - 1 and the other values are plain, so the number of blocks is
    /// the one rule such a build can break. With two dollar signs, single braces are literal and
    /// {{i}} is the value.
    /// </summary>
    private static string Blocks(int count) =>
        "{\"list\":[" + string.Join(",", Enumerable.Range(0, count).Select(i => $$"""{"blockLvl":0,"orderInTower":{{i}},"cost":0,"weaponData":null}""")) + "]}";

    /// <summary>
    /// The remaining block has place 1, outside the range for a single block, yet it is kept and
    /// the build is not called damaged. Both null entries are reported together in one line.
    /// </summary>
    [Fact]
    public void Empty_entries_in_a_stored_list_are_left_out_and_named()
    {
        _store.SetString(Key, """{"list":[null,{"blockLvl":3,"orderInTower":1,"cost":0,"weaponData":null},null]}""");

        var service = Service();

        Assert.Equal(3, Assert.Single(service.BlocksProgress.List).blockLvl);
        var line = Assert.Single(_console.Lines);
        Assert.Contains("\"BlocksDataKey\"", line);
        Assert.Contains("2 empty block entries", line);
    }

    [Fact]
    public void Damaged_text_is_kept_aside_and_the_build_starts_empty()
    {
        // The JSON stops in the middle of a block, so it cannot be parsed at all. It takes the
        // same path as a build that breaks a rule: set aside under the suffixed key, with an empty
        // build in use.
        _store.SetString(Key, """{"list":[{"blockLvl":""");

        var service = Service();

        Assert.Equal(0, service.BlocksCount);
        Assert.Equal("""{"list":[{"blockLvl":""", _store.GetString(Key + DataStorage<SerializableBlocksList>.DamagedSuffix));
    }

    [Fact]
    public void The_main_and_boss_builds_are_kept_apart()
    {
        var main = Service(PlayerKeys.BlocksDataKey);
        var boss = Service(PlayerKeys.BossBlocksDataKey);

        main.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);
        main.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);
        boss.BlocksProgress.AddBlock(new BlockData { blockLvl = 1 }, BlockAttachPos.top);

        // Read through new services, so the counts come from the two stored records and not from
        // the lists in memory.
        Assert.Equal(2, Service(PlayerKeys.BlocksDataKey).BlocksCount);
        Assert.Equal(1, Assert.Single(Service(PlayerKeys.BossBlocksDataKey).BlocksProgress.List).blockLvl);
    }

    [Fact]
    public void A_block_added_on_top_takes_the_next_place_and_one_added_at_the_bottom_lifts_the_others()
    {
        var progress = Restored(3).BlocksProgress;
        var top = new BlockData();
        var bottom = new BlockData();

        progress.AddBlock(top, BlockAttachPos.top);
        Assert.Equal(3, top.orderInTower);
        Assert.Equal(4, Service().BlocksCount);

        progress.AddBlock(bottom, BlockAttachPos.bottom);
        Assert.Equal([0, 1, 2, 3, 4], progress.List.Select(b => b.orderInTower));
        Assert.Same(bottom, progress.List[0]);
        // From the bottom: the new bottom block (0), the three restored ones (0, 1, 2) and the new
        // top block (0). AddBlock saved this order itself.
        Assert.Equal([0, 0, 1, 2, 0], Service().BlocksProgress.List.Select(b => b.cost));
    }

    [Fact]
    public void Shifting_a_block_moves_it_in_both_lists_and_stores_nothing_until_the_order_is_saved()
    {
        var service = Restored(4);
        var before = Stored();
        var moved = service.BlocksProgress.List[0];

        // By cost, 0, 1, 2, 3 becomes 1, 2, 0, 3 and then 1, 2, 3, 0. The second move starts from
        // place 2 because the first one left the block there.
        service.ShiftBlockInList(0, 2);
        service.ShiftBlockInList(2, 3);

        AssertAligned(service.BlocksProgress);
        Assert.Same(moved, service.BlocksProgress.List[3]);
        Assert.Equal(before, Stored());
        Assert.Equal([0, 1, 2, 3], Service().BlocksProgress.List.Select(b => b.cost));

        // Saving gives each record its list index as its place, so the moved block goes from place
        // 0 to 3 and a later load finds places without gaps.
        service.SaveOrder();
        var stored = Service().BlocksProgress.List;
        Assert.Equal([1, 2, 3, 0], stored.Select(b => b.cost));
        Assert.Equal([0, 1, 2, 3], stored.Select(b => b.orderInTower));
    }

    /// <summary>
    /// Selling changes the lists but not the store, so a caller has to save the order afterwards.
    /// Without that, the next load would bring the sold block back.
    /// </summary>
    [Fact]
    public void A_sold_block_leaves_both_lists_and_the_saved_order_renumbers_the_rest_from_zero()
    {
        var service = Restored(4);
        var before = Stored();

        service.SellBlock(1);

        Assert.Equal(["destroy block 1"], _tower.Calls.Skip(4));
        AssertAligned(service.BlocksProgress);
        Assert.Equal(before, Stored());

        service.SaveOrder();
        var stored = Service().BlocksProgress.List;
        Assert.Equal([0, 2, 3], stored.Select(b => b.cost));
        Assert.Equal([0, 1, 2], stored.Select(b => b.orderInTower));
    }

    [Fact]
    public void Selling_every_block_empties_both_lists_without_saving()
    {
        var service = Restored(3);
        var before = Stored();

        service.SellAllBlocks();

        Assert.Equal(0, service.BlocksCount);
        Assert.Empty(_tower.Blocks);
        Assert.Equal(before, Stored());
        // Writes the empty build. Until this call the store still holds all three blocks.
        service.ClearProgress();
        Assert.Equal("""{"list":[]}""", Stored());
    }

    [Fact]
    public void Upgrading_a_block_stores_its_level_then_gives_the_live_block_that_level()
    {
        var service = Restored(2);

        service.UpgradeBlock(_tower, 1);
        service.UpgradeBlock(_tower, 1);

        Assert.Equal(2, Service().BlocksProgress.GetBlockLevel(1));
        // The first two lines are the restore. In each upgrade the live block gets its new level
        // before the animation plays.
        Assert.Equal(["level 1 to 1", "upgrade animation 1", "level 1 to 2", "upgrade animation 1"], _tower.Calls.Skip(2));
    }

    /// <summary>
    /// The recording tower has 3 block levels, so 2 is the last index and levels 0 and 1 can still
    /// rise. Level 5, beyond the range, gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void A_block_can_be_upgraded_below_the_last_block_configuration(int blockLvl, bool expected)
    {
        var service = Restored(1);
        service.BlocksProgress.List[0].blockLvl = blockLvl;

        Assert.Equal(expected, service.CanUpgradeBlock(0));
    }

    /// <summary>
    /// The number of block levels comes from the live tower. With none there is nothing to compare
    /// with, so the answer is false even for a block at level 0.
    /// </summary>
    [Fact]
    public void No_block_can_be_upgraded_while_no_tower_runs()
    {
        var service = Service(runtime: new NoLiveTower());
        service.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);

        Assert.False(service.CanUpgradeBlock(0));
    }

    [Fact]
    public void Added_costs_are_stored_at_once()
    {
        var service = Restored(1);
        var block = service.BlocksProgress.List[0];
        // Set directly on the record, so it is not stored by itself. The following AddBlockCost
        // saves the total of 350 and leaves the record no longer marked as modified.
        block.cost = 200;

        service.AddBlockCost(block, 150);

        Assert.Equal(350, Service().BlocksProgress.List[0].cost);
        Assert.False(block.IsModify());
    }

    /// <summary>
    /// With the test weapons' power of 100 × level + 10 × stage + 5, stages 1 to 5 at level 0 give
    /// 15 to 55. The sixth step goes to level 1, stage 0: it returns true, removes the live weapon
    /// and has a new one created instead of changing its power.
    /// </summary>
    [Fact]
    public void Six_stage_steps_store_the_next_level_and_the_sixth_re_creates_the_weapon()
    {
        var service = Restored(2);
        service.BlocksProgress.AttachWeapon(1, new WeaponData { weaponType = WeaponType.Saw });
        _tower.Calls.Clear();

        // ToList runs the six steps here; without it the lazy query would run only when the
        // results are compared.
        var changes = Enumerable.Range(0, 6).Select(_ => service.UpgradeWeapon(1, false)).ToList();

        Assert.Equal([false, false, false, false, false, true], changes);
        var weapon = Service().BlocksProgress.List[1].weaponData!;
        Assert.Equal((WeaponType.Saw, 1, 0), (weapon.weaponType, weapon.level, weapon.stage));
        Assert.Equal(
            ["weapon 1 power 15 with effect", "weapon 1 power 25 with effect", "weapon 1 power 35 with effect",
             "weapon 1 power 45 with effect", "weapon 1 power 55 with effect", "remove weapon 1"],
            _tower.Calls);
        Assert.Same(service.BlocksProgress.List[1], Assert.Single(_weapons.Created));
    }

    /// <summary>
    /// From stage 5 the weapon goes to level 1, stage 0, and in the same call on to stage 1. It is
    /// created anew first and then given 100 + 10 + 5 = 115, without the effect.
    /// </summary>
    [Fact]
    public void A_free_switch_moves_a_new_level_on_to_stage_one_without_the_effect()
    {
        var service = Restored(1);
        service.BlocksProgress.AttachWeapon(0, new WeaponData { weaponType = WeaponType.FlameThrower, stage = 5 });
        _tower.Calls.Clear();

        Assert.True(service.UpgradeWeapon(0, true));

        var weapon = Service().BlocksProgress.List[0].weaponData!;
        Assert.Equal((1, 1), (weapon.level, weapon.stage));
        Assert.Equal(["remove weapon 0", "weapon 0 power 115"], _tower.Calls);
        Assert.Single(_weapons.Created);
    }

    /// <summary>
    /// A weapon can be met at a stage beyond 5. It must move to level 1, stage 0 in one step, just
    /// as it would from stage 5.
    /// </summary>
    [Fact]
    public void A_stage_already_past_the_last_moves_to_the_next_level()
    {
        var service = Restored(1);
        service.BlocksProgress.AttachWeapon(0, new WeaponData { weaponType = WeaponType.MachineGun, level = 0, stage = BlocksProgress.MaxStagesCount });

        Assert.True(service.UpgradeWeapon(0, false));
        Assert.Equal((1, 0), (service.BlocksProgress.List[0].weaponData!.level, service.BlocksProgress.List[0].weaponData!.stage));
    }

    /// <summary>
    /// Plain blocks carry no weapon, so there is no stage to raise; the call throws instead of
    /// creating one or doing nothing.
    /// </summary>
    [Fact]
    public void A_stage_step_on_a_block_without_a_weapon_is_refused()
    {
        var service = Restored(1);

        Assert.Throws<InvalidOperationException>(() => service.UpgradeWeapon(0, false));
    }

    /// <summary>
    /// The test weapons end at level 2 and the stages at 5. Level 1, stage 5 can still go to level
    /// 2, and level 2, stage 4 has one stage left. Level 3 is past the end and gives false. A null
    /// weapon gives true.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 5, true)]
    [InlineData(2, 4, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 0, false)]
    public void A_weapon_can_take_a_stage_unless_it_is_at_the_last_stage_of_the_last_level(int level, int stage, bool expected)
    {
        var service = Service();

        Assert.Equal(expected, service.CanUpgradeWeapon(new WeaponData { weaponType = WeaponType.Saw, level = level, stage = stage }));
        Assert.True(service.CanUpgradeWeapon(null));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void The_weapon_stage_is_full_from_the_last_stage_on(int stage, bool expected)
    {
        Assert.Equal(expected, BlocksProgress.IsWeaponMaxStageReached(new BlockData { weaponData = new WeaponData { stage = stage } }));
        // A block without a weapon is not full, and the check must cope with its null weapon data.
        Assert.False(BlocksProgress.IsWeaponMaxStageReached(new BlockData()));
    }

    [Fact]
    public void Refreshing_a_weapon_type_gives_only_its_live_weapons_their_attack_again()
    {
        var service = Restored(3);
        service.BlocksProgress.AttachWeapon(0, new WeaponData { weaponType = WeaponType.Saw, stage = 1 });
        service.BlocksProgress.AttachWeapon(1, new WeaponData { weaponType = WeaponType.MachineGun });
        service.BlocksProgress.AttachWeapon(2, new WeaponData { weaponType = WeaponType.Saw, level = 2 });
        _tower.Calls.Clear();

        service.RefreshWeaponBaseAttackValue(WeaponType.Saw);

        // The machine gun on block 1 is passed over. The saws get 10 + 5 = 15 and 200 + 5 = 205,
        // and each one's panel is refreshed after its new power is set.
        Assert.Equal(["weapon 0 power 15 with effect", "refresh panel 0", "weapon 2 power 205 with effect", "refresh panel 2"], _tower.Calls);
    }

    /// <summary>
    /// Unlike selling a block, selling a weapon is stored at once. On the tower the weapon goes
    /// first and the panel is refreshed after it.
    /// </summary>
    [Fact]
    public void A_sold_weapon_leaves_the_build_and_the_live_block()
    {
        var service = Restored(2);
        service.BlocksProgress.AttachWeapon(1, new WeaponData { weaponType = WeaponType.Saw });
        _tower.Calls.Clear();

        service.SellWeapon(1);

        Assert.Null(Service().BlocksProgress.List[1].weaponData);
        Assert.Equal(["remove weapon 1", "refresh panel 1"], _tower.Calls);
    }

    /// <summary>
    /// After the first call the provider gives null, and the second must accept that without
    /// throwing. The build itself stays: both blocks are still there for another tower.
    /// </summary>
    [Fact]
    public void Deleting_the_tower_destroys_it_once_and_then_finds_none()
    {
        var service = Restored(2);

        service.DeleteExistTower();
        service.DeleteExistTower();

        Assert.True(_tower.Destroyed);
        Assert.Null(service.Tower);
        Assert.Equal(2, service.BlocksCount);
    }

    [Fact]
    public void A_bought_block_is_stored_then_joins_the_tower_at_its_place_and_the_block_set_is_announced()
    {
        var service = Restored(2);
        var blocks = new TowerBlocksService(service, _tower);
        int updates = 0;
        blocks.OnBlocksUpdated += () => updates++;

        blocks.AddBlockClicked(0, 100, BlockAttachPos.top);
        blocks.AddBlockClicked(1, 100, BlockAttachPos.bottom);

        // The places differ because the first block goes on top of two, at 2, and the second goes
        // below all, at 0. The first argument arrives as the block's power.
        Assert.Equal(["add new 2 power 0", "add new 0 power 1"], _tower.Calls.Skip(2));
        AssertAligned(service.BlocksProgress);
        // From the bottom: the new block, the restored 0 and 1, and the other new block. The 100
        // passed in does not appear in the new records' cost.
        Assert.Equal([0, 0, 1, 0], Service().BlocksProgress.List.Select(b => b.cost));
        Assert.Equal(2, updates);

        blocks.SellBlock(3);
        blocks.RemoveBlock();
        blocks.UpdateBlocksStateManually();
        // Two purchases, then a sale, a removal and a manual update, each announced once: 2 + 3 =
        // 5.
        Assert.Equal(5, updates);
        AssertAligned(service.BlocksProgress);
    }

    [Fact]
    public void Without_a_running_tower_a_bought_block_is_stored_for_the_next_tower()
    {
        var service = Service(runtime: new NoLiveTower());
        var blocks = new TowerBlocksService(service, new NoLiveTower());

        blocks.AddBlockClicked(0, 100, BlockAttachPos.top);

        // A later service loads the stored block and spawns it as a saved one, so it reaches the
        // tower through the restore and not as a new block.
        Service().RestoreBlocks(_tower);
        Assert.Equal(["spawn saved 0"], _tower.Calls);
    }

    /// <summary>
    /// Six is also the most a stored build may hold, so the limits on buying and on loading have to
    /// change together.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_tower_is_full_at_six_blocks(int count, bool expected)
    {
        var blocks = new TowerBlocksService(Restored(count), _tower);

        Assert.Equal(expected, blocks.IsMaxBlocksCount);
    }
}
