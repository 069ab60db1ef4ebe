namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>How a regular enemy kind attacks; it picks the kind's shell, attack parts and attack clip.</summary>
public enum EnemyAttackStyle
{
    Contact,
    Shot,
    Ram,
    Laser,
    Suicide,
}
