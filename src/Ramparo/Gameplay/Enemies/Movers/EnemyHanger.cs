using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>A hanging enemy: a kinematic body that stays where it was hung (a little off its spawn point) until its attacker drops it.</summary>
public sealed class EnemyHanger : EnemyMover
{
    [Inject] private readonly IRandomService _random = null!;

    public override Vector2 Move(bool isAttackNow) => GetVelocity();

    public override void Init(float limitSpeed, Collider2D mainCollider, bool isEnemyTowerActivated)
    {
        _rigidbody.IsKinematic = true;
        Transform.Position += _random.InsideUnitCircle();
        base.Init(limitSpeed, mainCollider, isEnemyTowerActivated);
    }

    public override void Stop() => _rigidbody.Velocity = Vector2.Zero;
}
