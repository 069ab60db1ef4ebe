using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// The enemy tower that closes a stage: the level builds one per stage, inactive, and the enemies
/// controller raises each when its stage distance has been travelled. Its template sets its
/// drawing parts: the whole tower's sorting group, the health bar, the rear and top walls and the
/// ground shadow.
/// </summary>
// pending: the tower's fall, as the enemy towers arrive
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The tower's own field names, as its template and factory know them.")]
public sealed class EnemyTower : Healthable, IBigTarget
{
    /// <summary>The sorting group the whole tower is drawn in.</summary>
    public SortingGroup sortingGroup = null!;

    public HealthBarView healthBar = null!;

    /// <summary>Its ground shadow.</summary>
    public SpriteRenderer shadow = null!;

    /// <summary>The rear wall, behind the enemies that reach the tower.</summary>
    public SpriteRenderer backWall = null!;

    /// <summary>The top wall, in front of everything of the fight but the effects.</summary>
    public SpriteRenderer topWall = null!;

    /// <summary>Parent of the tower's road effects; set by the tower factory.</summary>
    public Transform? _roadEffectRoot;

    public void SetTopWallSortingOrder(int sortingOrder) => topWall.SortingOrder = sortingOrder;

    public void SetShadow(Sprite? sprite) => shadow.Sprite = sprite;

    public void SetRoadEffectRoot(Transform roadEffectRoot) => _roadEffectRoot = roadEffectRoot;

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
