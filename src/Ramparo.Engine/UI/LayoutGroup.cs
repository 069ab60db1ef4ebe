using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Base of the layout groups: places the active children of its element (those not ignoring
/// layout) inside its rectangle less <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>.
/// Children are anchored to the group's top-left corner and keep their pivots.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private protected List<RectTransform> Children { get; } = [];
    private LayoutSize _width;
    private LayoutSize _height;

    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; }

    public LayoutSize GetLayoutSize(int axis) => axis == 0 ? _width : _height;

    private protected RectTransform Self => GetComponent<RectTransform>()!;

    internal void GatherChildren()
    {
        Children.Clear();
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveSelf)
                continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null)
                continue;
            var le = go.GetComponent<LayoutElement>();
            if (le != null && le.Enabled && le.IgnoreLayout)
                continue;
            Children.Add(rt);
        }
    }

    /// <summary>Works out the group's own sizes along <paramref name="axis"/> from its children's.</summary>
    internal void Calculate(int axis)
    {
        var s = CalculateAxis(axis);
        if (axis == 0)
            _width = s;
        else
            _height = s;
    }

    private protected abstract LayoutSize CalculateAxis(int axis);

    /// <summary>Places the children along <paramref name="axis"/> inside the group's settled rectangle.</summary>
    internal abstract void Arrange(int axis);

    private protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private protected float AlignmentOn(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + PaddingOn(axis);
        float available = axis == 0 ? Self.Rect.Width : Self.Rect.Height;
        float surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the group's left (x) or top (y) edge, optionally sizing it.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        float s;
        if (axis == 0)
        {
            aMin.X = aMax.X = 0f;
            s = size ?? delta.X;
            delta.X = s;
            anchored.X = pos + s * child.Pivot.X;
        }
        else
        {
            aMin.Y = aMax.Y = 1f;
            s = size ?? delta.Y;
            delta.Y = s;
            anchored.Y = -pos - s * (1f - child.Pivot.Y);
        }
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }

    private protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected sealed override void OnEnable() => Self.MarkDirty();

    protected sealed override void OnDisable()
    {
        if (!GameObject.IsDestroyed)
            Self.MarkDirty();
    }
}
