using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// The rectangle of a user-interface element, placed against its parent's rectangle. Anchors
/// (normalised points of the parent's rectangle, values outside 0..1 allowed) give a reference
/// area; <see cref="SizeDelta"/> is added to that area's size and <see cref="AnchoredPosition"/>
/// places the <see cref="Pivot"/> relative to the anchors' reference point. The result drives the
/// object's <see cref="Scenes.Transform.LocalPosition"/>; rotation and scale stay the transform's.
/// Units are canvas units (reference pixels on a screen canvas), y up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Rect _rect;
    private Vector2 _anchorReference;
    private Vector2 _writtenLocal;
    private Transform? _seenParent;
    private bool _seenActive;
    private bool _dirty = true;
    private bool _hasWritten;

    internal LayoutSize LayoutWidth;
    internal LayoutSize LayoutHeight;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the element is placed and rotated by, normalised in its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncMoved();
            return _anchoredPosition;
        }
        set
        {
            SyncMoved();
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            if (_dirty || !_hasWritten)
            {
                MarkDirty();
                return;
            }
            // A move changes no sizes: place the transform and skip the layout.
            var local = _anchorReference + value;
            _writtenLocal = local;
            Transform.LocalPosition = local;
        }
    }

    /// <summary>Size minus the size of the anchors' area: with anchors together it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in this element's own space: the pivot is at (0, 0).</summary>
    public Rect Rect
    {
        get
        {
            Recalculate();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The parent element's rect transform, or null at a canvas root.</summary>
    public RectTransform? Parent => Transform.Parent is null ? null : Transform.Parent.GameObject.GetComponent<RectTransform>();

    /// <summary>Sets the anchors, pivot and size for a fixed-size box; a shortcut for building screens in code.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Changes the size along one axis (0: x, 1: y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        float parentSize = ParentSize(axis);
        var d = _sizeDelta;
        d = axis == 0 ? d with { X = size - parentSize * (_anchorMax.X - _anchorMin.X) } : d with { Y = size - parentSize * (_anchorMax.Y - _anchorMin.Y) };
        SizeDelta = d;
    }

    /// <summary>The four corners in world space (of the canvas's transform tree): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>True when a point of the canvas's world space falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var r = Rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>Marks this element and everything under it for layout.</summary>
    public void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        var children = Transform.Children;
        MarkChildrenDirty();
        MarkLayoutRootDirty();
    }

    private void MarkDirtyFromParent()
    {
        if (_dirty)
            return;
        _dirty = true;
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject.GetComponent<RectTransform>();
            if (child != null)
                child.MarkDirtyFromParent();
        }
    }

    private void MarkLayoutRootDirty()
    {
        var root = LayoutRoot();
        if (root != null)
            root.MarkLayoutDirty();
    }

    private Canvas? LayoutRoot()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null && c.IsRootCanvas)
                return c;
        }
        return null;
    }

    internal bool IsDirty => _dirty;

    /// <summary>Notices what changed behind the element's back: a new parent, activation, a moved transform.</summary>
    internal bool CheckExternalChanges()
    {
        bool changed = false;
        var parent = Transform.Parent;
        if (!ReferenceEquals(parent, _seenParent))
        {
            _seenParent = parent;
            changed = true;
        }
        bool active = GameObject.ActiveSelf;
        if (active != _seenActive)
        {
            _seenActive = active;
            changed = true;
        }
        if (SyncMoved())
            changed = true;
        if (changed)
            MarkDirtyFromParent();
        return changed;
    }

    /// <summary>A tween or a script moved the transform: that is a new anchored position.</summary>
    private bool SyncMoved()
    {
        if (!_hasWritten)
            return false;
        var local = Transform.LocalPosition;
        if (local == _writtenLocal)
            return false;
        _anchoredPosition = local - _anchorReference;
        _writtenLocal = local;
        return true;
    }

    internal float ParentSize(int axis)
    {
        var p = Parent;
        if (p == null)
            return 0f;
        var r = p.Rect;
        return axis == 0 ? r.Width : r.Height;
    }

    /// <summary>Recomputes the rectangle from the parent's and writes the transform's local position.</summary>
    internal void Recalculate()
    {
        if (!_dirty)
            return;
        SyncMoved();
        var p = Parent;
        var parentRect = p == null ? default : p.Rect;
        var areaMin = parentRect.Min + parentRect.Size * _anchorMin;
        var areaMax = parentRect.Min + parentRect.Size * _anchorMax;
        var size = areaMax - areaMin + _sizeDelta;
        _rect = new Rect(-_pivot * size, size);
        _anchorReference = Vector2.Lerp(areaMin, areaMax, _pivot);
        var local = _anchorReference + _anchoredPosition;
        _writtenLocal = local;
        _hasWritten = true;
        _dirty = false;
        _seenParent = Transform.Parent;
        _seenActive = GameObject.ActiveSelf;
        if (Transform.LocalPosition != local)
            Transform.LocalPosition = local;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        SyncMoved();
        if (field == value)
            return;
        field = value;
        MarkDirty();
    }

    protected override void Awake() => MarkLayoutRootDirty();
}
