/*
 * Checks damage, stat setup, delayed actions and fight-end calls of block weapons, spawning them
 * through a WeaponFixture. xUnit makes a new instance of the class for each test case, so queued
 * draws, time scale and spawned objects do not carry over. Random results are fixed by queueing
 * numbers before the code that draws them, hits are read from the list the enemy keeps, and delays
 * are passed by running frames.
 */
using System.Numerics;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>The one hit roll, the area attack and the block weapon's fight calls, with scripted draws.</summary>
public sealed class WeaponHitTests : IDisposable
{
    private readonly WeaponFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Power 10 times crit scale 1.5 gives 15 for a critical hit. Equality counts: a draw of 0.25
    /// against chance 0.25 is critical, 0.26 is not, and a draw of exactly 0 is critical even at
    /// chance 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0.3f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.0001f, false)]
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(0.25f, 0.26f, false)]
    public void A_hit_is_critical_when_the_draw_is_at_most_the_crit_chance(float critChance, float draw, bool critical)
    {
        var gun = _f.SpawnGun(Vector2.Zero);
        gun.BoosterType = BoosterType.MachineGunBoost;
        gun.WeaponType = WeaponType.MachineGun;
        gun.Construct(10f, critChance, 1.5f, 2f, 1f);
        var enemy = _f.SpawnEnemy(new Vector2(5f, 1f));
        _f.Random.Values.Enqueue(draw);

        gun.ApplyDamage(enemy, new Vector2(4f, 2f));

        var hit = Assert.Single(enemy.Hits);
        Assert.Equal(critical ? 15f : 10f, hit.Damage);
        Assert.Equal(critical, hit.IsCritical);
        Assert.Equal(new Vector2(4f, 2f), hit.DamagePosition);
        Assert.Equal(WeaponType.MachineGun, hit.WeaponType);
        Assert.Equal(BoosterType.MachineGunBoost, hit.BoosterType);
    }

    [Fact]
    public void Construct_takes_the_attack_time_before_the_reload_time_and_drops_earlier_modifiers()
    {
        var gun = _f.SpawnGun(Vector2.Zero);
        // If Construct kept this modifier, the power would not read exactly 3 afterwards.
        gun.AttackPower.AddModifier(new LevelModifier(40f));

        gun.Construct(3f, 0.1f, 2f, attackTime: 4f, reloadTime: 6f);

        Assert.Equal(3f, gun.CurrentAttackPower);
        Assert.Equal(0.1f, gun.WeaponStats.CritChance.Value);
        Assert.Equal(2f, gun.WeaponStats.CritDamageScale.Value);
        Assert.Equal(4f, gun.WeaponStats.AttackTime.Value);
        Assert.Equal(6f, gun.WeaponStats.ReloadTime.Value);
    }

    [Fact]
    public void The_area_hits_each_enemy_body_inside_it_once_and_never_through_another_collider()
    {
        // The area spans -3 to 3 on each axis. The first body covers x 0 to 2 and lies inside; the
        // second covers 11 to 13, while its two extra boxes cover 1.5 to 2.5 and do overlap the
        // area.
        var flame = _f.SpawnFlame(Vector2.Zero, new Vector2(6f, 6f));
        flame.Construct(7f, 0f, 1.5f, 2f, 1f);
        var inside = _f.SpawnEnemy(new Vector2(1f, 0f));
        var outside = _f.SpawnEnemy(new Vector2(12f, 0f));
        // The outside enemy reaches into the area with its attack trigger and a solid claw, but not its body.
        var layer = outside.GameObject.Layer;
        foreach (bool trigger in new[] { true, false })
        {
            var reach = outside.GameObject.CreateChild(trigger ? "Attack area" : "Claw");
            reach.Layer = layer;
            reach.Transform.Position = new Vector2(2f, 0f);
            var box = reach.AddComponent<Engine.Physics.BoxCollider2D>();
            box.Size = new Vector2(1f, 1f);
            box.IsTrigger = trigger;
        }
        _f.Frames(1);

        flame.AttackLogic();

        Assert.Single(inside.Hits);
        Assert.Equal(7f, inside.Hits[0].Damage);
        Assert.Equal(Vector2.Zero, inside.Hits[0].DamagePosition);
        Assert.Empty(outside.Hits);
    }

    [Fact]
    public void Enemies_off_the_enemy_layers_are_not_reached()
    {
        var flame = _f.SpawnFlame(Vector2.Zero, new Vector2(6f, 6f));
        // Stands where the flame would reach an enemy, so the empty hit list comes from the layer
        // and not from distance.
        var block = _f.Health.Spawn(100f, new Vector2(1f, 0f)).Healthable;
        block.GameObject.SetLayerRecursively(GamePhysicsLayers.PlayerTowerLayer);
        _f.Frames(1);

        flame.AttackLogic();

        Assert.Empty(block.Hits);
    }

    [Fact]
    public void The_speed_factor_is_drawn_once_from_its_range_and_again_only_on_request()
    {
        // Has to be queued before the spawn, which is when the factor is drawn. The queue is empty
        // for the second draw, which is then expected to give the top of the range.
        _f.Random.Floats.Enqueue(0.9f);
        var gun = _f.SpawnGun(Vector2.Zero);
        Assert.Equal(0.9f, gun.SpeedRandomFactor);

        gun.RandomizeAnimatorSpeed();

        Assert.Equal(BlockWeapon.MaxSpeedFactor, gun.SpeedRandomFactor);
    }

    /// <summary>
    /// A frame adds 0.125 seconds at scale 1, so 0.5 seconds take 4 frames; at scale 0.5 it adds
    /// 0.0625 and they take 8. The action must not run one frame early, nor again in the 10 frames
    /// after.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 4)]
    [InlineData(0.5f, 0.5f, 8)]
    [InlineData(1f, 0.25f, 2)]
    public void A_delayed_action_runs_after_its_seconds_of_scaled_time(float timeScale, float delay, int frames)
    {
        var gun = _f.SpawnGun(Vector2.Zero);
        _f.Health.Host.Time.TimeScale = timeScale;
        int runs = 0;

        gun.InvokeActionAfterDelay(() => runs++, delay);
        _f.Frames(frames - 1);
        Assert.Equal(0, runs);
        _f.Frames(1);
        Assert.Equal(1, runs);
        _f.Frames(10);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_delayed_action_is_dropped_when_the_weapon_stops_its_routines_or_is_destroyed()
    {
        var stopped = _f.SpawnGun(Vector2.Zero);
        var destroyed = _f.SpawnGun(Vector2.Zero);
        int runs = 0;
        stopped.InvokeActionAfterDelay(() => runs++, 0.5f);
        destroyed.InvokeActionAfterDelay(() => runs++, 0.5f);
        stopped.InvokeActionAfterDelay(null, 0.25f);

        stopped.StopAllRoutines();
        destroyed.GameObject.Destroy();
        // Eight frames are twice the 0.5 second delay, so a surviving action would have run.
        _f.Frames(8);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void The_end_of_the_fight_cuts_the_booster_short_then_stops_the_weapon()
    {
        var gun = _f.SpawnGun(Vector2.Zero);
        var booster = (WeaponFixture.TestBooster)gun.BoosterComponent;
        // With one list for both, the assertion also fixes the order: booster first, then weapon.
        booster.Calls = gun.Calls;

        gun.OnGameFinished();

        Assert.Equal(["booster force deactivate", "force deactivate"], gun.Calls);
    }

    [Fact]
    public void A_destroyed_aiming_weapon_no_longer_hears_its_booster()
    {
        var gun = _f.SpawnGun(Vector2.Zero);
        // Fetched before the destruction, because the event is raised through this reference
        // afterwards.
        var booster = (WeaponFixture.TestBooster)gun.BoosterComponent;
        gun.GameObject.Destroy();
        _f.Frames(1);

        booster.Begin();

        Assert.False(gun.BoosterRunning);
    }

    [Fact]
    public void The_weapon_animator_drives_the_animator_of_its_object_at_a_speed_drawn_when_it_starts()
    {
        // Draws are taken in order: the weapon's own factor gets 1.1 during the spawn, and the
        // weapon animator gets 0.85 when it starts in the first frame. Swapping these lines would
        // swap the two speeds.
        _f.Random.Floats.Enqueue(1.1f);
        _f.Random.Floats.Enqueue(0.85f);
        var gun = _f.SpawnGun(Vector2.Zero);
        _f.Frames(1);
        var animator = gun.WeaponAnimator.Anim;

        Assert.Equal(1.1f, gun.SpeedRandomFactor);
        Assert.Equal(0.85f, animator.Speed);
        gun.OnGameStarted();
        gun.SetAnimatorParameterAttack(true);
        Assert.True(animator.GetBool("startGame"));
        Assert.True(animator.GetBool("attack"));

        // The drawn speed survives UnifySpeed, so ReturnBaseSpeed can put 0.85 back.
        gun.WeaponAnimator.UnifySpeed();
        Assert.Equal(1f, animator.Speed);
        gun.WeaponAnimator.ReturnBaseSpeed();
        Assert.Equal(0.85f, animator.Speed);
    }
}
