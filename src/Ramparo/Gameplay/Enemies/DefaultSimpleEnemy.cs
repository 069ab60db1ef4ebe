using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies;

/// <summary>The regular enemy of every kind: moves and attacks through its mover and attacker while it lives.</summary>
public sealed class DefaultSimpleEnemy : SimpleEnemy
{
    /// <summary>The attacker hits what its box reaches, the mover picks its target from the list once, and the attack clip follows the attacker.</summary>
    public override void AttackCheck(List<Healthable> allEnemies)
    {
        if (!HealthComponent.IsAlive.Value)
            return;
        enemyAttacker.Attack(allEnemies);
        mover.SetPlayer(allEnemies);
        enemyAnimator.SetAttackBoolean(enemyAttacker.InAttackNow);
    }

    /// <summary>The mover pushes the body for this step and the legs show the velocity it reports.</summary>
    public override void Move()
    {
        if (!HealthComponent.IsAlive.Value)
            return;
        var velocity = mover.Move(enemyAttacker.InAttackNow);
        enemyAnimator.SetVelocity(velocity.X, velocity.Y);
    }
}
