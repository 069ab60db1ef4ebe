/*
 * Checks the loot box portal's stored level and bar: how rolls fill it, what a new or damaged
 * record reads as, and which progress tables are refused. Most tests seed or inspect the raw JSON
 * record in the rig's store, since that record is what rigs over the same store share. Changes go
 * through UpdateProgress, the first-green-item flag or a gear roll.
 */
using Ramparo.Data;
using Ramparo.Feature.LootBox;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.Feature.Shop;

namespace Ramparo.Tests.Feature.LootBox;

/// <summary>The portal's bars take 10, 16 and 20 rolls at levels 1 to 3.</summary>
public sealed class LootBoxProgressTests
{
    /// <summary>
    /// From 8 of 10, five rolls make 13: level 2 is reached with 3 on its bar of 16. Filling a bar
    /// exactly also goes up, leaving 0. Level 3 is the last, so its bar stops at 20 and the excess
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 3, 2, 1, 10, 5)]
    [InlineData(1, 10, 8, 5, 2, 16, 3)]
    [InlineData(1, 10, 0, 25, 2, 16, 15)]
    [InlineData(2, 16, 15, 1, 3, 20, 0)]
    [InlineData(2, 16, 10, 8, 3, 20, 2)]
    [InlineData(3, 20, 20, 1, 3, 20, 20)]
    [InlineData(3, 20, 5, 30, 3, 20, 20)]
    [InlineData(3, 20, 5, 3, 3, 20, 8)]
    public void Rolls_fill_the_bar_and_a_full_bar_goes_up_one_level_keeping_the_overflow(int level, int max, int current, int rolls, int newLevel, int newMax, int newCurrent)
    {
        using var rig = new ShopRig();
        rig.Store.SetString(PlayerKeys.LootBoxDataSaveKey, Stored(level, max, current, true));

        rig.Progress.UpdateProgress(rolls);

        Assert.Equal(Stored(newLevel, newMax, newCurrent, true), rig.StoredPortal);
    }

    [Fact]
    public void A_level_without_a_row_has_a_bar_of_one_roll()
    {
        // Level 2 has no row here. Two rolls fill level 1's bar of 2, and a single roll then fills
        // level 2's bar of 1 and reaches level 3.
        var progress = new LootBoxLevelProgressConfig
        {
            LootBoxProgressData = [new LootBoxData { Level = 1, Progress = new LootBoxProgress { MaxValue = 2 } }, new LootBoxData { Level = 3, Progress = new LootBoxProgress { MaxValue = 5 } }],
        };
        using var rig = new ShopRig(progress: progress);

        rig.Progress.UpdateProgress(2);
        Assert.Equal(Stored(2, 1, 0, false), rig.StoredPortal);
        rig.Progress.UpdateProgress(1);
        Assert.Equal(Stored(3, 5, 0, false), rig.StoredPortal);
        // MaxLevel is the highest level in the table, not its row count, which is 2.
        Assert.Equal(3, rig.Progress.MaxLevel);
    }

    [Fact]
    public void A_new_player_reads_level_1_with_the_first_rows_bar_and_nothing_is_stored_until_a_change()
    {
        using var rig = new ShopRig();

        var data = rig.Progress.ActualData;

        Assert.Equal((1, 10, 0, false), (data.Level, data.Progress.MaxValue, data.Progress.CurrentValue, data.isGivenFirstGreenItem));
        Assert.False(rig.Store.HasKey(PlayerKeys.LootBoxDataSaveKey));
        // Changing the returned object alters neither the store nor the next read.
        data.Level = 3;
        Assert.Equal(1, rig.Progress.ActualData.Level);
    }

    [Fact]
    public void The_portal_is_persisted_at_once_and_shared_by_both_modes_and_the_gear_give_out()
    {
        var store = new WriteRecordingStore();
        using (var main = new ShopRig(store))
        {
            main.Progress.IsGivenFirstGreenItem = true;
            // Twelve rolls fill the first bar of 10 and leave 2 on the second.
            main.Rolls.RollStuff(12);
        }

        using var again = new ShopRig(store);
        using var boss = new ShopRig(store);

        Assert.Equal(Stored(2, 16, 2, true), again.StoredPortal);
        Assert.Equal(2, boss.Progress.ActualData.Level);
        boss.Progress.UpdateProgress(3);
        // This rig has already read the value 2, so seeing 5 shows that it reads the store again
        // instead of keeping a copy.
        Assert.Equal(5, again.Progress.ActualData.Progress.CurrentValue);
        Assert.True(again.Progress.IsGivenFirstGreenItem);
    }

    [Fact]
    public void A_damaged_record_is_reported_kept_aside_and_read_as_level_1()
    {
        using var rig = new ShopRig();
        rig.Store.SetString(PlayerKeys.LootBoxDataSaveKey, "{\"Level\":");

        // The record is parsed on this read, which also triggers the report and the copy checked
        // below, so it must come first.
        Assert.Equal(1, rig.Progress.ActualData.Level);

        Assert.Contains(rig.Console.Lines, l => l.StartsWith("error: Stored record \"LootBoxDataKey\" is damaged", StringComparison.Ordinal));
        Assert.Equal("{\"Level\":", rig.Store.GetString(PlayerKeys.LootBoxDataSaveKey + DataStorage<LootBoxData>.DamagedSuffix));
    }

    [Fact]
    public void The_progress_table_is_refused_without_rows_with_a_repeated_level_or_an_empty_bar()
    {
        Assert.Empty(TestGear.Progress().Faults());
        var bad = new LootBoxLevelProgressConfig
        {
            LootBoxProgressData = [new LootBoxData { Level = 1, Progress = new LootBoxProgress { MaxValue = 0 } }, new LootBoxData { Level = 1, Progress = new LootBoxProgress { MaxValue = 3 } }],
        };
        // For a repeated level the later row is the one reported, not the first to use it.
        Assert.Equal(["$.LootBoxProgressData[0].Progress.MaxValue", "$.LootBoxProgressData[1].Level"], bad.Faults().Select(f => f.Field));
        Assert.Single(new LootBoxLevelProgressConfig { LootBoxProgressData = [] }.Faults());
    }

    /// <summary>
    /// Must match the serializer's output exactly, including property order; the flag is spelled
    /// out because C# would format a bool as "True".
    /// </summary>
    private static string Stored(int level, int max, int current, bool given) =>
        $"{{\"Level\":{level},\"Progress\":{{\"MaxValue\":{max},\"CurrentValue\":{current}}},\"isGivenFirstGreenItem\":{(given ? "true" : "false")}}}";
}
