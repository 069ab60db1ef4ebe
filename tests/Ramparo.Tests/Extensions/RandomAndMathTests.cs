/*
 * Checks the random and number helpers of the game against exact results. Most random cases use
 * ScriptedRandom, which hands out given integers and remembers the range last asked for, so both
 * the request and the use of the answer can be checked. The seeded RandomService serves where a
 * property must hold for whatever is drawn. The remaining tests feed plain numbers to the
 * interpolation helpers, including values outside the range.
 */
using System.Numerics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Extensions;
using Ramparo.Feature.Roadmap.Utils;

namespace Ramparo.Tests.Extensions;

public sealed class RandomAndMathTests
{
    private enum WithDuplicate
    {
        None = 0,
        First = 1,
        /// <summary>
        /// Shares the number of First, to show that a doubled value is still drawn as a member of
        /// its own.
        /// </summary>
        Alias = 1,
        Last = 7,
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    public void Shuffle_keeps_the_items_and_only_reorders_them(int count)
    {
        var stack = new Stack<int>(Enumerable.Range(0, count));
        Utility.Shuffle(stack, new RandomService(seed: 11));
        Assert.Equal(Enumerable.Range(0, count), stack.Order());
    }

    [Fact]
    public void Shuffle_pushes_by_ascending_key_so_the_largest_key_ends_on_top()
    {
        // Keys are drawn in pop order (top first): c, b, a get 30, 10, 20.
        var stack = new Stack<string>(["a", "b", "c"]);
        Utility.Shuffle(stack, new ScriptedRandom(30, 10, 20));
        // ToArray lists a stack from the top. Pushing b (10), a (20) and c (30) in that order
        // leaves c on top.
        Assert.Equal(["c", "a", "b"], stack.ToArray());
    }

    [Fact]
    public void Shuffle_keeps_pop_order_for_equal_keys()
    {
        var stack = new Stack<string>(["a", "b", "c"]);
        Utility.Shuffle(stack, new ScriptedRandom(5, 5, 5));
        // With equal keys the items are pushed as they were popped, c, b, a, which puts a on top
        // and turns the stack round. An unstable sort could break this.
        Assert.Equal(["a", "b", "c"], stack.ToArray());
    }

    [Fact]
    public void NextEnum_draws_every_declared_member_including_none_and_aliases()
    {
        var drawn = new List<WithDuplicate>();
        var random = new ScriptedRandom(0, 1, 2, 3);
        for (int i = 0; i < 4; i++)
            drawn.Add(random.NextEnum<WithDuplicate>());
        // The draw is an index into the four members, not a number of the enum: index 2 gives
        // Alias, which equals First, and index 3 gives Last, whose number is 7.
        Assert.Equal([WithDuplicate.None, WithDuplicate.First, WithDuplicate.First, WithDuplicate.Last], drawn);
        Assert.Equal((0, 4), random.LastIntRange);
    }

    /// <summary>
    /// The upper end is exclusive, so length 3 draws from 100 to 999 and length 1 from 1 to 9,
    /// without 0. For length 9 the end is 1000000000, which still fits an int.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(3, 100, 1000)]
    [InlineData(9, 100000000, 1000000000)]
    public void GenerateRandomInt_draws_exactly_that_many_digits(int length, int min, int max)
    {
        var random = new ScriptedRandom(0);
        random.GenerateRandomInt(length);
        Assert.Equal((min, max), random.LastIntRange);
    }

    [Fact]
    public void Coin_flip_is_heads_on_zero_and_points_fall_in_the_half_size_box()
    {
        Assert.True(new ScriptedRandom(0).GetRandom());
        Assert.False(new ScriptedRandom(1).GetRandom());

        var random = new RandomService(seed: 3);
        for (int i = 0; i < 200; i++)
        {
            var p = random.RandomPointInBounds(new Bounds(new Vector2(10, -4), new Vector2(4, 8)));
            // Extents are half sizes: the bounds span 8 x 16, the drawn box 4 x 8 around the centre.
            Assert.InRange(p.X, 8f, 12f);
            Assert.InRange(p.Y, -8f, 0f);
        }
    }

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Reversed ends work too: (2.5 - 10) / (0 -
    /// 10) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 10f, 15f, 1.5f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    public void InverseLerpUnclamped_cases(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathExtensions.InverseLerpUnclamped(a, b, value), 5);

    /// <summary>
    /// Despite the method's name the result may leave the target range: 20 on 0 to 10 is twice the
    /// way, giving 2. With a reversed target, -5 is half a step before the start: 1 + 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(20f, 0f, 10f, 0f, 1f, 2f)]
    [InlineData(-5f, 0f, 10f, 1f, 0f, 1.5f)]
    public void Remap_is_linear_and_not_clamped(float value, float sMin, float sMax, float tMin, float tMax, float expected) =>
        Assert.Equal(expected, MathExtensions.GetClampedValueFromZeroToOne(value, sMin, sMax, tMin, tMax), 5);

    /// <summary>Gives scripted integers in turn and remembers the last integer range asked for.</summary>
    private sealed class ScriptedRandom(params int[] ints) : IRandomService
    {
        private int _next;

        public (int Min, int Max) LastIntRange { get; private set; }

        public int Range(int min, int max)
        {
            LastIntRange = (min, max);
            // The script starts over when used up, so a single 0 answers any number of calls. The
            // range is not applied to the answer, and the script must hold at least one number.
            return ints[_next++ % ints.Length];
        }

        public float Range(float min, float max) => min;

        public float Value() => 0f;

        public Vector2 InsideUnitCircle() => Vector2.Zero;
    }
}
