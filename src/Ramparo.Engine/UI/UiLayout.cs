/*
 * Lays out a tree of RectTransforms again once UiLayoutSystem finds a change in it. NeedsLayout
 * answers whether to do so, and Run does the work: Gather once, then Measure and Settle for the
 * width, then both again for the height. Measure stores its results in LayoutWidth and
 * LayoutHeight of each element. The walks step only through children that have a RectTransform, so
 * a child without one cuts off everything below it.
 */
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// The layout pass of one canvas tree. Widths first, then heights (so wrapped text knows its
/// width): for each axis the layout sizes are gathered bottom-up, then rectangles are settled
/// top-down, each element sizing itself (fitters) before its layout group places its children.
/// </summary>
internal static class UiLayout
{
    public static void Run(RectTransform root)
    {
        Gather(root);
        for (int axis = 0; axis < 2; axis++)
        {
            Measure(root, axis);
            Settle(root, axis);
        }
    }

    /// <summary>True when anything under <paramref name="rt"/> needs layout.</summary>
    public static bool NeedsLayout(RectTransform rt)
    {
        // The check stands on the left so that it runs for each visited element; behind a
        // short-circuiting test of IsDirty it would be skipped on elements already dirty.
        bool dirty = rt.CheckExternalChanges() | rt.IsDirty;
        // An inactive element still reports its own change, but nothing below it is visited.
        if (!rt.GameObject.ActiveSelf)
            return dirty;
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject.GetComponent<RectTransform>();
            // A dirty child does not end the loop, so its later siblings get their check in the
            // same pass.
            if (child != null && NeedsLayout(child))
                dirty = true;
        }
        return dirty;
    }

    private static void Gather(RectTransform rt)
    {
        var group = Enabled<LayoutGroup>(rt.GameObject);
        if (group != null)
            group.GatherChildren();
        // The lambda captures nothing, so one cached delegate serves the whole walk; capturing a
        // value such as an axis would allocate for each element.
        ForChildren(rt, static c => Gather(c));
    }

    private static void Measure(RectTransform rt, int axis)
    {
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf)
                continue;
            var child = go.GetComponent<RectTransform>();
            if (child != null)
                Measure(child, axis);
        }
        // The group calculates after the loop above, when its children have stored their sizes for
        // this axis, and before SizeOf asks this object's components.
        var group = Enabled<LayoutGroup>(rt.GameObject);
        if (group != null)
            group.Calculate(axis);
        var size = SizeOf(rt.GameObject, axis);
        if (axis == 0)
            rt.LayoutWidth = size;
        else
            rt.LayoutHeight = size;
    }

    private static void Settle(RectTransform rt, int axis)
    {
        var go = rt.GameObject;
        var sizeFitter = Enabled<ContentSizeFitter>(go);
        if (sizeFitter != null)
            sizeFitter.Fit(rt, axis);
        // Runs after the size fitter, so where both are enabled the aspect ratio has the last
        // word.
        var aspectFitter = Enabled<AspectRatioFitter>(go);
        if (aspectFitter != null)
            aspectFitter.Fit(rt, axis);
        // Must follow the fitters and precede Arrange, so that the group places its children in
        // the rectangle just fitted.
        rt.Recalculate();
        var group = Enabled<LayoutGroup>(go);
        if (group != null)
        {
            group.Arrange(axis);
            if (axis == 1)
                group.Calculate(0); // a flexible grid's row count can depend on the settled width
        }
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var cgo = children[i].GameObject;
            if (!cgo.ActiveSelf)
                continue;
            var child = cgo.GetComponent<RectTransform>();
            if (child != null)
                Settle(child, axis);
        }
    }

    /// <summary>The layout size of an element: its highest-priority layout components, then its layout element's overrides.</summary>
    public static LayoutSize SizeOf(GameObject go, int axis)
    {
        var components = go.Components;
        LayoutSize best = LayoutSize.None;
        // The lowest possible start lets the first component replace None even when its priority
        // is negative.
        int bestPriority = int.MinValue;
        LayoutElement? overrides = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is LayoutElement le)
            {
                // Overrides stay out of the priority contest; of several enabled ones the last in
                // component order counts.
                if (le.Enabled)
                    overrides = le;
                continue;
            }
            if (c is not ILayoutElement e || (c is Behaviour b && !b.Enabled))
                continue;
            int p = e.LayoutPriority;
            var s = e.GetLayoutSize(axis);
            if (p > bestPriority)
            {
                best = s;
                bestPriority = p;
            }
            else if (p == bestPriority)
            {
                // Equal priorities merge by the larger of each part: (10, 50, 0) and (20, 40, 1)
                // give (20, 50, 1). A higher priority replaces the result whole, even with smaller
                // numbers.
                best = new LayoutSize(MathF.Max(best.Min, s.Min), MathF.Max(best.Preferred, s.Preferred), MathF.Max(best.Flexible, s.Flexible));
            }
        }
        return overrides == null ? best : overrides.Apply(axis, best);
    }

    /// <summary>
    /// A disabled component counts as absent.
    /// </summary>
    private static T? Enabled<T>(GameObject go) where T : Behaviour
    {
        var c = go.GetComponent<T>();
        return c != null && c.Enabled ? c : null;
    }

    private static void ForChildren(RectTransform rt, Action<RectTransform> action)
    {
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf)
                continue;
            var child = go.GetComponent<RectTransform>();
            if (child != null)
                action(child);
        }
    }
}
