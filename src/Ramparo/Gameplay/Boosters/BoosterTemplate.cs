using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.Global;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// A booster's projectile: the saw, and the base of the grenade. The saw leaves with one impulse
/// along its launcher's right and, every physics step, cuts each enemy body it overlaps once;
/// it ends at the first enemy tower or boss it damages, on touching the middle road, or when its
/// lifetime runs out. An ending saw leaves its blow's look behind.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The projectile's parts as the projectile templates know them.")]
public class BoosterTemplate : Behaviour
{
    /// <summary>The radii the ending saw's look is shown with; with no power the blow hurts and pushes nothing.</summary>
    public const float EndBlowAttackRadius = 0.8f;

    public const float EndBlowPushRadius = 1.5f;

    /// <summary>The strength of the launch; set by the template.</summary>
    public float vectorPower;

    /// <summary>Seconds of scaled time the projectile lives; set by the template.</summary>
    public float timeToDestroy;

    /// <summary>The projectile's body; set by the template.</summary>
    public Rigidbody2D rigidbody = null!;

    /// <summary>The circle whose overlaps the projectile hits; set by the template.</summary>
    public CircleCollider2D attackArea = null!;

    /// <summary>The look of a hit on an enemy; optional, set by the template.</summary>
    public WeaponAttackEffectComponent? effectComponent;

    /// <summary>The grenade's blow radii and push; set by the template.</summary>
    public float blowAttackRadius;

    public float blowPushPower;

    public float blowPushRadius;

    /// <summary>The blow the projectile leaves when it ends (its root carries a <see cref="Blow"/>); optional, set by the template.</summary>
    public ObjectTemplate? onBoosterHitBlow;

    /// <summary>The enemies this projectile has already hit.</summary>
    public readonly List<Healthable> alreadyDamaged = [];

    /// <summary>The colliders each step's overlap finds, reused.</summary>
    public readonly List<Collider2D> contactResults = [];

    private readonly ContactFilter2D _contactFilter = default;
    private DamageData _damageData = new(0f);
    private float _attackPower;
    private Vector2 _weaponVector;
    private Vector2 _sourceVelocity;
    private Transform? _roadEffectsParent;
    private ShakeCameraService? _shakeCameraService;
    private bool _ended;

    /// <summary>The hit every enemy gets: the attack power, no position, no weapon or booster, not critical.</summary>
    public DamageData DamageData => _damageData;

    public float AttackPower => _attackPower;

    /// <summary>The launch direction, of length 1, or zero when none was given.</summary>
    public Vector2 WeaponVector => _weaponVector;

    public Vector2 SourceVelocity => _sourceVelocity;

    public Transform? RoadEffectsParent => _roadEffectsParent;

    public ShakeCameraService? ShakeCameraService => _shakeCameraService;

    public void Init(float attackPower, Vector2 weaponTransformRight, Vector2 sourceVelocity, Transform roadEffectsParent, ShakeCameraService shakeCameraService)
    {
        _weaponVector = weaponTransformRight.Length() > 0.00001f ? Vector2.Normalize(weaponTransformRight) : Vector2.Zero;
        _attackPower = attackPower;
        _sourceVelocity = sourceVelocity;
        _roadEffectsParent = roadEffectsParent;
        _shakeCameraService = shakeCameraService;
        _damageData = new DamageData(attackPower);
    }

    /// <summary>The projectile's end of life; the saw simply goes.</summary>
    public virtual void OnDestroyed() => GameObject.Destroy();

    protected override void Start() => StartRoutine(Flight());

    /// <summary>The saw's flight: one impulse along the launch, then its lifetime.</summary>
    protected virtual IEnumerator Flight()
    {
        rigidbody.AddForce(_weaponVector * vectorPower, ForceMode2D.Impulse);
        yield return new WaitForSeconds(timeToDestroy);
        OnDestroyed();
    }

    protected override void FixedUpdate()
    {
        // A frame can hold several physics steps before an ended saw's removal takes effect.
        if (_ended)
            return;
        int count = attackArea.Overlap(_contactFilter, contactResults);
        for (int i = 0; i < count; i++)
        {
            var collider = contactResults[i];
            if (Bullet.IsEnemyBody(collider, out var enemy) && !alreadyDamaged.Contains(enemy))
                HitEnemy(enemy);
            if (collider.GameObject.CompareTag(GameTags.MiddleRoad))
                EndSaw();
        }
    }

    /// <summary>The enemy's body takes the projectile's hit and its hit look.</summary>
    protected void Damage(Healthable enemy)
    {
        enemy.TakeDamage(_damageData);
        if (effectComponent != null)
            effectComponent.Attack(enemy);
    }

    /// <summary>Builds <see cref="onBoosterHitBlow"/> where the projectile is and sets it off; nothing when there is none.</summary>
    /// <exception cref="InvalidOperationException">The blow template's root carries no <see cref="Blow"/>.</exception>
    protected void SpawnBlow(float attackPower, float pushPower, float attackRadius, float pushRadius)
    {
        if (onBoosterHitBlow is null)
            return;
        var position = Transform.Position;
        var blow = Host.Instantiate(onBoosterHitBlow, GameObject.Scene, null, go => go.Transform.SetPositionAndRotation(position, 0f))
            .GetComponent<Blow>()
            ?? throw new InvalidOperationException($"The blow template '{onBoosterHitBlow.Name}' has no {nameof(Blow)} on its root.");
        blow.Init(attackPower, pushPower, attackRadius, pushRadius);
    }

    private void HitEnemy(Healthable enemy)
    {
        Damage(enemy);
        alreadyDamaged.Add(enemy);
        if (enemy is IBigTarget)
            EndSaw();
    }

    /// <summary>
    /// The saw's look as a blow with no power, and the saw goes at the end of the frame; the rest of
    /// this step's contacts are still cut, but a saw ends only once.
    /// </summary>
    private void EndSaw()
    {
        if (_ended)
            return;
        _ended = true;
        SpawnBlow(0f, 0f, EndBlowAttackRadius, EndBlowPushRadius);
        GameObject.Destroy();
    }
}
