/*
 * Checks which enemy an aiming gun locks, how long it keeps it and how its turret turns. A test
 * passes an enemy list to UpdateAvailableTargets, which can lock a target at once, and then runs
 * frames so that physics steps rotate the turret. Lock and angle are both read through the gun's
 * smoothRotation. Time matters throughout: one Refresh spans 0.25 s, and a chosen enemy is held
 * for one second.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>An aiming weapon at the origin, refreshed every second frame of 0.125 s as the fight does.</summary>
public sealed class WeaponAimTests : IDisposable
{
    private readonly WeaponFixture _f = new();
    private readonly WeaponFixture.GunWeapon _gun;

    public WeaponAimTests()
    {
        _gun = _f.SpawnGun(Vector2.Zero);
    }

    public void Dispose() => _f.Dispose();

    private Transform Turret => _gun.smoothRotation.Transform;

    private List<Healthable> Enemies(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (Healthable)_f.SpawnEnemy(new Vector2(5f + i, 1f)))];

    /// <summary>One refresh, then the frame after it (targeting runs every second frame).</summary>
    private void Refresh(List<Healthable> enemies)
    {
        _gun.UpdateAvailableTargets(enemies);
        _f.Frames(2);
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 0)]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 0)]
    [InlineData(4, false, 1)]
    [InlineData(7, false, 2)]
    public void An_enemy_is_drawn_from_the_first_half_of_the_list(int count, bool lowestDraw, int chosen)
    {
        // Draws not set to the lowest give the highest index allowed, which exposes the upper
        // bound: 7 enemies allow indices 0 to 2, 4 allow 0 and 1, and a single enemy still yields
        // index 0.
        _f.Random.LowestIntegers = lowestDraw;
        var enemies = Enemies(count);

        _gun.UpdateAvailableTargets(enemies);

        Assert.Same(enemies[chosen], _gun.smoothRotation.LockedTarget);
    }

    [Fact]
    public void A_chosen_enemy_is_kept_for_one_second_even_when_the_list_changes_order()
    {
        var enemies = Enemies(2);
        var first = enemies[0];
        var second = enemies[1];
        Refresh([first, second]);

        // Refreshes at 0.25, 0.5 and 0.75 s after the choice, with the other enemy first.
        for (int i = 0; i < 3; i++)
        {
            Refresh([second, first]);
            Assert.Same(first, _gun.smoothRotation.LockedTarget);
        }

        // This refresh comes one second after the choice, so the hold has ended and the enemy now
        // first in the list is taken.
        Refresh([second, first]);
        Assert.Same(second, _gun.smoothRotation.LockedTarget);
    }

    [Fact]
    public void A_dying_enemy_frees_the_aim_at_once_and_the_next_refresh_picks_another()
    {
        var enemies = Enemies(2);
        Refresh(enemies);
        float turned = Turret.Rotation;

        enemies[0].ForceKill();
        Assert.False(_gun.smoothRotation.IsTargetLocked);
        Assert.Null(_gun.smoothRotation.LockedTarget);
        // No refresh happens in these frames, so the turret must hold its angle rather than keep
        // turning to the dead enemy.
        _f.Frames(2);
        Assert.Equal(turned, Turret.Rotation);

        // Only 0.5 s have passed since the first choice, so picking another enemy here shows that
        // the death also ended the one-second hold.
        Refresh([enemies[1]]);
        Assert.Same(enemies[1], _gun.smoothRotation.LockedTarget);
    }

    [Fact]
    public void The_weapon_closes_three_percent_of_the_angle_to_the_enemy_body_each_physics_step()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0f, 10f));
        // Starts at the gun's position and angle and repeats the same turning call once per
        // elapsed physics step, which gives the expected angle without a hand-worked figure.
        var oracle = _f.Health.Host.Scenes.ActiveScene.CreateObject("Oracle").Transform;
        int stepsBefore = _f.Health.Host.Time.FixedStepCount;

        _gun.UpdateAvailableTargets([enemy]);
        _f.Frames(3);

        // Read from the host's clock because a 0.125 s frame is not a whole number of 0.02 s
        // steps.
        int steps = _f.Health.Host.Time.FixedStepCount - stepsBefore;
        Assert.True(steps > 10);
        for (int i = 0; i < steps; i++)
            GameplayTools.RotateToTarget(oracle, enemy.DamageColliderComponent.DamageableTransform.Position, WeaponTargetsController.EnemySmoothSpeed);
        Assert.Equal(oracle.Rotation, Turret.Rotation, 4);
        // The enemy is straight above, at 90 degrees, so this range rules out both a turret that
        // never moved and one that snapped to its target.
        Assert.InRange(Turret.Rotation, 1f, 89f);
    }

    [Fact]
    public void During_its_booster_the_weapon_turns_to_the_booster_target_even_without_enemies_then_back_to_enemies()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0f, 10f));
        var booster = (WeaponFixture.TestBooster)_gun.BoosterComponent;

        booster.Begin();
        Assert.True(_gun.BoosterRunning);
        // Twenty refreshes give the turret 5 s to settle, with empty lists so that no enemy can be
        // what turns it.
        for (int i = 0; i < 20; i++)
            Refresh([]);
        // The booster target is straight below the gun.
        Assert.Equal(-90f, Turret.Rotation, 1);
        // The booster target steers the turret without counting as a locked enemy.
        Assert.Null(_gun.smoothRotation.LockedTarget);

        booster.End();
        Assert.False(_gun.BoosterRunning);
        // The way back is a half turn from -90 to 90 degrees, so it gets 10 s to settle within the
        // tolerance.
        for (int i = 0; i < 40; i++)
            Refresh([enemy]);
        Assert.Same(enemy, _gun.smoothRotation.LockedTarget);
        Assert.Equal(90f, Turret.Rotation, 1);
    }

    [Fact]
    public void With_no_enemies_and_no_booster_the_weapon_stays_at_its_last_angle()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0f, 10f));
        Refresh([enemy]);
        _f.Frames(8);
        float turned = Turret.Rotation;
        Assert.NotEqual(0f, turned);

        // By now 1.25 s have passed since the choice, so the one-second hold cannot be what
        // decides the outcome.
        Refresh([]);
        _f.Frames(8);

        Assert.Equal(turned, Turret.Rotation);
    }

    [Fact]
    public void A_won_level_ends_the_attack_and_turns_the_weapon_back_to_rest()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0f, 10f));
        for (int i = 0; i < 10; i++)
            Refresh([enemy]);
        Assert.True(Turret.Rotation > 30f);

        _gun.DeactivateWeaponAnimation();
        _f.Frames(40);

        Assert.Equal(["end attack"], _gun.Calls);
        Assert.Equal(0f, Turret.Rotation, 1);
    }

    [Fact]
    public void A_missing_target_leaves_the_aim_as_it_is()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0f, 10f));
        Refresh([enemy]);
        _f.Frames(8);

        // The casts select the two overloads, one for an enemy and one for a plain transform; a
        // null given to either must keep the current lock.
        _gun.smoothRotation.SetTarget((Healthable?)null, 0.5f);
        _gun.smoothRotation.SetTarget((Transform?)null, 0.5f);
        float before = Turret.Rotation;
        _f.Frames(2);

        // The angle still grows towards 90 degrees, so the earlier target goes on driving the
        // turret.
        Assert.True(Turret.Rotation > before);
        Assert.Same(enemy, _gun.smoothRotation.LockedTarget);
    }

    [Fact]
    public void Target_kinds_outside_the_enumeration_are_refused()
    {
        // A separate controller over the gun's own parts, so that ApplyTarget can be called
        // directly with an undefined value.
        var controller = new WeaponTargetsController(_gun.smoothRotation, _gun.boosterTarget, _f.Random);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => controller.ApplyTarget((TargetType)7));

        Assert.Equal("targetType", error.ParamName);
    }
}
