using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// The root of a user interface tree, or a nested canvas that sorts itself. A screen-space canvas
/// is laid out in reference pixels (<see cref="ReferenceResolution"/>, 1080 x 1920 portrait by
/// default) and scaled into the screen's letterboxed viewport, matching its width, its height or
/// a log-blend of the two; its transform tree's world space is then window pixels. A world-space
/// canvas sits under a scene object and its transform scale turns canvas units into world units.
/// A nested canvas with <see cref="OverrideSorting"/> draws and takes input at its own
/// <see cref="SortingOrder"/>, above or below its parent's other content.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = Screen.DefaultReferenceSize;
    private float _match;
    private bool _layoutDirty = true;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Higher orders draw above and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas sorts by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera a world-space canvas is seen through; null uses the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
            _referenceResolution = value;
            _layoutDirty = true;
        }
    }

    /// <summary>0 scales by width, 1 by height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            _layoutDirty = true;
        }
    }

    /// <summary>Window pixels per canvas unit of a screen-space canvas.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            return rt != null ? rt : throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform.");
        }
    }

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>Draws as its own layer: a root canvas or a nested one that overrides sorting.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null)
                    return c;
            }
            return null;
        }
    }

    /// <summary>The root canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p != null; p = p.ParentCanvas)
                c = p;
            return c;
        }
    }

    /// <summary>The sort order this canvas draws at: its own when it is a sorting root, else its parent's.</summary>
    public int EffectiveSortingOrder => IsSortingRoot ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    internal bool LayoutDirty => _layoutDirty;

    internal void MarkLayoutDirty() => _layoutDirty = true;

    internal void ClearLayoutDirty() => _layoutDirty = false;

    /// <summary>The camera for conversions of a world-space canvas.</summary>
    public Camera? EventCamera => RenderMode == CanvasRenderMode.WorldSpace ? (WorldCamera == null ? Host.Rendering.MainCamera : WorldCamera) : null;

    /// <summary>A screen point (window pixels, bottom-left origin) in the world space of this canvas's transforms.</summary>
    public Vector2 ScreenToTreeWorld(Vector2 screen)
    {
        var root = RootCanvas;
        if (root.RenderMode == CanvasRenderMode.ScreenSpace)
            return screen;
        var camera = root.EventCamera;
        return camera == null ? screen : camera.ScreenToWorldPoint(screen);
    }

    public Vector2 TreeWorldToScreen(Vector2 point)
    {
        var root = RootCanvas;
        if (root.RenderMode == CanvasRenderMode.ScreenSpace)
            return point;
        var camera = root.EventCamera;
        return camera == null ? point : camera.WorldToScreenPoint(point);
    }

    /// <summary>A screen point in the canvas's own units (relative to its pivot).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Transform.InverseTransformPoint(ScreenToTreeWorld(screen));

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => TreeWorldToScreen(Transform.TransformPoint(canvasPoint));

    /// <summary>A world point seen through <paramref name="camera"/> in this canvas's units; on a world canvas, the same point of the world.</summary>
    public Vector2 WorldToCanvas(Vector2 world, Camera camera) =>
        RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? Transform.InverseTransformPoint(world) : ScreenToCanvas(camera.WorldToScreenPoint(world));

    public Vector2 CanvasToWorld(Vector2 canvasPoint, Camera camera) =>
        RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? Transform.TransformPoint(canvasPoint) : camera.ScreenToWorldPoint(CanvasToScreen(canvasPoint));

    /// <summary>Sizes and places a screen-space root canvas for the viewport; true when anything changed.</summary>
    internal bool FitScreen(Rect viewport)
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || !IsRootCanvas)
            return false;
        float logW = MathF.Log2(MathF.Max(viewport.Width, 1f) / _referenceResolution.X);
        float logH = MathF.Log2(MathF.Max(viewport.Height, 1f) / _referenceResolution.Y);
        float scale = MathF.Pow(2f, logW + (logH - logW) * _match);
        var rt = RectTransform;
        var size = viewport.Size / scale;
        bool changed = scale != ScaleFactor || rt.SizeDelta != size || Transform.LocalPosition != viewport.Center;
        if (!changed)
            return false;
        ScaleFactor = scale;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = viewport.Center;
        Transform.LocalScale = new Vector2(scale);
        Transform.LocalRotation = 0f;
        _layoutDirty = true;
        return true;
    }

    internal long Sequence { get; set; }

    protected override void OnEnable()
    {
        _layoutDirty = true;
        Host.Ui.Add(this);
    }

    protected override void OnDisable() => Host.Ui.Remove(this);

    /// <summary>Makes a screen-space canvas root with its rect transform in <paramref name="scene"/>.</summary>
    public static Canvas CreateScreenCanvas(Scene scene, string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, scene);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }
}
