using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// Flies a projectile to a random point of a target's body by tween, straight or in one arc,
/// taking a fixed time per unit of distance. It reports a hit as soon as the projectile comes
/// within 0.5 of the point while the target lives, or a miss when the flight ends. An arced
/// projectile turns to face the way it flies.
/// </summary>
public sealed class BulletMoving : Behaviour
{
    /// <summary>How close to the aimed point counts as a hit.</summary>
    public const float HitDistance = 0.5f;

    [Inject] private readonly Tweens _tweens = null!;

    /// <summary>The running flight; null before the first shot.</summary>
    public Tween? bulletMoving;

    /// <summary>The projectile's position at the previous step of an arced flight.</summary>
    public Vector2 prevPos;

    /// <summary>
    /// Sends <paramref name="bulletTransform"/> to <paramref name="target"/>, taking
    /// <paramref name="bulletDuration"/> seconds per unit of distance; <paramref name="arc"/> above 0
    /// is the arc's height per unit of distance. <paramref name="callback"/> receives the target,
    /// whether it was hit, and where the projectile was.
    /// </summary>
    public void ShootBullet(Healthable target, Transform bulletTransform, float bulletDuration, float arc, Action<Healthable, bool, Vector2> callback)
    {
        var point = target.DamageColliderComponent.GetRandomDamagePoint();
        float distance = Vector2.Distance(bulletTransform.Position, point);
        float duration = distance * bulletDuration;
        // Each shot's hit test ends its own flight, even after a later shot has replaced bulletMoving.
        Tween flight = null!;
        if (arc > 0f)
        {
            prevPos = bulletTransform.Position;
            flight = _tweens.Jump(bulletTransform, point, distance * arc, 1, duration)
                .OnUpdate(() =>
                {
                    if (HitTest(flight, target, bulletTransform, point, callback))
                        return;
                    Face(bulletTransform);
                });
        }
        else
        {
            flight = _tweens.Move(bulletTransform, point, duration)
                .OnUpdate(() => HitTest(flight, target, bulletTransform, point, callback));
        }
        flight
            .SetEase(Ease.Linear)
            .OnComplete(() => callback(target, false, bulletTransform.Position))
            .SetLink(GameObject);
        bulletMoving = flight;
    }

    private static bool HitTest(Tween flight, Healthable target, Transform bulletTransform, Vector2 point, Action<Healthable, bool, Vector2> callback)
    {
        if (Vector2.Distance(bulletTransform.Position, point) >= HitDistance || target == null)
            return false;
        callback(target, true, bulletTransform.Position);
        flight.Kill();
        return true;
    }

    /// <summary>Turns the projectile along its last step of flight; a step too short to show a direction leaves it as it was.</summary>
    private void Face(Transform bulletTransform)
    {
        var position = bulletTransform.Position;
        var step = position - prevPos;
        if (step.LengthSquared() > 1e-12f)
            bulletTransform.Rotation = MathF.Atan2(step.Y, step.X) * (180f / MathF.PI);
        prevPos = position;
    }
}
