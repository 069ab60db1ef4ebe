/*
 * Pins how an ability level's numbers become description text and how the abilities list is read
 * from content. The text cases build a config in memory and format it through a BuffInstance. The
 * loading cases go through ContentFolder, first with the content beside the executable, then with
 * broken JSON written to a temporary folder.
 */
using Ramparo.Buffs;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Buffs;

public sealed class BuffConfigsTests
{
    /// <summary>
    /// Columns are the level's data, the template, the raw flag and the expected text. Without the
    /// flag a multiplier prints as its distance from 1, so 1.5 and 0.5 both give 50 and the sign
    /// comes from the template; with it 1.5 prints as is. DamageBuff 0.8 gives 20 even with the
    /// flag set. The burning row sets no third number, so {2} shows a default of 1.
    /// </summary>
    public static TheoryData<BuffData, string, bool, string> Descriptions() => new()
    {
        { new SingleValueBuffData { Value = 1.5f }, "+{0}%", false, "+50%" },
        { new SingleValueBuffData { Value = 1.5f }, "x{0}", true, "x1.5" },
        { new SingleValueBuffData { Value = 0.5f }, "-{0}%", false, "-50%" },
        { new SingleValueBuffData { Value = 1.2f }, "+{0}%", false, "+20%" },
        { new FlameThrowerBurningData { Damage = 5f, Duration = 3f }, "{0} a {2} s for {1} s", false, "5 a 1 s for 3 s" },
        { new MachineGunExtraBulletData { BulletsCount = 2, DamageBuff = 0.8f }, "+{0}, {1}%", true, "+2, 20%" },
        { new PushData { Chance = 30f, PushValue = 2.5f }, "{0}% / {1}", true, "30% / 2.5" },
        { new PushData { Chance = 1.3f, PushValue = 2f }, "{0}%", false, "30%" },
        { new SawExtraBulletBuffData { Value = 2 }, "{0} saws", false, "2 saws" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void A_level_fills_the_description_with_its_numbers(BuffData data, string description, bool raw, string expected)
    {
        var config = new BuffConfig { description = description, showValuePerLevelInDescriptionWithoutFormat = raw, BuffData = [data] };

        Assert.Equal(expected, new BuffInstance(config, 0).FormatDescription());
    }

    [Fact]
    public void The_shipped_abilities_load_name_painted_pictures_and_give_each_block_weapon_its_damage_and_booster_price()
    {
        var list = ContentFolder.BesideExecutable().Read<BuffConfigsList>();
        list.LinkSprites(TestContent.Shipped.Atlas);

        // An ID is the weapon's name followed by the kind's name, so Saw and damage are looked up
        // as "Sawdamage".
        foreach (var weapon in new[] { WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun })
        {
            Assert.NotNull(list.Get(weapon + nameof(BuffType.damage)));
            Assert.NotNull(list.Get(weapon + nameof(BuffType.boosterPrice)));
        }
        Assert.All(list.List, c => Assert.NotNull(c.BuffIconSprite));
        Assert.Equal("Sawdamage", list.List[0].ID);
        Assert.Null(list.Get("SawattackRadius"));
    }

    /// <summary>
    /// Each row breaks one rule: no levels, no weapon, level data of the wrong type for enemyPush,
    /// and a repeated weapon and kind. The repeat is reported at the second entry, $.List[1], not
    /// at the first.
    /// </summary>
    [Theory]
    [InlineData("""{"List":[{"weaponType":"Saw","buffType":"damage","BuffData":[]}]}""", "$.List[0].BuffData")]
    [InlineData("""{"List":[{"weaponType":"None","buffType":"damage","BuffData":[{"$type":"SingleValueBuffData","Value":1.1}]}]}""", "$.List[0].weaponType")]
    [InlineData("""{"List":[{"weaponType":"Saw","buffType":"enemyPush","BuffData":[{"$type":"SingleValueBuffData","Value":1.1}]}]}""", "$.List[0].BuffData[0]")]
    [InlineData("""{"List":[{"weaponType":"Saw","buffType":"damage","BuffData":[{"$type":"SingleValueBuffData","Value":1.1}]},{"weaponType":"Saw","buffType":"damage","BuffData":[{"$type":"SingleValueBuffData","Value":1.2}]}]}""", "$.List[1]")]
    public void A_broken_abilities_file_is_refused_naming_the_field(string json, string field)
    {
        using var folder = new TempFolder();
        // WriteAllText does not create missing folders, so Configs has to exist first.
        Directory.CreateDirectory(folder.File("Configs"));
        File.WriteAllText(folder.File(BuffConfigsList.ContentPath), json);

        var error = Assert.Throws<ContentLoadException>(() => new ContentFolder(folder.Path).Read<BuffConfigsList>());

        Assert.Equal(field, error.Field);
    }
}
