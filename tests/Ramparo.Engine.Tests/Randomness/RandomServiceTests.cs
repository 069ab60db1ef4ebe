/*
 * Tests the number ranges, distribution and repeatability of RandomService. Statistical tests draw
 * many values from a fixed seed, so their counts are the same on each run and the tolerances
 * cannot fail by chance. Exact end points are too rare to wait for, so ExtremeRandom replaces the
 * generator and forces them. Draw supplies the mixed sequence used to compare seeds.
 */
using Ramparo.Engine.Randomness;

namespace Ramparo.Engine.Tests.Randomness;

public sealed class RandomServiceTests
{
    private const int Draws = 100_000;

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    [InlineData(0, 2)]
    public void Integer_range_gives_every_value_from_min_but_never_max(int min, int max)
    {
        var random = new RandomService(seed: 42);
        // One counter per allowed value, indexed by its distance from min: with min -3, the value
        // -3 goes to slot 0 and 3 to slot 6.
        var counts = new int[max - min];

        for (int i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        // Uniform: each value within 5% of its share.
        var share = Draws / (double)counts.Length;
        // For 0 to 10 the share is 10,000, so counts from 9,500 to 10,500 pass. A value that never
        // came up would fail with 0.
        Assert.All(counts, count => Assert.InRange(count, share * 0.95, share * 1.05));
    }

    /// <summary>
    /// Equal bounds return that value. Reversed bounds still include the first and exclude the
    /// second, so (10, 0) gives 1 to 10. The widest pair spans more than an int can hold, so
    /// computing its width in int would overflow.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 7, 7)]
    [InlineData(10, 0, 1, 10)]
    [InlineData(-1, -4, -3, -1)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue - 1)]
    public void Integer_range_with_equal_reversed_or_widest_bounds_stays_inside(int min, int max, int lowest, int highest)
    {
        var random = new RandomService(seed: 3);

        for (int i = 0; i < 10_000; i++)
            Assert.InRange(random.Range(min, max), lowest, highest);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0.3f, 0.31f)]
    [InlineData(5f, 1f)]
    [InlineData(3f, 3f)]
    public void Float_range_stays_between_its_bounds_and_spreads_over_them(float min, float max)
    {
        var random = new RandomService(seed: 7);
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        var sum = 0.0;

        for (int i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, low, high);
            sum += value;
        }

        // The mean must lie within 1% of the width from the middle: 0.05 for -2.5 to 2.5. The
        // extra 1e-6 leaves room for rounding when both bounds are equal and the width is zero.
        Assert.Equal((low + high) / 2.0, sum / Draws, tolerance: (high - low) * 0.01 + 1e-6);
    }

    [Fact]
    public void The_extremes_of_the_generator_reach_the_float_maximum_but_not_the_integer_maximum()
    {
        var lowest = new RandomService(0, new ExtremeRandom(highest: false));
        var highest = new RandomService(0, new ExtremeRandom(highest: true));

        Assert.Equal(0f, lowest.Value());
        Assert.Equal(1f, highest.Value());
        Assert.Equal(-2.5f, lowest.Range(-2.5f, 7.3f));
        Assert.Equal(7.3f, highest.Range(-2.5f, 7.3f));
        // With reversed float bounds the highest draw lands on the second argument, here the
        // smaller number.
        Assert.Equal(0.1f, highest.Range(100.7f, 0.1f));
        Assert.Equal(-3, lowest.Range(-3, 9));
        Assert.Equal(8, highest.Range(-3, 9));
        Assert.Equal(10, highest.Range(10, 0));
        // Zero is the excluded second bound, so the lowest draw gives 1 and the highest, above,
        // gives 10.
        Assert.Equal(1, lowest.Range(10, 0));
    }

    [Fact]
    public void Value_spreads_over_zero_to_one()
    {
        var random = new RandomService(seed: 11);
        var buckets = new int[10];

        for (int i = 0; i < Draws; i++)
        {
            var value = random.Value();
            Assert.InRange(value, 0f, 1f);
            // Value can return exactly 1, which would give index 10, so it is capped into the last
            // bucket.
            buckets[Math.Min((int)(value * 10), 9)]++;
        }

        Assert.All(buckets, count => Assert.InRange(count, Draws / 10 * 0.95, Draws / 10 * 1.05));
    }

    [Fact]
    public void Points_inside_the_unit_circle_fill_it_evenly()
    {
        var random = new RandomService(seed: 5);
        int innerHalfRadius = 0, outerRing = 0;
        var quadrants = new int[4];

        for (int i = 0; i < Draws; i++)
        {
            var point = random.InsideUnitCircle();
            var length = point.Length();
            Assert.True(length <= 1f, $"{point} is outside the unit circle.");
            // Area grows with the square of the radius, so 0.5 holds 0.25 of it and 0.9 holds
            // 0.81. Drawing the radius evenly would put half the points in here and crowd the
            // centre.
            if (length <= 0.5f)
                innerHalfRadius++;
            if (length > 0.9f)
                outerRing++;
            // Negative X adds 1 and negative Y adds 2, so (-0.2, -0.3) counts in quadrant 3.
            quadrants[(point.X >= 0 ? 0 : 1) + (point.Y >= 0 ? 0 : 2)]++;
        }

        // Even over the area: a quarter inside half the radius, 19% beyond 0.9 of it.
        Assert.InRange(innerHalfRadius / (double)Draws, 0.24, 0.26);
        Assert.InRange(outerRing / (double)Draws, 0.18, 0.20);
        Assert.All(quadrants, count => Assert.InRange(count, Draws / 4 * 0.97, Draws / 4 * 1.03));
    }

    [Fact]
    public void One_seed_gives_one_sequence()
    {
        var first = new RandomService(seed: 1234);
        var second = new RandomService(seed: 1234);
        var other = new RandomService(seed: 4321);

        var a = Draw(first);
        Assert.Equal(a, Draw(second));
        Assert.NotEqual(a, Draw(other));
        Assert.Equal(1234, first.Seed);
    }

    /// <summary>
    /// Mixes the four kinds of draw, 200 values in all, so equal lists show that the calls stay in
    /// step when interleaved. Both services must be new, since drawing moves the sequence on.
    /// </summary>
    private static List<float> Draw(RandomService random)
    {
        var values = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            values.Add(random.Range(0, 1000));
            values.Add(random.Range(-1f, 1f));
            values.Add(random.Value());
            values.Add(random.InsideUnitCircle().X);
        }
        return values;
    }
}
