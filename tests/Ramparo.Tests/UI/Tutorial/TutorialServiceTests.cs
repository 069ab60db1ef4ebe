/*
 * Checks the tutorial service against an in-memory store and a recording console, the two things
 * its runs share here. A test sets flags on one service, then either compares the stored text or
 * builds a second service over the same store to see what comes back. The flags go into one JSON
 * record that a setter rewrites whole, while the two hint-on-screen flags live only in the service
 * object. Text that cannot be read is copied under a second key and reported before the flags
 * start over as false.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Tutorial;

/// <summary>The stored tutorial progress: written through whole, read back in the next run, and a damaged record kept aside.</summary>
public sealed class TutorialServiceTests
{
    private const string Key = PlayerKeys.TutorialStatesDataKey;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the store starts empty every
    /// time and nothing carries over between cases.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    /// <summary>
    /// Stands for a restart of the game: a second call shares nothing with the first service but
    /// the store and the console, so a flag found true there must have been read from the stored
    /// text.
    /// </summary>
    private TutorialService NewRun() => new(_store, _console);

    /// <summary>
    /// Builds the exact JSON expected in the store: each field in the order of the list, true if
    /// named in the arguments and false otherwise, with no blanks. The order of the arguments has
    /// no effect. Record("isBuyBlockClicked") gives twenty-seven fields with only the fourth one
    /// true.
    /// </summary>
    private static string Record(params string[] trueFields)
    {
        // This order is part of what is checked, because the tests compare whole strings. A field
        // added to, renamed in or moved within the stored record has to be changed here too.
        string[] names =
        [
            "isBlockWasDragged", "isPlayerBoosterClicked", "isWeaponBoosterClicked", "isBuyBlockClicked", "isBuyWeaponClicked",
            "isUpgradeEnergyClicked", "isPlayerStuffClicked", "isOneSummonClicked", "isApplyBestPlayerStuffClicked",
            "isSellPlayerStuffClicked", "isInventoryPageClicked", "isUpgradeAllPlayerStuffClicked", "isWeaponsEvoPageClicked",
            "isBoosterUpgradeClicked", "isBossPageClicked", "isBossModeButtonEnterClicked", "isSlotLevelUpClicked",
            "isWeaponEvoUpgradeClicked", "isSinglePlayerItemEquipClicked", "isFirstInventoryTutorialPassed",
            "isSecondInventoryTutorialPassed", "isWeaponLevelingTutorialPassed", "isPortalPageClicked",
            "isFirstPortalTutorialPassed", "isSecondPortalTutorialPassed", "is2ndLevelTutorialPassed", "isTutorAfterBossPassed",
        ];
        // Without this check a misspelt name would be dropped silently, and the expected text
        // would show that step as false.
        Assert.All(trueFields, f => Assert.Contains(f, names));
        return "{" + string.Join(",", names.Select(n => $"\"{n}\":{(trueFields.Contains(n) ? "true" : "false")}")) + "}";
    }

    [Fact]
    public void A_first_run_stores_nothing_until_a_step_is_done_then_the_whole_record_in_its_order()
    {
        var service = NewRun();
        // Building the service must not write: the key stays absent until a setter runs.
        Assert.False(_store.HasKey(Key));
        Assert.False(service.IsBuyBlockClicked);

        service.IsBuyBlockClicked = true;

        Assert.Equal(Record("isBuyBlockClicked"), _store.GetString(Key));
    }

    [Fact]
    public void Progress_is_resumed_in_the_next_run_but_the_hints_on_screen_are_not()
    {
        var first = NewRun();
        first.IsBlockWasDragged = true;
        first.IsUpgradeAllStuffClicked = true;
        first.Is2ndLevelTutorialPassed = true;
        // Set and then cleared, so the next run must see the last value written; a flag is not
        // latched once it has been true.
        first.IsTutorAfterBossPassed = true;
        first.IsTutorAfterBossPassed = false;
        // These two flags have no field in the record, which is why the next run reads them as
        // false and the stored text below does not mention them.
        first.EnergySpeedTutorShown = true;
        first.BuyWeaponTutorShown = true;

        var next = NewRun();

        Assert.True(next.IsBlockWasDragged);
        Assert.True(next.IsUpgradeAllStuffClicked);
        Assert.True(next.Is2ndLevelTutorialPassed);
        Assert.False(next.IsTutorAfterBossPassed);
        Assert.False(next.IsBuyBlockClicked);
        Assert.False(next.EnergySpeedTutorShown);
        Assert.False(next.BuyWeaponTutorShown);
        // The property IsUpgradeAllStuffClicked is stored as isUpgradeAllPlayerStuffClicked, so
        // the names cannot be derived from each other.
        Assert.Equal(Record("isBlockWasDragged", "isUpgradeAllPlayerStuffClicked", "is2ndLevelTutorialPassed"), _store.GetString(Key));
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Setting_a_flag_to_the_value_it_has_still_writes_the_whole_record()
    {
        var service = NewRun();
        service.IsBossPageClicked = true;
        // Overwrites the record behind the service's back. The full text can return only if the
        // next setter writes although its value is unchanged, and only if it writes from the flags
        // in memory instead of merging with the store.
        _store.SetString(Key, "{}");

        service.IsBossPageClicked = true;

        Assert.Equal(Record("isBossPageClicked"), _store.GetString(Key));
    }

    [Fact]
    public void Every_flag_property_writes_its_own_field()
    {
        // One service serves all the rows, so the flags pile up: after the third row the first
        // three fields are true. A setter that wrote another field, or cleared an earlier one,
        // would fail at its own row.
        var service = NewRun();
        (Action Set, string Field)[] rows =
        [
            (() => service.IsBlockWasDragged = true, "isBlockWasDragged"),
            (() => service.IsPlayerBoosterClicked = true, "isPlayerBoosterClicked"),
            (() => service.IsWeaponBoosterClicked = true, "isWeaponBoosterClicked"),
            (() => service.IsBuyBlockClicked = true, "isBuyBlockClicked"),
            (() => service.IsBuyWeaponClicked = true, "isBuyWeaponClicked"),
            (() => service.IsUpgradeEnergyClicked = true, "isUpgradeEnergyClicked"),
            (() => service.IsPlayerStuffClicked = true, "isPlayerStuffClicked"),
            (() => service.IsInventoryPageClicked = true, "isInventoryPageClicked"),
            (() => service.IsUpgradeAllStuffClicked = true, "isUpgradeAllPlayerStuffClicked"),
            (() => service.IsWeaponsEvoPageClicked = true, "isWeaponsEvoPageClicked"),
            (() => service.IsBoosterUpgradeClicked = true, "isBoosterUpgradeClicked"),
            (() => service.IsBossPageClicked = true, "isBossPageClicked"),
            (() => service.IsBossModeButtonEnterClicked = true, "isBossModeButtonEnterClicked"),
            (() => service.IsSlotLevelUpClicked = true, "isSlotLevelUpClicked"),
            (() => service.IsWeaponEvoUpgradeClicked = true, "isWeaponEvoUpgradeClicked"),
            (() => service.IsFirstInventoryTutorialPassed = true, "isFirstInventoryTutorialPassed"),
            (() => service.Is2ndLevelTutorialPassed = true, "is2ndLevelTutorialPassed"),
            (() => service.IsTutorAfterBossPassed = true, "isTutorAfterBossPassed"),
        ];
        var done = new List<string>();
        foreach (var (set, field) in rows)
        {
            set();
            done.Add(field);
            Assert.Equal(Record([.. done]), _store.GetString(Key));
        }
    }

    /// <summary>
    /// The cases are text cut off in the middle of a value, a value of the wrong type, an array
    /// where an object belongs, and an empty string. The last differs from a first run, because the
    /// key exists and therefore counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"isBuyBlockClicked\":tru", "Unexpected end")]
    [InlineData("{\"isBuyBlockClicked\":\"yes\"}", "isBuyBlockClicked")]
    [InlineData("[true,false]", "Cannot deserialize")]
    [InlineData("", "the text is empty")]
    public void A_damaged_record_is_kept_aside_and_reported_and_the_player_starts_the_tutorials_over(string damaged, string fault)
    {
        _store.SetString(Key, damaged);

        var service = NewRun();

        Assert.False(service.IsBuyBlockClicked);
        Assert.Equal(damaged, _store.GetString(Key + DataStorage<SerializableTutorialStates>.DamagedSuffix));
        // Exactly one line, so a damaged record is reported once per start.
        var line = Assert.Single(_console.Lines);
        Assert.StartsWith($"error: Stored record \"{Key}\" is damaged: ", line);
        Assert.Contains(fault, line);

        // The damaged text stays until the first step is done; its copy stays after that.
        Assert.Equal(damaged, _store.GetString(Key));
        // The first setter replaces the damaged text with a full record, which leaves the copy
        // under the suffixed key as the only trace of what the player had.
        service.IsBlockWasDragged = true;
        Assert.Equal(Record("isBlockWasDragged"), _store.GetString(Key));
        Assert.Equal(damaged, _store.GetString(Key + DataStorage<SerializableTutorialStates>.DamagedSuffix));
    }

    [Fact]
    public void A_record_missing_steps_reads_them_as_not_done_and_the_next_write_carries_all_of_them()
    {
        // One known step, one name the record does not have, and all the other steps missing.
        _store.SetString(Key, "{\"isBuyBlockClicked\":true,\"someRetiredStep\":true}");

        var service = NewRun();
        Assert.True(service.IsBuyBlockClicked);
        Assert.False(service.IsUpgradeEnergyClicked);

        service.IsUpgradeEnergyClicked = true;

        // The unknown name is gone after the rewrite, since the record is written from the known
        // fields alone.
        Assert.Equal(Record("isBuyBlockClicked", "isUpgradeEnergyClicked"), _store.GetString(Key));
        // Missing and unknown fields are not damage, so nothing is reported.
        Assert.Empty(_console.Lines);
    }

    /// <summary>
    /// The hint needs both steps done and the energy hint down. The last row differs from the one
    /// before it only in the energy hint, which alone turns the answer to false.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    public void The_buy_weapon_hint_waits_for_the_block_and_energy_steps_and_never_shows_over_the_energy_hint(
        bool buyBlock, bool upgradeEnergy, bool energyHintUp, bool canShow)
    {
        var service = NewRun();
        service.IsBuyBlockClicked = buyBlock;
        service.IsUpgradeEnergyClicked = upgradeEnergy;
        service.EnergySpeedTutorShown = energyHintUp;

        Assert.Equal(canShow, service.CanShowBuyWeaponTutorial);
        // The energy hint depends on the buy-block step alone: it stays allowed in the last row,
        // where the energy step is done and the hint is already up.
        Assert.Equal(buyBlock, service.CanShowEnergyClickTutorial);
    }

    [Fact]
    public void The_hint_events_reach_their_listeners()
    {
        var service = NewRun();
        var heard = new List<string>();
        service.OnAddBlockTutorialPassed += () => heard.Add("add block");
        service.OnEnergyTutorialPassed += () => heard.Add("energy");

        service.OnAddBlockTutorialPassedInvoke();
        service.OnEnergyTutorialPassedInvoke();

        // The exact list shows that each call raises its own event once and not the other one.
        Assert.Equal(["add block", "energy"], heard);
    }
}
