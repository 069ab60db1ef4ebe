/*
 * Measures a whole host tick under a steady load of behaviours and waits. Setup fills the active
 * scene, starts the waits on one cancellation token and ticks ten times, so the first frames' work
 * falls outside the measurement. Tick then repeats the same 1/60 second frame, and Cleanup cancels
 * the token the waits hold.
 */
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Scenes;

namespace Ramparo.Bench;

/// <summary>One headless frame with 1,000 live behaviours and 200 pending waits; should allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private GameHost _host = null!;
    private CancellationTokenSource _cts = null!;

    private sealed class Mover : Behaviour
    {
        protected override void Update() => Transform.LocalPosition += new System.Numerics.Vector2(0.01f, 0f);
        protected override void FixedUpdate() => Transform.LocalRotation += 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _cts = new CancellationTokenSource();
        var scene = _host.Scenes.ActiveScene;
        for (int i = 0; i < 1000; i++)
            scene.CreateObject($"Mover {i}").AddComponent<Mover>();
        bool never = false;
        for (int i = 0; i < 200; i++)
        {
            // The remainder gives 50 waits of each kind, set so far out that none should end
            // during a run; the captured never stays false.
            var wait = (i % 4) switch
            {
                0 => _host.Waits.Seconds(1e9f, _cts.Token),
                1 => _host.Waits.UnscaledSeconds(1e9f, _cts.Token),
                2 => _host.Waits.Until(() => never, _cts.Token),
                _ => _host.Waits.Frames(int.MaxValue, _cts.Token),
            };
            wait.Forget();
        }
        for (int i = 0; i < 10; i++)
            _host.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _cts.Cancel();

    [Benchmark]
    public void Tick() => _host.Tick(1f / 60f);
}
