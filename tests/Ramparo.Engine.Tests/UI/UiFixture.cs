/*
 * Builds a ticking host with a sized window, a layout system and a canvas, to which tests add
 * elements before stepping frames and reading the resulting rectangles.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

/// <summary>A host with the interface's layout system and one screen canvas; faults fail the test.</summary>
internal sealed class UiFixture
{
    public UiFixture(float windowWidth = 540f, float windowHeight = 960f)
    {
        Host = new GameHost(new TestSink());
        Host.Rendering.Screen.SetWindowSize(new Vector2(windowWidth, windowHeight));
        Layout = new UiLayoutSystem(Host);
        Canvas = Canvas.CreateScreenCanvas(Host.Scenes.ActiveScene, "Canvas");
    }

    public GameHost Host { get; }
    public UiLayoutSystem Layout { get; }
    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public static RectTransform Element(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    public RectTransform Element(string name) => Element(name, Canvas.Transform);

    public void Frame() => Host.Tick(1f / 60f);

    /// <summary>
    /// Steps a frame as well, so that the layout has run for the new size when this returns.
    /// </summary>
    public void Resize(float width, float height)
    {
        Host.Rendering.Screen.SetWindowSize(new Vector2(width, height));
        Frame();
    }

    /// <summary>The screen rectangle of an element (axis-aligned), as (min, max).</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, enough to span an axis-aligned rectangle; Min
        // and Max sort them on each axis, whichever is the lower. World coordinates are returned
        // as screen coordinates, without conversion.
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }
}
