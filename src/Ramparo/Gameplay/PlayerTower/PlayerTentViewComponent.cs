/*
 * Passes calls on to the tent's own object and sorting group, for placing, hiding and layering it.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The hero's tent on the back of the chassis.</summary>
public sealed class PlayerTentViewComponent : Component
{
    /// <summary>
    /// Must be assigned before SetSortingOrder runs, which writes straight to it.
    /// </summary>
    public SortingGroup _tentSortingGroup = null!;

    public Vector2 TentPosition => Transform.Position;

    public void Disable() => GameObject.SetActive(false);

    public void SetSortingOrder(int order) => _tentSortingGroup.SortingOrder = order;
}
