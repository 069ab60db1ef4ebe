/*
 * Drives a scroll view through an event system and checks dragging, inertia, stretched and clamped
 * edges, normalised positions, the wheel and a recycled list. xUnit constructs the class anew for
 * each test case, so each one gets its own host, 600 x 500 viewport and 2000 high content. The
 * tests hand pointer states to the event system themselves and step frames to let layout and
 * motion advance. They then read the content's anchored Y, which is 0 at the top of the list and
 * 1500 at its bottom.
 */
using System.Numerics;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class ScrollTests
{
    private readonly UiFixture _f = new(1080, 1920);
    private readonly EventSystem _events;
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollTests()
    {
        _events = new EventSystem(_f.Host, null);
        var view = _f.Element("Scroll").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 500), new Vector2(0.5f));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _content = UiFixture.Element("Content", view.Transform);
        // Both anchors lie on the viewport's top edge, so a SizeDelta of (0, 2000) means as wide
        // as the viewport and 2000 high. With a view 500 high, that leaves 1500 to scroll.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll.Content = _content;
        _f.Frame();
    }

    /// <summary>
    /// Takes offsets from the window's centre, where the viewport is centred too. Y grows upwards,
    /// so the viewport's top edge is at y 250.
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(540 + x, 960 + y);

    private void Drag(float fromY, float toY, int steps)
    {
        _events.Process(Screen(0, fromY), true);
        _f.Frame();
        for (int i = 1; i <= steps; i++)
        {
            _events.Process(Screen(0, fromY + (toY - fromY) * i / steps), true);
            _f.Frame();
        }
        // No frame follows the release, so the caller reads the content before inertia or the
        // spring-back has moved it.
        _events.Process(Screen(0, toY), false);
    }

    [Fact]
    public void Dragging_up_scrolls_down_the_list_and_a_flick_glides_on()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 1e-4f);
        // The moves go to -50, 0, 50 and 100. The drag begins at the first, so the content travels
        // 100 - (-50) = 150 and not the pointer's full 200.
        Drag(-100, 100, 4);
        float released = _content.AnchoredPosition.Y;
        Assert.Equal(150f, released, 1e-2f); // from where the drag began, past the threshold
        Assert.True(_scroll.Velocity.Y > 0);
        for (int i = 0; i < 30; i++)
            _f.Frame();
        Assert.True(_content.AnchoredPosition.Y > released + 10, "inertia carries the content on");
        Assert.True(_scroll.Velocity.Y < 3000);
    }

    [Fact]
    public void Pulled_past_the_top_it_stretches_less_than_the_pointer_and_springs_back()
    {
        Drag(0, -200, 4);
        float pulled = _content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199f, -1f);
        for (int i = 0; i < 120; i++)
            _f.Frame();
        Assert.Equal(0f, _content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges()
    {
        _scroll.MovementType = MovementType.Clamped;
        Drag(0, -200, 4);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 1e-3f);
    }

    /// <summary>
    /// 1 is the top and 0 the bottom, so Y is (1 - normalised) * 1500.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1500f)]
    [InlineData(0.5f, 750f)]
    public void Scroll_to_a_normalised_position(float normalized, float contentY)
    {
        _scroll.ScrollTo(new Vector2(0, normalized));
        Assert.Equal(contentY, _content.AnchoredPosition.Y, 1e-2f);
        Assert.Equal(normalized, _scroll.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void The_wheel_scrolls()
    {
        // A negative wheel delta moves down the list, here by 40 units for each unit of delta.
        _events.Process(Screen(0, 0), false, new Vector2(0, -2));
        Assert.Equal(80f, _content.AnchoredPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_recycled_list_of_1001_rows_keeps_a_handful_of_cells_and_binds_the_rows_in_view()
    {
        var list = _scroll.GameObject.AddComponent<RecycledList>();
        list.ScrollRect = _scroll;
        int binds = 0;
        list.RowHeight = 100;
        list.Spacing = 10;
        list.Initialize(1001, parent =>
        {
            var cell = UiFixture.Element("Cell", parent);
            cell.GameObject.AddComponent<Image>();
            return cell;
        }, (cell, row) =>
        {
            binds++;
            cell.GameObject.Name = "Row " + row;
        });
        _f.Frame();
        // Rows repeat every 110 units, and no spacing follows the last one.
        Assert.Equal(1001 * 110 - 10, _content.Size.Y, 1e-2f);
        // The view reaches 500 down, into row 4 (440 to 540); row 5 is a spare below it.
        Assert.Equal((0, 5), (list.FirstVisibleRow, list.LastVisibleRow));
        int cells = list.CellCount;
        Assert.InRange(cells, 5, 8);

        list.ScrollToRow(500);
        _f.Frame();
        // Row 500 now starts at the view's top, 55000, and the view ends at 55500 inside row 504.
        // A spare row on either side makes it 499 to 505.
        Assert.Equal((499, 505), (list.FirstVisibleRow, list.LastVisibleRow));
        Assert.Equal("Row 500", list.CellFor(500)!.GameObject.Name);
        Assert.Equal(-500 * 110f, list.CellFor(500)!.AnchoredPosition.Y, 1e-2f);
        Assert.Null(list.CellFor(3));
        Assert.InRange(list.CellCount, cells, cells + 2);

        // Scrolling a little rebinds only the rows that came into view.
        int before = binds;
        _content.AnchoredPosition += new Vector2(0, 110);
        _f.Frame();
        // The range moves from 499-505 to 500-506, so row 506 alone needs binding.
        Assert.Equal(before + 1, binds);

        // The row under the pointer is the one drawn there.
        var hit = _events.Raycast(Screen(0, 250 - 10 - 50));
        // The point is 60 below the view's top edge, where row 501 now starts (501 * 110 = 55110).
        Assert.Equal("Row 501", hit!.Name);
    }

    [Fact]
    public void A_recycled_list_whose_cells_were_destroyed_from_outside_makes_new_ones()
    {
        var list = _scroll.GameObject.AddComponent<RecycledList>();
        list.ScrollRect = _scroll;
        list.RowHeight = 100;
        list.Initialize(20, parent =>
        {
            var cell = UiFixture.Element("Cell", parent);
            cell.GameObject.AddComponent<Image>();
            return cell;
        }, (cell, row) => cell.GameObject.Name = "Row " + row);
        _f.Frame();
        int made = list.CellCount;

        // A screen clears the content's children, then shows its rows again.
        foreach (var child in _content.Transform.Children.ToList())
            child.GameObject.Destroy();
        _f.Frame();
        // The count is unchanged, yet the call must still fill the view again.
        list.SetCount(20);
        _f.Frame();

        Assert.True(list.CellFor(0), "row 0 has a live cell");
        Assert.Equal("Row 0", list.CellFor(0)!.GameObject.Name);
        // Destroyed cells stay in the count, so a full set of replacements doubles it.
        Assert.Equal(2 * made, list.CellCount);
        Assert.Equal("Row 1", _events.Raycast(Screen(0, 250 - 100 - 50))!.Name);
    }
}
