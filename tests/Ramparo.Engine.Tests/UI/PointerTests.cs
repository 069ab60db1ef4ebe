/*
 * Checks which element the pointer reaches and which events and control states follow from it.
 * Tests build boxes on a canvas, run a frame so layout is current, then either call Raycast or
 * feed positions and button state to Process, one call per pointer frame. Process compares each
 * call with the one before, so the order of calls defines presses, moves and drags. Small recorder
 * behaviours write the events they receive to a log, whose order is then checked.
 */
using System.Numerics;
using System.Reactive.Linq;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The window size gives a canvas scale of 1, so canvas units equal pixels. xUnit creates the
    /// class anew for each test, so fixture, event system and log start fresh.
    /// </summary>
    private readonly UiFixture _f = new(1080, 1920);
    private readonly EventSystem _events;
    private readonly List<string> _log = [];

    /// <summary>
    /// No input source is passed, because the tests hand pointer states to Process themselves.
    /// </summary>
    public PointerTests() => _events = new EventSystem(_f.Host, null);

    private Image Box(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rt = UiFixture.Element(name, parent).Place(new Vector2(0.5f), center, size, new Vector2(0.5f));
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// Turns a point measured from the canvas centre into screen pixels by adding half of 1080 by
    /// 1920. It holds only at the fixture's window size.
    /// </summary>
    private static Vector2 Screen(Vector2 canvasPoint) => canvasPoint + new Vector2(540, 960);

    [Fact]
    public void The_topmost_target_wins_through_blockers_groups_and_nested_canvases()
    {
        var button = Box("Button", _f.Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        _f.Frame();
        Assert.Same(button.GameObject, _events.Raycast(Screen(Vector2.Zero)));
        // The button reaches 100 units either side of the centre, so 150 misses it, and no hit
        // gives null.
        Assert.Null(_events.Raycast(Screen(new Vector2(150, 0))));

        // A full-screen blocker drawn later covers the button.
        var blocker = Box("Blocker", _f.Canvas.Transform, Vector2.Zero, new Vector2(1080, 1920));
        _f.Frame();
        Assert.Same(blocker.GameObject, _events.Raycast(Screen(Vector2.Zero)));

        // A nested canvas that sorts above lifts the button over the blocker.
        var lifted = button.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 5;
        _f.Frame();
        Assert.Same(button.GameObject, _events.Raycast(Screen(Vector2.Zero)));
        // 300 is beside the button, so the lifted canvas covers only its own area and the blocker
        // still catches the rest.
        Assert.Same(blocker.GameObject, _events.Raycast(Screen(new Vector2(300, 0))));

        // A group that does not block raycasts lets the pointer through its branch.
        lifted.SortingOrder = -5;
        var group = blocker.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        _f.Frame();
        Assert.Same(button.GameObject, _events.Raycast(Screen(Vector2.Zero)));

        // Not a raycast target: decoration does not catch the pointer.
        button.RaycastTarget = false;
        Assert.Null(_events.Raycast(Screen(Vector2.Zero)));
    }

    [Fact]
    public void A_higher_canvas_beats_a_lower_one_and_a_mask_clips_the_pointer()
    {
        var low = Box("Low", _f.Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var top = Canvas.CreateScreenCanvas(_f.Host.Scenes.ActiveScene, "Top", sortingOrder: 10);
        // The viewport spans y from 100 to 200. The row starts centred at 150 - 100 = 50 and spans
        // 0 to 100, fully outside the mask, so points at 50 and 80 fall through to the lower
        // canvas.
        var viewport = UiFixture.Element("Viewport", top.Transform).Place(new Vector2(0.5f), new Vector2(0, 150), new Vector2(400, 100), new Vector2(0.5f));
        viewport.GameObject.AddComponent<RectMask>();
        var row = Box("Row", viewport.Transform, new Vector2(0, -100), new Vector2(400, 100));
        _f.Frame();

        Assert.Same(low.GameObject, _events.Raycast(Screen(new Vector2(0, 50))));
        Assert.Same(low.GameObject, _events.Raycast(Screen(new Vector2(0, 80)))); // row is there but masked
        // Now the row fills the viewport. The point at 150 is inside both boxes, and the canvas
        // with order 10 wins.
        row.RectTransform.AnchoredPosition = new Vector2(0, 0);
        _f.Frame();
        Assert.Same(row.GameObject, _events.Raycast(Screen(new Vector2(0, 150))));
    }

    [Fact]
    public void Canvas_group_queries_multiply_alpha_and_stop_at_ignore_parent()
    {
        var outer = UiFixture.Element("Outer", _f.Canvas.Transform);
        var g1 = outer.GameObject.AddComponent<CanvasGroup>();
        g1.Alpha = 0.5f;
        g1.Interactable = false;
        var inner = UiFixture.Element("Inner", outer.Transform);
        var g2 = inner.GameObject.AddComponent<CanvasGroup>();
        g2.Alpha = 0.5f;
        var leaf = UiFixture.Element("Leaf", inner.Transform).GameObject;

        // Both groups count: 0.5 * 0.5 = 0.25, and the outer group alone makes the leaf not
        // interactable. Once the inner group ignores its parents, only its own 0.5 and its
        // interactable state remain. No frame runs between, so each query must see the change
        // directly.
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(leaf));
        Assert.False(CanvasGroup.IsInteractable(leaf));
        g2.IgnoreParentGroups = true;
        Assert.Equal(0.5f, CanvasGroup.EffectiveAlpha(leaf));
        Assert.True(CanvasGroup.IsInteractable(leaf));
    }

    [Fact]
    public void A_move_goes_to_the_element_under_the_pointer_only_in_frames_it_moved()
    {
        var area = Box("Area", _f.Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        area.GameObject.AddComponent<MoveRecorder>().Log = _log;
        var child = Box("Child", area.Transform, Vector2.Zero, new Vector2(100, 100));
        _f.Frame();

        var p = Screen(new Vector2(150, 0));
        _events.Process(p, pressed: false);
        _events.Process(p + new Vector2(5, 0), pressed: false);
        _events.Process(p + new Vector2(5, 0), pressed: true);
        // The pointer goes from x = 155 to 0, hence the delta of -155. The child is on top there
        // but has no move handler, so its parent receives the event.
        _events.Process(Screen(Vector2.Zero), pressed: true);
        _events.Process(Screen(new Vector2(600, 0)), pressed: true);

        // The first frame has no previous position; a still pointer sends nothing; the child bubbles up; off the area nothing.
        Assert.Equal(["move (5, 0)", "move (-155, 0)"], _log);
        Assert.NotNull(child);
    }

    [Fact]
    public void Drag_events_come_in_order_and_take_the_press_from_a_button()
    {
        var list = Box("List", _f.Canvas.Transform, Vector2.Zero, new Vector2(600, 600));
        list.GameObject.AddComponent<DragRecorder>().Log = _log;
        var item = Box("Item", list.Transform, Vector2.Zero, new Vector2(200, 100));
        item.GameObject.AddComponent<PressRecorder>().Log = _log;
        var button = item.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _log.Add("click"));
        _f.Frame();

        var p = Screen(Vector2.Zero);
        _events.Process(p, pressed: true);
        // Four units are still within the drag threshold, so nothing is logged; the next step, at
        // 30, is past it.
        _events.Process(p + new Vector2(0, 4), pressed: true);
        _events.Process(p + new Vector2(0, 30), pressed: true);
        _events.Process(p + new Vector2(0, 60), pressed: true);
        _events.Process(p + new Vector2(0, 60), pressed: false);

        // When the drag begins, the pressed item gets its "up" before the first "drag", and the
        // later release gives no "click". Drag deltas are per frame, not from the press point: 30
        // - 4 = 26, then 60 - 30 = 30.
        Assert.Equal(["down", "begin drag", "up", "drag 26", "drag 30", "end drag"], _log);
    }

    [Fact]
    public void A_button_clicks_on_release_over_it_and_not_when_released_elsewhere()
    {
        var image = Box("Button", _f.Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        using var sub = button.OnClickAsObservable().Subscribe(_ => clicks++);
        _f.Frame();
        var p = Screen(Vector2.Zero);

        // A press alone changes only the state; the click comes with the release. The button ends
        // as Highlighted because the pointer is still over it.
        _events.Process(p, true);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(0, clicks);
        _events.Process(p, false);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Highlighted, button.State);

        _events.Process(p, true);
        // The pointer leaves while held and is released 500 units away, so the press ends without
        // a click.
        _events.Process(p + new Vector2(500, 0), true);
        _events.Process(p + new Vector2(500, 0), false);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        _events.Process(p, true);
        _events.Process(p, false);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_pressed_button_shrinks_and_a_group_that_is_not_interactable_switches_it_off()
    {
        var image = Box("Button", _f.Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        // The two transitions are flags and work together: a press must both scale the button to
        // 0.95 and tint its image.
        button.Transition = SelectionTransition.ColorTint | SelectionTransition.Scale;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _f.Frame();
        var p = Screen(Vector2.Zero);

        _events.Process(p, true);
        Assert.Equal(new Vector2(0.95f), button.Transform.LocalScale);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        _events.Process(p, false);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);

        var group = image.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        // The button has to pick up the group's state in a frame before its own state and tint
        // turn to Disabled.
        _f.Frame();
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.Colors.Disabled, image.Tint);
        _events.Process(p, true);
        _events.Process(p, false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Every_press_handler_on_the_pressed_object_hears_the_press_and_the_control_still_clicks()
    {
        var image = Box("Button", _f.Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var recorder = image.GameObject.AddComponent<PressRecorder>();
        recorder.Log = _log;
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // This recorder sits on the canvas above the button. Its log is seeded with "parent" and
        // must stay that way, which shows that a press handled on the button does not also go to
        // its ancestors.
        var parent = image.Transform.Parent!.GameObject.AddComponent<PressRecorder>();
        parent.Log = ["parent"];
        _f.Frame();
        var p = Screen(Vector2.Zero);

        _events.Process(p, true);
        Assert.Equal(SelectionState.Pressed, button.State);
        _events.Process(p, false);
        Assert.Equal(["down", "up"], _log);
        Assert.Equal(1, clicks);
        Assert.Equal(["parent"], parent.Log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_element_and_its_parents()
    {
        var panel = Box("Panel", _f.Canvas.Transform, Vector2.Zero, new Vector2(600, 600));
        panel.GameObject.AddComponent<HoverRecorder>().Log = _log;
        var child = Box("Child", panel.Transform, new Vector2(200, 0), new Vector2(100, 100));
        child.GameObject.AddComponent<HoverRecorder>().Log = _log;
        _f.Frame();

        // The panel spans x from -300 to 300 and the child 150 to 250. Moving onto the child keeps
        // the panel hovered, since it is the child's parent, so there is no "exit Panel" then and
        // no second "enter Panel" on the way back. Only 900, outside both, ends the panel's hover.
        _events.Process(Screen(new Vector2(-200, 0)), false);
        _events.Process(Screen(new Vector2(200, 0)), false);
        _events.Process(Screen(new Vector2(-200, 0)), false);
        _events.Process(Screen(new Vector2(900, 0)), false);

        Assert.Equal(["enter Panel", "enter Child", "exit Child", "exit Panel"], _log);
    }

    [Fact]
    public void Toggle_and_slider_follow_the_pointer()
    {
        var t = Box("Toggle", _f.Canvas.Transform, new Vector2(0, 300), new Vector2(100, 100));
        var toggle = t.GameObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        var s = Box("Slider", _f.Canvas.Transform, Vector2.Zero, new Vector2(400, 40));
        var fill = UiFixture.Element("Fill", s.Transform).Stretch();
        var slider = s.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        _f.Frame();

        _events.Process(Screen(new Vector2(0, 300)), true);
        _events.Process(Screen(new Vector2(0, 300)), false);
        // One press and release flips the toggle once, so the listener hears a single true.
        Assert.Equal([true], values);

        _events.Process(Screen(new Vector2(-80, 0)), true);
        Assert.Equal(3f, slider.Value); // 120 / 400 of the way, rounded
        _events.Process(Screen(new Vector2(100, 0)), true);
        // 300 is past the slider's right end at 200. The slider keeps following the held pointer,
        // and its value stops at MaxValue, which puts the fill's right anchor at 1.
        _events.Process(Screen(new Vector2(300, 0)), true);
        _events.Process(Screen(new Vector2(300, 0)), false);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X);
    }

    /// <summary>
    /// Logs drag events with the vertical delta rounded to a whole number. Log has no default list,
    /// so a test must assign it before the first event arrives; the same holds for the other
    /// recorders.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log = null!;
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin drag");
        public void OnDrag(PointerEventData e) => Log.Add($"drag {e.Delta.Y:0}");
        public void OnEndDrag(PointerEventData e) => Log.Add("end drag");
    }

    private sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Log = null!;
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
    }

    private sealed class MoveRecorder : Behaviour, IPointerMoveHandler
    {
        public List<string> Log = null!;
        /// <summary>
        /// Invariant formatting keeps the logged numbers the same under any system culture, since
        /// the test compares exact strings.
        /// </summary>
        public void OnPointerMove(PointerEventData e) => Log.Add(FormattableString.Invariant($"move ({e.Delta.X}, {e.Delta.Y})"));
    }

    /// <summary>
    /// Adds the object's name to each entry, because the panel and its child write to the same log.
    /// </summary>
    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = null!;
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter " + Name);
        public void OnPointerExit(PointerEventData e) => Log.Add("exit " + Name);
    }
}
