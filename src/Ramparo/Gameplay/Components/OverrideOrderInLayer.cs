using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Components;

/// <summary>Gives its object a fixed sorting order at start: the renderer's when it has one, else its sorting group's.</summary>
public sealed class OverrideOrderInLayer : Component
{
    /// <summary>The order set; set by the template.</summary>
    public int orderInLayer;

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = orderInLayer;
            return;
        }
        var group = GetComponent<SortingGroup>();
        if (group != null)
            group.SortingOrder = orderInLayer;
    }
}
