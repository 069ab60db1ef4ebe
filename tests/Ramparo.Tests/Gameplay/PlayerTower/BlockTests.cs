/*
 * Checks a tower block through its life: health and look by level, the mounting and upgrading of a
 * weapon, the shield its booster gives, death, and the crate's clips. xUnit makes a new instance
 * of the class for each test case and disposes it afterwards, so no case shares a TowerFixture
 * with another. Timed effects advance when a test calls Frames, and the expected times fit a
 * hundred frames to the second. The weapons are TestWeapon objects, which record the calls made on
 * them.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class BlockTests : IDisposable
{
    private readonly TowerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Health keeps following the level while the look wraps round: level 9 still has look 9, but
    /// level 12 has look 2, as 12 modulo 10 gives.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 9)]
    [InlineData(12, 2)]
    public void A_block_has_the_hit_points_of_its_level_and_the_look_of_its_level_in_the_list(int level, int look)
    {
        var block = _f.SpawnBlock(level);

        float hp = _f.Upgrades.GetHP(level);
        Assert.True(hp > 0f);
        Assert.Equal((hp, hp), (block.HealthComponent.Health.Value, block.HealthComponent.CurrentFullHealth.Value));
        Assert.Same(TowerFixture.Sprites[TowerSprites.Block(look)], block.mainSprite.Sprite);
    }

    [Fact]
    public void Upgrading_a_hurt_block_heals_it_to_the_maximum_of_its_new_level()
    {
        var block = _f.SpawnBlock(2);
        Assert.Equal(237f, block.HealthComponent.CurrentFullHealth.Value);
        // The hit leaves 237 - 200 = 37, so the 320 expected below can't come from adding the 83
        // points between the two maximums, which would give 120.
        block.TakeDamage(new DamageData(200f));
        Assert.Equal(37f, block.HealthComponent.Health.Value);

        // The stored level is raised before the config is handed over, so the block's data and its
        // config agree on level 3.
        block.BlockData.blockLvl = 3;
        block.SetBlockLevel(_f.BlockConfigs.GetConfig(3));

        Assert.Equal((320f, 320f), (block.HealthComponent.Health.Value, block.HealthComponent.CurrentFullHealth.Value));
        Assert.Same(TowerFixture.Sprites[TowerSprites.Block(3)], block.mainSprite.Sprite);
    }

    [Fact]
    public void The_top_of_a_block_is_its_position_raised_by_the_height_of_its_body()
    {
        var block = _f.SpawnBlock();
        block.Transform.Position = new Vector2(2f, -1f);

        Assert.Equal(2f, block.TopPos.X);
        Assert.Equal(-1f + TowerSprites.BlockSize.Y, block.TopPos.Y, 4);
    }

    [Fact]
    public void A_mounted_weapon_sits_on_the_weapon_point_and_rides_with_the_tower()
    {
        var tower = _f.Host.Scenes.ActiveScene!.CreateObject("Tower").Transform;
        var block = _f.SpawnBlock(parent: tower);
        var weapon = _f.SpawnWeapon();
        // Moved far away first, so that matching positions below come from the mounting and not
        // from where the weapon was spawned.
        weapon.Transform.Position = new Vector2(30f, 30f);

        block.AttachWeapon(weapon, tower);

        Assert.Same(weapon, block.CurrentWeapon);
        Assert.Same(block.attachWeaponPoint, weapon.Transform.Parent);
        Assert.Equal(block.attachWeaponPoint.Position, weapon.Transform.Position);
        Assert.Same(tower, weapon.TowerTransform);
    }

    /// <summary>
    /// The effect starts from the scale it finds: 1.2 rises by 0.2 to 1.4 in 10 frames, passing
    /// about 1.3 halfway, then falls by 0.4 over 20 frames, through 1.2 at frame 20 to 1 at frame
    /// 30.
    /// </summary>
    [Fact]
    public void A_new_attach_effect_on_a_weapon_pumped_to_1_2_reaches_1_4_in_a_tenth_of_a_second_then_returns_to_1()
    {
        var block = _f.SpawnBlock();
        var weapon = _f.SpawnWeapon();
        weapon.Transform.LocalScale = new Vector2(1.2f);

        block.AttachWeapon(weapon, block.Transform);
        _f.Frames(5);
        Assert.InRange(weapon.Transform.LocalScale.X, 1.25f, 1.35f);
        _f.Frames(5);
        Assert.Equal(1.4f, weapon.Transform.LocalScale.X, 3);
        Assert.Equal(1.4f, weapon.Transform.LocalScale.Y, 3);
        _f.Frames(10);
        Assert.Equal(1.2f, weapon.Transform.LocalScale.X, 3);
        _f.Frames(10);
        Assert.Equal(1f, weapon.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_upgrade_sets_the_weapons_level_power_in_place_of_the_last_one_and_pumps_it_only_when_asked()
    {
        var block = _f.SpawnBlock();
        var weapon = _f.SpawnWeapon();
        block.AttachWeapon(weapon, block.Transform);
        // Lets the 30 frames of the attach effect run out, so that a later change of scale can
        // come only from an upgrade.
        _f.Frames(45);

        block.UpgradeWeapon(40f, playUpgradeAnimation: false);
        block.UpgradeWeapon(55f, playUpgradeAnimation: false);
        _f.Frames(6);
        // Level power is replaced, not summed: 40 followed by 55 gives 55, not 95.
        Assert.Equal(55f, weapon.AttackPower.Value);
        Assert.Equal(1f, weapon.Transform.LocalScale.X);

        block.UpgradeWeapon(70f, playUpgradeAnimation: true);
        Assert.Equal(70f, weapon.AttackPower.Value);
        // The upgrade pump is smaller than the attach effect: 12 frames up to 1.2 and 12 back to
        // 1.
        _f.Frames(12);
        Assert.Equal(1.2f, weapon.Transform.LocalScale.X, 3);
        _f.Frames(12);
        Assert.Equal(1f, weapon.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Upgrading_the_weapon_of_a_block_without_one_is_a_fault_and_removing_it_does_nothing()
    {
        var block = _f.SpawnBlock();

        Assert.Throws<InvalidOperationException>(() => block.UpgradeWeapon(10f, true));
        block.RemoveWeapon();
        Assert.True(block.CurrentWeapon == null);
    }

    [Fact]
    public void Removing_the_weapon_destroys_it_and_its_booster_no_longer_reaches_the_block()
    {
        var block = _f.SpawnBlock();
        var weapon = _f.SpawnWeapon();
        block.AttachWeapon(weapon, block.Transform);
        // Leaves a twentieth of the health, low enough for a booster start to shield the block if
        // it were still listening to the weapon.
        block.TakeDamage(new DamageData(block.HealthComponent.Health.Value * 0.95f));

        block.RemoveWeapon();
        weapon.Booster.Start();
        _f.Frames(1);

        Assert.True(block.CurrentWeapon == null);
        // The variable still holds its reference; the engine's == reports a destroyed object as
        // null, which is why Assert.Null is not used here.
        Assert.True(weapon == null);
        Assert.False(block.DamageComponent.InvulnerabilityHandler.IsInvulnerable);
    }

    /// <summary>
    /// The limit itself is outside the shield: 0.09 of full health is protected, exactly 0.1 is
    /// not. A shielded block ignores the hit at frame 95 and takes the one at frame 105, ending at
    /// left - 1; an unshielded one takes both and ends at left - 2.
    /// </summary>
    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    public void A_block_under_a_tenth_of_its_health_ignores_hits_for_a_second_when_its_weapon_booster_starts(float share, bool shielded)
    {
        var block = _f.SpawnBlock(1);
        var weapon = _f.SpawnWeapon();
        block.AttachWeapon(weapon, block.Transform);
        float full = block.HealthComponent.CurrentFullHealth.Value;
        block.TakeDamage(new DamageData(full * (1f - share)));
        float left = block.HealthComponent.Health.Value;

        // Start raises the finished event straight after the started one, so the shield has to
        // outlast the booster by its own timer.
        weapon.Booster.Start();
        _f.Frames(95);
        block.TakeDamage(new DamageData(1f));
        Assert.Equal(shielded ? left : left - 1f, block.HealthComponent.Health.Value, 3);

        _f.Frames(10);
        block.TakeDamage(new DamageData(1f));
        Assert.Equal(shielded ? left - 1f : left - 2f, block.HealthComponent.Health.Value, 3);
    }

    [Fact]
    public void A_dying_block_loses_its_weapon_at_once_and_announces_its_death_a_moment_later_then_switches_off()
    {
        var block = _f.SpawnBlock();
        var weapon = _f.SpawnWeapon();
        block.AttachWeapon(weapon, block.Transform);
        var heard = new List<string>();
        block.OnPreDied += () => heard.Add($"pre-died, weapon {(block.CurrentWeapon == null ? "gone" : "there")}");
        block.OnDied += () => heard.Add("died");

        block.ForceKill();
        Assert.Equal(["pre-died, weapon there"], heard);
        Assert.True(block.CurrentWeapon == null);
        // The whole list is compared, so a dying block must not also end the attack or deactivate
        // the weapon.
        Assert.Equal(["stop sounds"], weapon.Calls);

        _f.Frames(1);
        Assert.True(weapon == null);
        // Now 13 frames after the kill and still no death announced; the event must come by frame
        // 17, after the check below.
        _f.Frames(12);
        Assert.Equal(["pre-died, weapon there"], heard);
        Assert.True(block.GameObject.ActiveSelf);

        _f.Frames(4);
        Assert.Equal(["pre-died, weapon there", "died"], heard);
        Assert.False(block.GameObject.ActiveSelf);
        // The block is switched off but not destroyed, so its object can still be reached after
        // OnDied.
        Assert.False(block.IsDestroyed);
    }

    [Fact]
    public void The_add_and_upgrade_clips_end_with_the_crate_at_its_own_size()
    {
        var block = _f.SpawnBlock();
        var content = block.mainSprite.Transform.Parent!;

        block.PlayAddBlockAnimation();
        _f.Frames(2);
        // Proves that the clip has begun to move the scale; without it, a clip that never played
        // would pass the check of the final size.
        Assert.NotEqual(Vector2.One, content.LocalScale);
        _f.Frames(40);
        Assert.Equal(Vector2.One, content.LocalScale);

        block.PlayUpgradeBlockAnimation();
        _f.Frames(8);
        Assert.True(content.LocalScale.X > 1.1f);
        _f.Frames(40);
        Assert.Equal(Vector2.One, content.LocalScale);
    }
}
