using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Blocks;

/// <summary>
/// A sorting group of its own object, off until something needs the object drawn as one unit in
/// front of the rest: the pre-level screen turns it on for the block being dragged.
/// </summary>
public sealed class GeneralSortingGroup : Component
{
    public SortingGroup sortingGroup = null!;

    public void Enable() => sortingGroup.Enabled = true;

    public void Disable() => sortingGroup.Enabled = false;

    public void SetSortingOrder(int order) => sortingGroup.SortingOrder = order;

    protected override void Awake()
    {
        sortingGroup = GameObject.AddComponent<SortingGroup>();
        sortingGroup.Enabled = false;
    }
}
