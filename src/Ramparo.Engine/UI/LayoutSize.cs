namespace Ramparo.Engine.UI;

/// <summary>What an element asks of a layout along one axis: its minimum and preferred size and its share of spare room.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize None => new(0f, 0f, 0f);
}
