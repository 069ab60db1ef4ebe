using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>Sizes its own element to the layout size of its content (a text, a layout group), per axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rt, int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var s = axis == 0 ? rt.LayoutWidth : rt.LayoutHeight;
        rt.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? s.Min : s.Preferred);
    }
}
