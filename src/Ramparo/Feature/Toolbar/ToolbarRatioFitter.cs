using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Toolbar;

/// <summary>Keeps the toolbar's proportions: its width follows its height at the ratio it was made with, or 5.7 on a strip wider than 7.2.</summary>
public sealed class ToolbarRatioFitter : Behaviour
{
    public const float MaxRatio = 7.2f;
    public const float OverflowRatio = 5.7f;

    /// <summary>The ratio the fitter keeps for a rectangle of <paramref name="ratio"/> width over height.</summary>
    public static float KeptRatio(float ratio) => ratio > MaxRatio ? OverflowRatio : ratio;

    protected override void Awake()
    {
        var rect = GetComponent<RectTransform>()!;
        var size = rect.Rect.Size;
        if (size.Y <= 0f)
            return;
        var fitter = GameObject.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectMode.HeightControlsWidth;
        fitter.AspectRatio = KeptRatio(size.X / size.Y);
    }
}
