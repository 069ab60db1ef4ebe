/*
 * Fires rockets and blows into small scenes and checks their damage, push and lifetime step by
 * step. Rocket tests go through a bullet that spawns its blow on impact, while the others create a
 * blow directly and call Init with attack power, push power and two radii. Most use the plain blow
 * template of the fixture, and one uses the game's own to cover its layers, angle and particles.
 * Distances and step counts are chosen to fall just on either side of the limit under test.
 */
using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Weapons.Projectiles;

/// <summary>Rockets and blows: a plain hit for every enemy body in the circle, a short push, a short life.</summary>
public sealed class BlowTests : IDisposable
{
    private readonly ProjectileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_rocket_on_an_enemy_deals_its_weapons_hit_and_then_a_blow_of_the_attack_power_to_every_body_near()
    {
        _f.Gun.Construct(10f, 1f, 2f, 1f, 1f);
        var hit = _f.SpawnEnemy(new Vector2(0f, 0f));
        // Bodies 2 wide: the neighbour's edge is 0.7 from the blast, the far one's 1.2.
        var near = _f.SpawnEnemy(new Vector2(1.7f, 0f));
        var far = _f.SpawnEnemy(new Vector2(2.2f, 0f));
        // Scripts the roll for the weapon's own hit, which makes it critical, so its damage can be
        // told from the blow's.
        _f.Weapons.Random.Values.Enqueue(0.5f);
        _f.SpawnBullet<RocketBullet>(new Vector2(0f, 0f), setUp: r => r.onBulletHitBlow = new ProjectileFixture.BlowTemplate());

        _f.Steps(1);

        // The weapon's own hit is rolled (critical here) and comes first; the blow's is plain.
        Assert.Equal([20f, 10f], hit.Hits.Select(h => h.Damage));
        Assert.True(hit.Hits[0].IsCritical);
        var plain = Assert.Single(near.Hits);
        Assert.Equal(10f, plain.Damage);
        Assert.False(plain.IsCritical);
        Assert.Equal(Vector2.Zero, plain.DamagePosition);
        Assert.Equal(default, plain.WeaponType);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void A_rocket_on_the_road_blows_up_too_and_without_a_blow_template_it_is_a_plain_bullet()
    {
        // The body's bottom edge is 0.5 above the rocket: out of its reach, inside the blow's.
        var enemy = _f.SpawnEnemy(new Vector2(0f, 2.5f));
        _f.SpawnRoad(Global.GameTags.BottomRoad, new Vector2(0f, -0.5f), 0f);
        var rocket = _f.SpawnBullet<RocketBullet>(new Vector2(0f, 0f), setUp: r => r.onBulletHitBlow = new ProjectileFixture.BlowTemplate());
        var plain = _f.SpawnBullet<RocketBullet>(new Vector2(6f, 0f));

        _f.Steps(1);

        // The variable is never reassigned, so this relies on the engine's own == reporting a
        // destroyed object as null. Assert.Null would look at the reference and fail.
        Assert.True(rocket == null);
        Assert.True(plain == null);
        Assert.Equal(10f, Assert.Single(enemy.Hits).Damage);
        // Both rockets are gone, yet only one blow exists: the rocket without a template leaves
        // nothing behind.
        Assert.Single(Blows());
    }

    [Fact]
    public void Zero_attack_power_deals_nothing_and_zero_push_power_pushes_nothing_and_the_blow_goes_after_two_seconds()
    {
        var enemy = _f.SpawnEnemy(Vector2.Zero);
        var blow = SpawnBlow(Vector2.Zero);

        blow.Init(0f, 0f, 0.8f, 1.5f);
        _f.Steps(20);

        Assert.Empty(enemy.Hits);
        // With zero push power the effector object is off, so it can't act on bodies at all.
        Assert.False(blow.PushEffector.GameObject.ActiveSelf);
        // 20 + 79 = 99 steps of 0.02 s is 1.98 s, just short of the two-second life. Two more
        // steps reach 2.02 s.
        _f.Steps(79);
        Assert.True(blow != null);
        _f.Steps(2);
        Assert.True(blow == null);
    }

    [Fact]
    public void The_push_acts_for_a_fifth_of_a_second_with_a_thousand_times_the_push_power()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0.5f, 0f));
        var body = enemy.GameObject.AddComponent<Rigidbody2D>();
        // Without gravity the push is the only thing that can change the body's velocity.
        body.GravityScale = 0f;
        var blow = SpawnBlow(Vector2.Zero);

        // Zero attack power keeps damage out of the test. The push power of 0.002 × 1000 gives the
        // force of 2 checked below.
        blow.Init(0f, 0.002f, 0.8f, 1.5f);

        Assert.Equal(1.5f, blow.PushCollider.Radius);
        Assert.Equal(2f, blow.PushEffector.ForceMagnitude, 4);
        Assert.True(blow.PushEffector.GameObject.ActiveSelf);
        // Nine steps are 0.18 s and eleven are 0.22 s, which brackets the push time of 0.2 s.
        _f.Steps(9);
        Assert.True(blow.PushEffector.GameObject.ActiveSelf);
        _f.Steps(2);
        Assert.False(blow.PushEffector.GameObject.ActiveSelf);
        // Pushed along +x (the effector's angle) while it acted, then left drifting.
        float speed = body.Velocity.X;
        // A force of 2 acting for 0.2 s on a body of mass 1 gives 0.4. The range leaves room for a
        // step more or less.
        Assert.InRange(speed, 0.3f, 0.5f);
        _f.Steps(5);
        // An unchanged speed after five more steps shows that the push has really ended.
        Assert.Equal(speed, body.Velocity.X, 4);
    }

    [Fact]
    public void The_games_blow_pushes_only_enemies_away_from_the_tower_and_plays_its_look()
    {
        var enemy = _f.SpawnEnemy(new Vector2(0.5f, 0f));
        var enemyBody = enemy.GameObject.AddComponent<Rigidbody2D>();
        enemyBody.GravityScale = 0f;
        var crate = new Engine.Scenes.GameObject("Tower block", _f.Host.Scenes.ActiveScene) { Layer = GamePhysicsLayers.PlayerTowerLayer };
        // Inside the push circle, clear of the enemy's body.
        crate.Transform.Position = new Vector2(-1.2f, 0f);
        crate.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var crateBody = crate.AddComponent<Rigidbody2D>();
        crateBody.GravityScale = 0f;
        var parts = new EffectParts(TowerFixture.Sprites);
        var blow = _f.Host.Instantiate(new BlowTemplate(parts)).GetComponent<Blow>()!;

        blow.Init(4f, 0.002f, 0.8f, 1.5f);
        _f.Steps(5);

        Assert.Equal(4f, Assert.Single(enemy.Hits).Damage);
        Assert.True(enemyBody.Velocity.X > 0f && enemyBody.Velocity.Y > 0f);
        // Right and up, but more right than up: the push leans away from the tower at less than 45
        // degrees.
        Assert.True(enemyBody.Velocity.Y < enemyBody.Velocity.X);
        // The crate is in reach and has no gravity, so a velocity of exactly zero means the push
        // skipped its layer.
        Assert.Equal(Vector2.Zero, crateBody.Velocity);
        var look = blow.GameObject.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(look);
        Assert.Contains(look, p => p.IsPlaying());
    }

    private Blow SpawnBlow(Vector2 position)
    {
        // The callback sets the position as part of instantiation, so the blow is already in place
        // when a test calls Init.
        var root = _f.Host.Instantiate(new ProjectileFixture.BlowTemplate(), _f.Host.Scenes.ActiveScene, null, r => r.Transform.Position = position);
        return root.GetComponent<Blow>()!;
    }

    private List<Blow> Blows()
    {
        var found = new List<Blow>();
        // Inactive blows are left out, so the result counts only those at work in the active
        // scene.
        _f.Host.Scenes.ActiveScene.FindComponents(found, includeInactive: false);
        return found;
    }
}
