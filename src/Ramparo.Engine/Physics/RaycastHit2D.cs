using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// One hit of a ray cast: the collider, the point on its surface, the surface normal there, the
/// distance from the ray's origin and that distance as a fraction of the cast length.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Transform Transform => Collider.Transform;
}
