/*
 * Builds the part of an enemy that does not depend on its looks, one template per shell kind. The
 * kind decides four things: the address, the gravity, the mover and the attacker; the health,
 * damage and animation parts are the same for all. Build makes the components that others refer to
 * first, then ties them together through DefaultSimpleEnemy and EntityDamageComponent. The content
 * child is left empty here, to receive the painted body that WarriorTemplate builds separately.
 */
using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The shells the regular enemies share: a body that walks (pushed along its road under gravity,
/// climbing over the enemies of its road, its height sometimes frozen), flies (weightless, pulled
/// toward points ahead of its target) or hangs (kinematic, until it drops); health with its bar and
/// hit flash, burning effects, the animator wrapper, the attacker of its kind (contact, shooting,
/// ram, laser or suicide) and one sorting group. The kind's body goes inside it.
/// </summary>
public sealed class SimpleEnemyTemplate(SpriteAtlas sprites, EnemyShellKind kind) : ObjectTemplate
{
    public const string WalkerAddress = "Enemies/SimpleEnemy";
    public const string FlyerAddress = "Enemies/FlyingEnemy";
    public const string ShootingWalkerAddress = "Enemies/ShootingEnemy";
    public const string ShootingFlyerAddress = "Enemies/FlyingShootingEnemy";
    public const string RamWalkerAddress = "Enemies/RamEnemy";
    public const string LaserFlyerAddress = "Enemies/FlyingLaserEnemy";
    public const string HangerAddress = "Enemies/HangingEnemy";

    /// <summary>The visual root the kind's body is moved under, so that hit flashes reach it.</summary>
    public const string ContentName = "Content";

    public const float HealthBarLength = 0.7f;

    /// <summary>The hit flash shared by every enemy built from this shell.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "EnemyHitFlash");

    /// <summary>
    /// Made for every kind, but only the Hanger arm of Attacker passes it on.
    /// </summary>
    private readonly HangRopeTemplate _rope = new(sprites);

    /// <summary>
    /// Shorthand for the two contact shells: true gives Flyer, false gives Walker. The other kinds
    /// need the primary constructor.
    /// </summary>
    public SimpleEnemyTemplate(SpriteAtlas sprites, bool flying)
        : this(sprites, flying ? EnemyShellKind.Flyer : EnemyShellKind.Walker)
    {
    }

    public EnemyShellKind Kind => kind;

    /// <summary>
    /// Each kind needs its own address, because the shells are registered side by side. A value
    /// without an arm throws here instead of sharing another shell's address.
    /// </summary>
    public override string Name => kind switch
    {
        EnemyShellKind.Walker => WalkerAddress,
        EnemyShellKind.Flyer => FlyerAddress,
        EnemyShellKind.ShootingWalker => ShootingWalkerAddress,
        EnemyShellKind.ShootingFlyer => ShootingFlyerAddress,
        EnemyShellKind.RamWalker => RamWalkerAddress,
        EnemyShellKind.LaserFlyer => LaserFlyerAddress,
        EnemyShellKind.Hanger => HangerAddress,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No address is known for this enemy shell."),
    };

    /// <summary>
    /// Hanger is left out although it starts above the road, so its body gets gravity scale 1 like
    /// a walker's.
    /// </summary>
    private bool Flying => kind is EnemyShellKind.Flyer or EnemyShellKind.ShootingFlyer or EnemyShellKind.LaserFlyer;

    protected override void Build(GameObject root)
    {
        var group = root.AddComponent<SortingGroup>();
        root.AddComponent(new SortingGroupComponent { SortingGroup = group });
        // Rotation is frozen so that pushes and collisions cannot tip the enemy over; weightless
        // kinds get their height from their mover alone.
        var body = root.AddComponent(new Rigidbody2D
        {
            Constraints = RigidbodyConstraints2D.FreezeRotation,
            Mass = 50f,
            GravityScale = Flying ? 0f : 1f,
        });
        // Created before the view below, which keeps its transform.
        var content = root.CreateChild(ContentName);

        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        // Placed at the origin because the shell does not know the body's height; WarriorTemplate
        // supplies a HealthBarPos point, 0.18 above the top of the picture.
        var bar = HealthBarLook.Build(root, Vector2.Zero, 0f, HealthBarLength, HealthBarSprites.EnemyFill, new EffectParts(sprites));
        var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent<DamageColliderComponent>();
        root.AddComponent<LongDamageEffectComponent>();

        var animator = root.AddComponent<EnemyAnimator>();
        var mover = Mover(root, body);
        var attacker = Attacker(root, group);
        // Mover and attacker must exist by now, and the damage component comes last because it
        // refers to this enemy as well as to the health, invulnerability and view.
        var enemy = root.AddComponent(new DefaultSimpleEnemy { enemyAnimator = animator, mover = mover, enemyAttacker = attacker });
        root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = enemy });
    }

    /// <summary>
    /// RamWalker falls to the default arm and moves with the same EnemyWalker as a plain Walker;
    /// what sets it apart is its attacker. Only ShootingWalker gets the stoppable walker, which it
    /// needs to halt at firing range.
    /// </summary>
    private EnemyMover Mover(GameObject root, Rigidbody2D body) => kind switch
    {
        EnemyShellKind.Flyer or EnemyShellKind.ShootingFlyer or EnemyShellKind.LaserFlyer => Flyer(root, body),
        EnemyShellKind.ShootingWalker => Walker(root, body, new EnemyStoppableWalker()),
        EnemyShellKind.Hanger => root.AddComponent(new EnemyHanger { _rigidbody = body }),
        _ => Walker(root, body, new EnemyWalker()),
    };

    /// <summary>
    /// Walker and Flyer share the default contact attacker. The explosion is built inside the
    /// Hanger arm, so other shells carry no blast objects.
    /// </summary>
    private EnemyAttacker Attacker(GameObject root, SortingGroup group) => kind switch
    {
        EnemyShellKind.ShootingWalker or EnemyShellKind.ShootingFlyer => root.AddComponent(new ShootableEnemyAttacker { sortingGroup = group }),
        EnemyShellKind.RamWalker => root.AddComponent<RamEnemyAttacker>(),
        EnemyShellKind.LaserFlyer => root.AddComponent<LaserEnemyAttacker>(),
        EnemyShellKind.Hanger => root.AddComponent(new SuicideEnemyAttacker { _explosionParticle = Explosion(root), _hangRopeTemplate = _rope }),
        _ => root.AddComponent<DefaultEnemyAttacker>(),
    };

    /// <summary>The hanging enemy's blast: a flash, a ball of fire with sour green smoke, and a ring.</summary>
    private ParticleSystem Explosion(GameObject root)
    {
        var parts = new EffectParts(sprites);
        var blast = root.CreateChild("Explosion");
        // The fire sits on the blast object itself and the other three systems on its children, so
        // the returned system is the root of the whole effect. Sorting orders stack them from back
        // to front: smoke 39, fire 40, flash 41, ring 42.
        var fire = blast.AddComponent(parts.Fireballs(14, 0.25f, new FloatRange(1.5f, 3.5f), new FloatRange(0.35f, 0.7f), new FloatRange(0.35f, 0.6f)));
        fire.SortingOrder = 40;
        blast.CreateChild("Flash").AddComponent(parts.Flash(EnemyAttackSprites.Toxic.Lighter(0.5f), 1.6f, 0.25f)).SortingOrder = 41;
        blast.CreateChild("Smoke").AddComponent(parts.Smoke(8, EnemyAttackSprites.ToxicDark, 0.3f, new FloatRange(0.4f, 0.8f), new FloatRange(0.6f, 1f), 0.1f)).SortingOrder = 39;
        blast.CreateChild("Ring").AddComponent(parts.ShockRing(Color.White.WithAlpha(0.7f), 2f, 0.3f)).SortingOrder = 42;
        return fire;
    }

    private static EnemyMover Flyer(GameObject root, Rigidbody2D body) =>
        root.AddComponent(new EnemyFlyer { _rigidbody = body });

    /// <summary>
    /// Takes a ready-made walker so that the caller picks the class, while the wiring stays the
    /// same for both. Climbing and height freezing are added here only, so flyers and hangers have
    /// neither.
    /// </summary>
    private static EnemyMover Walker(GameObject root, Rigidbody2D body, EnemyWalker walker)
    {
        var climb = root.AddComponent<ClimbComponent>();
        root.AddComponent(new FreezeYComponent { _rigidbody = body });
        // Both references are set before the walker is added, so it never sits on the object half
        // wired.
        walker._rigidbody = body;
        walker._climb = climb;
        return root.AddComponent(walker);
    }
}
