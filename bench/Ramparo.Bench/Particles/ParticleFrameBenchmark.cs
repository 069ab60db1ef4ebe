/*
 * Measures stepping and drawing particles without a window or a full host tick. SetUp builds a
 * camera and ten emitters, then ticks the host until the particle count is steady. StepAndDraw
 * runs the particles first and the draw system second, so each frame draws what was just stepped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;

namespace Ramparo.Bench.Particles;

/// <summary>2,000 live particles (ten looping systems) stepped and drawn into the headless renderer.</summary>
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    private GameHost _host = null!;
    private SceneDrawSystem _draw = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost();
        var renderer = new HeadlessRenderer();
        _draw = new SceneDrawSystem(_host.Rendering, renderer);
        var scene = _host.Scenes.ActiveScene;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 20f;
        var dot = new Sprite("dot", new TextureId(1), new Vector2(64, 64), new Rect(0, 0, 64, 64), 64f, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 10; i++)
        {
            var ps = scene.CreateObject($"Fire {i}").AddComponent<ParticleSystem>();
            ps.Transform.Position = new Vector2(-9 + i * 2, 0);
            ps.Sprite = dot;
            ps.Looping = true;
            // 200 particles a second living 1 second each give 200 alive at once, which is also
            // the cap below.
            ps.RateOverTime = 200;
            ps.StartLifetime = 1f;
            ps.MaxParticles = 200;
            ps.GravityModifier = 0.2f;
            ps.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
            ps.Play();
        }
        // 120 ticks of 1/60 second make 2 seconds, twice a particle's lifetime, so births and
        // deaths balance before measuring.
        for (int i = 0; i < 120; i++)
            _host.Tick(1f / 60f);
    }

    [Benchmark]
    public void StepAndDraw()
    {
        _host.Particles.Run(_host.Time);
        _draw.Run(_host.Time);
    }
}
