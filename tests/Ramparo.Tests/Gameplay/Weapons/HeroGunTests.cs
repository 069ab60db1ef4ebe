/*
 * Checks the hero's gun in three respects: how it picks or follows a target, what a shot releases,
 * and what the hero's death switches off. The constructor spawns a hero through the tower fixture
 * and takes the gun from it, so tests work on the wiring a spawned hero really has. Targets are
 * passed in by hand through UpdateAvailableTargets, and pointer input through ManualAttackState.
 * Results are read from the locked target, the pellets found in the scenes and the log of played
 * sounds.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>The hero's shotgun as the hero's factory sets it up: its aim, its big targets and its shots.</summary>
public sealed class HeroGunTests : IDisposable
{
    private readonly ShippedWeaponsFixture _f = new();
    private readonly PlayerOnTower _hero;
    private readonly PlayerWeapon _gun;

    public HeroGunTests()
    {
        _hero = _f.Tower.SpawnPlayer();
        _gun = _hero.playerWeapon;
    }

    /// <summary>
    /// Searches the loaded scenes anew on each call, so it reflects the pellets alive at that
    /// moment. The order of the result is not something tests should lean on.
    /// </summary>
    private List<PlayerBullet> Pellets()
    {
        var found = new List<PlayerBullet>();
        _f.Host.Scenes.FindObjectsOfType(found);
        return found;
    }

    /// <summary>
    /// Gives the angle in degrees from the +x axis, in the range -180 to 180, the same measure as
    /// the weapon's rotation.
    /// </summary>
    private static float Degrees(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;

    [Fact]
    public void The_factory_gives_the_gun_the_heros_stats_and_sorts_it_in_front_of_the_block_weapons()
    {
        Assert.Equal(PlayerWeapon.SortingOrder, _gun.sortingGroup.SortingOrder);
        Assert.Same(_hero.GunAnimator, _gun.PlayerAnimator);
        Assert.False(_gun.IsPlayerDead);
    }

    [Theory]
    [InlineData(-5f, 3f, true)]
    [InlineData(6f, -2f, false)]
    public void Held_input_points_the_gun_at_the_pointer_but_never_behind_one_unit_in_front_of_the_hero(float x, float y, bool behind)
    {
        var gunAt = _gun.weaponTransform.Position;
        // A pointer at x = -5 lies behind the hero, so the expected aim moves to one unit right of
        // the gun's root while y stays 3. At x = 6 the pointer is used as it is.
        var expected = new Vector2(behind ? _gun.Transform.Position.X + 1f : x, y);

        _gun.ManualAttackState(true, new Vector2(x, y));

        // The limit is measured from the gun's root, but the angle from weaponTransform, the part
        // that turns. Mixing up the two origins would shift the expected angle.
        Assert.Equal(Degrees(gunAt, expected), _gun.weaponTransform.Rotation, 0.01f);
        Assert.True(_gun.areaView.ActiveSelf);
        Assert.True(_gun.ManualAttackNow);

        // Releasing the input must hide the area view and clear the manual flag even though a
        // pointer position is still passed.
        _gun.ManualAttackState(false, new Vector2(x, y));
        Assert.False(_gun.areaView.ActiveSelf);
        Assert.False(_gun.ManualAttackNow);
    }

    [Fact]
    public void While_the_tower_stops_at_a_big_target_the_gun_picks_it_over_nearer_enemies_and_otherwise_the_nearest()
    {
        var near = _f.SpawnEnemy(new Vector2(3f, 0f));
        var far = _f.SpawnEnemy(new Vector2(9f, 0f));
        var fortress = SpawnFortress(new Vector2(14f, 0f));

        _gun.BigTargetOnScene = true;
        _gun.UpdateAvailableTargets([near, far]);
        // With the flag set, ordinary enemies are no fallback: without a big target in the list
        // nothing is locked.
        Assert.Null(_gun.smoothRotation.LockedTarget);

        // The fortress stands in the middle of the list and is the farthest away, so neither list
        // order nor distance could select it.
        _gun.UpdateAvailableTargets([near, fortress, far]);
        Assert.Same(fortress, _gun.smoothRotation.LockedTarget);

        _f.Frames(110);
        _gun.BigTargetOnScene = false;
        // The nearest enemy is now second in the list, which shows that the choice goes by
        // distance and not by position in the list.
        _gun.UpdateAvailableTargets([far, near, fortress]);
        Assert.Same(near, _gun.smoothRotation.LockedTarget);
    }

    [Fact]
    public void Each_shot_fires_six_pellets_from_the_muzzle_each_with_its_own_speed_and_unnormalised_spread()
    {
        // Three draws per pellet, in the order they are consumed: speed factor, x offset, y
        // offset. Six pellets use all 18.
        float[] draws = [0.9f, -0.1f, 0.1f, 1.1f, 0.05f, -0.05f, 1f, 0f, 0f, 0.95f, 0.1f, 0.1f, 1.05f, -0.1f, -0.1f, 1f, 0.02f, -0.03f];
        foreach (float draw in draws)
            _f.Random.Floats.Enqueue(draw);

        _gun.AttackEvent();

        var pellets = Pellets();
        Assert.Equal(PlayerWeapon.PelletsPerShot, pellets.Count);
        Assert.Equal([(Enum)WeaponSoundType.Shotgun], _f.Tower.Audio.Played.Select(p => p.Sound));
        // No frame has run since the shot, so the weapon still points where it did when the
        // pellets left.
        var right = _gun.weaponTransform.Right;
        // The offset is added to the aim and the sum isn't normalised, so spread changes speed
        // too. Pellet 0 gets (right + (-0.1, 0.1)) × speed × 0.9.
        var expected = Enumerable.Range(0, 6).Select(i => (right + new Vector2(draws[(i * 3) + 1], draws[(i * 3) + 2])) * _gun.speed * draws[i * 3]).ToList();
        foreach (var pellet in pellets)
        {
            var velocity = pellet.GetComponent<Rigidbody2D>()!.Velocity;
            // Matched against the whole set, because the scene search doesn't promise to return
            // pellets in firing order.
            Assert.Contains(expected, v => Vector2.Distance(v, velocity) < 0.001f);
            Assert.Equal(_gun.bulletSpawnPos.Position, pellet.Transform.Position);
            Assert.Same(_gun, pellet.Weapon);
        }
    }

    [Fact]
    public void Automatic_aiming_keeps_the_attack_animation_running_which_shoots_on_its_shot_event_every_interval()
    {
        var enemy = _f.SpawnEnemy(new Vector2(8f, 2f));
        _f.Frames(1);

        // Counts shots by their sound, as pellets may disappear between two checks while the sound
        // log only grows.
        int Shots() => _f.Tower.Audio.Played.Count(p => p.Sound.Equals(WeaponSoundType.Shotgun));

        // Targets are given only once. The later shots come from the animation that keeps running,
        // not from further calls.
        _gun.UpdateAvailableTargets([enemy]);
        _f.Frames(50);
        Assert.Equal((1, 6), (Shots(), Pellets().Count));

        // The interval is in seconds and a fixture frame is 0.01 s, hence the factor of 100. Each
        // such stretch must add exactly one shot.
        _f.Frames((int)(HeroTemplate.ShotInterval * 100f));
        Assert.Equal(2, Shots());
        _f.Frames((int)(HeroTemplate.ShotInterval * 100f));
        Assert.Equal(3, Shots());
    }

    [Fact]
    public void A_dead_hero_neither_aims_nor_follows_the_finger()
    {
        var enemy = _f.SpawnEnemy(new Vector2(8f, 2f));
        // The hero dies before any input arrives, so the test covers refusing new targets and not
        // dropping a lock already held.
        _hero.ForceKill();

        _gun.UpdateAvailableTargets([enemy]);
        _gun.ManualAttackState(true, new Vector2(4f, 4f));

        Assert.True(_gun.IsPlayerDead);
        Assert.Null(_gun.smoothRotation.LockedTarget);
        Assert.False(_gun.areaView.ActiveSelf);
        Assert.False(_gun.ManualAttackNow);
    }

    public void Dispose() => _f.Dispose();

    private Healthable SpawnFortress(Vector2 bodyCentre)
    {
        _f.Host.Enter();
        // Created through the tower's container so that its components get their injected
        // services, then given health by hand since no factory does it here.
        var fortress = _f.Tower.Container.Instantiate(new FortressTemplate(bodyCentre)).GetComponent<Fortress>()!;
        fortress.InitHealth(1000f);
        return fortress;
    }

    /// <summary>An enemy tower of the tests: a target that is a big target.</summary>
    private sealed class Fortress : Healthable, IBigTarget;

    private sealed class FortressTemplate(Vector2 bodyCentre) : ObjectTemplate
    {
        public override string Name => "Fortress";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = bodyCentre;
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(3f, 6f);
            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent<HealthFixture.RecordingView>();
            root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var fortress = root.AddComponent(new Fortress());
            // Comes last because it takes references to the components added above. The fortress
            // can only be damaged once all four are set.
            root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = fortress });
        }
    }
}
