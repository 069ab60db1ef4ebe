/*
 * Checks how rectangles are derived from anchors, pivots and sizes, and how layout groups and
 * fitters override them. Each test builds a small element tree in a UiFixture, usually runs a
 * frame so layout is applied, then compares sizes and positions with hand-worked numbers. Local
 * positions are those of an element's pivot measured from its parent's pivot, so the pivot passed
 * to Place decides the signs and offsets in the expected values.
 */
using System.Numerics;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class LayoutTests
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Each row gives the window size, the expected bar widths and the canvas scale. For 1000 by
    /// 960 the panel's top-right corner lands at (1000 - 229 - 10, 960 - 10) = (761, 950), and its
    /// size is halved to 100 by 50. Corners get a tolerance of one pixel, sizes a much tighter one.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0f, 0.5f)]
    [InlineData(1080f, 1920f, 0f, 0f, 1f)]
    [InlineData(1000f, 960f, 229f, 0f, 0.5f)] // wide window: bars left and right
    [InlineData(540f, 1200f, 0f, 120f, 0.5f)] // tall window: bars top and bottom
    public void A_corner_anchored_panel_keeps_its_corner_at_any_window_size(float w, float h, float barX, float barY, float scale)
    {
        var f = new UiFixture(w, h);
        // Place gets no pivot here, and the corner check relies on the pivot then matching the
        // anchor, so that the offset of -20 applies to the panel's own top-right corner.
        var panel = f.Element("Panel").Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
        var full = f.Element("Backdrop").Stretch(10, 10, 10, 10);
        f.Frame();

        Assert.Equal(scale, f.Canvas.ScaleFactor, 1e-3f);
        var (min, max) = UiFixture.ScreenRect(panel);
        Near(new Vector2(w - barX - 20 * scale, h - barY - 20 * scale), max, 1f);
        Near(new Vector2(200 * scale, 100 * scale), max - min, 0.01f);

        var (fmin, fmax) = UiFixture.ScreenRect(full);
        Near(new Vector2(barX + 10 * scale, barY + 10 * scale), fmin, 1f);
        Near(new Vector2(w - barX - 10 * scale, h - barY - 10 * scale), fmax, 1f);
    }

    [Fact]
    public void Anchors_pivot_and_size_delta_make_the_rect()
    {
        var f = new UiFixture();
        var parent = f.Element("Parent").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = UiFixture.Element("Child", parent.Transform);
        child.AnchorMin = new Vector2(0.25f, -0.5f);
        child.AnchorMax = new Vector2(0.75f, 1.5f);
        child.Pivot = new Vector2(0, 1);
        child.SizeDelta = new Vector2(-20, 10);
        child.AnchoredPosition = new Vector2(5, -5);

        // Size is the anchor span plus SizeDelta: 0.5 * 400 - 20 = 180 and 2 * 200 + 10 = 410.
        // Anchors may lie outside 0 to 1. No frame has run, so these values must be available on
        // read.
        Assert.Equal(new Vector2(180, 410), child.Size);
        // Anchor reference: x = lerp(-100, 100, 0) = -100; y = lerp(-200, 200, 1) = 200.
        Assert.Equal(new Vector2(-95, 195), child.Transform.LocalPosition);
        // Rect is relative to the pivot. With the pivot at the top left, the bottom-left corner is
        // a full height below it.
        Assert.Equal(new Vector2(0, -410), child.Rect.Position);
    }

    [Fact]
    public void A_moved_transform_becomes_the_anchored_position_and_survives_a_resize()
    {
        var f = new UiFixture();
        var panel = f.Element("Panel").Place(new Vector2(1, 0), new Vector2(-100, 100), new Vector2(50, 50));
        f.Frame();
        // The next frame must take this move into AnchoredPosition (-100 - 30 = -130) and not put
        // the old position back. Only then does the offset from the right edge hold after the
        // resize.
        panel.Transform.LocalPosition += new Vector2(-30, 0); // a tween moved it
        f.Frame();
        Assert.Equal(new Vector2(-130, 100), panel.AnchoredPosition);
        f.Resize(1080, 1920);
        var (_, max) = UiFixture.ScreenRect(panel);
        Assert.Equal(1080 - 130, max.X, 0.5f); // pivot on the right edge
    }

    [Fact]
    public void Layout_runs_only_when_something_changed()
    {
        var f = new UiFixture();
        var list = f.Element("List");
        list.GameObject.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 5; i++)
            UiFixture.Element("Row " + i, list.Transform).SizeDelta = new Vector2(100, 20);
        f.Frame();
        // Taken after the first frame so that the initial layout is not counted; ten idle frames
        // must leave the count as it is.
        int after = f.Layout.LayoutCount;
        for (int i = 0; i < 10; i++)
            f.Frame();
        Assert.Equal(after, f.Layout.LayoutCount);

        // Hiding a row must cost exactly one more layout. The hidden row keeps its child index but
        // takes no space, so child 3 moves into the third slot, with its centre at 20 + 20 + 10 =
        // 50 below the top.
        list.Transform.GetChild(2).GameObject.SetActive(false);
        f.Frame();
        Assert.Equal(after + 1, f.Layout.LayoutCount);
        Assert.Equal(-50f, list.Transform.GetChild(3).GetComponentRt().AnchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void Vertical_group_with_padding_spacing_alignment_and_child_control()
    {
        var f = new UiFixture();
        var box = f.Element("Box").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400), new Vector2(0.5f));
        var group = box.GameObject.AddComponent<VerticalLayoutGroup>();
        // The checks below read these as left 10, right 20, top 30 and bottom 40.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        var a = UiFixture.Element("A", box.Transform);
        a.SizeDelta = new Vector2(50, 100);
        var b = UiFixture.Element("B", box.Transform);
        b.SizeDelta = new Vector2(50, 60);
        b.GameObject.AddComponent<LayoutElement>().IgnoreLayout = false;
        f.Frame();

        // Widths controlled: 300 - 10 - 20 = 270 each; left edge at 10 from the box's left.
        Assert.Equal(270f, a.Size.X, 1e-3f);
        Assert.Equal(-150f + 10f, a.Transform.LocalPosition.X - a.Size.X / 2, 1e-3f);
        // Heights kept: a's top at 30 below the box's top, b 5 below a.
        Assert.Equal(200f - 30f, a.Transform.LocalPosition.Y + a.Size.Y / 2, 1e-3f);
        Assert.Equal(200f - 30f - 100f - 5f, b.Transform.LocalPosition.Y + b.Size.Y / 2, 1e-3f);
        // Axis 1 is vertical. Both 235s are padding, the two kept heights and one gap; they are
        // equal because the group does not control heights and so uses each child's own.
        Assert.Equal(new LayoutSize(30 + 100 + 5 + 60 + 40, 30 + 100 + 5 + 60 + 40, 0), group.GetLayoutSize(1));
    }

    [Fact]
    public void A_child_whose_minimum_is_wider_than_the_group_overflows_instead_of_breaking_the_layout()
    {
        var f = new UiFixture();
        var box = f.Element("Box").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400), new Vector2(0.5f));
        var group = box.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        var row = UiFixture.Element("Row", box.Transform);
        // The minimum of 340 beats the group's 300, so the row keeps 340 and sticks out.
        row.GameObject.AddComponent(new LayoutElement { MinWidth = 340, PreferredWidth = 340 });
        f.Frame();

        Assert.Equal(340f, row.Size.X, 1e-3f);
    }

    [Fact]
    public void Horizontal_group_shares_spare_room_by_flexible_size()
    {
        var f = new UiFixture();
        var bar = f.Element("Bar").Place(new Vector2(0, 0), Vector2.Zero, new Vector2(400, 50));
        var g = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        g.ChildControlWidth = g.ChildControlHeight = true;
        g.ChildForceExpandHeight = true;
        var fixedOne = UiFixture.Element("Fixed", bar.Transform);
        var le = fixedOne.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = 100;
        var grow1 = UiFixture.Element("Grow1", bar.Transform);
        grow1.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var grow3 = UiFixture.Element("Grow3", bar.Transform);
        grow3.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 3;
        f.Frame();

        // The fixed child takes its preferred 100 of the 400, and the remaining 300 is shared 1 to
        // 3 as 75 and 225. Height is controlled and expanded, so children fill the bar's 50.
        Assert.Equal(100f, fixedOne.Size.X, 1e-3f);
        Assert.Equal(75f, grow1.Size.X, 1e-3f);
        Assert.Equal(225f, grow3.Size.X, 1e-3f);
        Assert.Equal(50f, grow3.Size.Y, 1e-3f);
        // The bar's pivot is its left edge, so the last child's centre is both earlier widths plus
        // half its own.
        Assert.Equal(100f + 75f + 112.5f, grow3.Transform.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void Grid_fills_rows_and_a_content_fitter_sizes_to_it()
    {
        var f = new UiFixture();
        var grid = f.Element("Grid").Place(new Vector2(0, 1), Vector2.Zero, new Vector2(0, 0), new Vector2(0, 1));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.Padding = Padding.All(4);
        var fitter = grid.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 7; i++)
            UiFixture.Element("Cell " + i, grid.Transform);
        f.Frame();

        // Seven cells in three columns need three rows: 3 * 100 + 2 * 10 = 320 wide and 3 * 50 + 2
        // * 5 = 160 high, plus 4 of padding on each side. The fitter replaces the starting size of
        // zero.
        Assert.Equal(new Vector2(8 + 320, 8 + 160), grid.Size);
        var cell5 = grid.Transform.GetChild(5).GetComponentRt();
        // Cell 5 is in the third column of the second row, so it is two steps of 110 right and one
        // step of 55 down. Y is negative because the grid's pivot is its top-left corner.
        Assert.Equal(new Vector2(4 + 220 + 50, -(4 + 55 + 25)), cell5.Transform.LocalPosition);
        Assert.Equal(new Vector2(100, 50), cell5.Size);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 200f, 100f)]
    [InlineData(AspectMode.EnvelopeParent, 400f, 200f)]
    public void Aspect_fitter_fits_inside_or_covers_the_parent(AspectMode mode, float w, float h)
    {
        var f = new UiFixture();
        var parent = f.Element("Parent").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var child = UiFixture.Element("Child", parent.Transform);
        var fitter = child.GameObject.AddComponent<AspectRatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = 2f;
        f.Frame();
        // At a ratio of 2 in a 200 by 200 parent, fitting inside limits the width to 200, while
        // covering needs the full height of 200 and so a width of 400.
        Assert.Equal(new Vector2(w, h), child.Size);
        Assert.Equal(Vector2.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void Width_controls_height()
    {
        var f = new UiFixture();
        var e = f.Element("E").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 10));
        var fitter = e.GameObject.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectMode.WidthControlsHeight;
        fitter.AspectRatio = 1.5f;
        f.Frame();
        // Width stays and height becomes 300 / 1.5 = 200, replacing the 10 it started with.
        Assert.Equal(new Vector2(300, 200), e.Size);
    }
}

internal static class RtExtensions
{
    /// <summary>
    /// The null check is only silenced, so call this on transforms whose object has a
    /// RectTransform; otherwise the caller gets null.
    /// </summary>
    public static RectTransform GetComponentRt(this Ramparo.Engine.Scenes.Transform t) => t.GameObject.GetComponent<RectTransform>()!;
}
