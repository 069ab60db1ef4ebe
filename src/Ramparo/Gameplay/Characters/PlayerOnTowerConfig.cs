/*
 * Holds the values PlayerOnTowerFactory reads each time it makes a hero and sets up its gun.
 */
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Characters;

/// <summary>The hero's start values and its template.</summary>
public sealed class PlayerOnTowerConfig
{
    public int startHealth;
    public int startAttackPower;
    /// <summary>
    /// PlayerOnTowerConfigs.Create leaves this and the next three at their defaults.
    /// </summary>
    public float critChance = 0.02f;
    public float critDamageScale = 1.5f;
    public float attackTime = 0.5f;
    public float reloadTime = 1f;

    public required ObjectTemplate template;
}
