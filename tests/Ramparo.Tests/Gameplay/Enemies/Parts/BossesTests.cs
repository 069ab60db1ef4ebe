/*
 * Drives bosses through walking in, attacking, being hit and dying, and checks the state, health,
 * sounds and animator states that result. Boss<T> assembles each boss on an inactive object around
 * the Controller state machine, injects it, activates it and calls Init. TowerBody<T> does the
 * same for what it hits. The tests then alternate AttackCheck calls with _f.Frames, which advances
 * the scene. Each test gets its own fixture, and with it its own scene, container and audio
 * record, so no state passes between tests.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>
/// The six bosses' pattern and their differences, on bosses of a plain rig: a 2 × 3 body, a boss
/// animator whose attack clips last 0.2 s and then return to idle, an attack collider 2 units in
/// front, hidden smoke. The player's tower stands at x 0. Frames are 0.01 s.
/// </summary>
public sealed class BossesTests : IDisposable
{
    /// <summary>
    /// At 0.01 s a frame the clip takes 20 frames, which the frame counts in the attack tests rely
    /// on.
    /// </summary>
    private const float AttackClipSeconds = 0.2f;

    private readonly EnemyPartsFixture _f = new();
    private readonly ShakeCameraService _shakes;
    private readonly Transform _tower;

    /// <summary>
    /// The fixture must exist first, since both the shakes and the tower are placed in its scene.
    /// Field initializers run before this body, so it does. The tower is left at the origin, so a
    /// boss's X is also its distance to the tower.
    /// </summary>
    public BossesTests()
    {
        _shakes = new CameraShakesRig(_f).Shakes;
        _tower = new GameObject("Player tower", _f.Scene).Transform;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Shared by the bosses of every test. The attack of 2 is what a target loses at one contact
    /// check, for example 1000 to 998.
    /// </summary>
    private static readonly BossConfig Config = new()
    {
        BossName = "Boss",
        EventPageIcon = "icon",
        template = new AssetLoadContainerObject(new Ramparo.Engine.Assets.AssetReference("Bosses/Test")),
        startHealth = 100f,
        upCoef = 1f,
        attack = 2f,
    };

    /// <summary>
    /// Builds the state machine that the boss animators steer by parameter name. The states have
    /// the same names as the triggers that start them, so a test can read from the current state
    /// which attack is running.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("boss")
            .AddParameter("idle", AnimatorParameterType.Trigger)
            .AddParameter("death", false)
            .AddParameter("arrive", false)
            .AddParameter("speedMultiplier", AnimatorParameterType.Float, 0f);
        // Three triggers, attack0 to attack2, matching the three attack states added below under
        // the same numbers.
        for (int i = 0; i < 3; i++)
            c.AddParameter("attack" + i, AnimatorParameterType.Trigger);
        var layer = c.AddLayer("base");
        var idle = layer.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        for (int i = 0; i < 3; i++)
        {
            var attack = layer.AddState("attack" + i, new AnimationClip("attack" + i, AttackClipSeconds));
            idle.AddTransition(attack).When("attack" + i);
            // An exit time of 1 lets the clip play to its end before idle returns. Idle between
            // two attacks is what makes a repeat of the same attack visible as a new start.
            attack.AddTransition(idle).WithExitTime(1f);
        }
        // Death can interrupt any state, so a boss killed in the middle of an attack need not
        // return to idle first.
        layer.AddAnyStateTransition(layer.AddState("death", new AnimationClip("death", 1f))).When("death");
        return c;
    }

    /// <summary>A boss of kind <typeparamref name="T"/> at (<paramref name="x"/>, 0), set up with <paramref name="health"/>.</summary>
    private T Boss<T>(float x, float health = 100f, bool falling = false, Action<T, GameObject>? parts = null) where T : ApproachingBoss, new()
    {
        // The object stays inactive until all its parts are added, wired and injected. Activation
        // comes next and Init last, so neither runs on a half-built boss.
        var go = _f.Inactive(typeof(T).Name);
        go.Layer = _f.Layer(GamePhysicsLayers.EnemyRoad1);
        go.Transform.Position = new Vector2(x, 0f);
        var body = go.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 3f), Offset = new Vector2(0f, 1.5f) });
        var healthComponent = go.AddComponent<HealthComponent>();
        var invulnerability = go.AddComponent<InvulnerabilityHandler>();
        var view = go.AddComponent<NoHealthView>();
        go.AddComponent(new DamageColliderComponent { DamageCollider = body });
        go.AddComponent(new SortingGroupComponent { SortingGroup = go.AddComponent<SortingGroup>() });
        go.AddComponent(new Animator { Controller = Controller() });
        BossAnimator animator = falling ? go.AddComponent<FallBossAnimator>() : go.AddComponent<BossAnimator>();
        var areaObject = go.CreateChild("Attack area");
        areaObject.Layer = go.Layer;
        // With a 2 × 2 box centred here, the reach of a boss at (5, 0) is x 2 to 4 and y 0 to 2.
        // Targets in the tests are placed by this.
        areaObject.Transform.LocalPosition = new Vector2(-2f, 1f);
        var area = areaObject.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f), IsTrigger = true });
        var attacker = go.AddComponent(new BossAttacker { attackArea = area });
        var smoke = go.CreateChild("Dead smoke");
        smoke.SetActive(false);
        var boss = go.AddComponent(new T
        {
            bossAnimator = animator,
            attacker = attacker,
            _distanceDeltaChecker = go.AddComponent<BossDistanceDeltaChecker>(),
            deadSmokeEffect = smoke,
        });
        // Runs before injection, activation and Init, so that parts only one kind of boss has are
        // in place when those steps read them.
        parts?.Invoke(boss, go);
        go.AddComponent(new EntityDamageComponent { HealthComponent = healthComponent, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = boss });
        _f.Container.InjectGameObject(go);
        go.SetActive(true);
        boss.Init(Config, _tower, _shakes, health);
        return boss;
    }

    /// <summary>
    /// Passed as the parts callback for the spider, which is drawn through two extra sorting
    /// groups, one behind and one in front.
    /// </summary>
    private static void FrontAndBack(SpiderBoss boss, GameObject go)
    {
        boss._backSortingGroup = go.CreateChild("Back").AddComponent<SortingGroup>();
        boss._frontSortingGroup = go.CreateChild("Front").AddComponent<SortingGroup>();
    }

    /// <summary>A body of the player's tower at <paramref name="position"/> with 1000 health: a block or the hero.</summary>
    private T TowerBody<T>(string name, Vector2 position) where T : Healthable, new()
    {
        var go = _f.Inactive(name);
        go.Layer = GamePhysicsLayers.PlayerTowerLayer;
        go.Transform.Position = position;
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        var health = go.AddComponent<HealthComponent>();
        var invulnerability = go.AddComponent<InvulnerabilityHandler>();
        var view = go.AddComponent<NoHealthView>();
        go.AddComponent(new DamageColliderComponent { DamageCollider = box });
        var body = go.AddComponent<T>();
        go.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = body });
        // A block's own services (its level's health) play no part here.
        foreach (var component in go.Components.Where(c => c is not Block))
            _f.Container.Inject(component);
        go.SetActive(true);
        body.InitHealth(1000f);
        return body;
    }

    /// <summary>
    /// Layer 0 is the only layer that Controller adds.
    /// </summary>
    private string CurrentState(BaseBoss boss) => boss.GetComponent<Animator>()!.GetCurrentState(0).Name;

    /// <summary>
    /// Follows one approach through its thresholds: coming at 10 units from the tower, ready at 5.
    /// A boss starting at 10.5 is still at about 10.475 after the first frame, so neither flag may
    /// be set yet.
    /// </summary>
    [Fact]
    public void A_walking_boss_comes_within_10_units_and_walks_on_until_it_arrives_within_5_then_stands_ready()
    {
        var boss = Boss<SpiderBoss>(10.5f, parts: FrontAndBack);
        _f.Frames(1);
        Assert.True(boss.Transform.Position.X > 10f);
        Assert.False(boss.IsComing);

        // The count is shared by both loops, and its cap of 1000 ends the test with a failed
        // assertion instead of a hang if the boss stops moving.
        int frames = 0;
        while (boss.Transform.Position.X > 9.9f && frames++ < 1000)
            _f.Frames(1);
        Assert.True(boss.IsComing);
        Assert.False(boss.IsReady);
        // 2.5 units a second: 0.6 units take about 24 frames of 0.01 s.
        Assert.InRange(frames, 22, 26);

        while (!boss.IsReady && frames++ < 1000)
            _f.Frames(1);
        // The boss stops on the first frame at or inside 5, so it can overshoot by one step of
        // 0.025. The extra 0.001 allows for rounding.
        Assert.InRange(boss.Transform.Position.X, 5f - 0.026f, 5f);
        float arrived = boss.Transform.Position.X;
        // Half a second, in which a boss still walking would cover 1.25 units.
        _f.Frames(50);
        Assert.Equal(arrived, boss.Transform.Position.X);
        Assert.Equal((-13000, -4000, false), (boss._backSortingGroup.SortingOrder, boss._frontSortingGroup.SortingOrder, boss.GetComponent<SortingGroup>()!.Enabled));
    }

    /// <summary>
    /// Separates the two effects of AttackCheck: contact damage at each call, and an attack that
    /// starts only when none is running. The second call therefore lowers health again but adds no
    /// second attack sound.
    /// </summary>
    [Fact]
    public void One_attack_at_a_time_plays_its_clip_then_pauses_2_s_with_contact_damage_on_every_check_and_no_target_starts_nothing()
    {
        var boss = Boss<SpiderBoss>(5f, parts: FrontAndBack);
        _f.Frames(1);
        Assert.True(boss.IsReady);
        // The hero's box, x 2.5 to 3.5 and y 0.5 to 1.5, lies wholly inside the attack area of a
        // boss at 5.
        var hero = TowerBody<TestTarget>("Hero", new Vector2(3f, 1f));
        _f.Frames(1);

        boss.AttackCheck([], hero);
        Assert.True(boss.IsAttackNow);
        Assert.Equal(998f, hero.HealthComponent.Health.Value);
        _f.Frames(2);
        Assert.Equal("attack0", CurrentState(boss));
        boss.AttackCheck([], hero);
        Assert.Equal(996f, hero.HealthComponent.Health.Value);
        Assert.Single(_f.Audio.Played, p => p.Sound.Equals(SoundType.SpiderBossAttack));

        // The clip's 0.2 s, then the 2 s pause.
        _f.Frames(200);
        Assert.True(boss.IsAttackNow);
        // Clip and pause end about 220 frames after the start. The check above falls at 202
        // frames, still attacking, and this one at 232, free again.
        _f.Frames(30);
        Assert.False(boss.IsAttackNow);

        // With no blocks and a dead hero there is nothing left to attack, so the next check must
        // leave the boss idle and silent.
        hero.ForceKill();
        boss.AttackCheck([], hero);
        Assert.False(boss.IsAttackNow);
        Assert.Single(_f.Audio.Played, p => p.Sound.Equals(SoundType.SpiderBossAttack));
    }

    /// <summary>
    /// The attack choice depends on the targets passed in: with three blocks the cycle is 0, 0, 1,
    /// and with one block left it is 2, 2, 1.
    /// </summary>
    [Fact]
    public void The_mushroom_sleeps_until_hit_wakes_3_5_s_later_and_cycles_its_attacks_0_0_1_on_the_first_block_then_2_2_1_on_the_hero()
    {
        var boss = Boss<MushroomBoss>(4f, falling: true);
        var hero = TowerBody<TestTarget>("Hero", new Vector2(2f, 1.5f));
        // Only Block 1 is within the attack area of a boss at (4, 0), which covers x 1 to 3 and y
        // 0 to 2. The two far below it just raise the block count.
        var blocks = new List<Block> { TowerBody<Block>("Block 1", new Vector2(2f, 0.5f)), TowerBody<Block>("Block 2", new Vector2(0f, -5f)), TowerBody<Block>("Block 3", new Vector2(0f, -7f)) };
        var started = new List<int>();
        string last = "idle";
        // Runs a check on every third frame and records an attack whenever the state changes into
        // one. Comparing with the previous state counts a clip once, however many frames it lasts.
        void Fight(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (i % 3 == 0)
                    boss.AttackCheck(blocks, hero);
                _f.Frames(1);
                string state = CurrentState(boss);
                // The last character of the state name is the attack's number, so "attack2" adds
                // 2.
                if (state != last && state.StartsWith("attack", StringComparison.Ordinal))
                    started.Add(state[^1] - '0');
                last = state;
            }
        }

        // Six seconds of checks with targets in reach: a sleeping boss neither attacks nor does
        // contact damage.
        Fight(600);
        Assert.True(boss.IsReady);
        Assert.Empty(started);
        Assert.Equal(1000f, hero.HealthComponent.Health.Value);
        Assert.Equal(1000f, blocks[0].HealthComponent.Health.Value);

        boss.TakeDamage(new DamageData(1f));
        Assert.True(boss.GetComponent<Animator>()!.GetBool("arrive"));
        // Stops at 3.45 s, just short of the 3.5 s wake-up.
        Fight(345);
        Assert.Empty(started);
        Assert.Equal(1000f, blocks[0].HealthComponent.Health.Value);

        // 6.75 s, enough for three attacks of about 2.25 s each, clip, pause and check spacing
        // included.
        Fight(3 * 225);
        Assert.Equal([0, 0, 1], started);
        Assert.True(blocks[0].HealthComponent.Health.Value < 1000f);

        // Leaves only Block 1, which switches the cycle for the next three attacks.
        blocks.RemoveRange(1, 2);
        Fight(3 * 225);
        Assert.Equal([0, 0, 1, 2, 2, 1], started);
    }

    /// <summary>
    /// Uses 100 health, so the limit is 30. The hits leave 31 and then 29, and no frame runs
    /// between them, so TakeDamage itself must turn the smoke on.
    /// </summary>
    [Fact]
    public void The_zombie_smokes_once_a_hit_brings_it_below_30_percent_of_its_health()
    {
        var boss = Boss<ZombieBoss>(20f, parts: (b, go) =>
        {
            b.weaponPoint = go.CreateChild("Weapon").Transform;
            b.weaponPoint.LocalPosition = new Vector2(-1f, 2f);
            b.smokeEffect = go.CreateChild("Smoke");
            b.smokeEffect.SetActive(false);
        });
        // The weapon's rest position is taken from the local position the parts callback set,
        // before any frame has run.
        Assert.Equal(new Vector2(-1f, 2f), boss.startWeaponPos);
        Assert.Contains((SoundType.MonkeyBossEngine, 0f, true, MixerType.SFX, (float?)null), _f.Audio.Played);

        boss.TakeDamage(new DamageData(69f));
        Assert.False(boss.smokeEffect.ActiveSelf);
        boss.TakeDamage(new DamageData(2f));
        Assert.True(boss.smokeEffect.ActiveSelf);
    }

    /// <summary>
    /// Death and removal silence in two stages: dying soft-stops the attack and engine sounds and
    /// plays the death sound, while destroying the object stops all three outright.
    /// </summary>
    [Fact]
    public void A_dying_boss_silences_itself_stops_its_approach_plays_its_death_and_smokes_and_its_sounds_stop_when_it_goes()
    {
        var boss = Boss<SteampunkBoss>(20f);
        Assert.Contains((SoundType.SteampunkBossEngine, 0f, true, MixerType.SFX, (float?)null), _f.Audio.Played);
        _f.Frames(10);

        boss.ForceKill();
        // Read after the kill and before the next frames, so any further step of the approach
        // would show.
        float x = boss.Transform.Position.X;
        _f.Frames(20);

        Assert.Equal(x, boss.Transform.Position.X);
        Assert.Equal([SoundType.SteampunkBossAttack, SoundType.SteampunkBossEngine], _f.Audio.SoftStopped.Cast<SoundType>());
        Assert.Contains((SoundType.SteampunkBossDeath, 0f, false, MixerType.SFX, (float?)null), _f.Audio.Played);
        Assert.True(boss.GetComponent<Animator>()!.GetBool("death"));
        Assert.True(boss.deadSmokeEffect.ActiveSelf);

        boss.GameObject.Destroy();
        // Destroy is followed by a frame before its effects are checked.
        _f.Frames(1);
        Assert.Equal([SoundType.SteampunkBossAttack, SoundType.SteampunkBossEngine, SoundType.SteampunkBossDeath], _f.Audio.Stopped.Cast<SoundType>());
    }
}
