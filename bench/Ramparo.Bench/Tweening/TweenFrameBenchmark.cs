/*
 * Measures advancing 1,000 looping tweens apart from the rest of the host's frame. SetUp gives
 * each tween its own game object and shares the kinds out by remainder: 334 moves, 333 value
 * tweens and 333 two-part sequences. Frame then calls only Run on _tweens.
 */
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Bench.Tweening;

/// <summary>One frame of 1,000 live tweens: transform moves, value tweens and small sequences.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private GameHost _host = null!;
    private Tweens _tweens = null!;
    private readonly float[] _values = new float[1000];

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost();
        _tweens = new Tweens(_host, new RandomService(1));
        var scene = _host.Scenes.ActiveScene;
        for (int i = 0; i < 1000; i++)
        {
            // The lambdas below need their own copy: a for loop has one i for all of them, which
            // ends at 1000, past the end of _values.
            int k = i;
            var go = new GameObject("Tweened " + i, scene);
            switch (i % 3)
            {
                case 0:
                    _tweens.Move(go.Transform, new System.Numerics.Vector2(i, 10), 5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case 1:
                    // The lambdas name no game object, so SetLink ties the tween to one.
                    _tweens.To(() => _values[k], v => _values[k] = v, 1f, 3f).SetLoops(-1, LoopType.Yoyo).SetLink(go);
                    break;
                default:
                    _tweens.Sequence()
                        .Append(_tweens.Scale(go.Transform, 1.2f, 1f).SetEase(Ease.OutBack))
                        .Append(_tweens.Rotate(go.Transform, 90f, 1f))
                        .SetLoops(-1);
                    break;
            }
        }
        for (int i = 0; i < 10; i++)
            _host.Tick(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _tweens.Run(_host.Time);
}
