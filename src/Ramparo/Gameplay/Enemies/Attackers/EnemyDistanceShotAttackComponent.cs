using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Enemies.Effects;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A shot of a pooled bullet at one of the lowest targets: straight at <see cref="_shotVelocity"/>,
/// or lobbed on a ballistic arc. The bullet and its hit effects wear the sprites of this enemy's
/// renderers, so one bullet template serves every skin.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class EnemyDistanceShotAttackComponent : EnemyDistanceAttackComponent
{
    /// <summary>How high above a target's position the shot aims.</summary>
    public static readonly Vector2 AimLift = new(0f, 0.6f);

    /// <summary>The radius of the scatter round the aim point.</summary>
    public const float AimScatter = 0.3f;

    /// <summary>Degrees a lobbed shot is raised above the straight line to its aim.</summary>
    public const float LobRaise = 20f;

    public const float LobMaxAngle = 75f;
    public const float LobMaxSpeed = 15f;
    public const float LobGravityScale = 1.44f;

    [Inject] private readonly IBulletsPoolService _bulletsPoolService = null!;
    [Inject] private readonly IRandomService _random = null!;

    /// <summary>The bullet; its name keys its pool.</summary>
    public ObjectTemplate _enemyShotTemplate = null!;

    /// <summary>The effect of a hit on a body; its name keys its pool.</summary>
    public ObjectTemplate _onHeroHitEffect = null!;

    /// <summary>The effect of a hit on the middle road; its name keys its pool.</summary>
    public ObjectTemplate _onRoadHitEffect = null!;

    /// <summary>A lobbed shot instead of a straight one.</summary>
    public bool _parabolicTrajectory;

    /// <summary>Where the bullet starts.</summary>
    public Transform _shotSourcePoint = null!;

    /// <summary>Speed of a straight shot.</summary>
    public float _shotVelocity;

    /// <summary>The target is drawn among the first this many targets (the lowest blocks first).</summary>
    public int _maxShotHeight = 7;

    public SpriteRenderer? _shotElementRenderer;
    public SpriteRenderer? _mouthDropElementRenderer;
    public SpriteRenderer? _onHeroHitMainElementRenderer;
    public SpriteRenderer? _onHeroHitAdditiveElementRenderer;
    public SpriteRenderer? _onRoadHitMainElementRenderer;
    public SpriteRenderer? _onRoadHitAdditiveElementRenderer;

    public ObjectTemplate BulletTemplate => _enemyShotTemplate;

    public ObjectTemplate OnHeroHitEffect => _onHeroHitEffect;

    public ObjectTemplate OnRoadHitEffect => _onRoadHitEffect;

    /// <summary>Fires one bullet at a target drawn among the first <see cref="_maxShotHeight"/> of the attacker's targets; none, no shot.</summary>
    public override void ShotEvent()
    {
        var targets = _shootableAttacker.AllEnemies;
        if (targets.Count == 0)
            return;
        var target = targets[_random.Range(0, Math.Min(_maxShotHeight, targets.Count))];
        var aim = target.Transform.Position + AimLift + (_random.InsideUnitCircle() * AimScatter);

        var bullet = _bulletsPoolService.GetBullet(_enemyShotTemplate.Name);
        bullet.Transform.Position = _shotSourcePoint.Position;
        bullet.Transform.LocalScale = new Vector2(_random.Range(1f, 1.2f));
        DressBullet(bullet);

        var (speed, dir, gravityScale) = _parabolicTrajectory
            ? Lob(aim - bullet.Transform.Position)
            : (_shotVelocity, Direction(aim - bullet.Transform.Position), 0f);
        bullet.Init(new EnemyBullet.BulletSetup
        {
            attackPower = _shootableAttacker.AttackPower,
            speed = speed,
            dir = dir,
            onHeroHitEffectName = _onHeroHitEffect.Name,
            onRoadHitEffectName = _onRoadHitEffect.Name,
            sortingOrder = _shootableAttacker.sortingGroup.SortingOrder + 200,
            contactFilter = _shootableAttacker.ContactFilter,
            gravityScale = gravityScale,
            onHeroHitEffectSpriteMain = SpriteOf(_onHeroHitMainElementRenderer),
            onHeroHitEffectSpriteAdditional = SpriteOf(_onHeroHitAdditiveElementRenderer),
            onRoadHitEffectSpriteMain = SpriteOf(_onRoadHitMainElementRenderer),
            onRoadHitEffectSpriteAdditional = SpriteOf(_onRoadHitAdditiveElementRenderer),
            BulletsPoolService = _bulletsPoolService,
        });
    }

    /// <summary>The unit direction of <paramref name="d"/>; zero for a distance of 0.00001 or less.</summary>
    internal static Vector2 Direction(Vector2 d)
    {
        float distance = d.Length();
        return distance > 0.00001f ? d / distance : Vector2.Zero;
    }

    /// <summary>
    /// A lobbed shot over <paramref name="d"/>: raised 20° above the line to its aim (at most 75°;
    /// 20° when the aim is at the muzzle), its speed what that angle needs, with 20 % to spare and at
    /// most 15, thrown up and to the left under 1.44 gravity. An aim at the muzzle gets no speed.
    /// </summary>
    internal static (float Speed, Vector2 Dir, float GravityScale) Lob(Vector2 d)
    {
        float angle = d.Length() < 1e-15f ? LobRaise : MathF.Min(AngleBetween(d, -Vector2.UnitX) + LobRaise, LobMaxAngle);
        float radians = angle * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float needed = 9.81f * d.X * d.X / (2f * cos * cos * (d.Y + (d.X * MathF.Tan(radians))));
        // An aim at the muzzle itself needs no speed (0 / 0): the shot drops where it is made.
        float speed = float.IsNaN(needed) ? 0f : MathF.Min(1.2f * MathF.Sqrt(MathF.Abs(needed)), LobMaxSpeed);
        return (speed, new Vector2(-cos, MathF.Sin(radians)), LobGravityScale);
    }

    /// <summary>The unsigned angle, degrees, between two directions; 0 when either has no length.</summary>
    private static float AngleBetween(Vector2 from, Vector2 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    private static Sprite? SpriteOf(SpriteRenderer? renderer) => renderer == null ? null : renderer.Sprite;

    /// <summary>The shot element's sprite becomes the bullet's first frame, the mouth drop's that of each of its drops.</summary>
    private void DressBullet(EnemyBullet bullet)
    {
        if (bullet._bulletParticle != null)
            EffectSpriteSetter.SetFirstSheetSprite([bullet._bulletParticle], SpriteOf(_shotElementRenderer));
        EffectSpriteSetter.SetFirstSheetSprite(bullet._mouthDropsParticles, SpriteOf(_mouthDropElementRenderer));
    }
}
