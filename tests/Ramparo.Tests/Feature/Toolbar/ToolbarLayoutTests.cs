/*
 * Pins how the toolbar divides its width: Compute turns a tab count, a selected index and a growth
 * factor into slots whose edges are fractions of the bar. The layout tests read widths, heights
 * and the selection flag off those slots. The last test checks the ratio fitter on its own.
 */
using Ramparo.Feature.Toolbar;

namespace Ramparo.Tests.Feature.Toolbar;

/// <summary>Where the toolbar's tabs sit around the selected one.</summary>
public sealed class ToolbarLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Of_five_tabs_the_selected_one_takes_three_tenths_and_rises_to_1_2_the_others_share_the_rest(int selected)
    {
        var slots = ToolbarLayout.Compute(5, selected, 1.5f);

        for (int i = 0; i < 5; i++)
        {
            // The selected tab takes 1.5 ÷ 5 = 0.3, which leaves 0.7 ÷ 4 = 0.175 for each of the
            // others.
            Assert.Equal(i == selected ? 0.3f : 0.175f, slots[i].Right - slots[i].Left, 1e-5f);
            Assert.Equal(i == selected ? 1.2f : 1f, slots[i].Height, 1e-5f);
            Assert.Equal(i == selected, slots[i].IsSelected);
        }
        Assert.Equal(0f, slots[0].Left);
        Assert.Equal(1f, slots[4].Right, 1e-5f);
        for (int i = 1; i < 5; i++)
            Assert.Equal(slots[i - 1].Right, slots[i].Left);
    }

    [Fact]
    public void A_page_without_a_tab_lays_every_tab_out_unselected()
    {
        var slots = ToolbarLayout.Compute(5, -1, 1.5f);

        Assert.All(slots, s => Assert.False(s.IsSelected));
        // With nothing selected the tabs keep their unselected width, so five cover 5 × 0.175 =
        // 0.875 of the bar.
        Assert.All(slots, s => Assert.Equal(0.175f, s.Right - s.Left, 1e-5f));
        Assert.All(slots, s => Assert.Equal(1f, s.Height));
    }

    [Fact]
    public void A_smaller_factor_lets_the_neighbours_keep_more_than_the_floor()
    {
        var slots = ToolbarLayout.Compute(5, 2, 1.2f);

        // Floor (5 − 1.2) ÷ 4 = 0.95; the neighbours get 1.2 − 0.2 × 1.25 = 0.95 too, the ends the floor.
        Assert.Equal(1.2f / 5f, slots[2].Right - slots[2].Left, 1e-5f);
        Assert.Equal(0.95f / 5f, slots[1].Right - slots[1].Left, 1e-5f);
        Assert.Equal(1.2f, slots[2].Height, 1e-5f);
    }

    /// <summary>
    /// The limit is inclusive: 7.2 is kept, while 8 drops to 5.7 and not to 7.2.
    /// </summary>
    [Theory]
    [InlineData(8f, 5.7f)]
    [InlineData(7.2f, 7.2f)]
    [InlineData(1080f / 220f, 1080f / 220f)]
    public void The_ratio_fitter_keeps_the_bars_ratio_unless_it_is_wider_than_7_2(float ratio, float kept) =>
        Assert.Equal(kept, ToolbarRatioFitter.KeptRatio(ratio));
}
