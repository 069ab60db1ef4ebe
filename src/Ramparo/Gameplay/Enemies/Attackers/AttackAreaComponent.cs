namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>An upright attack box around its offset from the component.</summary>
public sealed class AttackAreaComponent : BaseAttackAreaComponent
{
}
