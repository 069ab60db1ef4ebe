using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;

namespace Ramparo.Feature.Roadmap;

/// <summary>Plays its clip a random while after each time it is enabled, so that many copies of one motion do not move in step.</summary>
public sealed class AnimationDelayRandom : Behaviour
{
    public ClipPlayer _animation = null!;

    /// <summary>The shortest and the longest delay in seconds, both possible.</summary>
    public Vector2 range = new(0f, 1f);

    [Inject] private readonly IRandomService _random = null!;

    private CancellationTokenSource? _routine;

    protected override void OnEnable()
    {
        _routine = new CancellationTokenSource();
        PlayAfterDelay(_routine.Token).Forget();
    }

    protected override void OnDisable()
    {
        _routine?.Cancel();
        _routine?.Dispose();
        _routine = null;
    }

    private async Task PlayAfterDelay(CancellationToken token)
    {
        await Host.Waits.Seconds(_random.Range(range.X, range.Y), token);
        if (_animation != null)
            _animation.Play();
    }
}
