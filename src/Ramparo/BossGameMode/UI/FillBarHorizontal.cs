using System.Numerics;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.BossGameMode.UI;

/// <summary>
/// A horizontal bar shown by the width of its image: the image's size at <see cref="Initialize"/>
/// is the full bar, and each call tweens the width (the height stays full), killing the tween
/// before it without completing it.
/// </summary>
public sealed class FillBarHorizontal(RectTransform barImage, Tweens tweens)
{
    private readonly RectTransform _barImage = barImage;
    private readonly Tweens _tweens = tweens;
    private Vector2 _fillBarSize;

    /// <summary>The running size tween; none when idle.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Takes the image's current size as the full bar.</summary>
    public void Initialize() => _fillBarSize = _barImage.SizeDelta;

    /// <summary>The full size taken at <see cref="Initialize"/>.</summary>
    public Vector2 FullSize => _fillBarSize;

    public void SetBarSizeFromNormalized(float normalizedProgress, float duration, float delay) =>
        SetBarSize(_fillBarSize.X * normalizedProgress, duration, delay);

    public void SetBarSize(float normalizedProgress, float maxSize, float duration, float delay) =>
        SetBarSize(normalizedProgress * maxSize, duration, delay);

    public void SetBarSize(float size, float duration, float delay)
    {
        CleanUp();
        var target = new Vector2(size, _fillBarSize.Y);
        if (duration <= 0f && delay <= 0f)
        {
            _barImage.SizeDelta = target;
            return;
        }
        Tween = _tweens.To(() => _barImage.SizeDelta, v => _barImage.SizeDelta = v, target, duration).SetDelay(delay);
    }

    public void SetBarSizeForce(float size)
    {
        CleanUp();
        _barImage.SizeDelta = new Vector2(size, _fillBarSize.Y);
    }

    public void CleanUp()
    {
        Tween?.Kill();
        Tween = null;
    }
}
