/*
 * Draws three centred lines of text in a view of its own, after taking the letterbox from the
 * render world. Positions are in reference units, and the view's matrix scales them to the screen,
 * so the layout holds at other window sizes.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Desktop.Demo;

/// <summary>Screen text over the world, laid out on the 1080 × 1920 reference and scaled into the letterbox.</summary>
internal sealed class DemoOverlay(RenderWorld world, IRenderer renderer, TextPainter text) : ILoopSystem
{
    private static readonly Color Ink = Color.FromHex("#2A1E2E");

    public void Run(GameTime time)
    {
        var screen = world.Screen;
        var view = new DrawView(screen.Viewport, Matrix3x2.CreateScale(screen.Scale)) { Time = (float)time.UnscaledTime };
        renderer.BeginView(view);
        // The view is closed even when a draw throws, so BeginView and EndView stay paired.
        try
        {
            float cx = screen.ReferenceSize.X * 0.5f, top = screen.ReferenceSize.Y;
            // Y counts up from the foot: with a reference height of 1920 the title starts at 1830.
            text.Draw(renderer, "Ramparo", new Vector2(cx, top - 90f), new TextStyle(150f, Color.White) { Alignment = TextAlignment.Center, Outline = 0.1f, OutlineColor = Ink });
            text.Draw(renderer, "Sorting groups, hit flash, 级 精 英", new Vector2(cx, top - 270f), new TextStyle(52f, Color.FromHex("#FFF4DC")) { Alignment = TextAlignment.Center, Outline = 0.12f, OutlineColor = Ink });
            text.Draw(renderer, "Tap the big one to hit it", new Vector2(cx, 260f), new TextStyle(56f, Color.White) { Alignment = TextAlignment.Center, Outline = 0.12f, OutlineColor = Ink });
        }
        finally
        {
            renderer.EndView();
        }
    }
}
