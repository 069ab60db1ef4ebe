/*
 * Checks what the common boss base does around its subclasses: initialisation, damage numbers,
 * death, melee hits, minion spawning and the measuring of steps. Boss assembles a complete boss
 * from components, and most tests then call Init, which must come before damage or attacks because
 * it sets the health and leads to the attack power. RecordingBoss writes the base's callbacks into
 * one list, so their order can be compared directly. The camera and shake service come from a rig
 * built on the same fixture.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class BossBaseTests : IDisposable
{
    private readonly EnemyPartsFixture _f = new();
    private readonly Transform _camera;
    private readonly ShakeCameraService _shakes;

    public BossBaseTests()
    {
        // Built on the fixture, which already exists because field initialisers run before the
        // constructor body.
        var rig = new CameraShakesRig(_f);
        _camera = rig.Camera;
        _shakes = rig.Shakes;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Shared by the tests that call Init. Its attack of 7 reaches the attacker through
    /// RecordingBoss.OnInit, while the health in play is the separate number given to Init, not the
    /// 500 here.
    /// </summary>
    private static readonly BossConfig Config = new()
    {
        BossName = "Test boss",
        EventPageIcon = "icon",
        template = new AssetLoadContainerObject(new Ramparo.Engine.Assets.AssetReference("Bosses/Test")),
        startHealth = 500f,
        upCoef = 1.2f,
        attack = 7f,
    };

    /// <summary>
    /// A boss at x 0: a 2 × 3 body, an animator wrapper, and an attacker whose attack collider is a
    /// 2 × 2 box centred 2 units to its left, with a ranged part that notes its boss.
    /// </summary>
    private RecordingBoss Boss(bool withRangedPart = false)
    {
        var go = _f.Inactive("Boss");
        go.Layer = _f.Layer(GamePhysicsLayers.EnemyRoad1);
        // The offset of half the height puts the bottom of the body at the object's own y.
        var body = go.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 3f), Offset = new Vector2(0f, 1.5f) });
        var health = go.AddComponent<HealthComponent>();
        var invulnerability = go.AddComponent<InvulnerabilityHandler>();
        var view = go.AddComponent<NoHealthView>();
        go.AddComponent(new DamageColliderComponent { DamageCollider = body });
        go.AddComponent(new Animator { Controller = new AnimatorController("boss").AddParameter("death", false) });
        var animator = go.AddComponent<BossAnimator>();
        var areaObject = go.CreateChild("Attack area");
        areaObject.Layer = go.Layer;
        // With its 2 × 2 size this area covers x from -3 to -1 and y from 0 to 2 for a boss at the
        // origin. The target positions in the attack test are chosen around that box.
        areaObject.Transform.LocalPosition = new Vector2(-2f, 1f);
        var area = areaObject.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f), IsTrigger = true });
        var attacker = go.AddComponent(new BossAttacker { attackArea = area });
        if (withRangedPart)
            attacker.distanceAttackComponent = go.AddComponent<RecordingRangedPart>();
        var boss = go.AddComponent(new RecordingBoss { bossAnimator = animator, attacker = attacker });
        // Added last because it needs references to the body's health parts and to the boss
        // itself.
        go.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = boss });
        // Injection comes before activation, so that start-up code finds its dependencies.
        _f.Container.InjectGameObject(go);
        go.SetActive(true);
        return boss;
    }

    /// <summary>A tower body on the player's tower's layer.</summary>
    private TestTarget TowerBody(string name, Vector2 position)
    {
        var target = _f.Target(name, position);
        target.GameObject.Layer = GamePhysicsLayers.PlayerTowerLayer;
        return target;
    }

    [Fact]
    public void Init_sets_target_health_and_config_then_the_bosss_own_set_up_and_approach_and_the_first_hit_shows_a_number_at_once_then_one_per_4_frames()
    {
        var boss = Boss(withRangedPart: true);
        var tower = new GameObject("Player tower", _f.Scene).Transform;

        boss.Init(Config, tower, _shakes, 600f);

        Assert.Same(tower, boss.Target);
        Assert.Same(Config, boss.Config);
        // OnInit already reads a health of 600, so the base sets health before it calls the
        // subclass, and the approach starts after that.
        Assert.Equal(["OnInit: health 600, attack 7", "Appearance"], boss.Calls);
        Assert.Same(_shakes, boss.bossAnimator._shakeCameraService);
        Assert.Same(boss, ((RecordingRangedPart)boss.attacker.distanceAttackComponent!).Owner);
        // Init itself sets neither flag. The recording boss's Appearance just notes the call, so
        // nothing else has raised them.
        Assert.Equal((false, false), (boss.IsComing, boss.IsReady));

        int numbers = 0;
        boss.DamageNumberEffect.OnDamageTaken = (_, _, _) => numbers++;
        boss.TakeDamage(new DamageData(10f));
        Assert.Equal(1, numbers);
        Assert.Equal(590f, boss.HealthComponent.Health.Value);
        // Three counted frames, each followed by a hit, still show no second number; the hit after
        // the fourth frame does. A hit in between loses its number, not its damage.
        for (int frame = 0; frame < 3; frame++)
        {
            boss.DamageNumberEffect.AddFrame();
            boss.TakeDamage(new DamageData(10f));
        }
        Assert.Equal(1, numbers);
        boss.DamageNumberEffect.AddFrame();
        boss.TakeDamage(new DamageData(10f));
        Assert.Equal(2, numbers);
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 becomes 2 but 3.5 becomes 4. A hit of 0.4 is still
    /// forwarded, as 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(7.6f, 8)]
    public void The_damage_observer_forwards_each_hit_as_the_nearest_whole_number_ties_to_even_until_stopped(float damage, int forwarded)
    {
        var boss = Boss();
        boss.Init(Config, new GameObject("Player tower", _f.Scene).Transform, _shakes, 100f);
        var observer = new DamageObserver();
        var taken = new List<int>();
        observer.Start(boss);
        observer.DamageTaken += taken.Add;

        boss.TakeDamage(new DamageData(damage));
        observer.Stop();
        // Comes after Stop, so the list must keep the single entry from the first hit.
        boss.TakeDamage(new DamageData(damage));

        Assert.Equal([forwarded], taken);
    }

    [Fact]
    public void The_death_is_told_before_the_boss_dies_and_then_the_camera_shakes()
    {
        var boss = Boss();
        boss.Init(Config, new GameObject("Player tower", _f.Scene).Transform, _shakes, 50f);
        // Writes to the same list as the boss's own callbacks, which makes the order of the event
        // and Die visible.
        boss.OnDied += () => boss.Calls.Add("OnDied");

        boss.TakeDamage(new DamageData(50f));

        // The first two entries are OnInit and Appearance, left by Init.
        Assert.Equal(["OnDied", "Die"], boss.Calls.Skip(2));
        bool shaken = false;
        for (int frame = 0; frame < 30; frame++)
        {
            _f.Frames(1);
            // Accumulated over the frames, because a shaking camera can pass through its rest
            // position and is back there once the shake ends.
            shaken |= _camera.LocalPosition != Vector2.Zero;
        }
        Assert.True(shaken);
        // Die must not run again for a boss that is already dead.
        boss.TakeDamage(new DamageData(50f));
        Assert.Single(boss.Calls, "Die");
    }

    [Fact]
    public void Every_tower_body_inside_the_attack_collider_takes_the_bosss_damage_on_each_check_and_a_non_body_collider_counts_for_nothing()
    {
        var boss = Boss();
        boss.Init(Config, new GameObject("Player tower", _f.Scene).Transform, _shakes, 100f);
        var hero = TowerBody("Hero", new Vector2(-2.3f, 0.6f));
        var block = TowerBody("Block", new Vector2(-1.7f, 1.6f));
        var outside = TowerBody("Far block", new Vector2(-6f, 1f));
        // A body far away whose second collider reaches into the attack collider.
        var reaching = TowerBody("Reaching", new Vector2(-8f, 1f));
        var arm = reaching.GameObject.CreateChild("Arm");
        arm.Layer = GamePhysicsLayers.PlayerTowerLayer;
        // The arm lies in the middle of the attack area although its owner stands at x -8. It is
        // not the owner's damage collider, so the owner must not be hurt through it.
        arm.Transform.Position = new Vector2(-2f, 1f);
        arm.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        // Gives physics a step to take in the new colliders and positions before the overlap is
        // asked for.
        _f.Frames(1);
        var attacker = boss.attacker;

        // The block list is empty, yet the block is hit as well: victims are found by overlap with
        // the attack collider, not taken from the arguments. Each starts at 10 and loses 7,
        // leaving 3.
        attacker.Attack([], hero);

        Assert.True(attacker.InAttackNow);
        Assert.Equal([hero], attacker.AllEnemies);
        Assert.Equal((3f, 3f, 10f, 10f), (hero.HealthComponent.Health.Value, block.HealthComponent.Health.Value, outside.HealthComponent.Health.Value, reaching.HealthComponent.Health.Value));
        Assert.Equal(7f, attacker.DamageData.Damage);

        // The clips switch the collider off between swings: it then hits nothing.
        attacker.attackArea.Enabled = false;
        // Cleared by hand, so that the check after the second call shows whether that call set it
        // again.
        attacker.InAttackNow = false;
        attacker.Attack(new List<Block>(), block);
        Assert.False(attacker.InAttackNow);
        Assert.Equal(3f, block.HealthComponent.Health.Value);
    }

    [Fact]
    public void Minions_come_through_the_controllers_spawn_function_in_a_random_skin_and_a_refusal_gives_nothing()
    {
        var boss = Boss();
        boss.Init(Config, new GameObject("Player tower", _f.Scene).Transform, _shakes, 100f);
        // With no spawn function set yet, the request must give null instead of failing.
        Assert.Null(boss.attacker.SpawnEnemiesManually(0, Vector3.Zero));

        var asked = new List<(int, Vector3, int)>();
        boss.SetCallbackForEnemiesSpawner((index, position, skin) =>
        {
            asked.Add((index, position, skin));
            return null;
        });

        Assert.Null(boss.attacker.SpawnEnemiesManually(2, new Vector3(4f, 1f, 0f)));
        // The attacker passes on index and position unchanged and adds -1 as the skin, which asks
        // for a random one.
        Assert.Equal([(2, new Vector3(4f, 1f, 0f), -1)], asked);
    }

    [Fact]
    public void The_distance_checker_gives_the_sideways_step_since_the_last_call_and_nothing_while_paused()
    {
        var go = _f.Inactive("Boss");
        // Placed before activation, so that x 10 is the starting point for the first step.
        go.Transform.Position = new Vector2(10f, 0f);
        var checker = go.AddComponent<BossDistanceDeltaChecker>();
        go.SetActive(true);

        go.Transform.Position = new Vector2(9.5f, 2f);
        // From 10 to 9.5 gives -0.5; the change in height is ignored. The call also moves the
        // reference point, so asking again without moving gives 0.
        Assert.Equal(-0.5f, checker.GetDistanceDelta(), 5);
        Assert.Equal(0f, checker.GetDistanceDelta());

        checker.PauseLegsAnimate();
        go.Transform.Position = new Vector2(9f, 0f);
        Assert.Equal(0f, checker.GetDistanceDelta());

        go.Transform.Position = new Vector2(8f, 0f);
        // Starting again takes the current x of 8 as the new reference. The distance covered
        // during the pause is dropped, and the next step is 7.75 - 8 = -0.25 instead of a jump.
        checker.StartLegsAnimate();
        go.Transform.Position = new Vector2(7.75f, 0f);
        Assert.Equal(-0.25f, checker.GetDistanceDelta(), 5);
    }

    /// <summary>A boss that writes down what the base asks of it.</summary>
    private sealed class RecordingBoss : BaseBoss
    {
        public List<string> Calls { get; } = [];

        public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower) => Calls.Add("AttackCheck");

        public override void Move() => Calls.Add("Move");

        /// <summary>
        /// Handing the configured attack to the attacker is the subclass's job; the strength of its
        /// blows depends on this call.
        /// </summary>
        protected override void OnInit()
        {
            attacker.Init(Config.attack);
            Calls.Add($"OnInit: health {HealthComponent.Health.Value}, attack {attacker.AttackPower}");
        }

        /// <summary>
        /// Only notes the call and leaves the object in place, so a test can hit the dead boss
        /// again.
        /// </summary>
        protected override void Die() => Calls.Add("Die");

        protected override void Appearance() => Calls.Add("Appearance");
    }

    private sealed class RecordingRangedPart : BossDistanceAttackComponent
    {
        public BaseBoss? Owner { get; private set; }

        public override void ShotEvent()
        {
        }

        /// <summary>
        /// Copies the boss at this moment, which shows that the base has assigned it before calling
        /// OnInit.
        /// </summary>
        protected override void OnInit() => Owner = Boss;
    }
}
