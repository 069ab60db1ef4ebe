using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The rocking of a block weapon while it attacks: its root tips up by 15 degrees and back, eased,
/// over and over until the attack's token or its own is cancelled. Each weapon rocks at its own pace.
/// </summary>
public sealed class WeaponRotationAnimation : Behaviour
{
    /// <summary>The rocking's upward tilt, in degrees.</summary>
    public const float TiltDegrees = 15f;

    /// <summary>Seconds the return to rest takes.</summary>
    public const float ResetSeconds = 0.1f;

    /// <summary>The part that rocks; set by the template.</summary>
    public Transform _root = null!;

    /// <summary>Seconds of each half of the rock; multiplied once by a draw from [0.8, 1.2] when the component starts.</summary>
    public float _animationDuration = 1.5f;

    [Inject] private readonly Tweens _tweens = null!;
    [Inject] private readonly IRandomService _random = null!;

    private CancellationTokenSource? _cts;

    /// <summary>The rocking's own cancellation; null before the first rock.</summary>
    public CancellationTokenSource? Cts => _cts;

    /// <summary>Rocks until <paramref name="token"/> or this rocking's own source is cancelled; a cancelled rock stops where it is.</summary>
    public void WeaponRotationOnAttack(CancellationToken token) => Rock(token).Forget();

    /// <summary>The root turns back to rest in 0.1 s.</summary>
    public void ResetWeaponRotationToDefault() =>
        _tweens.LocalRotate(_root, 0f, ResetSeconds).SetEase(Ease.InOutSine).SetTarget(_root).SetLink(_root.GameObject, GameObject);

    /// <summary>Stops the rocking where it is.</summary>
    public void Stop() => _cts?.Cancel();

    protected override void Start() => _animationDuration *= _random.Range(0.8f, 1.2f);

    protected override void OnDestroy()
    {
        _cts?.Cancel();
        _cts = null;
    }

    private async Task Rock(CancellationToken token)
    {
        // A new rock replaces the source of the last one without cancelling it.
        var cts = new CancellationTokenSource();
        _cts = cts;
        while (true)
        {
            var sequence = _tweens.Sequence()
                .Append(_tweens.LocalRotate(_root, TiltDegrees, _animationDuration).SetEase(Ease.InOutSine))
                .Append(_tweens.LocalRotate(_root, 0f, _animationDuration).SetEase(Ease.InOutSine))
                .SetTarget(_root)
                .SetLink(_root.GameObject);
            try
            {
                await sequence.ToTask(cts.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // A rock killed with its root (the weapon going) did not complete: it does not start again.
            if (!sequence.IsComplete || this == null || cts.IsCancellationRequested || token.IsCancellationRequested)
                return;
        }
    }
}
