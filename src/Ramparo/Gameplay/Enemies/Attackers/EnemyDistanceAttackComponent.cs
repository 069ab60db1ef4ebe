using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// The ranged part of a shooting enemy, on the object its animator drives: the shooting attacker
/// hands itself over at set-up and keeps the current targets; the attack clip calls
/// <see cref="ShotEvent"/> by name at the moment of release.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public abstract class EnemyDistanceAttackComponent : Behaviour
{
    /// <summary>The attacker that owns this attack: its targets, power, filter and sorting group.</summary>
    public ShootableEnemyAttacker _shootableAttacker = null!;

    /// <summary>Called by name from the attack clip's event; nothing in code calls it.</summary>
    public abstract void ShotEvent();

    /// <summary>Keeps the attacker; called by the attacker's own set-up.</summary>
    public virtual void Init(ShootableEnemyAttacker shootableAttacker) => _shootableAttacker = shootableAttacker;
}
