using System.Collections;
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects;
using Ramparo.Global;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// A player's physics bullet: launched by one impulse, it lives <see cref="lifeTime"/> seconds
/// and, every physics step, hits each enemy body and each road it overlaps. The bottom road always
/// stops it; the upper road only when the bullet meets it at more than 30 degrees, so a shot
/// skimming along the upper road flies on. A hit plays its effects and destroys the bullet at the
/// end of the frame; every body overlapped in that step is still hit.
/// </summary>
public class Bullet : Behaviour
{
    /// <summary>The steepest angle, in degrees, at which a bullet still passes over the upper road.</summary>
    public const float UpperRoadPassAngle = 30f;

    /// <summary>Played on the road-effects holder when the bullet stops on a road; <see cref="EffectName.None"/> for none.</summary>
    public EffectName onBulletHitGroundEffect_UpperName;

    /// <inheritdoc cref="onBulletHitGroundEffect_UpperName"/>
    public EffectName onBulletHitGroundEffect_BottomName;

    /// <summary>Played where the bullet hits an enemy; <see cref="EffectName.None"/> for none.</summary>
    public EffectName onBulletHitEnemyEffectName;

    /// <summary>Seconds of scaled time before an unspent bullet removes itself.</summary>
    public float lifeTime = 2f;

    /// <summary>The colliders each step's overlap looks at, reused.</summary>
    public readonly List<Collider2D> contactResults = [];

    private Rigidbody2D _rigidbody2D = null!;
    private ContactFilter2D _contactFilter2D;
    private EffectsHolder _effectsParent = null!;
    private ShakeCameraService? _shakeCameraService;
    private IEffectsService _effectsService = null!;
    private bool _initialised;
    private bool _spent;

    /// <summary>The layers the bullet can hit; set by the template. <see cref="Init"/> adds trigger colliders.</summary>
    public ContactFilter2D ContactFilter
    {
        get => _contactFilter2D;
        init => _contactFilter2D = value;
    }

    /// <summary>The weapon that fired the bullet: its hits are rolled by it. Reads null once it is destroyed.</summary>
    public Weapon Weapon { get; private set; } = null!;

    /// <summary>
    /// Arms the bullet just after it is made and launches it with one impulse of
    /// <paramref name="dir"/> × <paramref name="speed"/> (the direction is not normalised: its length
    /// scales the shot; the body's mass, gravity and drag are the template's).
    /// </summary>
    public void Init(Weapon weapon, float speed, Vector2 dir, EffectsHolder effectsParent, ShakeCameraService? shakeCameraService, IEffectsService effectsService)
    {
        Weapon = weapon;
        _effectsParent = effectsParent;
        _shakeCameraService = shakeCameraService;
        _effectsService = effectsService;
        _contactFilter2D = _contactFilter2D with { UseTriggers = true };
        _rigidbody2D = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"Bullet '{Name}' has no rigid body on its object.");
        _rigidbody2D.AddForce(dir * speed, ForceMode2D.Impulse);
        _initialised = true;
    }

    /// <summary>The bullet struck an enemy body: the enemy-hit effect, the camera hook, and the bullet goes.</summary>
    public virtual void OnEnemyHit()
    {
        if (onBulletHitEnemyEffectName != EffectName.None)
        {
            var effect = Effect(onBulletHitEnemyEffectName);
            effect.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            effect.Play(false);
        }
        Finish();
    }

    /// <summary>The bullet stopped on a road: the road effects under the level's holder, the camera hook, and the bullet goes.</summary>
    public virtual void OnGroundHit()
    {
        PlayOnRoad(onBulletHitGroundEffect_BottomName);
        PlayOnRoad(onBulletHitGroundEffect_UpperName);
        Finish();
    }

    protected override void Start() => StartRoutine(LifeTime());

    protected override void FixedUpdate()
    {
        // A frame can hold several physics steps before the bullet's removal takes effect: a spent
        // bullet hits nothing more.
        if (!_initialised || _spent)
            return;
        int count = _rigidbody2D.Overlap(_contactFilter2D, contactResults);
        if (count == 0)
            return;
        for (int i = 0; i < count; i++)
        {
            var collider = contactResults[i];
            if (IsEnemyBody(collider, out var enemy))
            {
                var weapon = Weapon;
                if (weapon != null)
                    weapon.ApplyDamage(enemy, Transform.Position);
                OnEnemyHit();
            }
            if (StopsOnGround(collider))
                OnGroundHit();
        }
    }

    /// <summary>A collider tagged "Enemy" that is the body collider of its nearest <see cref="Healthable"/>.</summary>
    internal static bool IsEnemyBody(Collider2D collider, out Healthable enemy)
    {
        enemy = null!;
        if (!collider.GameObject.CompareTag(GameTags.Enemy))
            return false;
        var healthable = collider.GetComponentInParent<Healthable>();
        if (healthable == null || !ReferenceEquals(healthable.DamageColliderComponent.DamageCollider, collider))
            return false;
        enemy = healthable;
        return true;
    }

    private bool StopsOnGround(Collider2D collider)
    {
        var ground = collider.GameObject;
        if (ground.CompareTag(GameTags.BottomRoad))
            return true;
        return ground.CompareTag(GameTags.UpperRoad) && AngleBetween(collider.Transform.Up, Transform.Up) > UpperRoadPassAngle;
    }

    /// <summary>The unsigned angle in degrees between two directions; 0 when either has no length.</summary>
    internal static float AngleBetween(Vector2 from, Vector2 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        float cos = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private void PlayOnRoad(EffectName effectName)
    {
        if (effectName == EffectName.None)
            return;
        var effect = Effect(effectName);
        effect.Transform.SetParent(_effectsParent.RoadHitBulletEffectRoot);
        effect.Transform.Position = Transform.Position;
        effect.Play(false);
    }

    private EffectPlayer Effect(EffectName effectName) =>
        _effectsService.GetEffect(effectName)
            ?? throw new InvalidOperationException($"Bullet '{Name}' plays {effectName}, which the effects configuration does not list.");

    private void Finish()
    {
        _spent = true;
        _shakeCameraService?.MachinegunBoosterBoomShake();
        GameObject.Destroy();
    }

    private IEnumerator LifeTime()
    {
        yield return new WaitForSeconds(lifeTime);
        GameObject.Destroy();
    }
}
