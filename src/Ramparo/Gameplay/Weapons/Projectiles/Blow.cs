using System.Collections;
using Ramparo.Data;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// A short-lived blast: once, at its making, it hurts every enemy body inside its attack circle
/// with a plain hit (no critical, no abilities, no point) and pushes enemies away through its
/// effector for 0.2 s; the object removes itself 2 s later, once its look has played out.
/// </summary>
public sealed class Blow : Behaviour
{
    public const float PushSeconds = 0.2f;
    public const float LifeSeconds = 2f;

    /// <summary>The push effector's force per unit of push power.</summary>
    public const float PushForcePerPower = 1000f;

    /// <summary>The circle whose enemy bodies take the damage; set by the template.</summary>
    public required CircleCollider2D AttackCollider { get; init; }

    /// <summary>The circle the effector pushes through, on the effector's object; set by the template.</summary>
    public required CircleCollider2D PushCollider { get; init; }

    /// <summary>The push, on its own object, which is active only while it pushes; set by the template.</summary>
    public required AreaEffector2D PushEffector { get; init; }

    /// <summary>Deals the damage, starts the push and schedules the blow's removal. Zero power skips that step.</summary>
    public void Init(float attackPower, float pushPower, float attackRadius, float pushRadius)
    {
        if (attackPower > 0f)
            DealDamage(attackPower, attackRadius);
        if (pushPower > 0f)
            Push(pushPower, pushRadius);
        GameObject.Destroy(LifeSeconds);
    }

    private void DealDamage(float attackPower, float attackRadius)
    {
        AttackCollider.Radius = attackRadius;
        var results = new List<Collider2D>();
        int count = AttackCollider.Overlap(default, results);
        for (int i = 0; i < count; i++)
        {
            if (Bullet.IsEnemyBody(results[i], out var enemy))
                enemy.TakeDamage(new DamageData(attackPower));
        }
    }

    private void Push(float pushPower, float pushRadius)
    {
        PushCollider.Radius = pushRadius;
        PushEffector.ForceMagnitude = pushPower * PushForcePerPower;
        PushEffector.GameObject.SetActive(true);
        StartRoutine(EndPush());
    }

    private IEnumerator EndPush()
    {
        yield return new WaitForSeconds(PushSeconds);
        PushEffector.GameObject.SetActive(false);
    }
}
