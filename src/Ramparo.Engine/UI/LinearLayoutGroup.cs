/*
 * Measures and places the children of a row or column, one axis per call. CalculateAxis combines
 * what the children ask for into the group's own request, and Arrange divides the group's real
 * size using those totals, read through GetLayoutSize. Both take each child's numbers from
 * ChildSizes, so the slots handed out agree with the totals. Both also split into two cases: along
 * the line the children share the room, while across it each child is fitted on its own.
 */
namespace Ramparo.Engine.UI;

/// <summary>
/// Children in one row (<see cref="HorizontalLayoutGroup"/>) or one column
/// (<see cref="VerticalLayoutGroup"/>). With child control on an axis the group sizes the
/// children from their layout sizes (minimum, then preferred, then flexible share of what is left);
/// without it, children keep their own size and are only moved. Force-expand gives every child a
/// flexible share.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    /// <summary>
    /// For a controlled child this only reads the sizes stored on it, so they must be up to date
    /// before either caller runs.
    /// </summary>
    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!control)
        {
            // With minimum equal to preferred, the slot of an uncontrolled child never shrinks
            // below the child's own size.
            min = preferred = Get(child.SizeDelta, axis);
            flexible = 0f;
        }
        else
        {
            var s = axis == 0 ? child.LayoutWidth : child.LayoutHeight;
            min = s.Min;
            preferred = MathF.Max(s.Min, s.Preferred);
            flexible = s.Flexible;
        }
        // This applies without child control too: the slot grows while the child keeps its size,
        // and Arrange aligns the child inside it.
        if (expand)
            flexible = MathF.Max(flexible, 1f);
    }

    private protected override LayoutSize CalculateAxis(int axis)
    {
        float padding = PaddingOn(axis);
        // True for the width of a column and the height of a row, the axis on which children do
        // not queue up.
        bool across = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPref = padding, totalFlex = 0f;
        for (int i = 0; i < Children.Count; i++)
        {
            ChildSizes(Children[i], axis, out float min, out float pref, out float flex);
            if (across)
            {
                // Across the line the largest child decides. Padding is added per child because
                // the total already starts at the padding, which is also the result for no
                // children.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPref = MathF.Max(pref + padding, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                // Spacing goes only between children, so three children add two gaps.
                float gap = i > 0 ? Spacing : 0f;
                totalMin += min + gap;
                totalPref += pref + gap;
                totalFlex += flex;
            }
        }
        return new LayoutSize(totalMin, MathF.Max(totalMin, totalPref), totalFlex);
    }

    /// <summary>
    /// <paramref name="value"/> within [<paramref name="min"/>, <paramref name="max"/>], the minimum
    /// winning when a child's minimum is more than the room it may take (it then overflows).
    /// </summary>
    private static float ClampToMinimum(float value, float min, float max) => value < min ? min : value > max ? max : value;

    internal override void Arrange(int axis)
    {
        var rect = Self.Rect;
        float size = axis == 0 ? rect.Width : rect.Height;
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOn(axis);
        bool across = IsVertical ^ (axis == 1);
        float padding = PaddingOn(axis);
        if (across)
        {
            float inner = size - padding;
            foreach (var child in Children)
            {
                ChildSizes(child, axis, out float min, out float pref, out float flex);
                // A flexible child may fill the inner room, others stop at their preferred size.
                // With size 200, padding 20 and preferred 120, the slot is 180 or 120.
                float required = ClampToMinimum(inner, min, flex > 0 ? size : pref);
                float start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size, so the difference between slot and child is shared
                    // out by the alignment.
                    float offset = (required - Get(child.SizeDelta, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offset);
                }
            }
            return;
        }

        var total = GetLayoutSize(axis);
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        // The preferred total already contains padding and spacing, so a positive surplus is truly
        // spare room.
        float surplus = size - total.Preferred;
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole block of children is aligned instead.
            // Padding is subtracted because StartOffset is given the children's extent alone.
            if (total.Flexible == 0)
                pos = StartOffset(axis, total.Preferred - padding);
            else
                flexMultiplier = surplus / total.Flexible;
        }
        // Between minimum and preferred, all children grow by the same fraction: totals of 100 and
        // 200 in a size of 150 give 0.5. The equality test avoids dividing by zero.
        float minMaxLerp = total.Min != total.Preferred ? Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0f, 1f) : 0f;
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out float min, out float pref, out float flex);
            // Only one part varies at a time: the flexible multiplier stays 0 until the size
            // exceeds the preferred total.
            float childSize = min + (pref - min) * minMaxLerp + flex * flexMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                float offset = (childSize - Get(child.SizeDelta, axis)) * alignment;
                SetChildAlongAxis(child, axis, pos + offset);
            }
            pos += childSize + Spacing;
        }
    }
}
