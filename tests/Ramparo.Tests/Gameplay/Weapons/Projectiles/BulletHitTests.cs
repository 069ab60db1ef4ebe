/*
 * Places bullets on enemies and roads, runs physics steps and checks hits, effects and removal.
 * The fixture supplies the gun that bullets report as their weapon, the road-effects root and an
 * effects service that logs what it hands out. Most bullets start already overlapping their
 * target, so one step is enough for contact. Removal is tested with == null on a variable that
 * still holds the object, which works through the engine's own equality operator.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects;
using Ramparo.Global;

namespace Ramparo.Tests.Gameplay.Weapons.Projectiles;

/// <summary>What a bullet hits in a physics step, what it plays, and when it goes.</summary>
public sealed class BulletHitTests : IDisposable
{
    private readonly ProjectileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_bullet_overlapping_two_enemy_bodies_hits_both_with_its_weapons_roll_and_then_goes()
    {
        var first = _f.SpawnEnemy(new Vector2(0f, 0f));
        var second = _f.SpawnEnemy(new Vector2(0.5f, 0f));
        var bullet = _f.SpawnBullet<Bullet>(new Vector2(0.3f, 0.5f), setUp: b => b.onBulletHitEnemyEffectName = EffectName.GunBoosterHead);

        // Two physics steps in one frame: the bullet is removed only at the frame's end, and a spent
        // bullet hits no more in the second step.
        _f.Host.Tick(2 * ProjectileFixture.StepSeconds);

        foreach (var enemy in new[] { first, second })
        {
            // Single covers both rules at once: an enemy without a hit and an enemy hit again in
            // the second step would each fail.
            var hit = Assert.Single(enemy.Hits);
            Assert.Equal(10f, hit.Damage);
            Assert.Equal(new Vector2(0.3f, 0.5f), hit.DamagePosition);
            Assert.Equal(_f.Gun.WeaponType, hit.WeaponType);
        }
        Assert.True(bullet == null);
        // One enemy-hit effect per enemy hit, at the bullet.
        Assert.Equal([EffectName.GunBoosterHead, EffectName.GunBoosterHead], _f.Effects.Given.Select(g => g.Name));
        Assert.All(_f.Effects.Given, g => Assert.Equal(new Vector2(0.3f, 0.5f), g.Player.Transform.Position));
    }

    [Fact]
    public void Only_an_enemy_body_stops_a_bullet()
    {
        var enemy = _f.SpawnEnemy(new Vector2(5f, 0f));
        // A tagged attack trigger and an untagged body elsewhere: neither counts.
        var reach = enemy.GameObject.CreateChild("Attack area");
        reach.Tag = GameTags.Enemy;
        reach.Layer = enemy.GameObject.Layer;
        // This is a world position, so the trigger lies on the bullet while the enemy's own body
        // stays five units away.
        reach.Transform.Position = new Vector2(0f, 0.5f);
        var box = reach.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        box.IsTrigger = true;
        // Spawned through the weapons fixture, not the projectile fixture's own SpawnEnemy, which
        // is why this body lacks the enemy tag.
        var untagged = _f.Weapons.SpawnEnemy(new Vector2(0f, 0.5f));
        var bullet = _f.SpawnBullet<Bullet>(new Vector2(0f, 0.5f));

        _f.Steps(3);

        Assert.Empty(enemy.Hits);
        Assert.Empty(untagged.Hits);
        Assert.True(bullet != null);
    }

    [Fact]
    public void A_bullet_whose_weapon_is_gone_deals_nothing_but_still_stops_on_the_enemy()
    {
        var enemy = _f.SpawnEnemy(Vector2.Zero);
        var bullet = _f.SpawnBullet<Bullet>(Vector2.Zero);
        // Destroyed immediately and not at the frame's end, so the weapon is already gone when the
        // step makes contact.
        _f.Gun.GameObject.DestroyImmediate();
        _f.Steps(1);

        // The bullet still holds its reference, and == reports the destroyed weapon as null.
        // Damage has to depend on that check, while stopping must not.
        Assert.True(bullet.Weapon == null);
        Assert.Empty(enemy.Hits);
        Assert.True(bullet == null);
    }

    [Theory]
    [InlineData(GameTags.BottomRoad, 0f, true)]
    [InlineData(GameTags.BottomRoad, 90f, true)]
    [InlineData(GameTags.UpperRoad, 0f, false)]
    [InlineData(GameTags.UpperRoad, 30f, false)]
    [InlineData(GameTags.UpperRoad, -30f, false)]
    [InlineData(GameTags.UpperRoad, 31f, true)]
    [InlineData(GameTags.UpperRoad, 180f, true)]
    [InlineData(GameTags.MiddleRoad, 90f, false)]
    public void The_bottom_road_always_stops_a_bullet_and_the_upper_road_only_at_more_than_thirty_degrees(string tag, float bulletRotation, bool stops)
    {
        // The road itself isn't rotated, so the bullet's angle alone decides. The limit is strict
        // and applies to both signs: 30 and -30 pass the upper road, 31 stops.
        _f.SpawnRoad(tag, new Vector2(0f, -0.5f), 0f);
        var bullet = _f.SpawnBullet<Bullet>(new Vector2(2f, 0f), bulletRotation, b =>
        {
            b.onBulletHitGroundEffect_BottomName = EffectName.RoadBulletHole;
            b.onBulletHitGroundEffect_UpperName = EffectName.GunBoosterGround;
        });

        _f.Steps(1);

        Assert.Equal(stops, bullet == null);
        if (!stops)
        {
            // A bullet that flies on must leave no ground effect, so the effect checks below apply
            // only to stopped bullets.
            Assert.Empty(_f.Effects.Given);
            return;
        }
        // Bottom effect first, then the upper one, both under the level's road-effects root, at the bullet.
        Assert.Equal([EffectName.RoadBulletHole, EffectName.GunBoosterGround], _f.Effects.Given.Select(g => g.Name));
        Assert.All(_f.Effects.Given, g =>
        {
            Assert.Same(_f.RoadEffects.RoadHitBulletEffectRoot, g.Player.Transform.Parent);
            Assert.Equal(new Vector2(2f, 0f), g.Player.Transform.Position);
        });
    }

    [Fact]
    public void An_unspent_bullet_removes_itself_after_its_lifetime_of_scaled_time()
    {
        // Far from the origin, with no enemy or road spawned, so only its lifetime can remove it.
        var bullet = _f.SpawnBullet<Bullet>(new Vector2(50f, 50f));
        _f.Host.Time.TimeScale = 0.5f;

        // At half speed 95 steps advance scaled time by as much as 47.5 normal ones, and 105 by
        // 52.5. The lifetime ends between them; counted in unscaled time, the bullet would be gone
        // before the first check.
        _f.Steps(95);
        Assert.True(bullet != null);
        _f.Steps(10);
        Assert.True(bullet == null);
    }

    [Fact]
    public void The_launch_is_one_impulse_of_the_unnormalised_direction_times_the_speed()
    {
        var bullet = _f.Host.Instantiate(new ProjectileFixture.BulletTemplate<Bullet>()).GetComponent<Bullet>()!;
        var body = bullet.GetComponent<Rigidbody2D>()!;
        // Set before Init, because the impulse is applied there or in the following step and its
        // effect depends on the mass.
        body.Mass = 2f;

        bullet.Init(_f.Gun, 3f, new Vector2(2f, 0f), _f.RoadEffects, null, _f.Effects);
        _f.Steps(1);

        // Direction 2 × speed 3 is an impulse of 6, and divided by the mass of 2 it gives 3. A
        // normalised direction would give 1.5, and setting the velocity directly would give 6.
        Assert.Equal(3f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }
}
