using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>A walker that halts while it attacks: it walks on at a crawl of 0.01 and gets its own limit back when the attack ends.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The mover's own field names, as the enemy templates know them.")]
public sealed class EnemyStoppableWalker : EnemyWalker
{
    /// <summary>The limit a walker keeps while it attacks.</summary>
    public const float AttackSpeedLimit = 0.01f;

    public bool _isStopped;

    /// <summary>The walker's own limit, kept while it attacks.</summary>
    public float _currentSpeedLimit;

    public override Vector2 Move(bool isAttackNow)
    {
        if (isAttackNow && !_isStopped)
        {
            _isStopped = true;
            Stop();
            _currentSpeedLimit = speedLimit;
            speedLimit = AttackSpeedLimit;
        }
        else if (!isAttackNow && _isStopped)
        {
            _isStopped = false;
            speedLimit = _currentSpeedLimit;
        }
        return base.Move(isAttackNow);
    }
}
