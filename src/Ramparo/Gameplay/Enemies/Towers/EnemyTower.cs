using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// The enemy tower that closes a stage: the level builds one per stage, inactive, and the enemies
/// controller raises each when its stage distance has been travelled.
/// </summary>
// pending: the tower's sorting, shadow, road-hit root and fall, as the enemy towers arrive
public sealed class EnemyTower : Healthable, IBigTarget
{
    /// <summary>The tower stands in the level and counts as a target and a stop point.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Shows the tower at x = <paramref name="xPos"/> (the screen's right edge), keeping its height, and marks it raised.</summary>
    public void Activate(float xPos)
    {
        Transform.Position = Transform.Position with { X = xPos };
        GameObject.SetActive(true);
        IsActivated = true;
    }

    /// <summary>Hides the fallen tower; it stays in the level until the level goes.</summary>
    public void RemoveTower()
    {
        GameObject.SetActive(false);
        IsActivated = false;
    }
}
