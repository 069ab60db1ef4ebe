/*
 * Resizes an element one axis per Fit call, 0 for width and 1 for height; the parent modes set
 * both sizes in the axis 0 call and ignore axis 1.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>Keeps its element at <see cref="AspectRatio"/> (width over height) in the way <see cref="Mode"/> says.</summary>
public sealed class AspectRatioFitter : Behaviour
{
    private float _aspectRatio = 1f;

    public AspectMode Mode { get; set; }

    public float AspectRatio
    {
        get => _aspectRatio;
        // NaN fails this comparison too, so it throws like zero and negatives.
        set => _aspectRatio = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The aspect ratio must be positive.");
    }

    internal void Fit(RectTransform rt, int axis)
    {
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight when axis == 1:
                rt.SetSizeWithCurrentAnchors(1, rt.Rect.Width / _aspectRatio);
                break;
            case AspectMode.HeightControlsWidth when axis == 0:
                rt.SetSizeWithCurrentAnchors(0, rt.Rect.Height * _aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when axis == 0:
                var parent = rt.Parent;
                if (parent == null)
                    return;
                var ps = parent.Rect.Size;
                // Tries the parent's full height first: a 200 x 100 parent at ratio 1 gives 100 x
                // 100, which FitInParent keeps and EnvelopeParent replaces with 200 x 200.
                var size = new Vector2(ps.Y * _aspectRatio, ps.Y);
                bool tooWide = size.X > ps.X;
                if (Mode == AspectMode.FitInParent ? tooWide : !tooWide)
                    size = new Vector2(ps.X, ps.X / _aspectRatio);
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                rt.AnchoredPosition = Vector2.Zero;
                // The anchors span the parent, so SizeDelta holds the difference from its size,
                // negative where the element is smaller.
                rt.SizeDelta = size - ps;
                break;
        }
    }
}
