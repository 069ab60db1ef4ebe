/*
 * Starts the gear services over a store that already holds hand-written inventory JSON, then looks
 * at the holder's items, the stored text and the console. The response depends on the damage:
 * unreadable text and removed items leave a copy under the ".damaged" key, while wrong equipped
 * flags are corrected and reported without a copy. A rarity outside the designs changes only which
 * config an item is bound to.
 */
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Storage;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>A stored inventory that breaks its rules is mended, reported and its text kept, never silently replaced.</summary>
public sealed class DamagedGearRecordTests
{
    private const string Key = PlayerKeys.PlayerStuffKey;
    private const string Damaged = PlayerKeys.PlayerStuffKey + ".damaged";

    /// <summary>
    /// Field order and compact form match what the game writes, since one test looks for this exact
    /// text in the store after a save.
    /// </summary>
    private static string Item(int type, bool applied, int rarity = 0, int level = 1) =>
        $"{{\"stuffType\":{type},\"levelNum\":{level},\"isApplied\":{(applied ? "true" : "false")},\"count\":0,\"rarityIndex\":{rarity}}}";

    private static GearRig Start(string stored, out MemoryKeyValueStore store)
    {
        store = new MemoryKeyValueStore();
        // The text has to be in place before the rig is built, because the inventory is read and
        // mended during its construction.
        store.SetString(Key, stored);
        return new GearRig(store);
    }

    [Fact]
    public void Unreadable_text_is_kept_aside_and_reported_and_the_player_gets_the_starting_set()
    {
        using var rig = Start("{\"List\":[{\"stuffType\":0,", out var store);

        Assert.Equal("{\"List\":[{\"stuffType\":0,", store.GetString(Damaged));
        Assert.Contains(rig.Console.Lines, line => line.StartsWith("error: Stored record \"PlayerStuffKey\" is damaged", StringComparison.Ordinal));
        // The starting set has four items, one for each gear type.
        Assert.Equal(4, rig.Holder.PlayerStuffList.Count);
    }

    [Fact]
    public void An_item_of_a_gear_type_the_game_does_not_have_is_taken_out_with_the_text_kept_aside()
    {
        var stored = $"{{\"List\":[{Item(0, true)},{Item(9, false, 3)},{Item(1, true)},{Item(2, true)},{Item(3, true)}],\"anyStuffWasGet\":true}}";
        using var rig = Start(stored, out var store);

        Assert.Equal(stored, store.GetString(Damaged));
        Assert.Equal(Enum.GetValues<PlayerStuffType>(), rig.Holder.PlayerStuffList.Select(i => i.stuffType));
        Assert.DoesNotContain("\"stuffType\":9", store.GetString(Key));
        // The item number in the log is its zero-based place in the stored list, so the second
        // entry is item 1.
        Assert.Contains(rig.Console.Lines, line => line.Contains("item 1 is of gear type 9", StringComparison.Ordinal));
        Assert.True(rig.Holder.AnyStuffWasGet);
    }

    [Fact]
    public void A_type_with_two_equipped_items_keeps_the_first_and_one_with_none_equips_its_first()
    {
        var stored = $"{{\"List\":[{Item(0, true, 1)},{Item(0, true, 2)},{Item(1, false, 4)},{Item(1, false, 5)},{Item(2, true)},{Item(3, true)}],\"anyStuffWasGet\":true}}";
        using var rig = Start(stored, out var store);

        // Type 0 had two equipped items and keeps the first. Type 1 had none, so its first item is
        // equipped. Types 2 and 3 were already right.
        Assert.Equal([true, false, true, false, true, true], rig.Holder.PlayerStuffList.Select(i => i.isApplied));
        // One line for each mended type, here types 0 and 1.
        Assert.Equal(2, rig.Console.Lines.Count(line => line.StartsWith("error: Stored record \"PlayerStuffKey\" held", StringComparison.Ordinal)));
        // The mended flag is written back to the store, while the item's rarity 4 stays as it was.
        Assert.Contains(Item(1, true, 4), store.GetString(Key));
        Assert.False(store.HasKey(Damaged));
        Assert.Equal(4, rig.Service.GetAppliedStuffList().Count);
    }

    [Fact]
    public void A_stored_rarity_outside_the_designs_binds_to_the_nearest_design_and_stays_as_stored()
    {
        var stored = $"{{\"List\":[{Item(0, true, 12)},{Item(1, true, -1)},{Item(2, true)},{Item(3, true)}],\"anyStuffWasGet\":false}}";
        using var rig = Start(stored, out var store);

        // Rarity 12 is clamped to the last design, 7, and -1 to the first, 0. Only the binding is
        // clamped: the list and the stored text keep 12 and -1, and nothing is logged.
        Assert.Same(rig.Lists.GetList(PlayerStuffType.Weapon).configs[7], rig.Holder.PlayerStuffList[0].Config);
        Assert.Same(rig.Lists.GetList(PlayerStuffType.Booster).configs[0], rig.Holder.PlayerStuffList[1].Config);
        Assert.Equal([12, -1, 0, 0], rig.Holder.PlayerStuffList.Select(i => i.rarityIndex));
        Assert.Equal(stored, store.GetString(Key));
        Assert.Empty(rig.Console.Lines);
    }

    [Fact]
    public void Names_the_record_does_not_have_are_ignored_and_missing_ones_keep_their_defaults()
    {
        var stored = "{\"List\":[{\"stuffType\":2,\"isApplied\":true,\"glow\":3},{\"stuffType\":0,\"isApplied\":true,\"rarityIndex\":4}],\"anyStuffWasGet\":true,\"version\":2}";
        using var rig = Start(stored, out _);

        var items = rig.Holder.PlayerStuffList;
        // Neither entry has a levelNum and the first has no rarityIndex, so they read as 1 and 0.
        // The unknown glow and version names cause no error.
        Assert.Equal([(PlayerStuffType.TopClothes, 1, 0), (PlayerStuffType.Weapon, 1, 4)], items.Take(2).Select(i => (i.stuffType, i.levelNum, i.rarityIndex)));
        // Gear types without an item are not filled in when the record can be read, so the list
        // stays at two.
        Assert.Equal(2, items.Count);
        Assert.True(rig.Holder.AnyStuffWasGet);
    }
}
