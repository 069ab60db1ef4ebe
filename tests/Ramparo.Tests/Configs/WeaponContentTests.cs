/*
 * Checks the weapon content that ships with the game, and that a damaged weapon list is refused
 * with the field at fault. The first tests read the real files beside the executable and compare
 * them with each other and with the templates and sprites the game builds. The refusal test copies
 * the shipped list into a temporary folder with one piece of text changed and reads it from there,
 * so the shipped files stay untouched. Disposing the class disposes that folder.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Engine.Content;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Infrastructure.Boot;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Configs;

public sealed class WeaponContentTests : IDisposable
{
    /// <summary>
    /// Path relative to a content root, so it serves both the shipped folder and the temporary one.
    /// </summary>
    private static readonly string ListFile = LevelConfigsLibrary.FileOf(LevelConfigsLibrary.WeaponsFolder, WeaponConfigList.DefaultName);

    private readonly ContentFolder _shipped = ContentFolder.BesideExecutable();
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_shipped_weapons_have_a_set_for_every_version_with_growing_levels_and_global_levels_from_one()
    {
        var list = _shipped.Read<WeaponConfigList>(ListFile);
        var leveling = _shipped.Read<WeaponGlobalLevelingConfig>();
        Assert.NotEmpty(_shipped.Read<WeaponBuffSlotsConfig>().list);

        foreach (var version in Enum.GetValues<VersionBalance>())
        {
            Assert.Contains(list.Data, set => set.Version == version);
            foreach (var type in WeaponConfigList.ConfiguredTypes)
            {
                var levels = list.GetWeaponConfig(type, version).weaponLevelsConfigs;
                // Starts at 1 because each level is compared with the one before it. Growth must
                // be strict: two neighbours with equal power or equal evolution price fail.
                for (int i = 1; i < levels.Count; i++)
                {
                    Assert.True(levels[i].attackConfig.startAttackPower > levels[i - 1].attackConfig.startAttackPower, $"{type} level {i} of {version} is no stronger");
                    Assert.True(levels[i].priceConfig.evolutionPrice > levels[i - 1].priceConfig.evolutionPrice, $"{type} level {i} of {version} evolves no dearer");
                }
            }
        }
        foreach (var type in WeaponConfigList.ConfiguredTypes)
        {
            var global = leveling.GetWeaponLevelingData(type)!;
            // Entry i must hold level i + 1, with no gap or repeat, and the first entry adds
            // nothing.
            Assert.Equal(Enumerable.Range(1, global.Length), global.Select(entry => entry.level));
            Assert.Equal(0, global[0].additionalValue);
        }
        // A type without leveling data yields null, so the null-forgiving operator above is sound
        // only for the configured types.
        Assert.Null(leveling.GetWeaponLevelingData(WeaponType.None));
    }

    [Fact]
    public void Every_template_and_picture_the_shipped_weapons_name_is_one_the_game_builds_and_paints()
    {
        // The list refers to templates and sprites by plain strings, which no compiler checks.
        // Looking each one up in the catalogues catches a misspelt or removed name here.
        var list = _shipped.Read<WeaponConfigList>(ListFile);
        var catalogue = RamparoGame.GameSprites(new SpriteCatalogue());
        var templates = WeaponTemplatesCatalogue.Create(TowerFixture.Sprites, _shipped.Read<BoostersConfigList>());

        var weapons = list.Data.SelectMany(set => set.weaponConfigs).ToList();
        var levels = weapons.SelectMany(weapon => weapon.weaponLevelsConfigs).ToList();
        Assert.All(levels, level => Assert.True(templates.Contains(level.weaponTemplate), $"no weapon template \"{level.weaponTemplate}\""));
        var pictures = weapons.SelectMany(w => new[] { w.preview, w.previewForBuffWindow, w.iconForEvoWeaponButton }).Concat(levels.Select(l => l.preview));
        Assert.All(pictures, name => Assert.True(catalogue.Contains(name), $"no sprite \"{name}\" is painted"));

        // Each level's template is of its own type and level.
        foreach (var weapon in weapons)
        {
            // Template names end in the zero-based index of the level: the first level of Saw must
            // name Weapons/Saw_0. Renaming templates or reordering levels breaks this match.
            for (int l = 0; l < weapon.weaponLevelsConfigs.Count; l++)
                Assert.Equal($"Weapons/{weapon.weaponType}_{l}", weapon.weaponLevelsConfigs[l].weaponTemplate);
        }
    }

    [Fact]
    public void The_weapons_read_through_the_level_library_show_rarities_from_the_games_one_table_clamped_into_it()
    {
        var rarities = _shipped.Read<RarityConfigsList>();
        var list = new LevelConfigsLibrary(_shipped, _shipped.Read<LevelRoadmapConfigList>()).GetWeaponConfigList(WeaponConfigList.DefaultName);

        // An index below the table gives its first rarity and one past the end gives its last: -2
        // reads as 0, 40 as the final entry, while 3 lies inside and is kept.
        Assert.Equal(rarities.configs[0].name, list.GetRarityConfig(-2).name);
        Assert.Equal(rarities.configs[3].name, list.GetRarityConfig(3).name);
        Assert.Equal(rarities.configs[^1].name, list.GetRarityConfig(40).name);
    }

    /// <summary>
    /// Each case holds the text to find, its replacement, the JSON path expected in the error and a
    /// part of the message. A missing weapon or version is reported on the collection that lacks
    /// it, a bad value on the value's own path.
    /// </summary>
    [Theory]
    [InlineData("\"weaponType\": \"MachineGun\"", "\"weaponType\": \"Saw\"", "$.Data[0].weaponConfigs", "MachineGun has no configuration")]
    [InlineData("\"upgradeCoef\": 1.3", "\"upgradeCoef\": 0", "$.Data[0].weaponConfigs[0].weaponLevelsConfigs[0].priceConfig.upgradeCoef", "above 0")]
    [InlineData("\"critChance\": 0.02", "\"critChance\": 2", "$.Data[0].weaponConfigs[0].weaponLevelsConfigs[0].attackConfig.critChance", "[0, 1]")]
    [InlineData("\"weaponTemplate\": \"Weapons/Saw_0\"", "\"weaponTemplate\": \" \"", "$.Data[0].weaponConfigs[0].weaponLevelsConfigs[0].weaponTemplate", "no weapon template")]
    [InlineData("\"Version\": \"Version2\"", "\"Version\": \"Version1\"", "$.Data", "no Version2 table")]
    public void A_weapon_list_that_cannot_be_played_is_refused_naming_its_field(string find, string replace, string field, string problem)
    {
        var text = File.ReadAllText(Path.Combine(_shipped.Root, ListFile));
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the shipped list has no {find}");
        // Only the first occurrence is replaced, which is why the expected paths point at the
        // first set, weapon and level. The search text must match the shipped JSON to the letter,
        // spaces included; the assertion above tells a changed file from a failed refusal.
        Write(ListFile, text[..at] + replace + text[(at + find.Length)..]);

        var refused = Assert.Throws<ContentLoadException>(() => new ContentFolder(_folder.Path).Read<WeaponConfigList>(ListFile));

        Assert.Equal(field, refused.Field);
        Assert.Contains(problem, refused.Problem, StringComparison.Ordinal);
    }

    private void Write(string relativePath, string json)
    {
        var path = Path.Combine(_folder.Path, relativePath);
        // The list lies in a subfolder that the temporary folder may not have yet, and
        // WriteAllText does not create folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public void Dispose() => _folder.Dispose();
}
