/*
 * Checks three small rules without booting the game. The slot and countdown rules are static calls
 * fed with tables of inputs, while Timeouts runs over an in-memory store that the test also reads
 * and writes directly, so the saved form of a lock is pinned down too.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Storage;
using Ramparo.UI.Level;

namespace Ramparo.Tests.UI.Level;

/// <summary>The small rules of the tower editing: the drop slot, the countdown text and the stored lock.</summary>
public sealed class TowerEditingPiecesTests
{
    /// <summary>Three slots one unit high, their bottoms at 0, 1 and 2.</summary>
    private static readonly BlockPosData[] Slots =
    [
        new(new Bounds(new Vector2(0f, 0.5f), new Vector2(0.8f, 0.5f)), Vector2.Zero),
        new(new Bounds(new Vector2(0f, 1.5f), new Vector2(0.8f, 0.5f)), new Vector2(0f, 1f)),
        new(new Bounds(new Vector2(0f, 2.5f), new Vector2(0.8f, 0.5f)), new Vector2(0f, 2f)),
    ];

    /// <summary>
    /// A slot's bottom is its centre minus its half height, 1.5 - 0.5 = 1 for the middle one. The
    /// comparison is strict, so 1 stays in slot 0 and 1.01 gives slot 1; heights outside the stack
    /// end in the first or last slot.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(40f, 2)]
    public void A_dragged_block_lands_in_the_highest_slot_whose_bottom_lies_below_its_middle(float centerY, int slot) =>
        Assert.Equal(slot, BlocksDragUI.Slot(Slots, centerY));

    /// <summary>
    /// 90061 s is a day, an hour, a minute and a second, and the day is dropped. Under a minute the
    /// minutes take one digit.
    /// </summary>
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(245, "04:05")]
    [InlineData(61, "01:01")]
    [InlineData(59, "0:59")]
    [InlineData(7, "0:07")]
    [InlineData(90061, "01:01:01")]
    public void The_countdown_shows_hours_only_when_there_are_some_and_never_days(int seconds, string text) =>
        Assert.Equal(text, TimeText.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_lock_is_kept_as_utc_ticks_marked_local_and_a_value_that_is_no_number_is_no_lock()
    {
        var store = new MemoryKeyValueStore();
        var timeouts = new Timeouts(store);
        var end = new DateTimeOffset(2026, 3, 2, 14, 5, 0, TimeSpan.FromHours(2));

        Assert.Equal(DateTimeOffset.MinValue, timeouts.GetTimeout("GetCoinsRewardTimer"));
        timeouts.SetTimeout("GetCoinsRewardTimer", end);
        long stored = long.Parse(store.GetString("GetCoinsRewardTimer"), System.Globalization.CultureInfo.InvariantCulture);
        // The top bit marks local time and makes the number negative; the mask below strips the
        // two flag bits and leaves the ticks.
        Assert.True(stored < 0);
        Assert.Equal(end.UtcTicks, stored & 0x3FFFFFFFFFFFFFFFL);
        // DateTimeOffset equality compares instants, so the offset of the value read back does not
        // matter.
        Assert.Equal(end, timeouts.GetTimeout("GetCoinsRewardTimer"));

        store.SetString("GetCoinsRewardTimer", "soon");
        Assert.Equal(DateTimeOffset.MinValue, timeouts.GetTimeout("GetCoinsRewardTimer"));
        store.SetInt("GetCoinsRewardTimer", 5);
        Assert.Equal(DateTimeOffset.MinValue, timeouts.GetTimeout("GetCoinsRewardTimer"));
    }
}
