namespace Ramparo.Feature.Toolbar;

/// <summary>
/// Where each toolbar tab sits for a selected tab: its share of the bar's width from the left
/// edge, and its height in bar heights. The selected tab takes <c>scale</c> times an even share
/// and rises to 1.2 bar heights; every other tab shrinks by a quarter of the extra for each step
/// away, down to the floor that lets the shares add up to the whole bar.
/// </summary>
public static class ToolbarLayout
{
    /// <summary>The tallest a tab grows, in bar heights.</summary>
    public const float MaxHeight = 1.2f;

    public readonly record struct Slot(float Left, float Right, float Height, bool IsSelected);

    /// <summary>The slots of <paramref name="count"/> tabs with tab <paramref name="selected"/> chosen (−1: none, every tab as if one step further from it).</summary>
    public static Slot[] Compute(int count, int selected, float scale)
    {
        if (count == 0)
            return [];
        float floor = count == 1 ? scale : (count - scale) / (count - 1);
        var slots = new Slot[count];
        float x = 0f;
        for (int i = 0; i < count; i++)
        {
            float w = MathF.Max(floor, scale + (scale - 1f) * Math.Abs(i - selected) * -1.25f);
            float d = w / count;
            slots[i] = new Slot(x, x + d, Math.Clamp(w, 1f, MaxHeight), i == selected);
            x += d;
        }
        return slots;
    }
}
