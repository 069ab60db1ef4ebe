using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>The hit test every enemy attack shares: only the body collider of a <see cref="Healthable"/> counts, never its other colliders.</summary>
public static class TowerBodies
{
    /// <summary>Whether <paramref name="collider"/> is the body collider of the <see cref="Healthable"/> on it or above it.</summary>
    public static bool IsBody(Collider2D? collider, out Healthable target)
    {
        target = null!;
        if (collider == null)
            return false;
        var owner = collider.GetComponentInParent<Healthable>();
        if (owner == null || !ReferenceEquals(owner.DamageColliderComponent.DamageCollider, collider))
            return false;
        target = owner;
        return true;
    }
}
