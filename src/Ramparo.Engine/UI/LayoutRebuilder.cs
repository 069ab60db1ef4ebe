namespace Ramparo.Engine.UI;

/// <summary>Lays a subtree out at once, for code that reads its children's rectangles in the frame it built them.</summary>
public static class LayoutRebuilder
{
    /// <summary>Sizes and places everything under <paramref name="rect"/> within its current rectangle.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => UiLayout.Run(rect);
}
