using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>Gives others the sorting order of its object's sorting group.</summary>
public sealed class SortingGroupComponent : Component
{
    /// <summary>The object's sorting group; set by the template.</summary>
    public required SortingGroup SortingGroup { get; init; }

    public int SortingOrder => SortingGroup.SortingOrder;

    public void SetSortingOrder(int order) => SortingGroup.SortingOrder = order;
}
