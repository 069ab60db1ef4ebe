/*
 * Exercises LevelConfigsLibrary, which turns the names of levels, enemy lists, kinds and bosses
 * into linked objects read from their files. Shipped puts the library over the real content, while
 * Library and BossLibrary put it over a temporary folder holding a small playable set. A broken
 * case replaces one fragment of a valid JSON text and expects a ContentLoadException at a given
 * field. Files are read when their name is asked for, so a test may go on writing levels after the
 * library is built.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Engine.Content;
using Ramparo.Extensions;
using Ramparo.Data.PlayerStuff;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Configs;

/// <summary>The shipped levels load, link and escalate; a level file that cannot be played is refused with its file and field.</summary>
public sealed class LevelConfigsTests : IDisposable
{
    /// <summary>
    /// "Default" in quotes occurs once in this text, as the RoadType, so Library can make a flying
    /// kind from it by replacing that word.
    /// </summary>
    private const string ShellKind = """
        { "enemyParameters": { "startCost": 1, "speedLimit": 4, "attackPower": 2, "health": 10,
            "enemyEvoCoefs": { "attackUpCoef": 1.1, "healthUpCoef": 1.1, "lockProgressLevel": 20 } },
          "baseSimpleEnemy": { "assetReference": "Enemies/SimpleEnemy" }, "enemyTemplate": { "assetReference": "Enemies/Warriors/Walker" },
          "RoadType": "Default" }
        """;

    /// <summary>The roadmap looks of the fixture levels: Level_01 only.</summary>
    private static readonly LevelRoadmapConfigList Roadmaps = new()
    {
        Levels = new() { ["Level_01"] = new RoadmapLevelConfig { DifficultyId = 2, Name = "Greenfield" } },
    };

    private readonly TempFolder _folder = new();
    private readonly ContentFolder _shipped = ContentFolder.BesideExecutable();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_level_and_boss_level_that_a_sequence_names_exists_and_loads()
    {
        var library = Shipped();
        var sequences = _shipped.Read<LevelSequenceList>();

        // Loading the whole set must not throw; the loops below then ask for the same names one by
        // one to look at what was linked.
        library.LoadAll(sequences);

        foreach (var container in sequences.Data)
        {
            var sequence = container.LevelSequence;
            for (var i = 0; i < sequence.LevelsCount; i++)
            {
                var name = sequence.GetLevel(i).LevelConfig;
                var level = library.GetLevel(name);
                // The name inside the file must match the name it was asked for by.
                Assert.Equal(name, level.Name);
                Assert.NotEmpty(level.SimpleEnemiesList.simpleEnemiesList);
            }
            for (var i = 0; i < sequence.BossLevelsCount; i++)
            {
                var boss = library.GetBossLevel(sequence.GetBossLevel(i));
                Assert.NotNull(boss.BossConfig);
                // IsType demands the exact type, so the first boss reward has to be currency. The
                // entries after it are not looked at here.
                Assert.IsType<CurrencyReward>(boss.BossCompleteRewards[0]);
                Assert.NotEmpty(boss.BossDamageStageConfig.StageRewardScenario);
            }
        }
    }

    [Fact]
    public void Every_shipped_enemy_kind_list_and_boss_file_loads()
    {
        // This walks the folders instead of the sequences, so it also reaches files that no
        // sequence names.
        var library = Shipped();

        foreach (var name in Names(LevelConfigsLibrary.EnemyKindsFolder))
            Assert.NotNull(library.GetEnemyConfig(name));
        foreach (var name in Names(LevelConfigsLibrary.EnemyListsFolder))
            Assert.NotEmpty(library.GetEnemyConfigList(name).simpleEnemiesList);
        foreach (var name in Names(LevelConfigsLibrary.BossesFolder))
            Assert.True(library.GetBossConfig(name).Health(0) > 0f);
        // The file name alone decides which getter is asked. Each getter serves its own kind of
        // level, so a boss level file must start with "Boss" or it would be requested as a regular
        // one.
        foreach (var name in Names(LevelConfigsLibrary.LevelsFolder))
            Assert.Equal(name, name.StartsWith("Boss", StringComparison.Ordinal) ? library.GetBossLevel(name).Name : library.GetLevel(name).Name);
    }

    [Fact]
    public void Shipped_levels_have_a_tower_for_every_stage_and_never_get_easier_along_any_sequence()
    {
        var library = Shipped();

        foreach (var container in _shipped.Read<LevelSequenceList>().Data)
        {
            var sequence = container.LevelSequence;
            // The list keeps play order, which the comparison of neighbours below relies on.
            var levels = Enumerable.Range(0, sequence.LevelsCount).Select(i => library.GetLevel(sequence.GetLevel(i).LevelConfig)).ToList();

            Assert.All(levels, level => Assert.Equal(level.StagesCount, level.levelTimelineConfig.levelTimeline.StageDatas.Length));
            // Stage rewards must be listed for stages 0 to StagesCount - 1, in that order and with
            // none left out.
            Assert.All(levels, level => Assert.Equal(Enumerable.Range(0, level.StagesCount), level.LevelStageRewardsConfig.StageRewards.Select(r => r.Stage)));
            Assert.All(levels, level => Assert.NotEmpty(level.LevelCompleteRewardsConfig.Rewards));
            Assert.All(levels, level => Assert.Equal(_shipped.Read<LevelRoadmapConfigList>().Levels[level.Name].Name, level.roadmapConfig.Name));
            // Neighbours may be equal, since these comparisons are not strict: a level may repeat
            // the difficulty of the one before it but not fall below it. Spawning is compared the
            // other way round, because a shorter pause means enemies come faster.
            Assert.All(levels.Zip(levels.Skip(1)), pair =>
            {
                Assert.True(pair.Second.StagesCount >= pair.First.StagesCount, $"{pair.Second.Name} has fewer stages than {pair.First.Name}");
                Assert.True(TowerHealth(pair.Second) >= TowerHealth(pair.First), $"{pair.Second.Name}'s towers are weaker than {pair.First.Name}'s");
                Assert.True(FirstPause(pair.Second) <= FirstPause(pair.First), $"{pair.Second.Name} spawns slower than {pair.First.Name}");
            });
            // The pairs above would also accept a sequence that stays flat, so the last level's
            // towers must be strictly stronger than the first's.
            Assert.True(TowerHealth(levels[^1]) > TowerHealth(levels[0]));
        }
    }

    /// <summary>
    /// The fixed numbers and the computed hash guard different things. If GenerateIndex changed,
    /// both sides of the second assertion would move together and still agree; only the constants
    /// would show that the ids are no longer the same.
    /// </summary>
    [Theory]
    [InlineData("Level_01", 798332712)]
    [InlineData("Level_40", 818386842)]
    [InlineData("BossLevel_01", -1274029944)]
    public void A_level_id_is_the_hash_of_its_name(string name, int id)
    {
        var library = Shipped();
        // The variable has the base type because the two getters return different level types and
        // the test needs only the Id.
        LevelConfig level = name.StartsWith("Boss", StringComparison.Ordinal) ? library.GetBossLevel(name) : library.GetLevel(name);

        Assert.Equal(id, level.Id);
        Assert.Equal(IndexGenerator.GenerateIndex(name), level.Id);
    }

    [Fact]
    public void Levels_that_share_an_enemy_list_share_its_kinds_and_each_asset_is_read_once()
    {
        // These are checks of reference, not of equal content: asking twice gives the same level,
        // two levels naming one list hold the same list, and the list holds the same kind object
        // that GetEnemyConfig returns. Changing such an object through one level would therefore
        // show in the others that share it.
        var library = Shipped();
        var first = library.GetLevel("Level_01");
        var second = library.GetLevel("Level_02");

        Assert.Same(first, library.GetLevel("Level_01"));
        Assert.Same(first.SimpleEnemiesList, second.SimpleEnemiesList);
        Assert.Same(first.SimpleEnemiesList.simpleEnemiesList[0], library.GetEnemyConfig("Zombie"));
    }

    [Fact]
    public void A_plain_boss_level_has_no_regular_enemies_and_a_boss_with_enemies_level_links_its_kinds()
    {
        var library = Shipped();

        var plain = library.GetBossLevel("BossLevel_01");
        var withEnemies = Assert.IsType<BossWithEnemiesLevelConfig>(library.GetBossLevel("BossLevel_02"));

        // A plain boss level must not come back as the type with enemies, and it has no stages, so
        // code that loops over stages does nothing for it.
        Assert.IsNotType<BossWithEnemiesLevelConfig>(plain);
        Assert.Equal(0, plain.StagesCount);
        Assert.Same(library.GetEnemyConfigList("SpiderPlanetEnemies"), withEnemies.SimpleEnemiesList);
        Assert.Same(library.GetBossConfig("SpiderBoss"), withEnemies.BossConfig);
    }

    /// <summary>
    /// The fixture has two enemy kinds and one stage. Three probabilities do not match two kinds,
    /// [0, 0] leaves nothing to pick, and a spawn index of 2 lies past the last kind, which is 1.
    /// Two towers for one stage are reported at StageDatas, and no towers at towerConfigs. A
    /// roadmapConfig inside the level is refused even when its values are valid, because Roadmaps
    /// already describes Level_01; with a DifficultyId of 0, the bad value is reported instead.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"Level_01\"", "\"name\": \"Level_09\"", "$.name")]
    [InlineData("\"LevelView\"", "\"roadmapConfig\": { \"DifficultyId\": 1, \"Name\": \"Again\" }, \"LevelView\"", "$.roadmapConfig")]
    [InlineData("\"name\": \"Level_01\"", "\"name\": \"Level_01\", \"roadmapConfig\": { \"DifficultyId\": 0, \"Name\": \"Again\" }", "$.roadmapConfig.DifficultyId")]
    [InlineData("\"SimpleEnemiesList\": \"Walkers\"", "\"SimpleEnemiesList\": \"Nobody\"", "$.SimpleEnemiesList")]
    [InlineData("\"LevelView\"", "\"weaponConfigList\": \"Nobody\", \"LevelView\"", "$.weaponConfigList")]
    [InlineData("\"enemiesProbability\": [3, 1]", "\"enemiesProbability\": [3, 1, 1]", "$.levelTimelineConfig.levelTimeline.StageDatas[0].enemiesProbability")]
    [InlineData("\"enemiesProbability\": [3, 1]", "\"enemiesProbability\": [0, 0]", "$.levelTimelineConfig.levelTimeline.StageDatas[0].enemiesProbability")]
    [InlineData("\"index\": 1", "\"index\": 2", "$.levelTimelineConfig.levelTimeline.StageDatas[0].specialSpawns[0].index")]
    [InlineData("\"delay\": 5", "\"delay\": 0", "$.levelTimelineConfig.levelTimeline.StageDatas[0].specialSpawns[0].delay")]
    [InlineData("\"Value\": 2", "\"Value\": 0", "$.levelTimelineConfig.levelTimeline.StageDatas[0].animationCurve.Keys[0].Value")]
    [InlineData("TOWERS", "[TOWER, TOWER]", "$.levelTimelineConfig.levelTimeline.StageDatas")]
    [InlineData("TOWERS", "[]", "$.enemyTowerConfigsList.towerConfigs")]
    [InlineData("\"Levels/Forest\"", "\"\"", "$.LevelView.assetReference")]
    [InlineData("\"AmbientMusic\": \"AmbiencePrimal\"", "\"AmbientMusic\": \"Jazz\"", "$.AmbientMusic")]
    [InlineData("\"AmbientMusic\"", "\"AmbientMusik\"", "$.AmbientMusik")]
    [InlineData("\"Stage\": 0", "\"Stage\": 1", "$.LevelStageRewardsConfig.StageRewards[0].Stage")]
    [InlineData("\"CurrencyReward\"", "\"CoinReward\"", "$.LevelCompleteRewardsConfig.Rewards")]
    public void A_level_that_cannot_be_played_is_refused_naming_its_file_and_field(string find, string replace, string field)
    {
        // ValidLevel applies the case's replacement first, then turns TOWERS into [TOWER], and
        // last turns each TOWER into a tower object. That order lets a case supply "[TOWER,
        // TOWER]" and have both expanded. TOWERS must be handled before TOWER, which is its
        // prefix, or a stray S would be left in the JSON.
        var library = Library(ValidLevel(find, replace));

        // A find text that no longer occurs in the fixture changes nothing, so the level would
        // load and this assertion would fail. Rewording or respacing ValidLevel means updating the
        // cases above.
        var refused = Assert.Throws<ContentLoadException>(() => library.GetLevel("Level_01"));

        Assert.Equal(("Configs/Levels/Level_01.json", field), (refused.File, refused.Field));
    }

    [Fact]
    public void The_valid_fixture_level_loads()
    {
        // The refusal cases rest on this test: as the unedited fixture loads, a refusal there must
        // stem from the replaced fragment.
        var level = Library(ValidLevel()).GetLevel("Level_01");

        Assert.Equal(1, level.StagesCount);
        // The level carries no roadmap look of its own, so it gets the very object held in
        // Roadmaps.
        Assert.Same(Roadmaps.Levels["Level_01"], level.roadmapConfig);
        var design = Assert.IsType<ItemDesignReward>(Assert.Single(Assert.Single(level.LevelStageRewardsConfig.StageRewards).Rewards));
        Assert.Equal((PlayerStuffType.Booster, 1), (design.StuffType, design.Count));
        var gems = Assert.IsType<CurrencyReward>(Assert.Single(level.LevelCompleteRewardsConfig.Rewards));
        Assert.Equal((CurrencyType.HardCurrency, 5), (gems.CurrencyType, gems.Count));
        Assert.Equal(2, level.SimpleEnemiesList.simpleEnemiesList.Count);
        // The fixture names no weapon list, and such a level takes the default one, already linked
        // to what it refers to.
        Assert.Equal(WeaponConfigList.DefaultName, level.weaponConfigList.Name);
        Assert.True(level.weaponConfigList.IsLinked);
    }

    [Fact]
    public void A_level_asked_for_as_the_wrong_kind_or_without_a_kind_is_refused()
    {
        var library = Library(ValidLevel());

        // The file exists and is valid, but its kind is wrong for this getter, so the
        // discriminator field is blamed and the message names the kind that was found.
        var asBoss = Assert.Throws<ContentLoadException>(() => library.GetBossLevel("Level_01"));
        Assert.Equal(("$.$type", "is a RamparoLevelConfig, not a boss level"), (asBoss.Field, asBoss.Problem));

        // Removing the $type line leaves the level without a kind. The library already exists at
        // this point and still has to find the new file.
        Write("Configs/Levels/Level_02.json", ValidLevel("\"$type\": \"RamparoLevelConfig\",", string.Empty));
        var noKind = Assert.Throws<ContentLoadException>(() => library.GetLevel("Level_02"));
        Assert.Equal("Configs/Levels/Level_02.json", noKind.File);

        // The name inside is changed along with the file name, so the two agree and what remains
        // wrong is that Roadmaps has no entry for Level_04. The problem text points to the roadmap
        // file, where the entry would have to be added.
        Write("Configs/Levels/Level_04.json", ValidLevel("\"Level_01\"", "\"Level_04\""));
        var noRoadmap = Assert.Throws<ContentLoadException>(() => library.GetLevel("Level_04"));
        Assert.Equal(("Configs/Levels/Level_04.json", "$.name"), (noRoadmap.File, noRoadmap.Field));
        Assert.Contains(LevelRoadmapConfigList.ContentPath, noRoadmap.Problem);

        // Level_03 is not written anywhere in this test, so the library must report the path it
        // looked for.
        var missing = Assert.Throws<ContentLoadException>(() => library.GetLevel("Level_03"));
        Assert.Equal(("Configs/Levels/Level_03.json", "the file does not exist"), (missing.File, missing.Problem));
    }

    [Fact]
    public void A_boss_level_that_names_no_existing_boss_is_refused_at_its_field()
    {
        // BossLibrary writes only the boss Mole, so "Nobody" leads to no file. The error belongs
        // to the level's BossConfig field, where the wrong name stands, and its text carries the
        // path of the boss file that was sought.
        Write("Configs/Levels/BossLevel_01.json", BossLevel("\"BossConfig\": \"Mole\"", "\"BossConfig\": \"Nobody\""));

        var refused = Assert.Throws<ContentLoadException>(() => BossLibrary().GetBossLevel("BossLevel_01"));

        Assert.Equal(("Configs/Levels/BossLevel_01.json", "$.BossConfig"), (refused.File, refused.Field));
        Assert.Contains("Configs/Bosses/Nobody.json", refused.Problem);
    }

    [Fact]
    public void A_boss_level_reads_its_boss_damage_tracks_and_rewards()
    {
        // Called without arguments, BossLevel replaces "name" with itself and so returns the valid
        // text unchanged.
        Write("Configs/Levels/BossLevel_01.json", BossLevel());

        var level = BossLibrary().GetBossLevel("BossLevel_01");

        // The boss starts at 1000 health with an upCoef of 2, which makes 2000 for an argument of
        // 1.
        Assert.Equal(2000f, level.BossConfig.Health(1));
        Assert.Equal([100f, 300f], Assert.Single(level.BossDamageStageConfig.StageRewardScenario).StageRewards.Select(s => s.RequiredDamage));
        // The first-kill rewards are optional: a level that leaves them out loads and holds null.
        Assert.Null(level.FirstTimeBossKillStageRewards);
        Assert.Equal(40, Assert.IsType<CurrencyReward>(level.BossCompleteRewards[0]).Count);
    }

    /// <summary>
    /// First-kill rewards may be left out, but once present they need at least one scenario. The
    /// complete rewards are required: an empty list and a missing one are both reported at the
    /// list, while a first reward that is not currency is reported at index 0. A renamed
    /// BossDamageStageConfig is reported under the unknown name, not the missing one. The reward
    /// fragments include Count 40, which keeps them from matching the Dust reward of the first
    /// damage step.
    /// </summary>
    [Theory]
    [InlineData("\"RequiredDamage\": 100", "\"RequiredDamage\": 0", "$.BossDamageStageConfig.StageRewardScenario[0].StageRewards[0].RequiredDamage")]
    [InlineData("\"BossDamageStageConfig\": {", "\"FirstTimeBossKillStageRewards\": { \"StageRewardScenario\": [] }, \"BossDamageStageConfig\": {", "$.FirstTimeBossKillStageRewards.StageRewardScenario")]
    [InlineData("\"BossDamageStageConfig\"", "\"BossDamageStages\"", "$.BossDamageStages")]
    [InlineData("{ \"$type\": \"CurrencyReward\", \"CurrencyType\": \"HardCurrency\", \"Count\": 40 }", "{ \"$type\": \"ItemDesignReward\", \"StuffType\": \"Weapon\", \"Count\": 1 }", "$.BossCompleteRewards[0]")]
    [InlineData("\"DifficultyId\": 2", "\"DifficultyId\": 0", "$.roadmapConfig.DifficultyId")]
    [InlineData("[{ \"$type\": \"CurrencyReward\", \"CurrencyType\": \"HardCurrency\", \"Count\": 40 }]", "[]", "$.BossCompleteRewards")]
    [InlineData("\"BossCompleteRewards\": [{ \"$type\": \"CurrencyReward\", \"CurrencyType\": \"HardCurrency\", \"Count\": 40 }]", "\"AdditionalMobsAliveSound\": \"None\"", "$.BossCompleteRewards")]
    public void A_boss_level_that_cannot_be_played_is_refused_naming_its_field(string find, string replace, string field)
    {
        // As with the regular levels, a find text that is absent from the fixture would leave a
        // valid level and the expected refusal would not come.
        Write("Configs/Levels/BossLevel_01.json", BossLevel(find, replace));

        var refused = Assert.Throws<ContentLoadException>(() => BossLibrary().GetBossLevel("BossLevel_01"));

        Assert.Equal(field, refused.Field);
    }

    [Fact]
    public void A_boss_level_without_its_own_roadmap_look_is_refused()
    {
        // Boss levels follow the opposite rule to regular ones: they must bring their own roadmap
        // look, whereas a regular level takes its look from the roadmap list.
        Write("Configs/Levels/BossLevel_01.json", BossLevel("\"roadmapConfig\": { \"DifficultyId\": 2, \"Name\": \"Den\" },", string.Empty));

        var refused = Assert.Throws<ContentLoadException>(() => BossLibrary().GetBossLevel("BossLevel_01"));

        Assert.Equal("$.roadmapConfig", refused.Field);
    }

    [Fact]
    public void An_enemy_list_that_names_a_missing_kind_is_refused_at_its_entry()
    {
        // Walker exists and Ghost does not, so the expected index of 1 shows that the valid entry
        // before it was accepted. The refusal names the list and the entry, where the mistake can
        // be corrected, rather than the kind file that is missing.
        Write("Configs/Enemies/Lists/Walkers.json", """{ "simpleEnemiesList": ["Walker", "Ghost"] }""");
        Write("Configs/Enemies/Kinds/Walker.json", ShellKind);

        var refused = Assert.Throws<ContentLoadException>(() => new LevelConfigsLibrary(new ContentFolder(_folder.Path), Roadmaps).GetEnemyConfigList("Walkers"));

        Assert.Equal(("Configs/Enemies/Lists/Walkers.json", "$.simpleEnemiesList[1]"), (refused.File, refused.Field));
    }

    private static int TowerHealth(RamparoLevelConfig level) => level.enemyTowerConfigsList.baseParameters.startHealth;

    /// <summary>
    /// Each call builds a new library, so object identity can be compared only between results that
    /// come from the same one.
    /// </summary>
    private LevelConfigsLibrary Shipped() => new(_shipped, _shipped.Read<LevelRoadmapConfigList>());

    /// <summary>
    /// Takes the first key of the first stage's curve as the level's opening pause between spawns.
    /// Later keys and stages play no part in the comparison.
    /// </summary>
    private static float FirstPause(RamparoLevelConfig level) =>
        level.levelTimelineConfig.levelTimeline.StageDatas[0].animationCurve.Keys[0].Value;

    /// <summary>
    /// Only files directly in the folder are listed, not those in subfolders. OfType narrows the
    /// nullable names to plain strings.
    /// </summary>
    private IEnumerable<string> Names(string folder) =>
        Directory.EnumerateFiles(Path.Combine(_shipped.Root, folder), "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>();

    /// <summary>
    /// Prepares all that a boss level refers to, but not the level itself: the caller writes
    /// BossLevel_01.json, and must do so before asking the library for it.
    /// </summary>
    private LevelConfigsLibrary BossLibrary()
    {
        Write("Configs/Bosses/Mole.json", """
            { "BossName": "Great Mole", "EventPageIcon": "MoleIcon", "template": { "assetReference": "Bosses/Mole" },
              "startHealth": 1000, "upCoef": 2, "attack": 15 }
            """);
        WriteShippedWeapons();
        return new LevelConfigsLibrary(new ContentFolder(_folder.Path), Roadmaps);
    }

    /// <summary>A playable boss level with <paramref name="find"/> replaced by <paramref name="replace"/>.</summary>
    private static string BossLevel(string find = "\"name\"", string replace = "\"name\"") => """
        { "$type": "BossLevelConfig", "name": "BossLevel_01", "roadmapConfig": { "DifficultyId": 2, "Name": "Den" },
          "LevelView": { "assetReference": "Levels/Den" }, "BossConfig": "Mole",
          "BossDamageStageConfig": { "StageRewardScenario": [{ "Id": "Even", "StageRewards": [
            { "RequiredDamage": 100, "Rewards": [{ "$type": "CurrencyReward", "CurrencyType": "Dust", "Count": 20 }] },
            { "RequiredDamage": 300 } ] }] },
          "BossCompleteRewards": [{ "$type": "CurrencyReward", "CurrencyType": "HardCurrency", "Count": 40 }] }
        """.Replace(find, replace, StringComparison.Ordinal);

    /// <summary>
    /// The list holds two kinds, Walker and Flyer, and the two probabilities and the spawn index in
    /// ValidLevel are written to match that. Adding a kind here would make the valid fixture fail.
    /// </summary>
    private LevelConfigsLibrary Library(string level)
    {
        Write("Configs/Enemies/Lists/Walkers.json", """{ "simpleEnemiesList": ["Walker", "Flyer"] }""");
        Write("Configs/Enemies/Kinds/Walker.json", ShellKind);
        // Flyer is the Walker text with its road type changed, so the two kinds differ in nothing
        // else.
        Write("Configs/Enemies/Kinds/Flyer.json", ShellKind.Replace("\"Default\"", "\"Fly\"", StringComparison.Ordinal));
        Write("Configs/Levels/Level_01.json", level);
        WriteShippedWeapons();
        return new LevelConfigsLibrary(new ContentFolder(_folder.Path), Roadmaps);
    }

    /// <summary>
    /// The library searches only the temporary folder, and a level that names no weapon list needs
    /// the default one. It is therefore copied from the shipped content together with the rarity
    /// file, so a fault in the shipped weapon list can also break tests that use the fixtures.
    /// </summary>
    private void WriteShippedWeapons()
    {
        foreach (var file in new[] { LevelConfigsLibrary.FileOf(LevelConfigsLibrary.WeaponsFolder, WeaponConfigList.DefaultName), RarityConfigsList.ContentPath })
            Write(file, File.ReadAllText(Path.Combine(_shipped.Root, file)));
    }

    /// <summary>
    /// Writing to a path a second time replaces the file. The parent folders are created first
    /// because File.WriteAllText fails when they are missing.
    /// </summary>
    private void Write(string relativePath, string json)
    {
        var path = Path.Combine(_folder.Path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>A playable level of one stage over two kinds, with <paramref name="find"/> replaced by <paramref name="replace"/>.</summary>
    private static string ValidLevel(string find = "TOWERS", string replace = "TOWERS") => """
        { "$type": "RamparoLevelConfig", "name": "Level_01",
          "LevelView": { "assetReference": "Levels/Forest" },
          "levelTimelineConfig": { "levelTimeline": { "StageDatas": [
            { "animationCurve": { "Keys": [{ "Time": 0, "Value": 2 }, { "Time": 40, "Value": 1 }] },
              "enemiesProbability": [3, 1],
              "specialSpawns": [{ "spawnType": "Delay", "index": 1, "maxCountOnScene": 1, "delay": 5 }] } ] } },
          "enemyTowerConfigsList": { "baseParameters": { "startHealth": 100, "healthUpCoef": 1.1 }, "towerConfigs": TOWERS },
          "AmbientMusic": "AmbiencePrimal",
          "SimpleEnemiesList": "Walkers",
          "LevelStageRewardsConfig": { "StageRewards": [{ "Stage": 0, "Rewards": [{ "$type": "ItemDesignReward", "StuffType": "Booster", "Count": 1 }] }] },
          "LevelCompleteRewardsConfig": { "Rewards": [{ "$type": "CurrencyReward", "CurrencyType": "HardCurrency", "Count": 5 }] } }
        """.Replace(find, replace, StringComparison.Ordinal)
           .Replace("TOWERS", "[TOWER]", StringComparison.Ordinal)
           .Replace("TOWER", """{ "enemyTower": { "assetReference": "EnemyTowers/Fort" } }""", StringComparison.Ordinal);
}
