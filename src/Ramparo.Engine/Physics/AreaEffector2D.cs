using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Pushes every dynamic body whose collider overlaps its collider with a force of
/// <see cref="ForceMagnitude"/> newtons at <see cref="ForceAngle"/> degrees (from +x, counter-clockwise;
/// relative to the object's rotation unless <see cref="UseGlobalAngle"/>), once per step per body,
/// and only while it is active and enabled.
/// </summary>
public sealed class AreaEffector2D : Effector2D
{
    private readonly List<Collider2D> _own = [];
    private readonly List<Collider2D> _inside = [];

    public float ForceMagnitude { get; set; }

    public float ForceAngle { get; set; }

    public bool UseGlobalAngle { get; set; }

    internal override void Apply(PhysicsWorld2D world, float dt)
    {
        if (ForceMagnitude == 0f)
            return;
        float angle = (UseGlobalAngle ? ForceAngle : ForceAngle + Transform.Rotation) * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(angle);
        var force = new Vector2(c, s) * ForceMagnitude;
        var filter = ContactFilter2D.Layers(ColliderMask);
        int stamp = world.NextStamp();
        _own.Clear();
        GameObject.GetComponents(_own);
        foreach (var collider in _own)
        {
            if (!collider.UsedByEffector || !collider.IsActiveAndEnabled)
                continue;
            world.OverlapCollider(collider, filter, _inside);
            foreach (var other in _inside)
            {
                var body = other.Body;
                if (body == null || body.BodyType != RigidbodyType2D.Dynamic || body.QueryStamp == stamp)
                    continue;
                body.QueryStamp = stamp;
                body.AddForce(force);
            }
        }
        _own.Clear();
        _inside.Clear();
    }
}
