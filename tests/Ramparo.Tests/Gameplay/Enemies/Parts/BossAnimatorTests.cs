/*
 * Checks how the boss animation wrapper turns calls into animator parameters and reads the current
 * state back, using a small controller built in code. Boss assembles the object while it is
 * inactive and then activates it, after which a test calls the wrapper and advances frames so that
 * transitions can run. The camera test builds its own scene instead, because it needs a level
 * camera and a shake service.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Tests.Gameplay.Level;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class BossAnimatorTests : IDisposable
{
    private readonly EnemyPartsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A boss controller: idle, three attacks by trigger, death and arrival flags; "speedMultiplier" only when asked.</summary>
    private static AnimatorController Controller(bool withLegsSpeed, bool deathAtStart = false)
    {
        // The death flag can start out true, which lets a test prove that the boss clears it on
        // start-up.
        var c = new AnimatorController("boss")
            .AddParameter("idle", AnimatorParameterType.Trigger)
            .AddParameter("death", deathAtStart)
            .AddParameter("arrive", false);
        for (int i = 0; i < 3; i++)
            c.AddParameter("attack" + i, AnimatorParameterType.Trigger);
        if (withLegsSpeed)
            c.AddParameter("speedMultiplier", AnimatorParameterType.Float, 1f);
        var layer = c.AddLayer("base");
        var idle = layer.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        for (int i = 0; i < 3; i++)
        {
            var attack = layer.AddState("attack" + i, new AnimationClip("attack" + i, 1f));
            // The blend of 0.1 s gives the attack test a moment in which the transition is still
            // running. The way back to idle has no duration set and is over within one frame.
            idle.AddTransition(attack).When("attack" + i).WithDuration(0.1f);
            attack.AddTransition(idle).When("idle");
        }
        layer.AddAnyStateTransition(layer.AddState("death", new AnimationClip("death", 1f))).When("death");
        return c;
    }

    /// <summary>
    /// Built inactive so that the wrapper's start-up code runs only on activation, when the
    /// animator is already there.
    /// </summary>
    private T Boss<T>(out Animator animator, bool withLegsSpeed = true, bool deathAtStart = false) where T : BossAnimator, new()
    {
        var go = _f.Inactive("Boss");
        animator = go.AddComponent(new Animator { Controller = Controller(withLegsSpeed, deathAtStart) });
        var boss = go.AddComponent<T>();
        go.SetActive(true);
        return boss;
    }

    [Fact]
    public void An_attack_by_index_fires_its_trigger_and_its_state_is_known_by_the_same_name_once_the_blend_ends()
    {
        var boss = Boss<BossAnimator>(out var animator);

        boss.SetAttackState(1);
        // One frame falls inside the 0.1 s blend. Until the blend ends the attack does not count
        // as the current state, so code that waits on IsAttackStateNow must expect a false first.
        _f.Frames(1);
        Assert.True(boss.IsInTransition());
        Assert.False(boss.IsAttackStateNow(1));

        _f.Frames(15);
        Assert.False(boss.IsInTransition());
        Assert.True(boss.IsAttackStateNow(1));
        Assert.True(boss.IsInStateNow("attack1"));
        Assert.False(boss.IsAttackStateNow(0));
        Assert.False(boss.IsAttackStateNow(2));

        boss.SetIdleState();
        _f.Frames(1);
        Assert.True(boss.IsInStateNow("idle"));
        Assert.Equal("idle", animator.GetCurrentState(0).Name);
    }

    /// <summary>
    /// A step to the left is negative and plays the legs forwards: -0.00025 times -10000 is 2.5. A
    /// step to the right gives a negative speed, and standing still gives 0.
    /// </summary>
    [Theory]
    [InlineData(-0.0001f, 1f)]
    [InlineData(-0.00025f, 2.5f)]
    [InlineData(0f, 0f)]
    [InlineData(0.0001f, -1f)]
    public void The_legs_speed_is_the_last_step_times_minus_ten_thousand(float distanceDelta, float expected)
    {
        var boss = Boss<BossAnimator>(out var animator);

        boss.SetLegsSpeed(distanceDelta);

        Assert.Equal(expected, animator.GetFloat("speedMultiplier"), 4);
    }

    [Fact]
    public void A_boss_without_a_legs_speed_parameter_ignores_its_steps()
    {
        var boss = Boss<BossAnimator>(out var animator, withLegsSpeed: false);

        // The call must neither fail nor create the parameter; reading the missing float then
        // gives 0.
        boss.SetLegsSpeed(-0.0001f);
        _f.Frames(2);

        Assert.False(animator.HasParameter("speedMultiplier"));
        Assert.Equal(0f, animator.GetFloat("speedMultiplier"));
    }

    [Fact]
    public void A_new_boss_is_not_dead_and_its_death_plays_at_once()
    {
        var boss = Boss<FallBossAnimator>(out var animator, deathAtStart: true);
        // The controller starts with death set, so a false here can only come from the wrapper's
        // own start-up. Otherwise the any-state transition would carry the boss straight into
        // death.
        Assert.False(animator.GetBool("death"));
        _f.Frames(2);
        Assert.True(boss.IsInStateNow("idle"));

        boss.SetArriveState(true);
        Assert.True(animator.GetBool("arrive"));

        boss.PlayDeath();
        Assert.True(animator.GetBool("death"));
        // No frame runs after PlayDeath, so the state has to be entered within the call itself and
        // not through the transition on a later update.
        Assert.True(boss.IsInStateNow("death"));
    }

    [Fact]
    public void The_jump_clip_shakes_the_level_camera_through_its_event()
    {
        using var level = new CameraFixture();
        var go = new GameObject("Boss", level.Host.Scenes.ActiveScene);
        go.SetActive(false);
        // The event finds its handler by method name, so nameof keeps the two together when the
        // method is renamed.
        var jump = new AnimationClip("jump", 1f).Event(0.1f, nameof(BossAnimator.BossJumpShakeCamera));
        var controller = new AnimatorController("boss").AddParameter("death", false);
        controller.AddLayer("base").AddState("jump", jump);
        go.AddComponent(new Animator { Controller = controller });
        var boss = go.AddComponent<BossAnimator>();
        go.SetActive(true);
        // Must be set before the clip reaches its event at 0.1 s, as the handler needs the service
        // to shake the camera.
        boss.SetShakeCameraService(level.Shakes);

        // At 0.06 s the event has not fired and the camera is still at rest; the next run goes to
        // 0.26 s, well past it.
        level.Run(0.06f);
        Assert.Equal(Vector2.Zero, level.Camera.Transform.LocalPosition);
        level.Run(0.2f);
        Assert.NotEqual(Vector2.Zero, level.Camera.Transform.LocalPosition);
        Assert.Empty(level.Sink.Reported);
    }
}
