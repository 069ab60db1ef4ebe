/*
 * Puts the real saw and grenade templates into a physics scene and checks whom they hit, how
 * often, what ends them and what they leave behind. The constructor builds the camera shake by
 * hand from a camera and tweens, and the spawn helpers pass it to each projectile along with the
 * road-effects root. A test places enemies, towers or roads, spawns a projectile, advances by
 * physics steps and then reads recorded hits, health and the clones left in the scene. The last
 * test drives the launcher that sends several saws.
 */
using System.Numerics;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Global;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Packages.Logging;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.Gameplay.Weapons.Projectiles;

namespace Ramparo.Tests.Gameplay.Boosters;

/// <summary>The shipped saw and grenade against tagged enemies, one physics step (0.02 s) a frame.</summary>
public sealed class BoosterProjectileTests : IDisposable
{
    /// <summary>
    /// Built once for all tests of the class. Engine, effect and booster sprites go into one
    /// catalogue before Build, so one atlas serves the templates.
    /// </summary>
    private static readonly SpriteAtlas Sprites =
        BoosterProjectileSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(new HeadlessRenderer());

    /// <summary>
    /// The callback adds the gameplay log to the fixture's container, on top of what the fixture
    /// binds itself.
    /// </summary>
    private readonly ProjectileFixture _fixture = new(b => b.Bind<Log.Gameplay>().FromInstance(new Log.Gameplay(new LoggerFactory(new RecordingConsole(), new Resources(ContentFolder.BesideExecutable())))));
    private readonly BoosterProjectileTemplates _templates = new(Sprites);
    private readonly TowerFixture.FixedCamera _camera;
    private readonly Tweens _tweens;
    private readonly ShakeCameraService _shakes;

    public BoosterProjectileTests()
    {
        _camera = new TowerFixture.FixedCamera(_fixture.Host);
        // Kept in a field so that the grenade test can ask these same tweens whether the camera is
        // moving.
        _tweens = new Tweens(_fixture.Host, new RandomService(1));
        _shakes = new ShakeCameraService(_camera, _tweens);
        // The service is not made by the container here, so it is initialised by hand.
        _shakes.Initialize();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>A still saw at <paramref name="position"/> with 25 damage, launched along nothing.</summary>
    private BoosterTemplate SpawnSaw(Vector2 position)
    {
        _fixture.Host.Enter();
        var saw = _fixture.Host.Instantiate(_templates.Saw, _fixture.Host.Scenes.ActiveScene, null, go => go.Transform.Position = position)
            .GetComponent<BoosterTemplate>()!;
        // Without gravity, direction or source velocity the saw stays where it was put, so the
        // test alone decides what it touches.
        saw.rigidbody.GravityScale = 0f;
        saw.Init(25f, Vector2.Zero, Vector2.Zero, _fixture.RoadEffects.RoadHitBulletEffectRoot, _shakes);
        return saw;
    }

    /// <summary>
    /// Gravity is off unless asked for, which lets a grenade with a zero direction wait out its
    /// fuse on the spot. The position is set before Init launches it.
    /// </summary>
    private PlayerBoosterTemplate SpawnGrenade(Vector2 position, Vector2 right, Vector2 sourceVelocity, float gravity = 0f)
    {
        var grenade = _fixture.Instantiate(_templates.Grenade).GetComponent<PlayerBoosterTemplate>()!;
        grenade.Transform.Position = position;
        grenade.rigidbody.GravityScale = gravity;
        grenade.Init(40f, right, sourceVelocity, _fixture.RoadEffects.RoadHitBulletEffectRoot, _shakes);
        return grenade;
    }

    /// <summary>
    /// Instances are found by template name plus the clone suffix, and only among the scene's root
    /// objects; a clone parented elsewhere is not counted. The list is a snapshot, so call again
    /// after each step.
    /// </summary>
    private List<GameObject> Roots(string name) =>
        [.. _fixture.Host.Scenes.ActiveScene.RootObjects.Where(g => g.Name == name + " (Clone)")];

    private EnemyTower SpawnEnemyTower(Vector2 bodyCentre)
    {
        var tower = _fixture.Instantiate(new EnemyTowerTemplate(bodyCentre)).GetComponent<EnemyTower>()!;
        tower.InitHealth(1000f);
        return tower;
    }

    [Fact]
    public void A_saw_cuts_an_ordinary_enemy_once_however_long_it_stays_inside_and_flies_on()
    {
        var enemy = _fixture.SpawnEnemy(new Vector2(3f, 0f));
        var saw = SpawnSaw(new Vector2(3f, 0f));

        _fixture.Steps(6);
        // Moved by half a unit while still touching the enemy: a saw that forgot whom it had cut
        // would score a second hit in the next six steps.
        saw.Transform.Position = new Vector2(3.5f, 0.5f);
        _fixture.Steps(6);

        var hit = Assert.Single(enemy.Hits);
        Assert.Equal(25f, hit.Damage);
        Assert.Equal(Vector2.Zero, hit.DamagePosition);
        Assert.True(saw != null, "the saw ended at an ordinary enemy");
        Assert.Empty(Roots("Blow"));
    }

    [Fact]
    public void A_saw_reaching_an_enemy_tower_hits_it_once_then_leaves_its_blow_and_goes()
    {
        var tower = SpawnEnemyTower(new Vector2(8f, 0f));
        // The tower's body spans x from 7 to 9, so this enemy stands inside it and the saw meets
        // both at once.
        var enemy = _fixture.SpawnEnemy(new Vector2(8.5f, 0f));
        var saw = SpawnSaw(new Vector2(8f, 0f));

        _fixture.Steps(3);

        // 1000 − 25 = 975: a single hit over three steps.
        Assert.Equal(975f, tower.HealthComponent.Health.Value);
        Assert.Single(enemy.Hits);
        // The variable is never reassigned, so the comparison turns true only through the engine's
        // own equality, which treats a destroyed component as null. Assert.Null would look at the
        // bare reference and fail.
        Assert.True(saw == null, "the saw is still there");
        var blow = Assert.Single(Roots("Blow"));
        Assert.Equal(new Vector2(8f, 0f), blow.Transform.Position);
    }

    [Fact]
    public void A_saw_ends_on_the_middle_road_but_flies_over_the_others_and_goes_at_the_end_of_its_life()
    {
        _fixture.SpawnRoad(GameTags.UpperRoad, new Vector2(0f, 4f), 0f);
        _fixture.SpawnRoad(GameTags.BottomRoad, new Vector2(0f, -4f), 0f);
        // Both saws start 0.4 from the centre line of their road, closer than the 0.6 at which the
        // middle road ends one below.
        var flying = SpawnSaw(new Vector2(0f, 3.6f));
        var low = SpawnSaw(new Vector2(0f, -3.6f));
        _fixture.Steps(5);
        Assert.True(flying != null && low != null, "a saw ended on the upper or bottom road");

        // Twenty units to the side, so that this road cannot touch the two saws still in flight.
        _fixture.SpawnRoad(GameTags.MiddleRoad, new Vector2(20f, 0f), 0f);
        var landing = SpawnSaw(new Vector2(20f, 0.6f));
        _fixture.Steps(2);
        Assert.True(landing == null, "the saw flew on over the middle road");
        Assert.Single(Roots("Blow"));

        // The cast drops a fraction of a step, but the two saws have already flown 5 + 2 = 7
        // steps, so they are past their lifetime at the end. By then the landed saw's blow has
        // gone as well.
        _fixture.Steps((int)(SawBoosterProjectileTemplate.LifeSeconds / ProjectileFixture.StepSeconds));
        Assert.True(flying == null && low == null, "a saw outlived its lifetime");
        Assert.Empty(Roots("Blow"));
    }

    [Fact]
    public void A_grenade_thrown_from_a_moving_tower_flies_farther_by_the_towers_speed()
    {
        var still = SpawnGrenade(new Vector2(0f, 5f), new Vector2(3f, 0f), Vector2.Zero, gravity: 1f);
        var moving = SpawnGrenade(new Vector2(0f, 5f), new Vector2(3f, 0f), new Vector2(2f, 0f), gravity: 1f);

        _fixture.Steps(1);
        // The direction given has length 3, yet the speed is ThrowStrength itself, so only the
        // direction counts. The tower's 2 is then added on top.
        Assert.Equal(GrenadeBoosterTemplate.ThrowStrength, still.rigidbody.Velocity.X, 3);
        Assert.Equal(GrenadeBoosterTemplate.ThrowStrength + 2f, moving.rigidbody.Velocity.X, 3);
        // The spin may already have lost a little in the first step, hence a range below
        // ThrowSpin.
        Assert.InRange(moving.rigidbody.AngularVelocity, OnceDamageBoosterTemplate.ThrowSpin - 5f, OnceDamageBoosterTemplate.ThrowSpin);
        // Measured from after the first step, so that only steady flight is compared. Both fall
        // alike, so gravity cancels out of the difference.
        var start = (still.Transform.Position.X, moving.Transform.Position.X);

        _fixture.Steps(25);
        float gained = (moving.Transform.Position.X - start.Item2) - (still.Transform.Position.X - start.Item1);
        // 2 units a second over 25 steps of 0.02 s make a lead of 1 unit.
        Assert.Equal(2f * 25 * ProjectileFixture.StepSeconds, gained, 2);
    }

    [Fact]
    public void A_grenade_hits_nothing_in_flight_then_explodes_once_with_its_blow_hole_burst_and_one_hit_on_each_enemy_inside()
    {
        var underneath = _fixture.SpawnEnemy(new Vector2(10f, 3f));
        // 2.4 from the grenade, outside the blow's circle but inside the grenade's; the far one at
        // 6 is outside both.
        var edge = _fixture.SpawnEnemy(new Vector2(12.4f, 3f));
        var far = _fixture.SpawnEnemy(new Vector2(16f, 3f));
        SpawnGrenade(new Vector2(10f, 3f), Vector2.Zero, Vector2.Zero);

        // Stops two steps before the fuse ends; the four steps that follow carry on to two steps
        // past it.
        _fixture.Steps((int)(GrenadeBoosterTemplate.FuseSeconds / ProjectileFixture.StepSeconds) - 2);
        Assert.Empty(underneath.Hits);
        Assert.Empty(_fixture.Effects.Given);

        _fixture.Steps(4);
        // Inside the blow's circle and the grenade's: hit by both; only inside the grenade's: once.
        Assert.Equal([40f, 40f], underneath.Hits.Select(h => h.Damage));
        Assert.Equal([40f], edge.Hits.Select(h => h.Damage));
        Assert.Empty(far.Hits);
        Assert.Empty(Roots("Grenade"));
        Assert.Single(Roots("Blow"));

        Assert.Equal([EffectName.GrenadeHole, EffectName.GrenadeExplosion], _fixture.Effects.Given.Select(e => e.Name));
        var hole = _fixture.Effects.Given[0].Player.Transform;
        Assert.Same(_fixture.RoadEffects.RoadHitBulletEffectRoot, hole.Parent);
        // The hole keeps the grenade's x but lies at y = 0, while the burst stays at the grenade's
        // height of 3.
        Assert.Equal(new Vector2(10f, 0f), hole.Position);
        Assert.Equal(new Vector2(10f, 3f), _fixture.Effects.Given[1].Player.Transform.Position);
        // The shake runs as a tween on the camera's transform, so an active tween there proves it
        // began.
        Assert.True(_tweens.IsTweening(_camera.MainCamera.Transform), "the camera did not shake");
    }

    [Fact]
    public void Several_saws_leave_a_third_of_a_second_apart_and_a_destroyed_weapon_launches_no_more()
    {
        _fixture.Host.Enter();
        var spawn = new GameObject("Saw spawn", _fixture.Host.Scenes.ActiveScene);
        spawn.Transform.SetPositionAndRotation(new Vector2(-20f, 10f), 0f);
        var data = new SawBoosterMechanismData(_templates.Saw, spawn.Transform, _fixture.RoadEffects.RoadHitBulletEffectRoot, _shakes);
        var launcher = new DoubleSawBoosterMechanism(data, 3);

        launcher.Play(12f);
        // The first saw leaves inside Play, before any step.
        Assert.Single(Roots("SawBooster"));
        // After 14 steps, 0.28 s, there is still one saw; after 16, 0.32 s, the second is out. The
        // two checks hold the gap between these times.
        _fixture.Steps(14);
        Assert.Single(Roots("SawBooster"));
        _fixture.Steps(2);
        Assert.Equal(2, Roots("SawBooster").Count);
        Assert.All(Roots("SawBooster"), s => Assert.Equal(12f, s.GetComponent<BoosterTemplate>()!.AttackPower));

        // A third saw is still owed at this point. Twenty steps, 0.4 s, are longer than one gap,
        // so it would have shown up had the launcher gone on without its spawn point.
        spawn.Destroy();
        _fixture.Steps(20);
        Assert.Equal(2, Roots("SawBooster").Count);
    }

    /// <summary>An enemy tower whose 2 × 4 body, tagged "Enemy", is centred on <paramref name="bodyCentre"/>.</summary>
    private sealed class EnemyTowerTemplate(Vector2 bodyCentre) : ObjectTemplate
    {
        public override string Name => "Enemy tower";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = bodyCentre;
            // Collider and tag sit on a child while the tower and its health sit on the root, so a
            // projectile touching the body has to find its way up to the tower.
            var body = root.CreateChild("Body");
            body.Tag = GameTags.Enemy;
            var box = body.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 4f);
            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent<HealthFixture.RecordingView>();
            root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var tower = root.AddComponent<EnemyTower>();
            // Added last because its initializer takes the health, invulnerability, view and tower
            // made above.
            root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = tower });
        }
    }
}
