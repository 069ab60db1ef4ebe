using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Extensions;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// Names the collider that counts as the body of its object: only hits on this collider count, and
/// hits given without a point land at a random point of it.
/// </summary>
public class DamageColliderComponent : Component
{
    [Inject] private readonly IRandomService _random = null!;

    /// <summary>The body collider; set by the template, or by the enemy factory to the chosen variant's main collider.</summary>
    public Collider2D? DamageCollider { get; set; }

    /// <summary>What weapons aim at: the body collider's transform, or this object's own without one.</summary>
    public Transform DamageableTransform => DamageCollider != null ? DamageCollider.Transform : Transform;

    /// <summary>A uniform point in the central half of the body's bounding box: centre ± a quarter of its size on each axis.</summary>
    public Vector2 GetRandomDamagePoint()
    {
        if (DamageCollider == null)
            throw new InvalidOperationException($"'{Name}' has no body collider to pick a damage point on.");
        return _random.RandomPointInBounds(DamageCollider.Bounds);
    }
}
