/*
 * Checks the path of an enemy's shot: the attacker is given targets, the shot component takes a
 * bullet from the pool service and launches it, and the bullet damages what it meets, leaves an
 * effect and returns to its pool. Most tests hold the shooter still and trigger each shot by hand;
 * others take bullets straight from the pools, and one lets a spitter walk and shoot through its
 * own attack clip. Pools must be set up for a world's enemy list before its bullets are asked for.
 * A pooled object is active while out and inactive while waiting, and the helpers rely on that to
 * find what is flying.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.SceneComponents;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>The shooting enemies of the shipped worlds, their pooled bullets and hit effects, headless.</summary>
public sealed class EnemyBulletTests : IDisposable
{
    /// <summary>
    /// Positions in a world's enemy list. A number fits just its own list: GearDrone goes with
    /// SteampunkEnemies and ZombieSpitter with ZombieLandEnemies.
    /// </summary>
    private const int GearDrone = 1;
    private const int SteamTank = 2;
    private const int ZombieSpitter = 3;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so pools and
    /// scenes are not shared between them.
    /// </summary>
    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A shooter of <paramref name="index"/> held still at <paramref name="at"/> (its body made
    /// kinematic, so only the test moves it), with its pools set up for its world.
    /// </summary>
    private (SimpleEnemy Enemy, ShootableEnemyAttacker Attacker, EnemyDistanceShotAttackComponent Shot) Shooter(EnemyConfigList kinds, int index, Vector2 at)
    {
        _f.Bullets.Setup(kinds);
        var enemy = _f.Spawn(kinds, index)!;
        enemy.mover.GetRigidBody2D().IsKinematic = true;
        // Speed picked up before the switch to kinematic would still carry the body along, so it
        // is cleared before the enemy is placed.
        enemy.mover.GetRigidBody2D().Velocity = Vector2.Zero;
        enemy.Transform.Position = at;
        // IsType demands the exact class, so a kind configured with another attacker fails here
        // and not later in a cast.
        var attacker = Assert.IsType<ShootableEnemyAttacker>(enemy.enemyAttacker);
        var shot = Assert.IsType<EnemyDistanceShotAttackComponent>(enemy.WarriorVariant.attackDescription.distanceAttackComponent);
        return (enemy, attacker, shot);
    }

    private static float Health(Healthable target) => target.HealthComponent.Health.Value;

    /// <summary>
    /// Returning to the pool switches the object off, so this turns false on landing as well as at
    /// the end of the life time.
    /// </summary>
    private static bool InFlight(EnemyBullet bullet) => bullet.GameObject.ActiveSelf;

    /// <summary>The bullets out of their pools now.</summary>
    private List<EnemyBullet> Flying() => Pooled<EnemyBullet>(includeInactive: false);

    /// <summary>What the pools hold under the container's default parent: waiting, or also only what is out.</summary>
    private List<T> Pooled<T>(bool includeInactive) where T : Component =>
        [.. _f.Container.DefaultParent.GameObject.GetComponentsInChildren<T>(includeInactive)];

    [Fact]
    public void A_level_gets_one_bullet_pool_and_two_effect_pools_per_shooter_warmed_at_load_and_none_without_shooters()
    {
        var pools = _f.Bullets;
        pools.Setup(_f.Kinds("PrimalEnemies"));
        Assert.Empty(pools.BulletPoolNames);
        Assert.Empty(pools.EffectPoolNames);
        // The pools of one world are cleared before those of the next are set up, as happens
        // between levels.
        pools.Cleanup();

        pools.Setup(_f.Kinds("SteampunkEnemies"));
        // Sorted first, because the order in which the pools were made does not matter.
        Assert.Equal(["Enemies/Bullets/bolt", "Enemies/Bullets/shell"], pools.BulletPoolNames.Order());
        Assert.Equal(4, pools.EffectPoolNames.Count);
        var waiting = Pooled<EnemyBullet>(includeInactive: true);
        // Two bullet pools of 30 each, filled before any shot is fired.
        Assert.Equal(60, waiting.Count);
        Assert.All(waiting, bullet => Assert.False(bullet.GameObject.ActiveSelf));
        // The four effect pools hold these 80 objects between them.
        Assert.Equal(80, Pooled<PoolableComponent>(includeInactive: true).Count);

        // A name from another world's list throws; no pool is made on demand for it.
        Assert.Throws<KeyNotFoundException>(() => pools.GetBullet("Enemies/Bullets/spit"));
        Assert.Throws<KeyNotFoundException>(() => pools.GetBulletEffect("Enemies/Bullets/spitBodyHit"));
    }

    [Fact]
    public void A_straight_bolt_fired_at_a_block_takes_the_shooters_attack_power_off_it_and_goes_back_to_its_pool_for_the_next_shot()
    {
        var (blocks, hero) = _f.PlayerSide(0f, 3);
        var (_, attacker, shot) = Shooter(_f.Kinds("SteampunkEnemies"), GearDrone, new Vector2(4f, -1f));
        var target = blocks[1];
        // Taken before the first shot, as the baseline for both the single hit and the eleven hits
        // below.
        float full = Health(target);

        // Attack hands over the targets and ShotEvent releases one bullet. With a single target
        // the choice of aim is fixed.
        attacker.Attack([target]);
        shot.ShotEvent();
        var bullet = Assert.Single(Flying());
        Assert.Equal(attacker.AttackPower, bullet.AttackPower);
        Assert.Equal(0f, bullet.Setup.gravityScale);
        Assert.Equal(9f, bullet.Setup.speed);

        int frames = 0;
        while (InFlight(bullet))
        {
            _f.Frames(1);
            // The bound turns a bullet that is lost into a failed test instead of an endless loop.
            Assert.True(++frames < 60, "The bolt did not land within a second.");
        }
        // About 4.5 units at 9 a second.
        Assert.InRange(frames, 18, 40);
        Assert.Equal(full - attacker.AttackPower, Health(target), 3);
        Assert.All(blocks.Where(b => b != target), b => Assert.Equal(full, Health(b)));
        Assert.Equal(hero.HealthComponent.CurrentFullHealth.Value, Health(hero));

        // Ten more shots, each landing before the next, never make the pool grow past its 30.
        for (int i = 0; i < 10; i++)
        {
            attacker.Attack([target]);
            shot.ShotEvent();
            // 50 frames is more than the longest flight accepted above, so each bolt is back
            // before the next leaves.
            _f.Frames(50);
        }
        // One shot from before the loop and ten inside it make eleven hits.
        Assert.Equal(full - (11 * attacker.AttackPower), Health(target), 3);
        var all = Pooled<EnemyBullet>(includeInactive: true);
        // Filtered by the template's name, since the same world also keeps a pool for the other
        // shooter's shells.
        Assert.Equal(BulletsPoolService.BulletsDefaultCount, all.Count(b => b.GameObject.Name.StartsWith(shot.BulletTemplate.Name, StringComparison.Ordinal)));
        Assert.Empty(Flying());
    }

    [Fact]
    public void A_lobbed_spit_arcs_onto_the_block_it_aims_at_and_leaves_a_splash_from_the_body_hit_pool()
    {
        var (blocks, _) = _f.PlayerSide(0f, 2);
        var (_, attacker, shot) = Shooter(_f.Kinds("ZombieLandEnemies"), ZombieSpitter, new Vector2(5f, LevelLayout.MiddleRoadTop));
        var target = blocks[1];
        float full = Health(target);

        attacker.Attack([target]);
        shot.ShotEvent();
        var bullet = Assert.Single(Flying());
        Assert.Equal(EnemyDistanceShotAttackComponent.LobGravityScale, bullet.Setup.gravityScale);
        Assert.True(bullet.Setup.dir.X < 0f && bullet.Setup.dir.Y > 0f, $"The spit is thrown up and to the left, not along {bullet.Setup.dir}.");
        // The top of the path is measured against the launch height: a flat shot would stay near
        // it, while the lob must climb by more than 0.5.
        float start = bullet.Transform.Position.Y;
        float highest = start;

        int frames = 0;
        while (InFlight(bullet))
        {
            highest = MathF.Max(highest, bullet.Transform.Position.Y);
            _f.Frames(1);
            Assert.True(++frames < 120, "The spit did not land within two seconds.");
        }
        Assert.True(highest > start + 0.5f, $"The spit flew flat from {start}: its top was {highest}.");
        Assert.Equal(full - attacker.AttackPower, Health(target), 3);
        var splash = Pooled<PoolableComponent>(includeInactive: false)
            .Single();
        Assert.Equal(shot.OnHeroHitEffect.Name + " (Clone)", splash.GameObject.Name);
        // The bullet is already back in its pool, but it keeps the position where it struck, so
        // the splash can be compared with it.
        Assert.InRange(Vector2.Distance(splash.Transform.Position, bullet.Transform.Position), 0f, 0.01f);

        // The splash goes back to its pool by itself.
        _f.Frames(60);
        Assert.False(splash.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_goes_back_after_its_life_time_and_leaves_the_effect_pools_untouched()
    {
        var (_, attacker, shot) = Shooter(_f.Kinds("SteampunkEnemies"), GearDrone, new Vector2(4f, 2f));
        var bullet = _f.Bullets.GetBullet(shot.BulletTemplate.Name);
        bullet.Transform.Position = new Vector2(4f, 2f);
        // No effect names are given, and the bullet flies straight up, away from the road and with
        // no tower built.
        bullet.Init(new EnemyBullet.BulletSetup { attackPower = 3f, speed = 5f, dir = Vector2.UnitY, contactFilter = attacker.ContactFilter, BulletsPoolService = _f.Bullets });

        // Stops two frames short of the life time and then goes two past it, so the return is
        // pinned to a window of four frames without depending on exact rounding.
        _f.Frames((int)(bullet._lifeTime / EnemyFixture.FrameSeconds) - 2);
        Assert.True(InFlight(bullet));
        Assert.Equal(0f, bullet.Transform.Rotation, 3);
        _f.Frames(4);
        Assert.False(InFlight(bullet));
        Assert.Empty(Pooled<PoolableComponent>(includeInactive: false));
    }

    [Fact]
    public void A_bullet_touching_the_middle_road_and_a_block_in_one_step_splashes_on_the_road_and_still_damages_the_block()
    {
        var (blocks, _) = _f.PlayerSide(0f, 1);
        var (_, attacker, shot) = Shooter(_f.Kinds("SteampunkEnemies"), GearDrone, new Vector2(4f, 2f));
        var block = blocks[0];
        float full = Health(block);
        var bullet = _f.Bullets.GetBullet(shot.BulletTemplate.Name);
        // Just inside the block's right side, and low enough to touch the middle road's top.
        bullet.Transform.Position = new Vector2((TowerSprites.BlockSize.X * 0.5f) - 0.05f, LevelLayout.MiddleRoadTop + 0.05f);
        bullet.Init(new EnemyBullet.BulletSetup
        {
            attackPower = 4f,
            dir = -Vector2.UnitX,
            onHeroHitEffectName = shot.OnHeroHitEffect.Name,
            onRoadHitEffectName = shot.OnRoadHitEffect.Name,
            contactFilter = attacker.ContactFilter,
            BulletsPoolService = _f.Bullets,
        });

        _f.Frames(2);

        Assert.False(InFlight(bullet));
        // The damage is the 4 given in the setup, not the shooter's own attack power. A road hit
        // must not end the step before the block is dealt with.
        Assert.Equal(full - 4f, Health(block), 3);
        var effects = Pooled<PoolableComponent>(includeInactive: false);
        var road = Assert.Single(effects, e => e.GameObject.Name.StartsWith(shot.OnRoadHitEffect.Name, StringComparison.Ordinal));
        // The road splash is given its own drawing order when it is taken out.
        Assert.Equal(EnemyBullet.RoadHitSortingOrder, road.GetComponent<Ramparo.Engine.Rendering.SortingGroup>()!.SortingOrder);
        Assert.Single(effects, e => e.GameObject.Name.StartsWith(shot.OnHeroHitEffect.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void More_bullets_in_flight_than_the_pool_holds_make_it_grow_and_the_clean_up_destroys_them_in_flight()
    {
        var (_, attacker, shot) = Shooter(_f.Kinds("SteampunkEnemies"), GearDrone, new Vector2(4f, 2f));
        var bullets = new List<EnemyBullet>();
        // 35 is five more than a pool is filled with, and none is returned meanwhile, so the last
        // five have to be newly made.
        for (int i = 0; i < 35; i++)
        {
            var bullet = _f.Bullets.GetBullet(shot.BulletTemplate.Name);
            bullet.Init(new EnemyBullet.BulletSetup { attackPower = 1f, speed = 1f, dir = Vector2.UnitY, contactFilter = attacker.ContactFilter, BulletsPoolService = _f.Bullets });
            bullets.Add(bullet);
        }
        // A pool that handed out a bullet twice would leave fewer than 35 distinct ones.
        Assert.Equal(35, bullets.Distinct().Count());
        _f.Frames(1);
        Assert.All(bullets, b => Assert.True(InFlight(b)));

        _f.Bullets.Cleanup();
        _f.Frames(1);

        // Bullets in flight are destroyed along with waiting ones; after a frame the references
        // compare equal to null.
        Assert.All(bullets, b => Assert.True(b == null));
        Assert.Empty(_f.Bullets.BulletPoolNames);
        Assert.Empty(_f.Bullets.EffectPoolNames);
        Assert.Empty(Pooled<PoolableComponent>(includeInactive: true));
    }

    [Fact]
    public void A_spitter_walks_into_range_halts_and_its_attack_clip_spits_at_the_tower_until_a_block_is_hurt()
    {
        var kinds = _f.Kinds("ZombieLandEnemies");
        _f.Bullets.Setup(kinds);
        var (blocks, hero) = _f.PlayerSide(0f, 2);
        // Spawned directly and not through Shooter, which would pin the body: this enemy has to
        // walk.
        var spitter = _f.Spawn(kinds, ZombieSpitter)!;
        var driver = new GameObject("Fight", _f.Host.Scenes.ActiveScene).AddComponent<FightDriver>();
        driver.Enemies.Add(spitter);
        // A delegate, so the targets are gathered anew whenever the driver asks. The list below is
        // a fixed copy used to total the health.
        driver.Targets = () => EnemyFixture.Targets(blocks, hero);
        var targets = EnemyFixture.Targets(blocks, hero);
        float full = targets.Sum(Health);

        int frames = 0;
        // Ten seconds at most for the walk. The attack flag marks the moment the spitter has come
        // into range.
        while (!spitter.enemyAttacker.InAttackNow)
        {
            _f.Frames(1);
            Assert.True(++frames < 600, $"The spitter never came in range; it is at x {spitter.Transform.Position.X}.");
        }
        float stoppedAt = spitter.Transform.Position.X;
        Assert.True(stoppedAt > TowerSprites.BlockSize.X, $"The spitter shoots from afar, not from x {stoppedAt}.");

        frames = 0;
        // Comparing floats exactly is fine here: while no target is hurt, the same values are
        // added in the same order.
        while (targets.Sum(Health) == full)
        {
            _f.Frames(1);
            Assert.True(++frames < 300, "No spit hurt the tower within five seconds of the spitter coming in range.");
        }
        // 0.3 allows for small drift while halting; a spitter that kept walking would go beyond
        // it.
        Assert.True(Math.Abs(spitter.Transform.Position.X - stoppedAt) < 0.3f, $"The spitter moved from {stoppedAt} to {spitter.Transform.Position.X} while it shot.");
    }

    /// <summary>
    /// For a level aim 6 units away, 20 degrees needs sqrt(9.81 * 6 / sin 40°) = 9.57, and 1.2
    /// times that is 11.48. At 30 units the result would be about 25.7 and is cut to 15. An aim of
    /// (-1, 10) already points up at about 84 degrees, so the throw is held to 75. A zero aim gives
    /// speed 0 but still a valid direction.
    /// </summary>
    [Theory]
    [InlineData(-6f, 0f, 20f, 11.48f)]
    [InlineData(-30f, 0f, 20f, 15f)]
    [InlineData(-1f, 10f, 75f, 4.1f)]
    [InlineData(0f, 0f, 20f, 0f)]
    public void A_lob_rises_20_degrees_over_its_aim_at_most_75_with_the_speed_that_angle_needs_and_20_percent_to_spare_up_to_15(float dx, float dy, float degrees, float speed)
    {
        var (s, dir, gravity) = EnemyDistanceShotAttackComponent.Lob(new Vector2(dx, dy));
        float radians = degrees * MathF.PI / 180f;

        Assert.Equal(speed, s, 1);
        Assert.Equal(-MathF.Cos(radians), dir.X, 4);
        Assert.Equal(MathF.Sin(radians), dir.Y, 4);
        // 1.44 is 1.2 squared: a throw 1.2 times as fast under 1.44 times the gravity follows the
        // same curve in less time.
        Assert.Equal(1.44f, gravity);
    }

    [Fact]
    public void With_ten_targets_every_shot_goes_at_one_of_the_first_seven()
    {
        var (blocks, hero) = _f.PlayerSide(0f, 9);
        var (_, attacker, shot) = Shooter(_f.Kinds("SteampunkEnemies"), GearDrone, new Vector2(12f, 0f));
        var targets = EnemyFixture.Targets(blocks, hero);
        Assert.Equal(10, targets.Count);
        // Read before firing, since targets may be destroyed by the hits and can't be asked
        // afterwards.
        var full = targets.Select(Health).ToList();

        attacker.Attack(targets);
        // The shots leave in the same frame, so forty bullets are out at once and the pool has to
        // grow.
        for (int i = 0; i < 40; i++)
            shot.ShotEvent();
        // 2.5 s; a bolt at 9 a second covers the 12 units in about 1.3 s, so the flights are over.
        _f.Frames(150);

        // A target counts as hit when it lost health or is gone altogether; the null test comes
        // first so that a destroyed one is not read.
        var hit = Enumerable.Range(0, targets.Count).Where(i => targets[i] == null || Health(targets[i]) < full[i]).ToList();
        Assert.All(hit, i => Assert.InRange(i, 0, 6));
        // Indices 0 to 6 may be hit. Asking for at least four different ones shows that the aim is
        // spread and not fixed on one target.
        Assert.True(hit.Count >= 4, $"Forty shots hit only the targets {string.Join(", ", hit)}.");
        Assert.Empty(Flying());
    }
}
