namespace Ramparo.Engine.UI;

/// <summary>
/// Overrides what layouts read of an element: each size set to 0 or more replaces the computed
/// one; -1 leaves it. <see cref="IgnoreLayout"/> takes the element out of its parent's layout group.
/// </summary>
public sealed class LayoutElement : Scenes.Behaviour
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;

    internal LayoutSize Apply(int axis, LayoutSize computed)
    {
        float min = axis == 0 ? MinWidth : MinHeight;
        float pref = axis == 0 ? PreferredWidth : PreferredHeight;
        float flex = axis == 0 ? FlexibleWidth : FlexibleHeight;
        return new LayoutSize(min >= 0 ? min : computed.Min, pref >= 0 ? pref : computed.Preferred, flex >= 0 ? flex : computed.Flexible);
    }
}
