using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// What every boss's body is made of, standing on its feet at its root and facing left: its own
/// sorting group (which most bosses switch off, to order their back and front parts one by one),
/// the painted parts under "Content" (which hits flash), the body box that weapons hit, health with
/// a long bar over it, the animator and its wrapper, the attacker with its attack collider (switched
/// on only by the attack clips), the step measure of its walk, the smoke of its death, and the boss
/// itself. The bosses give their parts, clips and set-up.
/// </summary>
public abstract class BossTemplate(SpriteAtlas sprites) : ObjectTemplate
{
    public const string AddressPrefix = "Bosses/";
    public const string ContentName = "Content";
    public const string AttackAreaName = "AttackArea";
    public const string DeadSmokeName = "DeadSmoke";

    /// <summary>The boss's health bar's length in world units.</summary>
    public const float HealthBarLength = 2.6f;

    /// <summary>The hit flash shared by every boss built from this template.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "BossHitFlash");

    /// <summary>The boss class's name, which is also the last part of its address ("Bosses/ZombieBoss").</summary>
    public abstract string Kind { get; }

    public override string Name => AddressPrefix + Kind;

    /// <summary>The painted parts.</summary>
    protected SpriteAtlas Sprites { get; } = sprites;

    /// <summary>The body box's size; it stands on the boss's feet.</summary>
    protected abstract Vector2 BodySize { get; }

    /// <summary>How far right of the root the body box's middle is.</summary>
    protected virtual float BodyCentreX => 0f;

    /// <summary>How high over the feet the health bar floats.</summary>
    protected abstract float HealthBarHeight { get; }

    /// <summary>How far beyond the screen's right edge the boss is made.</summary>
    protected virtual float SpawnDistance => 4f;

    /// <summary>Whether the boss's animator wrapper is a falling boss's (it lands or wakes through "arrive").</summary>
    protected virtual bool Falling => false;

    protected override void Build(GameObject root)
    {
        var group = root.AddComponent<SortingGroup>();
        root.AddComponent(new SortingGroupComponent { SortingGroup = group });
        var content = root.CreateChild(ContentName);
        var rig = new BossRig(content, Sprites);
        BuildParts(rig);
        var area = rig.AttackArea ?? throw new InvalidOperationException($"Boss template '{Name}' made no attack collider.");

        var body = root.AddComponent(new BoxCollider2D { Size = BodySize, Offset = new Vector2(BodyCentreX, BodySize.Y * 0.5f) });
        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        var parts = new EffectParts(Sprites);
        var bar = HealthBarLook.Build(root, new Vector2(BodyCentreX, HealthBarHeight), 0f, HealthBarLength, HealthBarSprites.EnemyFill, parts);
        var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent(new DamageColliderComponent { DamageCollider = body });

        root.AddComponent(new Animator { Controller = Controller(rig) });
        BossAnimator animator = Falling ? root.AddComponent<FallBossAnimator>() : root.AddComponent<BossAnimator>();
        var attacker = root.AddComponent(new BossAttacker { attackArea = area, distanceAttackComponent = DistanceAttack(root, rig) });
        var steps = root.AddComponent<BossDistanceDeltaChecker>();
        var boss = CreateBoss(rig);
        boss.bossAnimator = animator;
        boss.attacker = attacker;
        boss._distanceDeltaChecker = steps;
        boss.deadSmokeEffect = DeadSmoke(rig);
        boss.spawnDistanceBeforePlayer = SpawnDistance;
        root.AddComponent(boss);
        root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = boss });
    }

    /// <summary>The painted parts in their groups, the attack collider and whatever else the boss's fields point at.</summary>
    protected abstract void BuildParts(BossRig rig);

    /// <summary>The boss's states and clips.</summary>
    protected abstract AnimatorController Controller(BossRig rig);

    /// <summary>The boss component with its own fields set; the shared ones are set by the template.</summary>
    protected abstract ApproachingBoss CreateBoss(BossRig rig);

    /// <summary>The ranged part or minion spawner on the root, where the clips' events reach it; none by default.</summary>
    protected virtual BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig) => null;

    /// <summary>Where the death's smoke rises, and in which group it is drawn.</summary>
    protected abstract (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig);

    /// <summary>Smoke that keeps rising from <paramref name="position"/> under <paramref name="parent"/> once shown; hidden until then.</summary>
    protected GameObject RisingSmoke(GameObject parent, string name, Vector2 position, float radius, Color color, float rate)
    {
        var smoke = parent.CreateChild(name);
        smoke.Transform.LocalPosition = position;
        var system = smoke.AddComponent(new EffectParts(Sprites).Smoke(0, color, radius, new FloatRange(0.8f, 1.6f), new FloatRange(1.4f, 2.4f)));
        system.Looping = true;
        system.Duration = 1f;
        system.RateOverTime = rate;
        system.PlayOnAwake = true;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.StartSpeed = new FloatRange(0.6f, 1.4f);
        system.SortingOrder = 20;
        smoke.SetActive(false);
        return smoke;
    }

    private GameObject DeadSmoke(BossRig rig)
    {
        var (parent, position, radius) = SmokePlace(rig);
        return RisingSmoke(parent, DeadSmokeName, position, radius, Color.FromHex("#3A3442"), 14f);
    }
}
