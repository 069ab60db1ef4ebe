using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The shell every regular enemy shares: a body that walks (pushed along its road under gravity,
/// climbing over the enemies of its road, its height sometimes frozen) or flies (weightless, pulled
/// toward points ahead of its target); health with its bar and hit flash, burning effects, the
/// animator wrapper, the contact attacker and one sorting group. The kind's body goes inside it.
/// </summary>
public sealed class SimpleEnemyTemplate(SpriteAtlas sprites, bool flying) : ObjectTemplate
{
    public const string WalkerAddress = "Enemies/SimpleEnemy";
    public const string FlyerAddress = "Enemies/FlyingEnemy";

    /// <summary>The visual root the kind's body is moved under, so that hit flashes reach it.</summary>
    public const string ContentName = "Content";

    public const float HealthBarLength = 0.7f;

    /// <summary>The hit flash shared by every enemy built from this shell.</summary>
    private readonly Material _flash = new(Shader.HitFlash, "EnemyHitFlash");

    public override string Name => flying ? FlyerAddress : WalkerAddress;

    protected override void Build(GameObject root)
    {
        var group = root.AddComponent<SortingGroup>();
        root.AddComponent(new SortingGroupComponent { SortingGroup = group });
        var body = root.AddComponent(new Rigidbody2D
        {
            Constraints = RigidbodyConstraints2D.FreezeRotation,
            Mass = 50f,
            GravityScale = flying ? 0f : 1f,
        });
        var content = root.CreateChild(ContentName);

        var health = root.AddComponent<HealthComponent>();
        var invulnerability = root.AddComponent<InvulnerabilityHandler>();
        var bar = HealthBarLook.Build(root, Vector2.Zero, 0f, HealthBarLength, HealthBarSprites.EnemyFill, new EffectParts(sprites));
        var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = _flash });
        root.AddComponent<DamageColliderComponent>();
        root.AddComponent<LongDamageEffectComponent>();

        var animator = root.AddComponent<EnemyAnimator>();
        var mover = flying ? Flyer(root, body) : Walker(root, body);
        var attacker = root.AddComponent<DefaultEnemyAttacker>();
        var enemy = root.AddComponent(new DefaultSimpleEnemy { enemyAnimator = animator, mover = mover, enemyAttacker = attacker });
        root.AddComponent(new EntityDamageComponent { HealthComponent = health, InvulnerabilityHandler = invulnerability, HealthableView = view, Healthable = enemy });
    }

    private static EnemyMover Flyer(GameObject root, Rigidbody2D body) =>
        root.AddComponent(new EnemyFlyer { _rigidbody = body });

    private static EnemyMover Walker(GameObject root, Rigidbody2D body)
    {
        var climb = root.AddComponent<ClimbComponent>();
        root.AddComponent(new FreezeYComponent { _rigidbody = body });
        return root.AddComponent(new EnemyWalker { _rigidbody = body, _climb = climb });
    }
}
