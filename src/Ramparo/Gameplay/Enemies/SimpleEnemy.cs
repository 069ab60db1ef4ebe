using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// A regular enemy: one creature on a road that closes in on the player's tower and hurts its
/// blocks and the hero. The enemies that summon others hand back the ones they made as these.
/// </summary>
public abstract class SimpleEnemy : Healthable
{
    // pending: the regular enemy's body (road, animator, mover, attacker, configuration, variant,
    // damage numbers and burning), its movement step, attack check and death, as the enemy arrives
}
