/*
 * Checks the strength, length and precedence of the camera shakes. The camera sits inside a rig,
 * so a shake shows as the camera's local position and rest means local zero. Tests start shakes
 * through the service, run time on, and read that position together with the number of active
 * tweens. The tower destroy shake stands apart: it blocks the grenade's shake and runs beside the
 * boss jump and player death shakes. Those others share one place, where a new shake cuts the
 * running one.
 */
using System.Numerics;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>
/// The waits in these tests lie a few hundredths of a second past a shake's expected end, so they
/// do not hang on the exact frame in which a tween finishes.
/// </summary>
public sealed class ShakeCameraServiceTests : IDisposable
{
    private readonly CameraFixture _f = new();

    public void Dispose() => _f.Dispose();

    private ShakeCameraService Shakes => _f.Shakes;

    private Vector2 CameraLocal => _f.Camera.Transform.LocalPosition;

    /// <summary>
    /// True while any tween runs on the camera's transform, whichever shake started it; tests that
    /// must tell shakes apart count the active tweens instead.
    /// </summary>
    private bool Shaking => _f.Tweens.IsTweening(_f.Camera.Transform);

    /// <summary>
    /// Turns a name into a call, since theory data can only hold constants. The arguments given to
    /// SampleShake must match its data row: 0.4 s, and 0.2 on x alone. An unknown name throws, so a
    /// mistyped row cannot pass without shaking anything.
    /// </summary>
    private void Play(string shake)
    {
        switch (shake)
        {
            case nameof(ShakeCameraService.GranadeBoomShake):
                Shakes.GranadeBoomShake();
                break;
            case nameof(ShakeCameraService.BossJumpShake):
                Shakes.BossJumpShake();
                break;
            case nameof(ShakeCameraService.PlayerDeathShake):
                Shakes.PlayerDeathShake();
                break;
            case nameof(ShakeCameraService.EnemyTowerDestroyShake):
                Shakes.EnemyTowerDestroyShake();
                break;
            case nameof(ShakeCameraService.SampleShake):
                Shakes.SampleShake(0.4f, new Vector3(0.2f, 0f, 0f), 20, 30f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shake), shake, null);
        }
    }

    /// <summary>Each named shake moves the camera inside its rig by at most its strength per axis for its duration, then leaves it at rest.</summary>
    [Theory]
    [InlineData(nameof(ShakeCameraService.GranadeBoomShake), 0.9f, 0.07f, 0.035f)]
    [InlineData(nameof(ShakeCameraService.BossJumpShake), 0.5f, 0f, 0.08f)]
    [InlineData(nameof(ShakeCameraService.PlayerDeathShake), 1.5f, 0.1f, 0.1f)]
    [InlineData(nameof(ShakeCameraService.EnemyTowerDestroyShake), 1.3f, 0.15f, 0.075f)]
    [InlineData(nameof(ShakeCameraService.SampleShake), 0.4f, 0.2f, 0f)]
    public void A_named_shake_stays_within_its_strength_for_its_duration_and_ends_at_rest(string shake, float duration, float strengthX, float strengthY)
    {
        // The rig is moved away from the origin to show that a shake works inside it: the rig must
        // stay at (12, 3) and the camera must come back to that point.
        _f.Rig.Position = new Vector2(12f, 3f);
        Play(shake);

        float peak = 0f;
        // Stops two frames short of the duration, so the shake must still be running after the
        // loop. The four frames run later end two frames beyond it.
        int frames = (int)MathF.Round(duration / CameraFixture.FrameSeconds) - 2;
        for (int i = 0; i < frames; i++)
        {
            _f.Driver.Frames(1);
            var local = CameraLocal;
            Assert.True(MathF.Abs(local.X) <= strengthX + 1e-5f, $"x {local.X} at frame {i}");
            Assert.True(MathF.Abs(local.Y) <= strengthY + 1e-5f, $"y {local.Y} at frame {i}");
            // Peak is the largest share of the allowed strength reached on either axis. An axis
            // with zero strength is left out to avoid dividing by zero; the bound checks above
            // already hold it still.
            peak = MathF.Max(peak, MathF.Max(strengthX > 0f ? MathF.Abs(local.X) / strengthX : 0f, strengthY > 0f ? MathF.Abs(local.Y) / strengthY : 0f));
        }
        Assert.True(Shaking, "still shaking just before its duration");
        // Without this lower limit a camera that never moved would pass the bounds.
        Assert.True(peak > 0.3f, $"peak {peak} of the strength");
        Assert.Equal(new Vector2(12f, 3f), _f.Rig.Position);

        _f.Driver.Frames(4);

        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);
        Assert.Equal(new Vector2(12f, 3f), _f.Camera.Transform.Position);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_grenade_does_not_shake_while_the_tower_destroy_shake_plays_but_does_after_it()
    {
        Shakes.EnemyTowerDestroyShake();
        _f.Run(1f);
        var mid = CameraLocal;
        Assert.NotEqual(Vector2.Zero, mid);

        Shakes.GranadeBoomShake();

        // An unmoved camera and a single tween show that the grenade was ignored, neither started
        // nor queued. The tower's shake is 1 s into its 1.3 s, so the next 0.4 s end it, whereas a
        // grenade's 0.9 s would still be running.
        Assert.Equal(mid, CameraLocal);
        Assert.Equal(1, _f.Tweens.ActiveCount);
        _f.Run(0.4f);
        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);

        Shakes.GranadeBoomShake();
        _f.Run(0.1f);
        Assert.True(Shaking);
        _f.Run(0.84f);
        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);
    }

    [Fact]
    public void A_grenade_during_a_boss_jump_cuts_the_boss_jump_and_starts_from_rest()
    {
        Shakes.BossJumpShake();
        _f.Run(0.2f);
        Assert.NotEqual(Vector2.Zero, CameraLocal);

        Shakes.GranadeBoomShake();

        // Cutting a shake puts the camera back to rest first, so the new one does not start from,
        // and later return to, a displaced position.
        Assert.Equal(Vector2.Zero, CameraLocal);
        Assert.Equal(1, _f.Tweens.ActiveCount);
        // This is 1 s after the boss jump began, well past its 0.5 s, so only the grenade can
        // still be shaking. Another 0.14 s brings the grenade to 0.94 s, just past its end.
        _f.Run(0.8f);
        Assert.True(Shaking, "the grenade's 0.9 s run on past the boss jump's end");
        _f.Run(0.14f);
        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);
    }

    [Fact]
    public void A_general_shake_during_the_tower_destroy_shake_plays_beside_it_without_cutting_it()
    {
        Shakes.EnemyTowerDestroyShake();
        _f.Run(0.2f);

        Shakes.PlayerDeathShake();
        Assert.Equal(2, _f.Tweens.ActiveCount);
        Shakes.BossJumpShake();
        // The boss jump replaces the player death shake while the tower's shake goes on, so the
        // count stays at two.
        Assert.Equal(2, _f.Tweens.ActiveCount);

        // At 0.8 s the boss jump, begun at 0.2 s, has ended. A death shake of 1.5 s that had not
        // been cut would still be counted here. The last 0.54 s pass the tower shake's end at 1.3
        // s.
        _f.Run(0.6f);
        Assert.Equal(1, _f.Tweens.ActiveCount);
        Assert.True(Shaking, "the tower's shake goes on after the boss jump's");
        _f.Run(0.54f);
        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_second_tower_destroy_shake_restarts_the_first_instead_of_fighting_it()
    {
        Shakes.EnemyTowerDestroyShake();
        _f.Run(0.5f);

        Shakes.EnemyTowerDestroyShake();

        Assert.Equal(1, _f.Tweens.ActiveCount);
        // By now 1.7 s have passed since the first call, beyond the first shake's 1.3 s, so the
        // second one must have started its time afresh.
        _f.Run(1.2f);
        Assert.True(Shaking, "the second shake runs its full 1.3 s");
        _f.Run(0.14f);
        Assert.False(Shaking);
        Assert.Equal(Vector2.Zero, CameraLocal);
    }

    [Fact]
    public void The_hooks_without_a_shake_leave_a_running_shake_alone()
    {
        Shakes.PlayerDeathShake();
        _f.Run(0.3f);
        var mid = CameraLocal;

        Shakes.PlayerDamageShake();
        Shakes.DestroyBlockShake();
        Shakes.MachinegunBoosterBoomShake();
        Shakes.StartBoosterShake(WeaponType.MachineGun);
        Shakes.StartFirstWeaponBoosterShake();
        Shakes.StartSecondWeaponBoosterShake();
        Shakes.StartThirdWeaponBoosterShake();
        Shakes.AttachNewWeaponShake();
        Shakes.AddBlock();
        Shakes.RemoveBlock();
        Shakes.IncreaseBoostCounter();
        Shakes.ResetThirdWeaponBoostCounter();

        // No frame runs between the two readings, so the position must be exactly the same; any
        // hook that cut or restarted the shake would have moved the camera.
        Assert.Equal(mid, CameraLocal);
        Assert.Equal(1, _f.Tweens.ActiveCount);
        Assert.True(Shaking);
    }
}
