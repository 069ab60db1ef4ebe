using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>
/// Flies toward a point it picks anew every few steps: a cluster ahead of its target (the hero's
/// height or its own flying height), or a wander around itself when it has no target. Below its
/// speed limit it is pulled toward the point by impulses; above it, its velocity is set straight at
/// the point at the limit. Its legs always show a walk speed of 1.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The mover's own field names, as the enemy templates know them.")]
public class EnemyFlyer : EnemyMover
{
    /// <summary>The pull toward the point each step (10 × 15).</summary>
    public const float FlyImpulse = 150f;

    /// <summary>How far above its spawn point a flyer starts when no enemy tower stands yet.</summary>
    public const float OpenSkyRise = 5f;

    /// <summary>A point closer than this counts as reached: no pull.</summary>
    public const float ReachedDistance = 0.00001f;

    [Inject] private readonly IRandomService _random = null!;

    /// <summary>How far in front of its target the flyer gathers.</summary>
    public float _playerDelay = 4f;

    /// <summary>The flying height when it does not aim at the target's height.</summary>
    public float _heigth = 0.5f;

    /// <summary>Steps between two picks of a point.</summary>
    public int _iterationsForSetFlyVec = 12;

    /// <summary>Radius of the cluster the points are picked in.</summary>
    public float _clusterSize = 2.5f;

    /// <summary>Whether it flies at the target's height instead of its own.</summary>
    public bool _isPlayerTarget;

    public int _moveCounter;

    /// <summary>The point it flies toward.</summary>
    public Vector2 flyTargetPoint;

    protected IRandomService Random => _random;

    public override Vector2 Move(bool isAttackNow)
    {
        if (CountStep(_iterationsForSetFlyVec))
            flyTargetPoint = PickPoint();
        return FlyToPoint();
    }

    /// <summary>Rises into open sky first when no enemy tower stands yet, then the base set-up.</summary>
    public override void Init(float limitSpeed, Collider2D mainCollider, bool isEnemyTowerActivated)
    {
        if (!isEnemyTowerActivated)
            Transform.Position += new Vector2(0f, OpenSkyRise) + _random.InsideUnitCircle();
        base.Init(limitSpeed, mainCollider, isEnemyTowerActivated);
    }

    public override void Stop() => _rigidbody.Velocity = Vector2.Zero;

    /// <summary>A walk speed of 1 and the body's vertical velocity.</summary>
    public override Vector2 GetVelocity() => new(-1f, _rigidbody.Velocity.Y);

    /// <summary>Counts one step; true on every <paramref name="iterations"/>-th, when a new point is due.</summary>
    protected bool CountStep(int iterations)
    {
        _moveCounter++;
        if (_moveCounter % iterations != 0)
            return false;
        _moveCounter = 0;
        return true;
    }

    /// <summary>The x velocity of the body the target's damage collider belongs to; 0 without one.</summary>
    protected float TargetVelocityX()
    {
        var collider = Player!.DamageColliderComponent.DamageCollider;
        if (collider == null)
            return 0f;
        var body = collider.AttachedRigidbody;
        return body == null ? 0f : body.Velocity.X;
    }

    /// <summary>Pulls the body toward <see cref="flyTargetPoint"/>, or aims its velocity at it when it is over the limit.</summary>
    protected Vector2 FlyToPoint()
    {
        var offset = flyTargetPoint - Transform.Position;
        float distance = offset.Length();
        var direction = distance > ReachedDistance ? offset / distance : Vector2.Zero;
        if (_rigidbody.Velocity.LengthSquared() > speedLimit * speedLimit)
            _rigidbody.Velocity = direction * speedLimit;
        else
            _rigidbody.AddForce(direction * FlyImpulse, ForceMode2D.Impulse);
        return GetVelocity();
    }

    private Vector2 PickPoint()
    {
        var r = _random.InsideUnitCircle();
        if (Player == null)
            return Transform.Position + r * _clusterSize + new Vector2(0f, 0.03f);
        var target = Player.Transform.Position;
        float x = target.X + TargetVelocityX() + _playerDelay + r.X * _clusterSize;
        float y = (_isPlayerTarget ? target.Y + 0.5f : _heigth) + r.Y * _clusterSize;
        return new Vector2(x, y);
    }
}
