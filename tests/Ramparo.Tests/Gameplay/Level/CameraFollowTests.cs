/*
 * Checks the two halves of the camera's movement: the follow service, which eases a horizontal
 * lead frame by frame, and the CameraFollow component, which moves the rig toward the target plus
 * that lead in physics steps. A test picks the pre-level or in-level lead, starts the follow on a
 * target and runs whole frames through the CameraFixture's driver. The follow runs until it is
 * stopped, its token is cancelled or its target is destroyed. Because both halves close a tenth of
 * the remaining gap per step, exact values can be expected after a few frames.
 */
using System.Numerics;
using Ramparo.Gameplay.Level;

namespace Ramparo.Tests.Gameplay.Level;

public sealed class CameraFollowTests : IDisposable
{
    private readonly CameraFixture _f = new();
    /// <summary>
    /// The token given to the follow. Cancelling it ends the follow from outside, without a call to
    /// the service.
    /// </summary>
    private readonly CancellationTokenSource _machine = new();

    public void Dispose()
    {
        _machine.Dispose();
        _f.Dispose();
    }

    private CameraFollowService Follow => _f.Follow;

    /// <summary>Starts the follow on the loop's context, as a load-level state does from inside a frame.</summary>
    private void StartFollow(CameraFixture.TestTarget target)
    {
        _f.Host.Enter();
        Follow.StartCameraFollow(target, _machine.Token);
    }

    /// <summary>The lead closes a tenth of the gap to the level's lead plus the target's own every frame, from the frame after the follow starts.</summary>
    [Theory]
    [InlineData(true, 0f, 0.3f, 0.57f, 0.813f)]
    [InlineData(false, 0f, 0.2f, 0.38f, 0.542f)]
    [InlineData(true, 0.5f, 0.35f, 0.665f, 0.9485f)]
    [InlineData(false, -2f, 0f, 0f, 0f)]
    public void The_lead_eases_toward_the_level_lead_plus_the_targets_own(bool inLevel, float targetOffset, float first, float second, float third)
    {
        // The goal is 3 in a level and 2 before it, plus the target's own offset. For a goal of 3
        // the lead goes 0.3, then 0.3 + 0.27 = 0.57, then 0.57 + 0.243 = 0.813. An offset of -2
        // cancels the pre-level lead, so it stays at 0.
        _f.Target.xOffset = targetOffset;
        if (inLevel)
            Follow.SetInLevelCameraOffset();
        else
            Follow.SetPreLevelCameraOffset();

        StartFollow(_f.Target);
        Assert.Equal(0f, Follow.XOffset);

        float[] expected = [first, second, third];
        foreach (float lead in expected)
        {
            _f.Driver.Frames(1);
            Assert.Equal(lead, Follow.XOffset, 5);
        }
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_lead_keeps_easing_from_where_it_is_when_the_fight_starts()
    {
        Follow.SetPreLevelCameraOffset();
        StartFollow(_f.Target);
        // The gap of 2 shrinks by a tenth a frame and falls below 0.0001 after about 94 frames,
        // well inside the limit of 300.
        _f.Driver.Until("the pre-level lead", () => Follow.XOffset > 1.9999f, 300);

        Follow.SetInLevelCameraOffset();
        float before = Follow.XOffset;
        _f.Driver.Frames(1);

        // Changing the goal must not reset the lead: from about 2 the first step goes to about
        // 2.1, where a restart from zero would give 0.3.
        Assert.Equal(before + (3f - before) * 0.1f, Follow.XOffset, 5);
    }

    public static TheoryData<string> Endings => ["stop", "mode token", "target destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_lead_holds_once_the_follow_is_stopped_the_mode_ends_or_the_target_is_gone(string ending)
    {
        Follow.SetInLevelCameraOffset();
        StartFollow(_f.Target);
        _f.Driver.Frames(2);

        switch (ending)
        {
            case "stop":
                Follow.StopCameraFollow();
                break;
            case "mode token":
                _machine.Cancel();
                break;
            default:
                // Destroyed at once, so the target is already gone when the follow next wakes.
                _f.Target.GameObject.DestroyImmediate();
                break;
        }
        _f.Driver.Frames(5);

        // 0.57 is the lead after the two frames before the ending. Any of the five later frames
        // still easing would have moved it to 0.813 or beyond.
        Assert.Equal(0.57f, Follow.XOffset, 5);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_follow_started_again_for_the_next_level_replaces_the_running_one()
    {
        Follow.SetInLevelCameraOffset();
        StartFollow(_f.Target);
        var nextTower = new Engine.Scenes.GameObject("Next tower", _f.Host.Scenes.ActiveScene).AddComponent<CameraFixture.TestTarget>();
        nextTower.Transform.Position = new Vector2(40f, 0f);

        // The first follow is deliberately not stopped. If both were running, one frame would ease
        // the lead twice and give 0.57 instead of 0.3.
        StartFollow(nextTower);
        _f.Driver.Frames(1);

        Assert.Equal(0.3f, Follow.XOffset, 5);
        Assert.Equal(new Vector2(40f, 0f), Follow.TargetPos);
    }

    [Fact]
    public void The_target_position_is_the_origin_without_a_live_target()
    {
        // Asked before any follow has started, so the service has no target yet.
        Assert.Equal(Vector2.Zero, Follow.TargetPos);
        _f.Target.Transform.Position = new Vector2(7f, 2f);
        StartFollow(_f.Target);
        Assert.Equal(new Vector2(7f, 2f), Follow.TargetPos);

        _f.Target.GameObject.Destroy();
        _f.Driver.Frames(1);

        Assert.Equal(Vector2.Zero, Follow.TargetPos);
    }

    /// <summary>The rig closes a tenth of its gap each physics step, on x only: 10 behind closes 1, then 0.9.</summary>
    [Fact]
    public void The_rig_closes_a_tenth_of_the_gap_to_the_target_each_physics_step()
    {
        _f.Rig.Position = new Vector2(-10f, 4f);
        // The heights differ on purpose: the rig must stay at 4 and not drift toward 7. No lead is
        // chosen, so the x gap is exactly 10.
        _f.Target.Transform.Position = new Vector2(0f, 7f);
        StartFollow(_f.Target);
        _f.AddCameraFollow();

        int steps = _f.Host.Time.FixedStepCount;
        _f.Driver.Frames(1);
        // The expected positions hold for one physics step per frame, so the count is checked
        // before they are relied on.
        Assert.Equal(steps + 1, _f.Host.Time.FixedStepCount);
        Assert.Equal(-9f, _f.Rig.Position.X, 5);
        _f.Driver.Frames(1);
        Assert.Equal(-8.1f, _f.Rig.Position.X, 5);
        Assert.Equal(4f, _f.Rig.Position.Y);
        // The camera stays at the centre of its rig, so the movement comes from the rig alone and
        // the camera's local position is left free.
        Assert.Equal(Vector2.Zero, _f.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void The_rig_follows_the_target_plus_the_eased_lead_and_can_be_put_there_at_once()
    {
        _f.Rig.Position = new Vector2(0f, 1.5f);
        _f.Target.Transform.Position = new Vector2(20f, -3f);
        Follow.SetPreLevelCameraOffset();
        StartFollow(_f.Target);
        var follow = _f.AddCameraFollow();
        _f.Driver.Frames(1);
        float lead = Follow.XOffset;
        Assert.Equal(new Vector2(20f + lead, 1.5f), follow.GetTargetPosition());

        // Before this call the rig is still easing toward the target. The call skips the easing
        // and sets x to the target plus the current lead, about 20.2, keeping the rig's own height
        // of 1.5.
        follow.ForceUpdateCameraPosition();
        Assert.Equal(new Vector2(20f + lead, 1.5f), _f.Rig.Position);

        // The lead goes on growing to 2 after the jump, so the rig has to settle at 20 + 2 = 22.
        _f.Driver.Until("the rig settles on the lead", () => MathF.Abs(_f.Rig.Position.X - 22f) < 0.001f, 500);
        Assert.Equal(1.5f, _f.Rig.Position.Y);
    }

    [Fact]
    public void The_screen_edges_are_the_world_x_of_the_main_cameras_picture()
    {
        _f.Rig.Position = new Vector2(10f, 0f);

        // 9.6 units above and below on a 9:16 picture: 5.4 to each side.
        Assert.Equal(15.4f, Follow.MaxWorldXPos, 4);
        Assert.Equal(4.6f, Follow.MinWorldXPos, 4);
        Assert.Same(_f.Camera, Follow.MainCam);
    }

    [Fact]
    public void Resetting_the_offset_announces_the_cameras_rest_and_moves_nothing()
    {
        var announced = new List<Vector3>();
        Follow.ResetCameraPos += announced.Add;
        _f.Rig.Position = new Vector2(3f, 0f);

        Follow.ResetCameraOffset();

        // The rest position goes out to listeners during the call itself, with no frame run, and
        // the rig keeps its x of 3.
        Assert.Equal([new Vector3(0f, 0f, -10f)], announced);
        Assert.Equal(new Vector2(3f, 0f), _f.Rig.Position);
    }
}
