/*
 * Paints one frame straight through Raylib in layers, each covering the one before: backdrop, then
 * the scene's shapes as outlined squares, then the text. World units become pixels by a scale
 * taken from the window height.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Loop;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Desktop.Demo;

/// <summary>Draws the demonstration scene: a sky gradient and every <see cref="DemoShape"/>.</summary>
internal sealed class DemoDrawSystem(GameHost host) : ILoopSystem
{
    private const float WorldHeight = 19.2f;
    private readonly List<DemoShape> _shapes = [];

    public void Run(GameTime time)
    {
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        RL.DrawRectangleGradientV(0, 0, w, h, new Color(120, 176, 230, 255), new Color(246, 214, 170, 255));
        RL.DrawRectangle(0, (int)(h * 0.62f), w, h, new Color(112, 86, 58, 255));
        // Only the height sets the scale, so a wider window shows more world at the sides; 1920
        // pixels give 100 per unit.
        float ppm = h / WorldHeight;
        var origin = new Vector2(w / 2f, h / 2f);

        _shapes.Clear();
        host.Scenes.FindObjectsOfType(_shapes);
        foreach (var s in _shapes)
        {
            var t = s.Transform;
            var p = t.Position;
            // Screen Y grows downwards and world Y upwards, hence the minus here and on the
            // rotation below.
            var centre = new Vector2(origin.X + p.X * ppm, origin.Y - p.Y * ppm);
            float size = s.Size * t.LossyScale.X * ppm;
            float outline = MathF.Max(2f, size * 0.06f);
            var fill = new Color(s.Fill.R, s.Fill.G, s.Fill.B, s.Fill.A);
            // The larger dark square goes first, and its border stays at least 2 pixels wide on
            // tiny shapes.
            RL.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size + outline * 2, size + outline * 2),
                new Vector2(size / 2 + outline, size / 2 + outline), -t.Rotation, new Color(40, 30, 36, 255));
            RL.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size, size), new Vector2(size / 2, size / 2), -t.Rotation, fill);
        }

        RL.DrawText("Ramparo", 24, 24, 40, new Color(40, 30, 36, 255));
        RL.DrawText($"frame {time.FrameCount}", 24, 72, 20, new Color(40, 30, 36, 200));
    }
}
