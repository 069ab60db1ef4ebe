namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>A body template of an enemy kind that tells, without being built, whether and what its kind shoots.</summary>
public interface IEnemyBodyTemplate
{
    /// <summary>The templates of the body's shot, or null for a kind that does not shoot bullets.</summary>
    ShotAttackTemplates? ShotAttack { get; }
}
