/*
 * Checks how an ability reaches weapons on a live tower and the booster that belongs to their
 * type. The constructor builds the tower, and each test calls Process or GetWeapons on the shared
 * resolver and then reads weapon power or booster figures. The resolver takes the tower and player
 * from the runtime, so a test changes what it finds by changing those. Expected numbers are a base
 * figure times the value of the level in use.
 */
using Ramparo.Buffs;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Buffs;

/// <summary>Abilities put on the live tower's weapons and their boosters: two saw blocks and a machine-gun block.</summary>
public sealed class BuffToWeaponResolverTests : IDisposable
{
    private readonly TowerFixture _f = new(boosters: BoosterFixture.Configs());
    private readonly BuffToWeaponResolver _resolver;

    public BuffToWeaponResolverTests()
    {
        var tower = _f.SpawnTower();
        // Order matters: the saws sit at block indices 0 and 2, and tests rely on those positions.
        foreach (var type in new[] { WeaponType.Saw, WeaponType.MachineGun, WeaponType.Saw })
        {
            var block = _f.SpawnBlock();
            tower.Blocks.AddBlock(block);
            block.AttachWeapon(_f.SpawnWeapon(type), tower.Transform);
        }
        _resolver = new BuffToWeaponResolver(_f.Runtime, _f.Boosters, new RecordingConsole());
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each value becomes one level and level is the index in use, so (1, 1.1, 1.25) means an
    /// ability at its second level, 1.25.
    /// </summary>
    private static BuffInstance Level(BuffType kind, int level, params float[] values) =>
        new(BuffFixture.Config(WeaponType.Saw, kind, "{0}", [.. values.Select(BuffFixture.Single)]), level);

    [Fact]
    public void The_weapons_of_the_abilitys_type_are_found_in_block_order_and_a_destroyed_block_is_passed_over()
    {
        var saws = _resolver.GetWeapons(WeaponType.Saw);

        Assert.Equal(2, saws.Count);
        Assert.All(saws, w => Assert.Equal(WeaponType.Saw, w.WeaponType));
        Assert.Single(_resolver.GetWeapons(WeaponType.MachineGun));
        Assert.Empty(_resolver.GetWeapons(WeaponType.FlameThrower));

        _f.Runtime.Tower!.Blocks.List[0].GameObject.Destroy();
        _f.Frames(1);
        Assert.Single(_resolver.GetWeapons(WeaponType.Saw));
    }

    [Fact]
    public void A_damage_ability_raises_every_weapon_of_its_type_and_the_heros_gun_of_that_type_and_no_other_weapon()
    {
        var weapons = _f.Runtime.Tower!.Blocks.List.Select(b => b.CurrentWeapon!).ToList();
        foreach (var weapon in weapons)
            weapon.Construct(10f, 0f, 1.5f, 2f, 1f);
        var hero = _f.SpawnPlayer();
        var gun = hero.playerWeapon;
        // The hero's gun counts through its weapon type, so it is made a saw here; it is then
        // listed after the tower's weapons.
        gun.WeaponType = WeaponType.Saw;
        gun.Construct(20f, 0f, 1.5f, 0f, 0f);
        _f.Runtime.Player = hero;

        Assert.Equal([weapons[0], weapons[2], gun], _resolver.GetWeapons(WeaponType.Saw));
        _resolver.Process(Level(BuffType.damage, 1, 1.1f, 1.25f), WeaponType.Saw);

        // Base power 10 times 1.25 gives 12.5 for the saws, while the machine gun keeps 10. The
        // hero's gun goes from 20 to 25 and the saw booster from 40 to 50.
        Assert.Equal([12.5f, 10f, 12.5f], weapons.Select(w => w.CurrentAttackPower));
        Assert.Equal(25f, gun.CurrentAttackPower);
        Assert.Empty(weapons[1].BuffHolder.BuffComponents);
        Assert.IsType<WeaponDamageBuff>(Assert.Single(gun.BuffHolder.BuffComponents));
        Assert.Equal(50f, _f.Boosters.GetDamage(BoosterType.SawBoost, 0), 3);
    }

    [Fact]
    public void A_damage_ability_taken_again_multiplies_the_types_booster_by_its_last_level_only()
    {
        _resolver.Process(Level(BuffType.damage, 0, 1.1f, 1.25f), WeaponType.Saw);
        Assert.Equal(44f, _f.Boosters.GetDamage(BoosterType.SawBoost, 0), 3);

        // The second level replaces the first on the booster: 40 times 1.25 is 50, whereas
        // stacking on 44 would give 55.
        _resolver.Process(Level(BuffType.damage, 1, 1.1f, 1.25f), WeaponType.Saw);
        Assert.Equal(50f, _f.Boosters.GetDamage(BoosterType.SawBoost, 0), 3);
        Assert.Equal(10f, _f.Boosters.GetDamage(BoosterType.MachineGunBoost, 0), 3);
    }

    [Fact]
    public void A_booster_price_ability_cheapens_its_booster_and_no_other_kind_touches_boosters()
    {
        _resolver.Process(Level(BuffType.boosterPrice, 0, 0.8f), WeaponType.Saw);
        _resolver.Process(Level(BuffType.attackCooldown, 0, 0.5f), WeaponType.Saw);

        // A price factor of 0.8 brings the price from 5 to 4. The cooldown ability leaves the
        // booster's damage at its base of 40.
        Assert.Equal(4f, _f.Boosters.GetPriceStat(BoosterType.SawBoost).Value, 3);
        Assert.Equal(40f, _f.Boosters.GetDamage(BoosterType.SawBoost, 0), 3);
    }

    [Fact]
    public void Without_a_weapon_of_the_type_on_the_tower_the_booster_is_left_alone()
    {
        // A factor of 2 would raise the booster's damage to 12, but with no flamethrower on the
        // tower it stays at 6.
        _resolver.Process(new BuffInstance(BuffFixture.Config(WeaponType.FlameThrower, BuffType.damage, "{0}", BuffFixture.Single(2f)), 0), WeaponType.FlameThrower);

        Assert.Equal(6f, _f.Boosters.GetDamage(BoosterType.FlamethrowerBoost, 0), 3);
    }
}
