using System.Numerics;
using Ramparo.Gameplay.Enemies.Movers;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>A walker that holds its x speed at −<see cref="EnemyMover.speedLimit"/> every physics step until stopped, and notes the stop.</summary>
internal sealed class TestWalker : EnemyMover
{
    public bool Walking { get; set; } = true;

    public int Stops { get; private set; }

    public override Vector2 Move(bool isAttackNow)
    {
        if (Walking)
            _rigidbody.Velocity = _rigidbody.Velocity with { X = -speedLimit };
        return GetVelocity();
    }

    public override void Stop()
    {
        Stops++;
        Walking = false;
    }

    protected override void FixedUpdate() => Move(false);
}

