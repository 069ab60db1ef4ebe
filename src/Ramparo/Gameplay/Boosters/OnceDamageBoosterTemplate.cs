using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// A booster projectile that hurts once, at its end: thrown spinning with its thrower's speed, it
/// hits nothing in flight and explodes when its lifetime runs out, with its blow, its hole in the
/// road, its burst, the camera's shake and one hit on every enemy body inside its circle.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The projectile's parts as the projectile templates know them.")]
public class OnceDamageBoosterTemplate : BoosterTemplate
{
    /// <summary>The spin of the throw, in degrees per second.</summary>
    public const float ThrowSpin = 600f;

    /// <summary>Played where the projectile explodes; <see cref="EffectName.None"/> for none. Set by the template.</summary>
    public EffectName onDiedObjectEffectName;

    /// <summary>Played on the road under the explosion; <see cref="EffectName.None"/> for none. Set by the template.</summary>
    public EffectName onDiedGroundHoleEffectName;

    [Inject] private readonly IEffectsService _effectsService = null!;

    /// <summary>Explodes, then goes.</summary>
    public override void OnDestroyed()
    {
        TakeOnceDamage();
        GameObject.Destroy();
    }

    /// <summary>The throw: the hit circle off, the launch plus the thrower's speed, the spin, then the lifetime.</summary>
    protected override IEnumerator Flight()
    {
        attackArea.Enabled = false;
        rigidbody.Velocity = (WeaponVector * vectorPower) + SourceVelocity;
        rigidbody.AngularVelocity = ThrowSpin;
        yield return new WaitForSeconds(timeToDestroy);
        OnDestroyed();
    }

    /// <summary>
    /// The explosion, in order: the blow with the projectile's power, the road's hole, the burst,
    /// the shake, then one hit on each enemy body in the circle (each enemy has one body, so none
    /// is hit twice; one also inside the blow's circle is hit by both).
    /// </summary>
    private void TakeOnceDamage()
    {
        SpawnBlow(AttackPower, blowPushPower, blowAttackRadius, blowPushRadius);
        var position = Transform.Position;
        if (onDiedGroundHoleEffectName != EffectName.None)
        {
            var hole = Effect(onDiedGroundHoleEffectName);
            hole.Transform.SetParent(RoadEffectsParent);
            hole.Transform.Position = new System.Numerics.Vector2(position.X, 0f);
            hole.Play(false);
        }
        if (onDiedObjectEffectName != EffectName.None)
        {
            var burst = Effect(onDiedObjectEffectName);
            burst.Transform.Position = position;
            burst.Play(false);
        }
        ShakeCameraService?.GranadeBoomShake();
        attackArea.Enabled = true;
        int count = attackArea.Overlap(default, contactResults);
        for (int i = 0; i < count; i++)
        {
            if (Bullet.IsEnemyBody(contactResults[i], out var enemy))
                Damage(enemy);
        }
    }

    private EffectPlayer Effect(EffectName effectName) =>
        _effectsService.GetEffect(effectName)
            ?? throw new InvalidOperationException($"'{Name}' plays {effectName}, which the effects configuration does not list.");
}
