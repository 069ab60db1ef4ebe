using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Drives bodies that touch its collider along the collider's surface at <see cref="Speed"/>: on a
/// top face a positive speed carries them to the right, and on a side face it carries them up or
/// down, so walkers pressed against it climb it. Each step closes <see cref="ForceScale"/> of the gap
/// between a body's speed along the surface and the wanted speed.
/// </summary>
public sealed class SurfaceEffector2D : Effector2D
{
    private readonly List<Collider2D> _own = [];

    /// <summary>Wanted speed along the surface, metres per second.</summary>
    public float Speed { get; set; }

    /// <summary>Share of the speed gap closed per step, 0 to 1.</summary>
    public float ForceScale { get; set; } = 0.1f;

    /// <summary>When false (the default) the surface does not grip, so bodies slide along it freely.</summary>
    public bool UseFriction { get; set; }

    internal override void Apply(PhysicsWorld2D world, float dt)
    {
        int stamp = world.NextStamp();
        _own.Clear();
        GameObject.GetComponents(_own);
        foreach (var collider in _own)
        {
            if (!collider.UsedByEffector || collider.IsTrigger || !collider.IsActiveAndEnabled)
                continue;
            var ownBody = collider.Body;
            var ownVelocity = ownBody == null ? Vector2.Zero : ownBody.Velocity;
            foreach (var fixture in collider.Fixtures)
            {
                for (var edge = fixture.Body.ContactList; edge is not null; edge = edge.Next)
                {
                    var contact = edge.Contact;
                    if (!contact.IsTouching)
                        continue;
                    bool mineIsA = ReferenceEquals(contact.FixtureA, fixture);
                    if (!mineIsA && !ReferenceEquals(contact.FixtureB, fixture))
                        continue;
                    var otherFixture = mineIsA ? contact.FixtureB : contact.FixtureA;
                    if (otherFixture.IsSensor || otherFixture.Tag is not Collider2D other || !Affects(other))
                        continue;
                    var body = other.Body;
                    if (body == null || body.BodyType != RigidbodyType2D.Dynamic || body.QueryStamp == stamp)
                        continue;
                    body.QueryStamp = stamp;
                    if (!UseFriction)
                        contact.Friction = 0f;
                    contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> _);
                    var n = normal.ToNumerics();
                    if (!mineIsA)
                        n = -n;
                    var tangent = new Vector2(n.Y, -n.X);
                    float along = Vector2.Dot(body.Velocity - ownVelocity, tangent);
                    float gap = Speed - along;
                    body.AddForce(tangent * (gap * ForceScale * body.Mass), ForceMode2D.Impulse);
                }
            }
        }
        _own.Clear();
    }
}
