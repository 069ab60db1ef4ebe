namespace Ramparo.Engine.UI;

/// <summary>
/// A component that tells layouts how big its element wants to be (a text, an image with a sprite,
/// a layout group). Axis 0 is x, 1 is y; the y size is asked after widths are settled, so a
/// wrapping text can answer for its width.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Higher priority wins where two components of one element answer.</summary>
    int LayoutPriority => 0;

    LayoutSize GetLayoutSize(int axis);
}
