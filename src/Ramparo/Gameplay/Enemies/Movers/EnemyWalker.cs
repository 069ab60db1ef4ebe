using System.Numerics;
using Ramparo.Engine.Physics;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>
/// Walks to the left at about its speed limit: a body slower than the limit is pushed left by a
/// force that grows with how far it falls short (and held down by one upward of its limit), a body
/// faster than the limit is kicked back to the right.
/// </summary>
public class EnemyWalker : EnemyMover
{
    /// <summary>The impulse back to the right per unit a second the body runs over its limit.</summary>
    public const float OverspeedImpulse = 10f;

    /// <summary>The shortfall beyond which the push grows no more, units a second.</summary>
    public const float MaxShortfall = 100f;

    /// <summary>The push a body gets per unit of mass when it walks exactly at its limit.</summary>
    public const float BasePush = 10f;

    /// <summary>The upward force per unit of limit and of mass.</summary>
    public const float LiftPerLimit = 2.5f;

    /// <summary>One physics step of walking; returns the velocity read before this step's push.</summary>
    public override Vector2 Move(bool isAttackNow)
    {
        var v = GetVelocity();
        float limit = MathF.Abs(speedLimit);
        float overspeed = -v.X - limit;
        if (overspeed > 0f)
        {
            _rigidbody.AddForce(new Vector2(OverspeedImpulse * overspeed, 0f), ForceMode2D.Impulse);
        }
        else
        {
            float shortfall = MathF.Min(v.X + limit, MaxShortfall);
            float mass = _rigidbody.Mass;
            _rigidbody.AddForce(new Vector2((-0.5f * shortfall * shortfall - BasePush) * mass, LiftPerLimit * speedLimit * mass));
        }
        return v;
    }

    /// <summary>Ends the body's run; a fall goes on.</summary>
    public override void Stop() => _rigidbody.Velocity = _rigidbody.Velocity with { X = 0f };
}
