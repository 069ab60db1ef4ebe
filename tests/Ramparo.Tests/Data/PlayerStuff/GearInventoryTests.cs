/*
 * Drives the gear services end to end through a GearRig and checks what they leave behind: the
 * item list, the stored text, the wallets, the sounds played and the events raised. Building the
 * rig already starts the services, so a test begins with four equipped common items. Most tests
 * then add items with Gain, call the holder or the service, and compare. Expected numbers rest on
 * TestGear, where an effect is 10 × 2^rarity × 1.5^(level − 1), cut to a whole number, so a higher
 * rarity at the same level is the better item.
 */
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>The stored gear list: the starting set, equipping, the best item per type, selling the surplus, and the debug panel's actions.</summary>
public sealed class GearInventoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the rig, its store and the
    /// counters below start fresh and no test sees another's items.
    /// </summary>
    private readonly GearRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private int _stuffChanged;
    private int _appliedUpdated;

    /// <summary>
    /// Subscribes after the rig is built, so events raised while the services start are not
    /// counted. Call it once and before the actions under test, since a second call would count
    /// each event twice.
    /// </summary>
    private void Count()
    {
        _rig.Holder.OnStuffChanged += () => _stuffChanged++;
        _rig.Service.OnAppliedStuffUpdated += () => _appliedUpdated++;
    }

    [Fact]
    public void A_first_start_stores_one_equipped_common_item_per_type_without_marking_an_item_gained()
    {
        // Pins the whole saved text, field names and order included, because saves already written
        // must stay readable. Types are stored as numbers, 0 to 3, and so are rarities.
        Assert.Equal(
            "{\"List\":[{\"stuffType\":0,\"levelNum\":1,\"isApplied\":true,\"count\":0,\"rarityIndex\":0},{\"stuffType\":1,\"levelNum\":1,\"isApplied\":true,\"count\":0,\"rarityIndex\":0},{\"stuffType\":2,\"levelNum\":1,\"isApplied\":true,\"count\":0,\"rarityIndex\":0},{\"stuffType\":3,\"levelNum\":1,\"isApplied\":true,\"count\":0,\"rarityIndex\":0}],\"anyStuffWasGet\":false}",
            _rig.StoredText);
        Assert.False(_rig.Holder.AnyStuffWasGet);
        Assert.All(_rig.Holder.PlayerStuffList, item => Assert.Same(_rig.Lists.GetList(item.stuffType).configs[0], item.Config));
        Assert.Equal(0, _rig.Service.GetMaxRarity());
    }

    [Fact]
    public void Start_items_take_the_slot_level_their_type_already_has()
    {
        var store = new MemoryKeyValueStore();
        // The level has to be in the store before the rig is built, since the starting items are
        // created during its construction. The key is the prefix plus the type's name, and Booster
        // is second in type order, hence the 6 in second place.
        store.SetInt(PlayerKeys.InventorySlotLevelNum + nameof(PlayerStuffType.Booster), 6);
        using var rig = new GearRig(store);

        Assert.Equal([1, 6, 1, 1], rig.Holder.PlayerStuffList.Select(i => i.levelNum));
    }

    [Fact]
    public void The_inventory_is_the_same_after_the_store_file_is_closed_and_opened_again()
    {
        // Declared outside both store blocks, so the folder is disposed last, once the database
        // file has been closed. Within each block the rig is disposed before the store it writes
        // to.
        using var folder = new TempFolder();
        var file = folder.File("store.db");
        PlayerStuffData gun;
        using (var store = SqliteKeyValueStore.Open(file))
        using (var rig = new GearRig(store))
        {
            rig.Gain(PlayerStuffType.TopClothes, 5);
            gun = rig.Gain(PlayerStuffType.Weapon, 3);
            rig.Service.ApplySingleStuff(gun);
            // Raising the weapon slot from level 1 costs 100 dust and 1 design, so these amounts
            // are ample. It happens after both weapons are in the list, which is why the
            // unequipped starting gun also reads back at level 2.
            rig.Dust.Add(1000);
            rig.Designs.Add(PlayerStuffType.Weapon, 50);
            rig.Slots.UpgradeSlotSingle(PlayerStuffType.Weapon);
        }

        using (var store = SqliteKeyValueStore.Open(file))
        using (var rig = new GearRig(store))
        {
            var items = rig.Holder.PlayerStuffList;
            Assert.Equal(
                [(PlayerStuffType.Weapon, 2, false, 0), (PlayerStuffType.Booster, 1, true, 0), (PlayerStuffType.TopClothes, 1, true, 0), (PlayerStuffType.BodyClothes, 1, true, 0), (PlayerStuffType.TopClothes, 1, false, 5), (PlayerStuffType.Weapon, 2, true, 3)],
                items.Select(i => (i.stuffType, i.levelNum, i.isApplied, i.rarityIndex)));
            Assert.True(rig.Holder.AnyStuffWasGet);
            Assert.Equal(2, rig.Slots.GetLevel(PlayerStuffType.Weapon));
            // The stored text holds only type and rarity, so the design must be found again on
            // loading: type Weapon with rarity 3 gives configs[3].
            Assert.Same(rig.Lists.GetList(PlayerStuffType.Weapon).configs[3], rig.Equipped(PlayerStuffType.Weapon).Config);
            // Works out as 10 × 8 × 1.5 = 120: three rarity steps double the start effect three
            // times, and level 2 adds one level factor.
            Assert.Equal((int)(TestGear.StartEffect * 8f * TestGear.LevelCoef), rig.Equipped(PlayerStuffType.Weapon).Effect);
        }
    }

    [Fact]
    public void Both_modes_share_one_item_list_and_binding_again_changes_nothing()
    {
        var holder = _rig.Holder;
        var list = holder.PlayerStuffList;
        // Copied with ToList because the list is live; comparing it with itself after the second
        // binding would prove nothing.
        var configs = list.Select(i => i.Config).ToList();

        _rig.Service.InitStuffWithConfigs();
        _rig.GiveOut.CreateStartStuffIfEmpty();

        Assert.Same(list, holder.PlayerStuffList);
        Assert.Equal(4, list.Count);
        Assert.Equal(configs, list.Select(i => i.Config));
    }

    [Fact]
    public void Adding_an_item_already_listed_does_nothing_and_each_add_sets_the_gained_flag_to_its_argument()
    {
        Count();
        var item = _rig.Gain(PlayerStuffType.Booster, 2);
        var text = _rig.StoredText;

        // The same instance is refused as a whole: its false argument does not reach the gained
        // flag, nothing new is stored and no event is raised.
        _rig.Holder.AddStuff(item, false);
        Assert.Equal(text, _rig.StoredText);
        Assert.True(_rig.Holder.AnyStuffWasGet);
        Assert.Equal(1, _stuffChanged);

        // A new item of the same type and rarity is not a duplicate, since it is another object.
        // This add succeeds, so its false argument overwrites the flag that Gain had set.
        _rig.Holder.AddStuff(_rig.GiveOut.CreateStuff(PlayerStuffType.Booster, 2, false), false);
        Assert.False(_rig.Holder.AnyStuffWasGet);
        _rig.Holder.AddStuff([_rig.GiveOut.CreateStuff(PlayerStuffType.Weapon, 0, false), _rig.GiveOut.CreateStuff(PlayerStuffType.Weapon, 1, false)]);
        Assert.True(_rig.Holder.AnyStuffWasGet);
        // One event per item added, also inside the two-item call: 1 from Gain, 1 from the single
        // add and 2 from the pair. The list grows likewise, 4 + 1 + 1 + 2 = 8.
        Assert.Equal(4, _stuffChanged);
        Assert.Equal(8, _rig.Holder.PlayerStuffList.Count);
    }

    [Fact]
    public void Equipping_swaps_the_flag_inside_one_type_with_its_sound_and_one_event_and_an_equipped_item_changes_nothing()
    {
        Count();
        var oldGun = _rig.Equipped(PlayerStuffType.Weapon);
        // Equipping what is already worn returns without sound or event, so the counts checked
        // further down come from the new gun alone.
        _rig.Service.ApplySingleStuff(oldGun);
        Assert.Empty(_rig.Audio.Played);
        Assert.Equal(0, _appliedUpdated);

        var newGun = _rig.Gain(PlayerStuffType.Weapon, 1);
        _rig.Service.ApplySingleStuff(newGun);

        Assert.False(oldGun.isApplied);
        Assert.True(newGun.isApplied);
        Assert.Equal(1, _appliedUpdated);
        Assert.Equal([(UISoundType.EquipGun, 0f, false, MixerType.SFX, (float?)null)], _rig.Audio.Played.Select(p => ((UISoundType)p.Sound, p.Delay, p.Loop, p.Mixer, p.Volume)));
        // Looks for the new gun in the stored text by its rarity 1, which shows that the swap was
        // saved and not just changed in memory.
        Assert.Contains("\"stuffType\":0,\"levelNum\":1,\"isApplied\":true,\"count\":0,\"rarityIndex\":1", _rig.StoredText);
        Assert.Equal(4, _rig.Service.GetAppliedStuffList().Count);
    }

    [Theory]
    [InlineData(PlayerStuffType.Weapon, UISoundType.EquipGun)]
    [InlineData(PlayerStuffType.Booster, UISoundType.EquipGrenade)]
    [InlineData(PlayerStuffType.TopClothes, UISoundType.EquipCloth)]
    [InlineData(PlayerStuffType.BodyClothes, UISoundType.EquipCloth)]
    public void Each_type_equips_with_its_own_sound(PlayerStuffType type, UISoundType sound)
    {
        _rig.Service.PlayEquipSound(type);

        Assert.Equal(sound, Assert.Single(_rig.Audio.Played).Sound);
    }

    /// <summary>
    /// The types are numbered 0 to 3, so 4 is the first value past the end. It must throw instead
    /// of falling back to some other sound.
    /// </summary>
    [Fact]
    public void A_gear_type_the_game_does_not_have_has_no_equip_sound() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.Service.PlayEquipSound((PlayerStuffType)4));

    /// <summary>
    /// Both factors compound: rarity 2 at level 3 gives 10 × 2 × 2 × 1.5 × 1.5 = 90. Level 1 and
    /// rarity 0 add no factor.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(2, 1, 40)]
    [InlineData(2, 3, 90)]
    [InlineData(1, 2, 30)]
    [InlineData(7, 1, 1280)]
    public void An_items_effect_is_its_start_effect_raised_per_rarity_step_and_per_level_and_truncated(int rarity, int level, int effect)
    {
        var item = _rig.GiveOut.CreateStuff(PlayerStuffType.TopClothes, rarity, false);
        item.levelNum = level;

        Assert.Equal(effect, item.Effect);
    }

    [Fact]
    public void An_effect_is_truncated_toward_zero()
    {
        using var rig = new GearRig(lists: TestGear.Lists(startEffect: 7.9f));

        Assert.Equal(7, rig.Equipped(PlayerStuffType.Weapon).Effect);
        // Truncation comes after the multiplication: 7.9 × 2 = 15.8 gives 15, whereas cutting 7.9
        // to 7 first would give 14.
        Assert.Equal(15, rig.GiveOut.CreateStuff(PlayerStuffType.Weapon, 1, false).Effect);
    }

    [Fact]
    public void Of_two_items_with_the_same_highest_effect_the_earlier_is_the_best_and_selling_keeps_it()
    {
        var first = _rig.Gain(PlayerStuffType.Booster, 2);
        var second = _rig.Gain(PlayerStuffType.Booster, 2);
        // Ties with the equipped top clothes at effect 10. The equipped item stands earlier in the
        // list and wins, so this one is missing from the better items and gets sold.
        var equal = _rig.Gain(PlayerStuffType.TopClothes, 0);

        Assert.Equal([first], _rig.Service.GetNotAppliedBestStuffList());
        Assert.Equal(
            [_rig.Equipped(PlayerStuffType.Weapon), first, _rig.Equipped(PlayerStuffType.TopClothes), _rig.Equipped(PlayerStuffType.BodyClothes)],
            _rig.Holder.GetBestStuffListPerTypes(true));
        Assert.True(_rig.Service.HasStuffForSell());

        // Each sold item draws its designs first and its dust second, in list order: 3 and 8 for
        // the second booster, 1 and 5 for the clothes. The queue hands values out unchecked, so
        // they must fit the ranges by hand.
        foreach (var draw in new[] { 3, 8, 1, 5 })
            _rig.Random.Ints.Enqueue(draw);
        var (designs, dust) = _rig.Service.SellTrash();

        // The great-or-better booster pays as the table's last row; every bound is included.
        Assert.Equal(["int [3, 4)", "int [7, 9)", "int [1, 3)", "int [5, 6)"], _rig.Random.Draws);

        Assert.Contains(first, _rig.Holder.PlayerStuffList);
        Assert.DoesNotContain(second, _rig.Holder.PlayerStuffList);
        Assert.DoesNotContain(equal, _rig.Holder.PlayerStuffList);
        // Seven items less two sold. The starting booster stays although a better one is in stock,
        // because equipped items are not sold.
        Assert.Equal(5, _rig.Holder.PlayerStuffList.Count);
        Assert.Equal(3, designs[PlayerStuffType.Booster]);
        Assert.Equal(1, designs[PlayerStuffType.TopClothes]);
        Assert.Equal(13, dust);
        Assert.Equal(13, _rig.Dust.Amount);
        Assert.Equal(3, _rig.Designs.GetAmount(PlayerStuffType.Booster));
        Assert.False(_rig.Service.HasStuffForSell());
        // Selling does not equip anything: the kept booster is still unequipped and still better
        // than the worn one.
        Assert.True(_rig.Service.HasNotAppliedBetterStuff());
    }

    [Fact]
    public void An_item_only_as_good_as_the_equipped_one_is_not_better_and_is_sold()
    {
        var equal = _rig.Gain(PlayerStuffType.Weapon, 0);

        Assert.False(_rig.Service.HasNotAppliedBetterStuff());
        Assert.True(_rig.Service.HasStuffForSell());
        Assert.Equal([equal], _rig.Holder.RemoveTrash());
    }

    [Fact]
    public void Selling_with_nothing_to_sell_still_saves_announces_and_pays_nothing()
    {
        Count();
        // The cast holds because the rig was built without a store of its own and then creates a
        // WriteRecordingStore.
        var store = (WriteRecordingStore)_rig.Store;
        // Removes the earlier save, so finding the key again after the sale proves that the sale
        // itself wrote it.
        _rig.Store.DeleteKey(PlayerKeys.PlayerStuffKey);

        var (designs, dust) = _rig.Service.SellTrash();

        Assert.Equal(1, _stuffChanged);
        Assert.True(_rig.Store.HasKey(PlayerKeys.PlayerStuffKey));
        Assert.Equal(0, dust);
        // The keys come in order of the type names, not of the enum values, where Weapon is first.
        Assert.Equal([PlayerStuffType.BodyClothes, PlayerStuffType.Booster, PlayerStuffType.TopClothes, PlayerStuffType.Weapon], designs.Keys);
        Assert.All(designs.Values, amount => Assert.Equal(0, amount));
        // A pay-out of zero still goes through the wallets, so the dust key and one designs key
        // per type are written.
        Assert.Contains(PlayerKeys.InventoryDustCurrencyKey, store.Keys);
        Assert.All(Enum.GetNames<PlayerStuffType>(), name => Assert.Contains(PlayerKeys.InventoryDesignsCurrencyKey + name, store.Keys));
        Assert.Equal(4, _rig.Holder.PlayerStuffList.Count);
    }

    [Fact]
    public void Equipping_the_best_of_two_types_plays_two_sounds_and_announces_three_times()
    {
        Count();
        var gun = _rig.Gain(PlayerStuffType.Weapon, 1);
        var top = _rig.Gain(PlayerStuffType.TopClothes, 4);
        // Only equal to the worn body clothes, so it is neither equipped nor heard.
        _rig.Gain(PlayerStuffType.BodyClothes, 0);

        var equipped = _rig.Service.ApplyAllBest();

        Assert.Equal([gun, top], equipped);
        // One event for each of the two items swapped and one more for the whole call.
        Assert.Equal(3, _appliedUpdated);
        Assert.Equal([UISoundType.EquipGun, UISoundType.EquipCloth], _rig.Audio.Played.Select(p => (UISoundType)p.Sound));
        Assert.True(gun.isApplied && top.isApplied);
        Assert.Equal(4, _rig.Service.GetAppliedStuffList().Count);
    }

    [Fact]
    public void Equipping_the_best_with_nothing_better_does_nothing()
    {
        Count();
        _rig.Gain(PlayerStuffType.Weapon, 0);
        var text = _rig.StoredText;
        // With the save removed, a missing key at the end shows that neither call wrote anything.
        _rig.Store.DeleteKey(PlayerKeys.PlayerStuffKey);

        Assert.Empty(_rig.Service.ApplyAllBest());
        Assert.Empty(_rig.Service.ApplyBestByType(PlayerStuffType.Weapon));

        Assert.Equal(0, _appliedUpdated);
        Assert.Empty(_rig.Audio.Played);
        Assert.False(_rig.Store.HasKey(PlayerKeys.PlayerStuffKey));
        Assert.NotEmpty(text);
    }

    [Fact]
    public void Equipping_the_best_of_one_type_leaves_the_others()
    {
        var gun = _rig.Gain(PlayerStuffType.Weapon, 1);
        var top = _rig.Gain(PlayerStuffType.TopClothes, 1);

        Assert.Equal([top], _rig.Service.ApplyBestByType(PlayerStuffType.TopClothes));
        Assert.False(gun.isApplied);
        Assert.True(top.isApplied);
    }

    [Fact]
    public void The_debug_panel_gets_every_design_at_every_rarity_at_level_1_whatever_the_slot()
    {
        // Written after the rig was built, so it would affect only items created from here on. The
        // debug items ignore it and stay at level 1.
        _rig.Store.SetInt(PlayerKeys.InventorySlotLevelNum + nameof(PlayerStuffType.Weapon), 3);
        int refreshed = 0;
        _rig.Service.OnUIUpdateManuallyCalled += () => refreshed++;

        _rig.Service.DebugGiveAllStuff();

        // Skips the four starting items. The rest is 4 types × 8 rarities = 32, ordered by type
        // and then by rarity, with a single refresh event for the lot.
        var given = _rig.Holder.PlayerStuffList.Skip(4).ToList();
        Assert.Equal(32, given.Count);
        Assert.All(given, item => Assert.Equal((1, false), (item.levelNum, item.isApplied)));
        Assert.Equal(Enum.GetValues<PlayerStuffType>().SelectMany(t => Enumerable.Range(0, 8).Select(r => (t, r))), given.Select(i => (i.stuffType, i.rarityIndex)));
        Assert.All(given, item => Assert.Same(_rig.Lists.GetList(item.stuffType).configs[item.rarityIndex], item.Config));
        Assert.True(_rig.Holder.AnyStuffWasGet);
        Assert.Equal(1, refreshed);
        Assert.Equal(7, _rig.Service.GetMaxRarity());
    }

    [Fact]
    public void The_data_wipe_leaves_one_equipped_common_item_per_type_and_clears_the_gained_flag()
    {
        // Fills the list and equips the rarity 7 items first, so the wipe has to replace worn gear
        // as well as drop the surplus.
        _rig.Service.DebugGiveAllStuff();
        _rig.Service.ApplyAllBest();

        _rig.Service.ResetStuff();

        Assert.Equal(Enum.GetValues<PlayerStuffType>(), _rig.Holder.PlayerStuffList.Select(i => i.stuffType));
        Assert.All(_rig.Holder.PlayerStuffList, item => Assert.Equal((true, 0), (item.isApplied, item.rarityIndex)));
        Assert.False(_rig.Holder.AnyStuffWasGet);
    }

    [Fact]
    public void Clearing_keeps_the_gained_flag_and_the_legacy_clean_up_keeps_only_equipped_items()
    {
        _rig.Gain(PlayerStuffType.Weapon, 3);
        _rig.Holder.ClearIfLegacy();
        Assert.Equal(4, _rig.Holder.PlayerStuffList.Count);
        Assert.All(_rig.Holder.PlayerStuffList, item => Assert.True(item.isApplied));

        // Unlike the legacy clean-up, this removes equipped items too and does not put a starting
        // set back; the gained flag survives in memory and in the stored text.
        _rig.Holder.Clear();
        Assert.Empty(_rig.Holder.PlayerStuffList);
        Assert.True(_rig.Holder.AnyStuffWasGet);
        Assert.Equal("{\"List\":[],\"anyStuffWasGet\":true}", _rig.StoredText);
        // With no items of the type left, the highest level falls back to 1, the lowest level
        // there is, and does not throw.
        Assert.Equal(1, _rig.Holder.GetMaxLvl(PlayerStuffType.Weapon));
    }

    [Fact]
    public void The_queries_list_items_by_type_in_the_order_they_were_gained()
    {
        var second = _rig.Gain(PlayerStuffType.Booster, 5);
        var third = _rig.Gain(PlayerStuffType.Booster, 1);
        _rig.Holder.SetLevel(PlayerStuffType.Booster, 4);

        Assert.Equal([_rig.Equipped(PlayerStuffType.Booster), second, third], _rig.Service.GetStuffInStockByType(PlayerStuffType.Booster));
        // The service hands out the holder's own list and not a copy, so a caller sees later
        // changes and must not alter it.
        Assert.Same(_rig.Holder.PlayerStuffList, _rig.Service.GetAllStuffInStock());
        Assert.Equal(4, _rig.Holder.GetMaxLvl(PlayerStuffType.Booster));
        Assert.Equal(5, _rig.Service.GetMaxRarity());
        Assert.Equal(4, _rig.Holder.StuffTypesCount);
        Assert.Equal(Enum.GetValues<PlayerStuffType>(), _rig.Holder.AllStuffTypes);
    }
}
