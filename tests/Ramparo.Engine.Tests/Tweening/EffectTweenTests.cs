/*
 * Checks the punch, shake and jump tweens, whose path leaves the straight line between two values.
 * The tests step the fixture's host in small frames, sample the transform after a frame and assert
 * bounds on the way plus the resting value at the end. Linear easing is set throughout so that
 * elapsed time maps directly to progress. The shakes draw on the fixture's random service, so
 * their tests check limits rather than exact paths.
 */
using System.Numerics;
using Ramparo.Engine.Tweening;

namespace Ramparo.Engine.Tests.Tweening;

public class EffectTweenTests
{
    private readonly TweenFixture _f = new();

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(10, 0f)]
    public void A_punch_reaches_the_punch_first_and_comes_back_to_rest(int vibrato, float elasticity)
    {
        var go = _f.Object();
        _f.Tweens.PunchScale(go.Transform, new Vector2(0.5f, 0.5f), 1f, vibrato, elasticity).SetEase(Ease.Linear);
        float peak = 0f, low = 0f;
        // 400 frames of 0.0025 s make up the full second. The fine step lets a frame land close
        // enough to the peak for the 2e-3 tolerance below.
        for (int i = 0; i < 400; i++)
        {
            _f.Host.Tick(0.0025f);
            peak = MathF.Max(peak, go.Transform.LocalScale.X);
            // Tracks the dip below the resting scale of 1. Elasticity limits it as a share of the
            // punch: 0.5 allows a dip to -0.25, and 0 allows no dip beyond rounding.
            low = MathF.Min(low, go.Transform.LocalScale.X - 1f);
        }
        Assert.Equal(1.5f, peak, 2e-3f);
        Assert.True(low >= -0.5f * elasticity - 1e-4f);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_returns_home()
    {
        var go = _f.Object();
        go.Transform.LocalPosition = new Vector2(3, 4);
        _f.Tweens.ShakePosition(go.Transform, 1f, new Vector2(0.2f, 0.1f), vibrato: 16).SetEase(Ease.Linear);
        bool moved = false;
        for (int i = 0; i < 50; i++)
        {
            _f.Host.Tick(0.02f);
            var d = go.Transform.LocalPosition - new Vector2(3, 4);
            Assert.InRange(MathF.Abs(d.X), 0f, 0.2f + 1e-5f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 0.1f + 1e-5f);
            // A shake that did nothing would also pass the range checks, so at least one frame
            // must be more than 0.01 units from home.
            moved |= d.LengthSquared() > 1e-4f;
        }
        Assert.True(moved);
        Assert.Equal(new Vector2(3, 4), go.Transform.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_stays_within_its_strength_and_puts_the_angle_back()
    {
        var go = _f.Object();
        go.Transform.LocalRotation = 10f;
        _f.Tweens.ShakeRotation(go.Transform, 0.5f, 17f, vibrato: 4, randomness: 20f).SetEase(Ease.Linear);
        bool turned = false;
        // 30 frames of 0.02 s run to 0.6 s, past the 0.5 s duration, so the last angle is read
        // after the shake has ended.
        for (int i = 0; i < 30; i++)
        {
            _f.Host.Tick(0.02f);
            var d = go.Transform.LocalRotation - 10f;
            Assert.InRange(MathF.Abs(d), 0f, 17f + 1e-4f);
            turned |= MathF.Abs(d) > 0.5f;
        }
        Assert.True(turned);
        Assert.Equal(10f, go.Transform.LocalRotation, 1e-4f);
    }

    [Fact]
    public void A_short_rotation_shake_always_swings_its_faded_strength_whatever_direction_it_draws()
    {
        var go = _f.Object();
        // Repeats on one object so that many random directions are drawn. Each round must leave
        // the angle at 0, because the next one measures from there.
        for (int shake = 0; shake < 40; shake++)
        {
            // Two segments: out to half the strength (faded) and back.
            _f.Tweens.ShakeRotation(go.Transform, 0.23f, 17f, vibrato: 4, randomness: 20f).SetEase(Ease.Linear);
            float widest = 0f;
            // 15 frames last 0.25 s and cover the 0.23 s shake. The angle is seen only at frame
            // ends, so the widest one seen may fall short of the true peak.
            for (int i = 0; i < 15; i++)
            {
                _f.Host.Tick(1f / 60f);
                widest = MathF.Max(widest, MathF.Abs(go.Transform.LocalRotation));
            }
            Assert.InRange(widest, 8.5f * 0.85f, 8.5f + 1e-4f);
            Assert.Equal(0f, go.Transform.LocalRotation, 1e-4f);
        }
    }

    [Fact]
    public void A_jump_hops_to_the_end()
    {
        var go = _f.Object();
        _f.Tweens.Jump(go.Transform, new Vector2(4, 0), power: 2f, count: 2, duration: 1f).SetEase(Ease.Linear);
        _f.Run(0.25f, 0.05f);
        // Two hops in one second take 0.5 s each, so at 0.25 s the object is at the top of the
        // first hop: a quarter of the way along, at the full power of 2.
        Assert.Equal(new Vector2(1, 2), go.Transform.Position);
        _f.Run(0.25f, 0.05f);
        Assert.Equal(2f, go.Transform.Position.X, 1e-4f);
        Assert.Equal(0f, go.Transform.Position.Y, 1e-4f);
        _f.Run(0.5f, 0.05f);
        Assert.Equal(new Vector2(4, 0), go.Transform.Position);
    }
}
