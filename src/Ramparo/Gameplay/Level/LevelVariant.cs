using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>On the root of a level view: the view's shadow pictures for the enemies, the player's tower and the enemy towers, and the sorting group the whole view is drawn in.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level view's own field names.")]
public sealed class LevelVariant : Component
{
    /// <summary>Shadow of the regular enemies.</summary>
    public Sprite? enemyShadowSprite;

    /// <summary>Shadow of the player's tower.</summary>
    public Sprite? towerShadowSprite;

    /// <summary>Shadow of the enemy towers.</summary>
    public Sprite? enemyTowerShadowSprite;

    public SortingGroup? _variantSortingGroup;

    /// <summary>The view's sorting group: the one set, or else the sorting group of this object, fetched on first use.</summary>
    public SortingGroup variantSortingGroup
    {
        get
        {
            if (_variantSortingGroup == null)
                _variantSortingGroup = GameObject.GetComponent<SortingGroup>();
            return _variantSortingGroup
                ?? throw new InvalidOperationException($"The level view '{GameObject.Name}' has no sorting group.");
        }
    }
}
