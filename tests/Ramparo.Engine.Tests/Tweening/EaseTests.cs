/*
 * Checks the easing functions of the tween engine against reference formulas held in this class.
 * The closed forms are computed in double precision and compared twice over a shared grid of eases
 * and times: once through Eases.Evaluate directly, and once through a running tween, which also
 * covers how elapsed time becomes progress. Further tests pin the end points, a few values worked
 * out by hand, a custom overshoot, and easing by a delegate or a keyframe curve. The tween tests
 * build their own TweenFixture, so no host or clock is shared between them.
 */
using Ramparo.Engine.Curves;
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Default overshoot of the Back eases in the reference. The in-out form scales it by 1.525,
    /// and a tween that passes its own overshoot does not follow these formulas.
    /// </summary>
    private const double S = 1.70158;

    /// <summary>The closed forms, written out in double precision as the reference.</summary>
    private static double Closed(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
        Ease.InQuart => Math.Pow(t, 4),
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InOutQuart => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
        Ease.InQuint => Math.Pow(t, 5),
        Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
        Ease.InOutQuint => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2,
        Ease.InExpo => t == 0 ? 0 : Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - Math.Pow(t - 1, 2)),
        Ease.InOutCirc => t < 0.5 ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2 : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => (S + 1) * t * t * t - S * t * t,
        Ease.OutBack => 1 + (S + 1) * Math.Pow(t - 1, 3) + S * Math.Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5
            ? Math.Pow(2 * t, 2) * ((S * 1.525 + 1) * 2 * t - S * 1.525) / 2
            : (Math.Pow(2 * t - 2, 2) * ((S * 1.525 + 1) * (t * 2 - 2) + S * 1.525) + 2) / 2,
        Ease.InElastic => -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * (2 * Math.PI / 3)),
        Ease.OutElastic => Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * (2 * Math.PI / 3)) + 1,
        Ease.InOutElastic => t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * (2 * Math.PI / 4.5))) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * (2 * Math.PI / 4.5)) / 2 + 1,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    /// <summary>
    /// Four parabolas joined end to end, with the piece chosen by x. Neighbouring pieces agree
    /// where they meet: at x = 1/d the first gives 1, and the second gives 0.25 + 0.75 = 1.
    /// </summary>
    private static double OutBounce(double x)
    {
        const double n = 7.5625, d = 2.75;
        if (x < 1 / d)
            return n * x * x;
        // The assignment inside the product matters. C# evaluates from left to right, so the last
        // x already holds the shifted value and the product is n times its square. For x = 0.5 the
        // shift leaves about -0.04545, which gives 0.015625 + 0.75 = 0.765625.
        if (x < 2 / d)
            return n * (x -= 1.5 / d) * x + 0.75;
        if (x < 2.5 / d)
            return n * (x -= 2.25 / d) * x + 0.9375;
        return n * (x -= 2.625 / d) * x + 0.984375;
    }

    /// <summary>
    /// Crosses the values of the enum with six times, so a new ease is picked up by itself and
    /// throws in Closed until its formula is added. The time 0.5 sits exactly where the in-out
    /// forms change branch.
    /// </summary>
    public static TheoryData<Ease, float> EveryEaseAtSeveralTimes()
    {
        var data = new TheoryData<Ease, float>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in new[] { 0.1f, 0.25f, 0.5f, 0.6f, 0.8f, 0.95f })
                data.Add(ease, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtSeveralTimes))]
    public void A_tween_follows_its_ease_at_exact_times(Ease ease, float t)
    {
        var f = new TweenFixture();
        float value = 0f;
        f.Tweens.To(() => value, v => value = v, 100f, 0.25f).SetEase(ease);

        // A single tick brings the tween to progress t, because 0.25 * t seconds of a 0.25 second
        // tween have passed. With t = 0.6 that is 0.15 s.
        f.Host.Tick(0.25f * t);

        // The tween runs from 0 to 100, which magnifies any error of the ease a hundredfold, so
        // 2e-3 here means 2e-5 of progress.
        Assert.Equal(100.0 * Closed(ease, t), value, 2e-3);
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtSeveralTimes))]
    public void Eases_match_their_closed_forms(Ease ease, float t) =>
        Assert.Equal(Closed(ease, t), Eases.Evaluate(ease, t), 1e-5);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_exactly_on_the_end_value()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The exponential ease is the delicate one at zero: its bare formula gives 2^-10,
            // about 0.001, far outside this tolerance.
            Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-6f);
            var f = new TweenFixture();
            float value = 3f;
            f.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
            f.Run(1f, 0.25f);
            // Compared without a tolerance: a finished tween must hold the end value itself, not a
            // sum that comes close to it. The start of 3 makes the range 7, so the end is not just
            // a scaled progress.
            Assert.Equal(10f, value);
        }
    }

    [Theory]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    public void Known_points(Ease ease, float t, float expected) => Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-6f);

    [Fact]
    public void Back_overshoot_is_the_tween_s_own()
    {
        var f = new TweenFixture();
        float value = 0f;
        // The second argument replaces the default overshoot for this tween. With the default of
        // 1.70158 the halfway value would be about 1.088, not 1.5.
        f.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.OutBack, 5f);
        f.Host.Tick(0.25f);
        // 1 + 6 * (-0.5)^3 + 5 * 0.25
        Assert.Equal(1.5f, value, 1e-5f);
    }

    [Fact]
    public void A_curve_can_ease()
    {
        var f = new TweenFixture();
        float value = 0f;
        f.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(static t => t < 0.5f ? 0f : 1f);
        f.Host.Tick(0.4f);
        Assert.Equal(0f, value);
        // Progress is now 0.6, short of the end, so the 10 comes from the curve and not from the
        // tween completing.
        f.Host.Tick(0.2f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_keyframe_curve_eases()
    {
        var f = new TweenFixture();
        float value = 0f;
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        f.Tweens.To(() => value, v => value = v, 10f, 0.25f).SetEase(curve);
        f.Host.Tick(0.1f);
        // The expected value is read from the curve itself, so the test depends on how the tween
        // samples it and not on the shape of the curve. After 0.1 of 0.25 seconds the sample point
        // is 0.4.
        Assert.Equal(10f * curve.Evaluate(0.4f), value, 1e-4f);
    }
}
