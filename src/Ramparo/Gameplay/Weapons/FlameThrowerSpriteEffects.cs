using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The flamethrower's nozzle glowing hot: it fades in while the flame burns and out after it.</summary>
public sealed class FlameThrowerSpriteEffects : Behaviour
{
    /// <summary>Seconds a fade takes.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The glow; set by the template.</summary>
    public SpriteRenderer _hotSpriteRenderer = null!;

    [Inject] private readonly Tweens _tweens = null!;

    private Tween? _fadeTween;

    public void Play() => FadeTo(1f);

    public void Stop() => FadeTo(0f);

    /// <summary>Full heat at once.</summary>
    public void ForceSet()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        _hotSpriteRenderer.Color = _hotSpriteRenderer.Color.WithAlpha(1f);
    }

    protected override void OnDestroy() => _tweens.KillByTarget(_hotSpriteRenderer);

    private void FadeTo(float alpha)
    {
        _fadeTween?.Kill();
        _fadeTween = _tweens.Fade(_hotSpriteRenderer, alpha, FadeSeconds).SetTarget(_hotSpriteRenderer);
    }
}
