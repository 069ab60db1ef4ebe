/*
 * Checks the service that raises boosters through stages and levels, saves their progress and
 * turns it into a damage figure. Create builds a service over the same shipped configuration, fake
 * weapons and in-memory store, so a second call within a test acts like a restart with the saved
 * record. Tests prepare the stored JSON or the levels opened for a weapon, call the service, then
 * read its data or the store. The last two check the shipped evolutions and the refusal of files
 * that break a rule.
 */
using Ramparo.Data;
using Ramparo.Engine.Content;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tests.Gameplay.Core;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class BoostersUpgradeServiceTests
{
    private const string Key = PlayerKeys.BoostersEvolutionUpgradeDataKey;

    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    private readonly FixedWeapons _weapons = new(lastLevel: 2);
    private readonly UpgradeBoosterConfigList _configs = ContentFolder.BesideExecutable().Read<UpgradeBoosterConfigList>();

    private BoostersUpgradeService Create() => new(_configs, _weapons, _store, _console);

    [Fact]
    public void A_new_player_gets_the_three_weapon_boosters_at_stage_0_level_0_stored_at_once()
    {
        var service = Create();

        // Compared as text because existing saves depend on it: types are stored as numbers, so
        // renaming a field or renumbering BoosterType would break this match.
        Assert.Equal("""{"list":[{"_boosterType":1,"stageIndex":0,"levelIndex":0},{"_boosterType":2,"stageIndex":0,"levelIndex":0},{"_boosterType":3,"stageIndex":0,"levelIndex":0}]}""", _store.GetString(Key));
        Assert.Equal([BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.MachineGunBoost], service.UpgradableTypes);
        // Each read hands out a new collection, so two callers do not share one.
        Assert.NotSame(service.UpgradableTypes, service.UpgradableTypes);
        Assert.Equal(2, service.PriceForUpgrade);
        Assert.Null(service.GetData(BoosterType.Grenade));
    }

    [Theory]
    [InlineData(0, false, 6, 0)] // the weapon's evolutions go no further: the booster waits above the last stage
    [InlineData(1, true, 0, 1)]
    public void Five_stages_complete_a_level_and_the_next_opens_only_as_far_as_the_weapon_has(int openedLevel, bool opened, int stage, int level)
    {
        _weapons.OpenedLevels[WeaponType.FlameThrower] = openedLevel;
        var service = Create();

        // ToList runs the four upgrades here, exactly once. Left lazy, the query would upgrade the
        // booster again whenever it was enumerated.
        var steps = Enumerable.Range(0, 4).Select(_ => service.UpgradeBooster(BoosterType.FlamethrowerBoost)).ToList();
        Assert.All(steps, Assert.False);
        Assert.Equal(4, service.GetData(BoosterType.FlamethrowerBoost)!.stageIndex);
        Assert.True(service.CanUpgrade(BoosterType.FlamethrowerBoost));

        // The result tells whether a new level was entered, not whether a step was made: the four
        // calls above returned false although the stage went from 0 to 4.
        Assert.Equal(opened, service.UpgradeBooster(BoosterType.FlamethrowerBoost));
        if (!opened)
        {
            Assert.True(service.MaxStageIndexReached(BoosterType.FlamethrowerBoost));
            Assert.False(service.CanUpgrade(BoosterType.FlamethrowerBoost));
            // This sixth call returns false as well, yet the stage counts it: 4 after the loop, 5
            // after the fifth call, 6 now, which is what the first row expects.
            Assert.False(service.UpgradeBooster(BoosterType.FlamethrowerBoost));
        }

        var data = service.GetData(BoosterType.FlamethrowerBoost)!;
        Assert.Equal((stage, level), (data.stageIndex, data.levelIndex));
        // Every step is stored, and a new service reads it back.
        var again = Create().GetData(BoosterType.FlamethrowerBoost)!;
        Assert.Equal((stage, level), (again.stageIndex, again.levelIndex));
        Assert.Equal(0, Create().GetData(BoosterType.SawBoost)!.stageIndex);
    }

    [Fact]
    public void A_booster_is_fully_evolved_once_the_stages_of_its_weapons_last_level_are_complete()
    {
        // Stage indexes run from 0 to 4, so 5 means that all five stages are complete. The saw has
        // completed the last level, the flamethrower has completed level 1 with level 2 open, and
        // the machine gun is still on the last stage of level 2.
        _store.SetString(Key, """{"list":[{"_boosterType":1,"stageIndex":5,"levelIndex":2},{"_boosterType":2,"stageIndex":5,"levelIndex":1},{"_boosterType":3,"stageIndex":4,"levelIndex":2}]}""");
        _weapons.OpenedLevels[WeaponType.FlameThrower] = 2;
        var service = Create();

        Assert.True(service.MaxUpgradedState(BoosterType.SawBoost));
        Assert.False(service.MaxUpgradedState(BoosterType.FlamethrowerBoost));
        Assert.True(service.CanUpgrade(BoosterType.FlamethrowerBoost));
        Assert.False(service.MaxUpgradedState(BoosterType.MachineGunBoost));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(2, 4)]
    public void The_damage_figure_follows_the_level_curve_and_the_stage_growth_truncated(int level, int stage)
    {
        _store.SetString(Key, $$"""{"list":[{"_boosterType":1,"stageIndex":{{stage}},"levelIndex":{{level}}}]}""");
        var service = Create();
        var saw = service.GetConfig(BoosterType.SawBoost)!;

        // Level 0 uses the start damage as it is; higher levels use root × scale × coefficient to
        // the power of the level, and the stage growth multiplies the result. With a start of 100,
        // scale 12, coefficient 1.5 and level 2 that is 10 × 12 × 2.25 = 270; stage 4 at a growth
        // of 1.1 makes 395.3, cut to 395.
        float byLevel = level == 0 ? saw.startDamage : MathF.Sqrt(saw.startDamage) * saw.curveScaleValue * (float)Math.Pow(saw.curveScaleCoef, level);
        float expected = stage == 0 ? byLevel : byLevel * (float)Math.Pow(saw.damageUpCoefPerStage, stage);

        Assert.Equal((int)expected, service.GetDamage(BoosterType.SawBoost));
        Assert.Equal((int)GameplayTools.DefaultFormula(GameplayTools.CurveScaleFormula(saw.startDamage, saw.curveScaleValue, saw.curveScaleCoef, level), saw.damageUpCoefPerStage, stage), service.GetDamage(BoosterType.SawBoost));
        if (level == 0 && stage == 0)
            Assert.Equal(saw.startDamage, service.GetDamage(BoosterType.SawBoost));
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_and_the_player_starts_over()
    {
        _store.SetString(Key, "{not json");

        var service = Create();

        // The unreadable text must survive under a key of its own, since the player carries on
        // with a new record.
        Assert.Equal("{not json", _store.GetString(Key + ".damaged"));
        Assert.Equal(0, service.GetData(BoosterType.MachineGunBoost)!.levelIndex);
        Assert.Contains(Key, Assert.Single(_console.Lines, l => l.StartsWith("error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_evolutions_cover_the_three_weapon_boosters_and_grow_with_level_and_stage()
    {
        foreach (var type in new[] { BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.MachineGunBoost })
        {
            var c = _configs.configs.Single(x => x.BoosterType == type);
            float level0 = c.startDamage;
            float level1 = GameplayTools.CurveScaleFormula(c.startDamage, c.curveScaleValue, c.curveScaleCoef, 1);
            float level1Stage4 = GameplayTools.DefaultFormula(level1, c.damageUpCoefPerStage, 4);
            float level2 = GameplayTools.CurveScaleFormula(c.startDamage, c.curveScaleValue, c.curveScaleCoef, 2);
            // The factor 1.1 lets level 2 start a little below the end of level 1: an end of 109
            // passes against a start of 100, an end of 111 does not.
            Assert.True(level0 < level1 && level1 < level1Stage4 && level1Stage4 < level2 * 1.1f, $"{type}: {level0} {level1} {level1Stage4} {level2}");
        }
    }

    /// <summary>
    /// The first file lacks two of the boosters, so the list as a whole is named. The second holds
    /// all three types, which leaves the growth of 0.9, a damage that falls with each stage, as the
    /// only reason to refuse it.
    /// </summary>
    [Theory]
    [InlineData("""{ "configs": [ { "_boosterType": "SawBoost", "startDamage": 1, "damageUpCoefPerStage": 1, "curveScaleValue": 1, "curveScaleCoef": 1, "preview": "a" } ] }""", "$.configs", "FlamethrowerBoost")]
    [InlineData("""{ "configs": [ { "_boosterType": "SawBoost", "startDamage": 1, "damageUpCoefPerStage": 1, "curveScaleValue": 1, "curveScaleCoef": 1, "preview": "a" }, { "_boosterType": "FlamethrowerBoost", "startDamage": 1, "damageUpCoefPerStage": 1, "curveScaleValue": 1, "curveScaleCoef": 1, "preview": "a" }, { "_boosterType": "MachineGunBoost", "startDamage": 1, "damageUpCoefPerStage": 0.9, "curveScaleValue": 1, "curveScaleCoef": 1, "preview": "a" } ] }""", "$.configs[2].damageUpCoefPerStage", "at least 1")]
    public void An_evolutions_file_that_breaks_a_rule_is_refused_naming_the_field(string json, string field, string problem)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("evolutions.json"), json);

        var e = Assert.Throws<ContentLoadException>(() => new ContentFolder(folder.Path).Read<UpgradeBoosterConfigList>("evolutions.json"));

        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
    }
}
