using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// What a collision callback is told: the other collider and body, and the contact points as seen
/// from the receiving side (<see cref="OtherCollider"/> is the receiver's own collider). One instance
/// is reused for every callback: read it during the call, keep nothing of it.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _contact0;
    private ContactPoint2D _contact1;

    internal Collision2D()
    {
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.Body;
    public Rigidbody2D? OtherRigidbody => OtherCollider.Body;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Contact points of this step: 0 on exit, 1 or 2 while touching.</summary>
    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _contact0,
        1 when ContactCount > 1 => _contact1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"This collision has {ContactCount} contact points."),
    };

    internal void Set(Collider2D self, Collider2D other, in ContactManifold manifold, bool flip)
    {
        OtherCollider = self;
        Collider = other;
        ContactCount = manifold.Count;
        var n = flip ? -manifold.Normal : manifold.Normal;
        _contact0 = new ContactPoint2D(manifold.Point0, n);
        _contact1 = new ContactPoint2D(manifold.Point1, n);
    }
}
