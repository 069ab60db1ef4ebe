/*
 * Checks how canvases relate screen pixels, canvas units and world units, and what that means for
 * pointer hits and draw order. The fixture supplies a screen canvas and a host for a 540 by 960
 * picture, the constructor adds a camera, and WorldCanvas builds a small panel in the scene. Tests
 * run a frame after building or changing elements and before they convert, raycast or read the
 * drawn quads. The numbers share one setup: a panel at world (2, 1) appears centred on pixel (370,
 * 530).
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class CanvasSpaceTests
{
    private readonly UiFixture _f = new(540, 960);
    private readonly Camera _camera;

    public CanvasSpaceTests()
    {
        // 9.6 units above and below the centre of a 960-pixel picture: 50 pixels a unit.
        _camera = new GameObject("Camera", _f.Host.Scenes.ActiveScene).AddComponent<Camera>();
        _camera.OrthographicSize = 9.6f;
    }

    /// <summary>
    /// The panel is 200 by 100 canvas units at a scale of 0.01, so it covers 2 by 1 world units, or
    /// 100 by 50 pixels through the camera. It hangs under a holder that carries the position, so
    /// its own local position stays at zero.
    /// </summary>
    private Canvas WorldCanvas(Vector2 position)
    {
        var holder = new GameObject("Block", _f.Host.Scenes.ActiveScene);
        holder.Transform.Position = position;
        var go = holder.CreateChild("Panel above the block");
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(200, 100);
        go.Transform.LocalScale = new Vector2(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        go.AddComponent<WorldCanvasRenderer>();
        return canvas;
    }

    /// <summary>
    /// Compares by distance, for conversions that pass through the camera and the 0.01 scale and
    /// may be off by rounding.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Screen_canvas_and_world_points_convert_exactly_both_ways()
    {
        _f.Frame();
        var screen = new Vector2(370, 530);
        // Canvas coordinates count from the centre of the picture, here pixel (270, 480). The
        // point lies 100 and 50 pixels from it, and one pixel is two canvas units.
        Assert.Equal(new Vector2(200, 100), _f.Canvas.ScreenToCanvas(screen));
        Assert.Equal(screen, _f.Canvas.CanvasToScreen(new Vector2(200, 100)));
        Assert.Equal(new Vector2(200, 100), _f.Canvas.WorldToCanvas(new Vector2(2, 1), _camera));
        var world = _f.Canvas.CanvasToWorld(new Vector2(200, 100), _camera);
        Assert.Equal(2f, world.X, 1e-4f);
        Assert.Equal(1f, world.Y, 1e-4f);

        var panel = WorldCanvas(new Vector2(2, 1));
        _f.Frame();
        // The offset is -0.5 and 0.25 world units, at 50 pixels a unit. Divided by the panel's
        // scale of 0.01 it becomes (-50, 25) on the panel.
        Near(new Vector2(-50, 25), panel.ScreenToCanvas(screen + new Vector2(-0.5f, 0.25f) * 50));
        Near(new Vector2(1.5f, 1.25f), panel.CanvasToWorld(new Vector2(-50, 25), _camera));
        Near(screen, panel.CanvasToScreen(Vector2.Zero));
    }

    [Fact]
    public void A_world_canvas_takes_the_pointer_through_the_camera_below_screen_canvases()
    {
        var panel = WorldCanvas(new Vector2(2, 1));
        var button = UiFixture.Element("Upgrade", panel.Transform).Stretch();
        button.GameObject.AddComponent<Image>();
        var events = new EventSystem(_f.Host, null);
        _f.Frame();

        // The panel reaches 50 pixels to either side of x = 370, so 40 pixels out hits the button
        // and 60 pixels out hits nothing.
        Assert.Same(button.GameObject, events.Raycast(new Vector2(370 + 40, 530)));
        Assert.Null(events.Raycast(new Vector2(370 + 60, 530)));

        var cover = _f.Element("Cover").Stretch();
        cover.GameObject.AddComponent<Image>();
        _f.Frame();
        // This point lies on the button as well, but the screen canvas is asked before the world
        // canvas, so the cover takes the pointer.
        Assert.Same(cover.GameObject, events.Raycast(new Vector2(370, 530)));
    }

    [Fact]
    public void A_world_canvas_draws_with_the_world_and_a_lifted_control_draws_over_its_blocker()
    {
        var renderer = new HeadlessRenderer { Record = true };
        var white = new Sprite("white", new TextureId(42), new Vector2(8), new Rect(0, 0, 8, 8), 8, new Vector2(0.5f));
        _f.Host.AddSystem(Loop.LoopPhase.Draw, new SceneDrawSystem(_f.Host.Rendering, renderer));
        // The result is dropped on purpose: the constructor receives the host, and the frame below
        // draws the UI without another call from here.
        _ = new UiDrawSystem(_f.Host, renderer, white);

        var panel = WorldCanvas(new Vector2(2, 1));
        UiFixture.Element("Back", panel.Transform).Stretch().GameObject.AddComponent<Image>().Color = Color.Green;

        var button = _f.Element("Button").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        button.GameObject.AddComponent<Image>().Color = Color.Red;
        var lifted = button.GameObject.AddComponent<Canvas>();
        // The button is added before the blocker and would be drawn beneath it in plain hierarchy
        // order. Its own canvas with sorting order 1 moves it to the end, which is why red comes
        // last.
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 1;
        _f.Element("Blocker").Stretch().GameObject.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        _f.Frame();

        var colours = renderer.Recorded.Select(q => q.Color).ToList();
        Assert.Equal([Color.Green, Color.Black.WithAlpha(0.5f), Color.Red], colours);
        // The world canvas is drawn in world units: two units wide around (2, 1).
        Assert.Equal(new Vector2(1, 0.5f), renderer.Recorded[0].BottomLeft);
    }
}
