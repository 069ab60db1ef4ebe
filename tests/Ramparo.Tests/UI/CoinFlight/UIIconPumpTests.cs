/*
 * Drives UI tweens frame by frame and checks where they leave a transform: the scale of a pulsed
 * icon, and the position of an object sent toward a target that moves on the way. Time advances
 * only through the fixture's driver, so the frame counts stand for durations.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Extensions;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.UI.CoinFlight;

public sealed class UIIconPumpTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private Transform Icon() => new GameObject("CoinIcon", _ui.Factory.UIRoot).Transform;

    [Fact]
    public void A_pulse_rises_to_its_strength_and_falls_back_to_1_in_unscaled_time()
    {
        var icon = Icon();
        // With scaled time stopped, the pulse can reach 1.3 only if the tween counts unscaled
        // time.
        _ui.Host.Time.TimeScale = 0f;
        _ui.Tweens.Pump(icon, new IconPumpData(0.1f, 0.1f, 1.3f));
        _ui.Driver.Frames(4);
        Assert.Equal(1.3f, icon.LocalScale.X, 3);
        _ui.Driver.Frames(4);
        Assert.Equal(new Vector2(1f), icon.LocalScale);
    }

    [Fact]
    public void A_second_pulse_kills_the_first_and_takes_only_the_remaining_share_of_the_rise()
    {
        var icon = Icon();
        // A long fall, so the scale just after the peak still reads as the peak.
        var pump = new IconPumpData(0.2f, 1f, 1.2f);
        _ui.Tweens.Pump(icon, pump);
        _ui.Driver.Frames(4);
        float reached = icon.LocalScale.X;
        Assert.InRange(reached, 1.05f, 1.2f);

        _ui.Tweens.Pump(icon, pump);
        // The rise left is 0.2 × (1.2 − reached) / 0.2 seconds.
        int frames = (int)MathF.Ceiling((1.2f - reached) / UiFixture.FrameSeconds - 1e-3f);
        // The 1e-3 taken off before rounding up absorbs float error: 4.0001 frames would otherwise
        // become 5 and run on into the fall.
        _ui.Driver.Frames(frames);
        Assert.Equal(1.2f, icon.LocalScale.X, 3);
        Assert.Equal(1, _ui.Tweens.ActiveCount);
        _ui.Driver.Frames(40);
        Assert.Equal(new Vector2(1f), icon.LocalScale);
    }

    [Fact]
    public void A_tween_toward_a_point_relative_to_a_moving_target_ends_that_far_from_the_target_where_it_ends_up()
    {
        var scene = _ui.Host.Scenes.ActiveScene;
        var mover = new GameObject("Coin", scene).Transform;
        var target = new GameObject("Counter", scene).Transform;
        target.Position = new Vector2(5f, 2f);
        _ui.Tweens.TweenMoveInTargetLocalSpace(mover, target, new Vector2(0f, 1f), 0.5f);
        _ui.Driver.Frames(8);
        target.Position = new Vector2(-3f, 7f);
        _ui.Driver.Frames(20);
        // The end point is the target's last position plus the offset, (-3, 7) + (0, 1), not the
        // (5, 3) it was first aimed at.
        Assert.Equal(new Vector2(-3f, 8f), mover.Position);
        Assert.Equal(0, _ui.Tweens.ActiveCount);
        Assert.Equal(new Vector2(-3f, 8f), WorldPosition.Get(mover));
    }
}
