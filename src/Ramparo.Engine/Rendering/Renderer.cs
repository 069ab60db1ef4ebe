using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. While enabled and active it is drawn by every camera
/// whose culling mask holds its object's layer, sorted by sorting layer, then sorting order (lower
/// behind), inside the nearest enclosing <see cref="SortingGroup"/>. Subclasses draw in
/// <see cref="OnDraw"/> in world units.
/// </summary>
public abstract class Renderer : Component
{
    private SortingLayerRef _layer = new();
    private Material? _sharedMaterial;
    private bool _materialIsInstance;

    public bool Enabled
    {
        get => EnabledFlag;
        set => EnabledFlag = value;
    }

    /// <summary>Name of the sorting layer; unknown names throw.</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Set(value, GameObject == null ? null : Host.Rendering.SortingLayers);
    }

    /// <summary>Order within the layer: lower is drawn behind higher.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material this renderer draws with, shared with every renderer given the same instance; null draws plainly.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _materialIsInstance = false;
        }
    }

    /// <summary>
    /// This renderer's own material: reading it the first time replaces the shared material with a
    /// copy that only this renderer uses, so changing it changes nothing else.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_materialIsInstance)
            {
                _sharedMaterial = _sharedMaterial is null ? new Material(Shader.Sprite) : new Material(_sharedMaterial);
                _materialIsInstance = true;
            }
            return _sharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>World-space box around what this renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    internal long Sequence { get; set; }
    internal int Slot { get; set; } = -1;

    internal SortKey SortKey(SortingLayers layers) => new(_layer.Rank(layers), SortingOrder, Sequence);

    internal void DrawNow(in DrawContext context) => OnDraw(context);

    /// <summary>Hands this renderer's quads to <see cref="DrawContext.Renderer"/>, in world units.</summary>
    protected abstract void OnDraw(in DrawContext context);

    protected sealed override void OnEnable()
    {
        _layer.Rank(Host.Rendering.SortingLayers);
        Host.Rendering.Add(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisable()
    {
        Host.Rendering.Remove(this);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }
}
