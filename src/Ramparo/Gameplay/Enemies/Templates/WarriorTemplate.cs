using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Skins;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The body of one regular enemy kind: under "Content" (which its animator moves) the painted
/// limbs and body and the attack box in front of it; the capsule that counts as its body for hits;
/// the point its health bar sits at; its skins (the kind's own colours and a darker variant); and
/// the variant that hands all this to the shell. Walkers stand on their feet, flyers on their middle.
/// </summary>
public sealed class WarriorTemplate : ObjectTemplate, IEnemyBodyTemplate
{
    public const string AddressPrefix = "Enemies/Warriors/";

    /// <summary>How far beyond the body's front edge the attack box reaches at rest.</summary>
    public const float Reach = 0.3f;

    /// <summary>The body collider's share of the picture's size.</summary>
    public static readonly Vector2 BodyShare = new(0.8f, 0.9f);

    /// <summary>Height of a shooter's firing box: tall enough to see every block of the tower.</summary>
    public const float FiringBoxHalfHeight = 5f;

    private readonly SpriteAtlas _sprites;
    private readonly EnemyLook _look;
    private readonly EnemyAttackKit _kit;

    public WarriorTemplate(SpriteAtlas sprites, EnemyLook look)
    {
        _sprites = sprites;
        _look = look;
        _kit = EnemyAttackKits.Of(look.Kind);
        if (_kit.Style == EnemyAttackStyle.Shot)
            ShotAttack = new ShotAttackTemplates(new EnemyBulletTemplate(sprites, _kit), new EnemyHitEffectTemplate(sprites, _kit, road: false), new EnemyHitEffectTemplate(sprites, _kit, road: true));
    }

    public EnemyLook Look => _look;

    /// <summary>How the kind attacks.</summary>
    public EnemyAttackKit Kit => _kit;

    public ShotAttackTemplates? ShotAttack { get; }

    public override string Name => AddressPrefix + _look.Kind;

    protected override void Build(GameObject root)
    {
        var size = _look.Size;
        float bottom = _look.Flies ? -size.Y * 0.5f : 0f;
        var bodySize = size * BodyShare;
        var bodyCentre = new Vector2(0f, bottom + (size.Y * 0.5f));

        var content = root.CreateChild(SimpleEnemyTemplate.ContentName);
        var limbs = Renderer(content, EnemyAnimatorControllers.Limbs, EnemySprites.Limbs(_look.Kind, 0), 0);
        var body = Renderer(content, EnemyAnimatorControllers.Body, EnemySprites.Body(_look.Kind, 0), 1);

        var boxRest = new Vector2(-(bodySize.X * 0.5f) + (Reach * 0.5f) - 0.15f, bodyCentre.Y);
        var boxObject = content.CreateChild(EnemyAnimatorControllers.AttackBox);
        boxObject.Transform.LocalPosition = boxRest;
        var box = boxObject.AddComponent(new AttackAreaComponent { area = new Bounds(Vector2.Zero, new Vector2((Reach + 0.3f) * 0.5f, bodySize.Y * 0.4f)) });
        var animator = content.AddComponent(new Animator { Controller = EnemyAnimatorControllers.Create(_look, boxRest, _kit.Style) });

        var capsule = root.AddComponent(new CapsuleCollider2D
        {
            Size = bodySize,
            Direction = bodySize.Y >= bodySize.X ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal,
            Offset = bodyCentre,
        });
        var barPos = root.CreateChild("HealthBarPos");
        barPos.Transform.LocalPosition = new Vector2(0f, bottom + size.Y + 0.18f);

        var skins = root.AddComponent(new RandomFullSkin { enemySkinConfigs = [Skins()] });
        if (_kit.Style == EnemyAttackStyle.Suicide)
            skins.SetRenderers(RopeKnot(content, size, bottom), body, limbs);
        else
            skins.SetRenderers(body, limbs);
        var attack = root.AddComponent(new AttackDescription { SoundType = AttackSound(), attackMode = AttackMode.close, attackAreaComponent = box });
        if (ShotAttack is { } shot)
            ArmShooter(content, box, attack, shot, bodySize, bodyCentre);
        if (_kit.Style == EnemyAttackStyle.Suicide)
            ArmBomber(box, bodySize, bodyCentre);
        if (_kit.Style == EnemyAttackStyle.Laser)
            ArmLaser(root, content, attack, bodySize, bodyCentre);
        bool heavy = size.X * size.Y > 1.2f;
        root.AddComponent(new WarriorVariant
        {
            content = content.Transform,
            healthBarPos = barPos.Transform,
            skinRandomizer = skins,
            deathSound = SoundType.CreaturesDeath,
            attackDescription = attack,
            mainCollider = capsule,
            animator = animator,
            StartMass = heavy ? 150f : 50f,
            ClimbPossibility = !heavy,
            DmgScalePower = heavy ? 0.3f : 0.6f,
            FreezeYPositionProbability = heavy ? 1f : 0.3f,
        });
    }

    /// <summary>
    /// A shooter: its box becomes its firing range ahead of it and as tall as the tower, its hits
    /// are silent, and the ranged shot sits on the animated content with its muzzle at the mouth
    /// (a spitter's drool hangs there and dresses its bullets' trail).
    /// </summary>
    private void ArmShooter(GameObject content, AttackAreaComponent box, AttackDescription attack, ShotAttackTemplates shot, Vector2 bodySize, Vector2 bodyCentre)
    {
        box.Transform.LocalPosition = new Vector2(-(bodySize.X * 0.5f) - (_kit.Range * 0.5f), bodyCentre.Y);
        box.area = new Bounds(Vector2.Zero, new Vector2(_kit.Range * 0.5f, FiringBoxHalfHeight));
        attack.SoundType = SoundType.None;
        attack.attackMode = AttackMode.distance;
        var muzzle = content.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector2(-bodySize.X * 0.45f, bodyCentre.Y + (bodySize.Y * 0.2f));
        SpriteRenderer? drool = null;
        if (_kit.Drools)
        {
            drool = muzzle.CreateChild("Drool").AddComponent<SpriteRenderer>();
            drool.Sprite = _sprites[EnemyAttackSprites.Drool];
            drool.SortingOrder = 2;
        }
        attack.distanceAttackComponent = content.AddComponent(new EnemyDistanceShotAttackComponent
        {
            _enemyShotTemplate = shot.BulletTemplate,
            _onHeroHitEffect = shot.OnHeroHitEffect,
            _onRoadHitEffect = shot.OnRoadHitEffect,
            _parabolicTrajectory = _kit.Lobbed,
            _shotSourcePoint = muzzle.Transform,
            _shotVelocity = _kit.ShotSpeed,
            _mouthDropElementRenderer = drool,
        });
    }

    /// <summary>
    /// A laser enemy: the emitter under its front with the beam on it (turned by the rig toward the
    /// aim target, which rests ahead of it and below), the impact glow with its sparks, and the laser's
    /// settings; its beam's hits are silent, the beam has its own hum.
    /// </summary>
    private void ArmLaser(GameObject root, GameObject content, AttackDescription attack, Vector2 bodySize, Vector2 bodyCentre)
    {
        var emitter = content.CreateChild("LaserRoot");
        emitter.Transform.LocalPosition = new Vector2(-bodySize.X * 0.28f, bodyCentre.Y - (bodySize.Y * 0.32f));
        var beam = emitter.AddComponent<SpriteRenderer>();
        beam.Sprite = _sprites[EnemyAttackSprites.Beam];
        beam.SortingOrder = 3;

        var impact = root.CreateChild("LaserImpact");
        var glow = impact.AddComponent<SpriteRenderer>();
        glow.Sprite = _sprites[EnemyAttackSprites.BeamGlow];
        glow.SortingOrder = 4;
        var parts = new EffectParts(_sprites);
        var sparks = impact.CreateChild("Sparks").AddComponent(parts.Sparkles(new ColorRange(EnemyAttackSprites.Mint, Color.White), 3, new FloatRange(1f, 2.5f), new FloatRange(0.05f, 0.1f), new FloatRange(0.2f, 0.35f)));
        sparks.Looping = true;
        sparks.Duration = 0.1f;
        sparks.PlayOnAwake = true;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.SortingOrder = 5;

        var aim = root.CreateChild("IKAttackTarget");
        aim.Transform.LocalPosition = new Vector2(-3f, -3f);
        root.AddComponent(new LaserAimRig { Emitter = emitter.Transform, AimTarget = aim.Transform });
        attack.SoundType = SoundType.None;
        attack.isAttackTargetIK = true;
        attack.laserAttackComponent = root.AddComponent(new EnemyLaserAttackComponent
        {
            LaserRoot = emitter.Transform,
            CollisionEffectTransform = impact.Transform,
            IKAttackTarget = aim.Transform,
            AttackDuration = 1.2f,
            AttackSound = SoundType.CreaturesCyberpunkFlyingLaserAttack,
        });
    }

    /// <summary>A bomber's box is its whole body and a little more: what it touches first sets it off.</summary>
    private static void ArmBomber(AttackAreaComponent box, Vector2 bodySize, Vector2 bodyCentre)
    {
        box.Transform.LocalPosition = bodyCentre;
        box.area = new Bounds(Vector2.Zero, (bodySize * 0.5f) + new Vector2(0.1f));
    }

    /// <summary>The knot of rope on a hanging enemy's back; its sprite is the skin's first, which the rope itself wears.</summary>
    private SpriteRenderer RopeKnot(GameObject content, Vector2 size, float bottom)
    {
        var knot = content.CreateChild("RopeKnot").AddComponent<SpriteRenderer>();
        knot.Transform.LocalPosition = new Vector2(0.08f, bottom + (size.Y * 0.7f));
        knot.Sprite = _sprites[EnemyAttackSprites.Rope];
        knot.Size = new Vector2(HangRopeTemplate.Width, size.Y * 0.4f);
        knot.SortingOrder = -1;
        return knot;
    }

    private EnemyFullSkinConfig Skins()
    {
        var skins = new CharacterSkin[EnemySprites.SkinCount];
        for (int i = 0; i < skins.Length; i++)
        {
            var body = _sprites[EnemySprites.Body(_look.Kind, i)];
            var limbs = _sprites[EnemySprites.Limbs(_look.Kind, i)];
            skins[i] = _kit.Style == EnemyAttackStyle.Suicide ? new CharacterSkin(_sprites[EnemyAttackSprites.Rope], body, limbs) : new CharacterSkin(body, limbs);
        }
        return new EnemyFullSkinConfig { EnemySkins = skins, path = "Enemies/" + _look.Kind };
    }

    private SpriteRenderer Renderer(GameObject content, string name, string sprite, int order)
    {
        var renderer = content.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprites[sprite];
        renderer.SortingOrder = order;
        return renderer;
    }

    private SoundType AttackSound() => _look.Shape switch
    {
        EnemyShape.Spider => SoundType.CreaturesSpiderAttack,
        _ when _look.Kind.StartsWith("Zombie", StringComparison.Ordinal) => SoundType.CreaturesZombieAttack,
        _ => SoundType.CreaturesAttack,
    };
}
