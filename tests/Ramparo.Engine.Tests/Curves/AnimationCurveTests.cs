/*
 * Checks AnimationCurve against values worked out by hand from the cubic Hermite formula. Most
 * tests look up a named curve in a shared table and evaluate it at one time, between the keys, on
 * them or outside them. The rest cover key order, two keys at one time, the Linear and Constant
 * factories, and reading curves from JSON.
 */
using System.Text.Json;
using Ramparo.Engine.Curves;

namespace Ramparo.Engine.Tests.Curves;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Shared by the tests and only read. Keyframe arguments are time, value, in-tangent and
    /// out-tangent; the two-argument form leaves both tangents flat.
    /// </summary>
    private static readonly Dictionary<string, AnimationCurve> Curves = new()
    {
        // Flat tangents between 0 and 1: the smoothstep 3s² − 2s³.
        ["ease"] = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f)),
        // Slope 1 on both sides over a segment of length 2: exactly the line v = t.
        ["line"] = new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 2f, 1f, 0f)),
        // Different slopes leaving and arriving, over a segment of length 2.
        ["skewed"] = new(new Keyframe(0f, 1f, 0f, 2f), new Keyframe(2f, 3f, -1f, 0f)),
        // The middle key arrives with slope 4 and leaves with slope −2; given out of order.
        ["peak"] = new(new Keyframe(3f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 2f, 4f, -2f)),
        ["step"] = new(new Keyframe(0f, 5f, 0f, float.PositiveInfinity), new Keyframe(1f, 8f)),
        ["single"] = new(new Keyframe(2f, 4f, 3f, 3f)),
        ["empty"] = new(),
    };

    /// <summary>
    /// In the formula s is the share of the segment already passed, not the time itself: "skewed"
    /// spans 2, so time 0.5 means s = 0.25. The "step" curve leaves its first key with an infinite
    /// tangent, which holds 5 right up to the next key and switches to 8 exactly on it.
    /// </summary>
    [Theory]
    // Hermite: h00 = 2s³ − 3s² + 1, h10 = s³ − 2s² + s, h01 = −2s³ + 3s², h11 = s³ − s², tangents × segment length.
    [InlineData("ease", 0.25f, 0.15625f)]     // −2/64 + 3/16
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.75f, 0.84375f)]
    [InlineData("line", 0.5f, 0.5f)]           // 0.140625·2 + 0.15625·2 − 0.046875·2
    [InlineData("line", 1.3f, 1.3f)]
    [InlineData("skewed", 0.5f, 1.96875f)]     // 0.84375·1 + 0.140625·2·2 + 0.15625·3 + (−0.046875)·2·(−1)
    [InlineData("skewed", 1f, 2.75f)]          // 0.5·1 + 0.125·2·2 + 0.5·3 + (−0.125)·2·(−1)
    [InlineData("skewed", 1.5f, 3.15625f)]     // 0.15625·1 + 0.046875·2·2 + 0.84375·3 + (−0.140625)·2·(−1)
    [InlineData("peak", 0.5f, 0.5f)]           // 0.5·2 + (−0.125)·1·4: the middle key's in-tangent
    [InlineData("peak", 2f, 0.5f)]             // 0.5·2 + 0.125·2·(−2): the middle key's out-tangent
    [InlineData("peak", 1f, 2f)]
    [InlineData("step", 0.999f, 5f)]
    [InlineData("step", 1f, 8f)]
    public void Between_keys_the_curve_is_the_cubic_hermite_of_their_tangents(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curves[curve].Evaluate(time), tolerance: 1e-5f);
    }

    /// <summary>
    /// Outside the keys the tangents are not followed: "single" has slope 3 on both sides yet gives
    /// 4 everywhere. A curve without keys gives 0. The comparison is exact, because a held key is
    /// returned without any calculation error.
    /// </summary>
    [Theory]
    [InlineData("ease", -3f, 0f)]
    [InlineData("ease", 0f, 0f)]
    [InlineData("ease", 1f, 1f)]
    [InlineData("ease", 7f, 1f)]
    [InlineData("skewed", -0.1f, 1f)]
    [InlineData("skewed", 2.1f, 3f)]
    [InlineData("peak", -1f, 0f)]
    [InlineData("peak", 3f, 0f)]
    [InlineData("peak", 100f, 0f)]
    [InlineData("single", -5f, 4f)]
    [InlineData("single", 2f, 4f)]
    [InlineData("single", 9f, 4f)]
    [InlineData("empty", 0f, 0f)]
    [InlineData("empty", 3f, 0f)]
    public void At_and_outside_the_keys_the_curve_holds_the_nearest_key(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curves[curve].Evaluate(time));
    }

    [Fact]
    public void Keys_are_kept_in_time_order()
    {
        // The curve was given its key at time 3 first, so the constructor must have sorted them.
        // Finding the right segment depends on that order.
        Assert.Equal([0f, 1f, 3f], Curves["peak"].Keys.Select(key => key.Time));
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump_to_the_later_one()
    {
        // The two keys at time 1 form a segment of length zero, which must not be divided by.
        // Their given order counts: the curve approaches the first (halfway to 1 is 0.5) and
        // continues from the second, whose value 10 also applies at time 1 itself.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(1f, 10f), new Keyframe(2f, 10f));

        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), tolerance: 1e-6f);
        Assert.Equal(10f, curve.Evaluate(1.5f));
    }

    /// <summary>
    /// From (1, 10) to (3, 20) the slope is 5 per unit, so time 2.9 gives 10 + 1.9 × 5 = 19.5.
    /// Times 0 and 4 lie outside and keep the end values.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 12.5f)]
    [InlineData(2f, 15f)]
    [InlineData(2.9f, 19.5f)]
    [InlineData(0f, 10f)]
    [InlineData(4f, 20f)]
    public void Linear_is_a_straight_line_between_its_ends(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(1f, 10f, 3f, 20f).Evaluate(time), tolerance: 1e-5f);
    }

    /// <summary>
    /// The first two arguments are the start and end times, 0 and 5, and the third is the value; -1
    /// and 10 lie outside that span and still give 2.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(10f)]
    public void Constant_has_one_value_everywhere(float time)
    {
        Assert.Equal(2f, AnimationCurve.Constant(0f, 5f, 2f).Evaluate(time));
    }

    [Fact]
    public void A_content_file_curve_reads_with_the_default_and_the_web_naming()
    {
        // Both texts describe the "skewed" curve. This one lists its keys in reverse, so reading
        // has to sort them too, and both leave out tangents that must then default to 0.
        const string pascal = """{ "Keys": [ { "Time": 2, "Value": 3, "InTangent": -1 }, { "Time": 0, "Value": 1, "OutTangent": 2 } ] }""";
        const string camel = """{ "keys": [ { "time": 0, "value": 1, "outTangent": 2 }, { "time": 2, "value": 3, "inTangent": -1 } ] }""";

        var fromPascal = JsonSerializer.Deserialize<AnimationCurve>(pascal)!;
        // The Web options use camel-case names, while the default options above match the property
        // names as declared.
        var fromCamel = JsonSerializer.Deserialize<AnimationCurve>(camel, JsonSerializerOptions.Web)!;
        var roundTrip = JsonSerializer.Deserialize<AnimationCurve>(JsonSerializer.Serialize(Curves["skewed"]))!;

        foreach (var curve in new[] { fromPascal, fromCamel, roundTrip })
        {
            // Compares the keys element by element, which works on separately created keys only
            // because Keyframe compares by value.
            Assert.Equal(Curves["skewed"].Keys, curve.Keys);
            Assert.Equal(2.75f, curve.Evaluate(1f), tolerance: 1e-5f);
        }
    }
}
