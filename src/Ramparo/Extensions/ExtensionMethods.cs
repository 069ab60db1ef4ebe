using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Extensions;

/// <summary>Tweens the fight's templates use.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Moves <paramref name="transform"/> to the point <paramref name="targetLocalEndPosition"/> away
    /// from <paramref name="target"/> over <paramref name="duration"/> seconds. The tween drives the
    /// offset from the target and re-applies it against the target's current position on every
    /// step, so the end point travels with a moving target. Offsets are game-world units, also for
    /// interface elements (see <see cref="WorldPosition"/>). The tween's target is
    /// <paramref name="transform"/>; it ends when either object is destroyed. Callers add their own
    /// ease and callbacks.
    /// </summary>
    public static Tweener<Vector2> TweenMoveInTargetLocalSpace(this Tweens tweens, Transform transform, Transform target, Vector2 targetLocalEndPosition, float duration) =>
        tweens.To(
                () => WorldPosition.Get(transform) - WorldPosition.Get(target),
                offset => WorldPosition.Set(transform, offset + WorldPosition.Get(target)),
                targetLocalEndPosition,
                duration)
            .SetTarget(transform)
            .SetLink(transform.GameObject, target.GameObject);
}
