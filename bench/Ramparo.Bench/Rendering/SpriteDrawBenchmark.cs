/*
 * Compares drawing a crowd of sprites through the engine with sending the same quads straight to
 * raylib. Setup opens a window, fills a scene from a fixed random seed and turns the sorted
 * renderers into the ready-made quads in _plain. PlainRaylib only walks that array, while
 * EngineRenderer runs the scene draw system over the live scene. When no display is found,
 * _noDisplay is set, the other fields stay unfilled and each later method returns at once.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Raylib;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Raylib_cs;
using Color = Ramparo.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Bench.Rendering;

/// <summary>
/// One frame of 10,000 sprites from one atlas: through the engine (sorting, sprite renderers, our
/// batcher) against the same quads in the same order with plain <c>DrawTexturePro</c> calls.
/// Needs a display; without one both benchmarks do nothing and say so.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public class SpriteDrawBenchmark
{
    private const int Count = 10_000;

    private GameHost _host = null!;
    private RaylibRenderer _renderer = null!;
    private SceneDrawSystem _draw = null!;
    private (Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)[] _plain = [];
    private bool _noDisplay;

    [GlobalSetup]
    public void Setup()
    {
        // Outside Windows, either variable being set is enough to go on.
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            _noDisplay = true;
            Console.WriteLine("// No display: the sprite draw benchmark is skipped.");
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window brings the graphics context that texture uploads need, so it comes before the
        // renderer and the atlas.
        RL.InitWindow(540, 960, "sprite benchmark");
        // Zero lifts the frame cap; with a cap, EndDrawing would wait and the wait would be
        // measured.
        RL.SetTargetFPS(0);

        _host = new GameHost();
        _host.Rendering.Screen.SetWindowSize(new Vector2(540, 960));
        _renderer = new RaylibRenderer();
        var atlas = EngineSprites.AddTo(new SpriteCatalogue()).Build(_renderer);
        _draw = new SceneDrawSystem(_host.Rendering, _renderer);
        var scene = _host.Scenes.ActiveScene;
        var camera = scene.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;

        var random = new Random(12);
        string[] sprites = [EngineSprites.Circle, EngineSprites.RoundedBox, EngineSprites.SoftDot];
        for (int i = 0; i < Count; i++)
        {
            var go = scene.CreateObject($"sprite {i}");
            go.Transform.Position = new Vector2(random.NextSingle() * 10.4f - 5.2f, random.NextSingle() * 19f - 9.5f);
            go.Transform.LocalRotation = random.NextSingle() * 360f;
            go.Transform.LocalScale = new Vector2(0.3f + random.NextSingle() * 0.5f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = atlas[sprites[i % sprites.Length]];
            r.SortingOrder = random.Next(-20000, 0);
            r.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
        }

        // The plain version: the same quads, already in drawing order, in window pixels.
        var order = new List<Renderer>();
        // Random sorting orders can repeat, so the engine's DrawOrder settles ties here rather
        // than a plain sort by SortingOrder.
        new DrawOrder().Build(_host.Rendering.Renderers, _host.Rendering.SortingLayers, order);
        // This only describes the texture the atlas already uploaded, so no second copy is loaded.
        var texture = new Texture2D { Id = (uint)atlas.Texture.Value, Width = (int)atlas.Size.X, Height = (int)atlas.Size.Y, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _plain = new (Texture2D, Rectangle, Rectangle, Vector2, float, Raylib_cs.Color)[order.Count];
        for (int i = 0; i < order.Count; i++)
        {
            // The cast holds because Setup adds no other kind of renderer to the scene.
            var r = (SpriteRenderer)order[i];
            var s = r.Sprite!;
            var size = s.Size * r.Transform.LocalScale * camera.PixelsPerUnit;
            var p = camera.WorldToScreenPoint(r.Transform.Position);
            var source = new Rectangle(s.PixelRect.X, s.PixelRect.Y, s.PixelRect.Width, s.PixelRect.Height);
            // In raylib y runs downwards, so a y of 900 becomes 60 and the rotation changes sign.
            // DrawTexturePro puts the origin at the given point, so half the size centres the quad
            // on it.
            _plain[i] = (texture, source, new Rectangle(p.X, 960 - p.Y, size.X, size.Y), size * 0.5f, -r.Transform.LocalRotation,
                new Raylib_cs.Color(r.Color.R8, r.Color.G8, r.Color.B8, r.Color.A8));
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylib()
    {
        if (_noDisplay)
            return;
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        foreach (var q in _plain)
            RL.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
        RL.EndDrawing();
    }

    [Benchmark]
    public void EngineRenderer()
    {
        if (_noDisplay)
            return;
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        _draw.Run(_host.Time);
        RL.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_noDisplay)
            return;
        // Graphics resources have to go while the window's context still exists.
        _renderer.Dispose();
        RL.CloseWindow();
    }
}
