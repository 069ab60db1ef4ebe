using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// The enemy tower that closes a stage: the level builds one per stage, inactive, and the enemies
/// controller raises each when its stage distance has been travelled.
/// </summary>
// pending: the tower's health, sorting, shadow, road-hit root, activation and death, as the enemy towers arrive
public sealed class EnemyTower : Healthable, IBigTarget
{
}
