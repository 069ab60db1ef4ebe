using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// Makes its object's subtree sort as one unit: everything inside is drawn together at the group's
/// layer and order among the group's own siblings, and sorted by its own layer and order within.
/// Groups nest; a renderer belongs to the nearest enabled group on its object or above it.
/// </summary>
public sealed class SortingGroup : Component
{
    private SortingLayerRef _layer = new();

    public bool Enabled
    {
        get => EnabledFlag;
        set => EnabledFlag = value;
    }

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Set(value, GameObject == null ? null : Host.Rendering.SortingLayers);
    }

    public int SortingOrder { get; set; }

    internal long Sequence { get; set; }
    internal int Node { get; set; } = -1;

    internal SortKey SortKey(SortingLayers layers) => new(_layer.Rank(layers), SortingOrder, Sequence);

    protected override void OnEnable()
    {
        _layer.Rank(Host.Rendering.SortingLayers);
        Host.Rendering.Add(this);
    }

    protected override void OnDisable() => Host.Rendering.Remove(this);

    /// <summary>The nearest enabled group on <paramref name="start"/> or above it, or null.</summary>
    internal static SortingGroup? Enclosing(Transform? start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is SortingGroup g && g.IsActiveAndEnabled)
                    return g;
        }
        return null;
    }
}
