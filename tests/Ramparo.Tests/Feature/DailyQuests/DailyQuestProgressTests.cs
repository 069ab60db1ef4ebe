/*
 * Checks how daily-quest progress is kept in a key-value store: counters, flags, the quest list,
 * the date and the quest number. The tests use an in-memory store, a console that records its
 * lines and a clock moved by hand, and often write raw values under the store's keys before
 * reading them through DailyQuestProgress. Clearing comes in two sizes, ClearQuestsProgress for
 * the counters and ClearAllProgress for the day's quests as well. Reading a damaged value also
 * ends the day, and all three raise OnQuestsCleared.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Feature.DailyQuests;

public sealed class DailyQuestProgressTests
{
    /// <summary>
    /// The ten counters that hold a score for a goal type. A counter missing from this list would
    /// escape the clearing tests; the coin snapshots and the quest number are left out because they
    /// follow other rules.
    /// </summary>
    private static readonly string[] CounterKeys =
    [
        PlayerKeys.LevelsWonCountKey, PlayerKeys.RewardsViewedCountKey, PlayerKeys.CollectedCoinsCountKey,
        PlayerKeys.DestroyedMobsCountKey, PlayerKeys.CollectedEnergyCountKey, PlayerKeys.GrenadeBoosterUsedCountKey,
        PlayerKeys.FireUsedAbilityCountKey, PlayerKeys.ChainsawUsedAbilityCountKey, PlayerKeys.BulletGunUsedAbilityCountKey,
        PlayerKeys.DestroyedSpawnPointsCountKey,
    ];

    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    /// <summary>
    /// Half an hour before midnight, so a one-hour step lands on the next day.
    /// </summary>
    private readonly ManualClock _clock = ManualClock.At(2026, 3, 14, hour: 23, minute: 30);
    private readonly DailyQuestProgress _progress;
    private int _cleared;

    public DailyQuestProgressTests()
    {
        _progress = new DailyQuestProgress(_store, _console, _clock);
        _progress.OnQuestsCleared += () => _cleared++;
    }

    [Fact]
    public void A_fresh_install_reads_zero_counters_false_flags_no_quests_and_stores_today_on_the_first_date_read()
    {
        // Nothing is in the store yet, so the zeros and false flags below come from missing keys.
        // Those reads must not store a date either; that happens at the first read of
        // StartedQuestsDate.
        Assert.All(CounterKeys, key => Assert.False(_store.HasKey(key)));
        Assert.Equal(0, _progress.LevelsWonCount + _progress.RewardsViewedCount + _progress.DestroyedMobsCount
            + _progress.CollectedCoinsCount + _progress.SawBoosterUsedCount + _progress.CollectedEnergyCount
            + _progress.GrenadeBoosterUsedCount + _progress.DestroyedSpawnPointsCount + _progress.MachineGunBoosterUsedCount
            + _progress.FlamethrowerBoosterUsedCount + _progress.CoinsForMultiplier + _progress.GlobalLevelCollectedCoinsCount
            + _progress.CurrentQuestNumber);
        Assert.False(_progress.CanSpawnQuests() || _progress.IsFirstTimeOpened() || _progress.IsQuestsAvailable());
        Assert.Empty(_progress.ActiveQuests);
        Assert.False(_store.HasKey(PlayerKeys.CurrentQuestsDayKey));

        var date = _progress.StartedQuestsDate;

        Assert.Equal(new DateTimeOffset(2026, 3, 14, 0, 0, 0, TimeSpan.FromHours(2)), date);
        Assert.Equal("\"2026-03-14T00:00:00+02:00\"", _store.GetString(PlayerKeys.CurrentQuestsDayKey));
        // The clock now reads 00:30 on 15 March, but 14 March is still returned: the date is fixed
        // at its first read, and a later read does not move it.
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(date, _progress.StartedQuestsDate);
        Assert.Empty(_console.Lines);
    }

    /// <summary>
    /// A flag is compared with 1 instead of being tested for non-zero, so 2 and -1 read as false.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_are_true_only_when_the_stored_integer_is_exactly_one(int stored, bool expected)
    {
        _store.SetInt(PlayerKeys.IsQuestsAvailableKey, stored);
        _store.SetInt(PlayerKeys.IsFirstTimeOpenedKey, stored);
        _store.SetInt(PlayerKeys.QuestsSpawnedRuntimeKey, stored);

        Assert.Equal((expected, expected, expected), (_progress.IsQuestsAvailable(), _progress.IsFirstTimeOpened(), _progress.CanSpawnQuests()));
        _progress.SetQuestsAvailable(false);
        _progress.SetCanSpawnQuests(true);
        Assert.Equal((0, 1), (_store.GetInt(PlayerKeys.IsQuestsAvailableKey), _store.GetInt(PlayerKeys.QuestsSpawnedRuntimeKey)));
    }

    [Theory]
    [InlineData(false, 7, 9)]
    [InlineData(true, 0, 0)]
    public void Clearing_the_quest_progress_keeps_the_advert_and_stage_counters_unless_asked(bool clearAds, int adverts, int stages)
    {
        // All counters start at 5, then the advert and stage counters get 7 and 9, so a kept value
        // can't be mistaken for another counter's.
        foreach (var key in CounterKeys)
            _store.SetInt(key, 5);
        _progress.RewardsViewedCount = 7;
        _progress.DestroyedSpawnPointsCount = 9;
        _progress.CoinsForMultiplier = 450;
        _progress.GlobalLevelCollectedCoinsCount = 120;
        _progress.CurrentQuestNumber = 3;

        _progress.ClearQuestsProgress(clearAds);

        Assert.Equal((adverts, stages), (_progress.RewardsViewedCount, _progress.DestroyedSpawnPointsCount));
        Assert.All(CounterKeys.Except([PlayerKeys.RewardsViewedCountKey, PlayerKeys.DestroyedSpawnPointsCountKey]),
            key => Assert.Equal(0, _store.GetInt(key)));
        // The coin snapshots and the quest number survive with either argument.
        Assert.Equal((450, 120, 3), (_progress.CoinsForMultiplier, _progress.GlobalLevelCollectedCoinsCount, _progress.CurrentQuestNumber));
        Assert.Equal(1, _cleared);
    }

    [Fact]
    public void A_full_reset_ends_the_day_but_keeps_the_unlock_flags_the_date_and_the_coin_snapshots()
    {
        foreach (var key in CounterKeys)
            _store.SetInt(key, 4);
        _progress.ActiveQuests = [QuestTables.Quest(2, DailyQuestGoalType.Gold)];
        _progress.CurrentQuestNumber = 4;
        _progress.SetFirstTimeOpened(true);
        _progress.SetQuestsAvailable(true);
        _progress.SetCanSpawnQuests(true);
        _progress.CoinsForMultiplier = 30;
        _progress.GlobalLevelCollectedCoinsCount = 40;
        var date = _progress.StartedQuestsDate;

        _progress.ClearAllProgress();

        Assert.All(CounterKeys, key => Assert.Equal(0, _store.GetInt(key)));
        Assert.Equal(0, _progress.CurrentQuestNumber);
        // The list is overwritten with an empty JSON array, not removed from the store.
        Assert.Equal("[]", _store.GetString(PlayerKeys.CurrentActiveQuestsKey));
        Assert.Empty(_progress.ActiveQuests);
        // Of the three flags this is the one that is reset; the two checked next stay on, so
        // quests need no second unlock.
        Assert.False(_progress.IsFirstTimeOpened());
        Assert.True(_progress.IsQuestsAvailable() && _progress.CanSpawnQuests());
        Assert.Equal((30, 40), (_progress.CoinsForMultiplier, _progress.GlobalLevelCollectedCoinsCount));
        Assert.Equal(date, _progress.StartedQuestsDate);
        Assert.Equal(1, _cleared);
    }

    [Fact]
    public void The_quest_list_is_stored_as_six_fields_in_order_with_integer_enumerations_and_read_back_as_a_fresh_copy()
    {
        _progress.ActiveQuests = [QuestTables.Quest(3, DailyQuestGoalType.Grenade, goal: 6, reward: 80, currency: CurrencyType.Dust)];

        // Saved data depends on this exact text: renaming a field or renumbering an enumeration
        // (Dust is 6, Grenade is 10) would make stored lists read differently.
        Assert.Equal(
            """[{"DayNumber":3,"GoalCount":6,"RewardCount":80,"Localization":"Day 3: Grenade {0}","CurrencyType":6,"DailyQuestGoalType":10}]""",
            _store.GetString(PlayerKeys.CurrentActiveQuestsKey));
        // A second instance can know the quest only from the store, which proves the round trip.
        var read = new DailyQuestProgress(_store, _console, _clock).ActiveQuests;
        var quest = Assert.Single(read);
        Assert.Equal((3, 6, 80, "Day 3: Grenade {0}", CurrencyType.Dust, DailyQuestGoalType.Grenade),
            (quest.DayNumber, quest.GoalCount, quest.RewardCount, quest.Localization, quest.CurrencyType, quest.DailyQuestGoalType));
        // The getter hands out a copy, so clearing it leaves the stored list as it was; a change
        // has to be assigned back.
        read.Clear();
        Assert.Single(_progress.ActiveQuests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void An_empty_or_null_quest_list_reads_as_no_quests_without_complaint(string text)
    {
        _store.SetString(PlayerKeys.CurrentActiveQuestsKey, text);

        Assert.Empty(_progress.ActiveQuests);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_list_with_missing_fields_reads_them_as_defaults()
    {
        // The text can't be left out, since a quest without Localization counts as damaged, while
        // the missing numbers and currency here fall back to 0 and None. The 5 is read as Level.
        _store.SetString(PlayerKeys.CurrentActiveQuestsKey, """[{"Localization":"Win {0}","DailyQuestGoalType":5}]""");

        var quest = Assert.Single(_progress.ActiveQuests);

        Assert.Equal((0, 0, CurrencyType.None, DailyQuestGoalType.Level), (quest.DayNumber, quest.GoalCount, quest.CurrencyType, quest.DailyQuestGoalType));
    }

    /// <summary>
    /// Each row gives the key, the bad text and a piece the log line must contain. The list rows
    /// cover cut-off JSON, an object in place of an array, a null entry and a quest without text. A
    /// bare null is damage for the date, though for the list it means no quests.
    /// </summary>
    public static TheoryData<string, string, string> DamagedValues => new()
    {
        { PlayerKeys.CurrentActiveQuestsKey, "[{\"DayNumber\":1,", "CurrentActiveQuestsKey" },
        { PlayerKeys.CurrentActiveQuestsKey, "{\"DayNumber\":1}", "CurrentActiveQuestsKey" },
        { PlayerKeys.CurrentActiveQuestsKey, "[null]", "quest 0 is null" },
        { PlayerKeys.CurrentActiveQuestsKey, "[{\"DayNumber\":1}]", "quest 0 has no text" },
        { PlayerKeys.CurrentQuestsDayKey, "\"yesterday\"", "CurrentQuestsDayKey" },
        { PlayerKeys.CurrentQuestsDayKey, "null", "the text holds no date" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_list_or_date_is_kept_aside_logged_and_starts_a_new_day_touching_nothing_else(string key, string text, string named)
    {
        _store.SetInt(PlayerKeys.HardCurrencyKey, 77);
        _store.SetInt(PlayerKeys.DestroyedMobsCountKey, 12);
        _progress.CurrentQuestNumber = 2;
        _progress.SetFirstTimeOpened(true);
        _progress.SetQuestsAvailable(true);
        _progress.SetCanSpawnQuests(true);
        _progress.CoinsForMultiplier = 300;
        _progress.ActiveQuests = [QuestTables.Quest(1, DailyQuestGoalType.Enemy)];
        _progress.StartedQuestsDate = new DateTimeOffset(2026, 3, 13, 0, 0, 0, TimeSpan.FromHours(2));
        // Written last, over good values, so that exactly one stored value is damaged when reading
        // begins.
        _store.SetString(key, text);

        // The damaged value is read first, since the read itself triggers the reset. A bad list
        // leaves the date at 13 March; a bad date becomes today, 14 March, and the quest list is
        // emptied with it.
        if (key == PlayerKeys.CurrentActiveQuestsKey)
        {
            Assert.Empty(_progress.ActiveQuests);
            Assert.Equal(new DateTimeOffset(2026, 3, 13, 0, 0, 0, TimeSpan.FromHours(2)), _progress.StartedQuestsDate);
        }
        else
        {
            Assert.Equal(new DateTimeOffset(2026, 3, 14, 0, 0, 0, TimeSpan.FromHours(2)), _progress.StartedQuestsDate);
            Assert.Empty(_progress.ActiveQuests);
        }

        var line = Assert.Single(_console.Lines);
        Assert.StartsWith($"error: Stored daily-quest value \"{key}\" is damaged: ", line);
        Assert.Contains(named, line);
        // The bad text is kept under the key plus a suffix, so it can still be inspected after the
        // reset.
        Assert.Equal(text, _store.GetString(key + DailyQuestProgress.DamagedSuffix));
        Assert.Equal((0, 0, false), (_progress.CurrentQuestNumber, _progress.DestroyedMobsCount, _progress.IsFirstTimeOpened()));
        Assert.True(_progress.IsQuestsAvailable() && _progress.CanSpawnQuests());
        // The reset must not reach values outside the quest day, such as the one under
        // HardCurrencyKey, nor the coin snapshot.
        Assert.Equal((77, 300), (_store.GetInt(PlayerKeys.HardCurrencyKey), _progress.CoinsForMultiplier));
        Assert.Equal(1, _cleared);
    }

    /// <summary>
    /// Stored numbers up to 6 are accepted, so -1 and 7 are the nearest values outside the range on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_quest_number_no_day_can_reach_is_kept_aside_and_starts_a_new_day(int stored)
    {
        _progress.ActiveQuests = [QuestTables.Quest(1, DailyQuestGoalType.Enemy)];
        _store.SetInt(PlayerKeys.DestroyedMobsCountKey, 12);
        _store.SetInt(PlayerKeys.CurrentQuestNumberKey, stored);

        Assert.Equal(0, _progress.CurrentQuestNumber);

        // The bad number is copied aside as an integer, and the list and the counters are cleared
        // along with it.
        Assert.Equal(stored, _store.GetInt(PlayerKeys.CurrentQuestNumberKey + DailyQuestProgress.DamagedSuffix));
        Assert.Contains("\"CurrentQuestNumberKey\" is damaged", Assert.Single(_console.Lines));
        Assert.Empty(_progress.ActiveQuests);
        Assert.Equal(0, _progress.DestroyedMobsCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    public void Quest_numbers_of_a_day_read_as_stored(int stored)
    {
        _store.SetInt(PlayerKeys.CurrentQuestNumberKey, stored);

        Assert.Equal(stored, _progress.CurrentQuestNumber);
        Assert.Empty(_console.Lines);
    }
}
