/*
 * Exercises the Animator as a state machine over clips: parameters, triggers, cross fades, exit
 * times, layers, speed and default values. The constructor builds a hero with a child named Arm,
 * and most tests read the arm's x position to tell which state or blend is being applied. A test
 * assigns a controller, changes parameters, then calls Update or ticks the host, since changes
 * show in state and pose only after such a step. Entering and leaving states is written to a
 * shared log.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly GameHost _host = new(new TestSink());
    private readonly GameObject _hero;
    private readonly Transform _arm;
    private readonly Animator _animator;
    private readonly List<string> _log = [];

    public AnimatorTests()
    {
        _hero = new GameObject("hero", _host.Scenes.ActiveScene);
        // Clips find the arm by the path "Arm", so this name has to match the one used in their
        // tracks.
        _arm = _hero.CreateChild("Arm").Transform;
        _animator = _hero.AddComponent<Animator>();
        // Subscribed before a controller is assigned, so the log also catches the entry into the
        // first state.
        _animator.StateEntered += (name, layer) => _log.Add($"enter {name} {layer}");
        _animator.StateExited += (name, layer) => _log.Add($"exit {name} {layer}");
    }

    private float ArmX => _arm.LocalPosition.X;

    /// <summary>A clip that holds the arm at <paramref name="x"/>.</summary>
    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).Position("Arm", (0f, new Vector2(x, 0f)), (length, new Vector2(x, 0f)));

    /// <summary>
    /// Builds the graph shared by several tests. Idle and Attack switch on a bool, while the two
    /// death states can be reached from any state. The arm rests at 0, -1 or -2 in Idle, Death and
    /// DeathHead, so its x value tells them apart.
    /// </summary>
    private AnimatorController Fighter()
    {
        var c = new AnimatorController("fighter")
            .AddParameter("attack", AnimatorParameterType.Bool)
            .AddParameter("death", AnimatorParameterType.Trigger)
            .AddParameter("deathRandomizer", AnimatorParameterType.Int);
        var layer = c.AddLayer("base");
        var idle = layer.AddState("Idle", Hold("idle", 0f));
        // Moves x from 0 to 1 in half a second, so x equals the normalized time.
        var swing = new AnimationClip("swing", 0.5f).Position("Arm", (0f, Vector2.Zero), (0.5f, new Vector2(1f, 0f)));
        var attack = layer.AddState("Attack", swing);
        var death = layer.AddState("Death", Hold("death", -1f, loop: false));
        var deathHead = layer.AddState("DeathHead", Hold("deathHead", -2f, loop: false));
        idle.AddTransition(attack).When("attack");
        attack.AddTransition(idle).When("attack", AnimatorConditionMode.IfNot);
        // Both conditions have to hold. The trigger alone is not enough, and the integer picks
        // between this transition and the next, so at most one of them can match.
        layer.AddAnyStateTransition(death).When("death").When("deathRandomizer", AnimatorConditionMode.Equals, 0);
        layer.AddAnyStateTransition(deathHead).When("death").When("deathRandomizer", AnimatorConditionMode.Equals, 1);
        return c;
    }

    [Fact]
    public void Bools_move_between_states_and_a_zero_update_applies_the_change_at_once()
    {
        _animator.Controller = Fighter();
        // A zero-length update enters the first state added to the layer.
        _animator.Update(0f);
        Assert.True(_animator.GetCurrentState(0).IsName("Idle"));

        _animator.SetBool("attack", true);
        _animator.Update(0f);
        Assert.True(_animator.GetCurrentState(0).IsName("Attack"));
        Assert.Equal(0f, ArmX);
        // A quarter second of a half-second clip gives normalized time 0.5 and x 0.5.
        _animator.Update(0.25f);
        Assert.Equal(0.5f, ArmX, 0.0001f);
        Assert.Equal(0.5f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);

        _animator.SetBool("attack", false);
        _animator.Update(0f);
        Assert.True(_animator.GetCurrentState(0).IsName("Idle"));
        Assert.Equal(0f, ArmX);
        // The exit of the old state is logged before the entry of the new one.
        Assert.Equal(["enter Idle 0", "exit Idle 0", "enter Attack 0", "exit Attack 0", "enter Idle 0"], _log);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up_and_conditions_pick_the_branch()
    {
        _animator.Controller = Fighter();
        _animator.SetInteger("deathRandomizer", 1);
        _animator.SetTrigger("death");
        // An unused trigger reads as true through GetBool, which lets the test see when it is
        // consumed.
        Assert.True(_animator.GetBool("death"));

        _animator.Update(0f);
        Assert.True(_animator.GetCurrentState(0).IsName("DeathHead"));
        Assert.Equal(-2f, ArmX);
        Assert.False(_animator.GetBool("death"));

        // A trigger with no transition to take stays set until reset.
        _animator.Play("Idle");
        // Matches neither death condition (0 or 1), so the trigger finds no transition to take.
        _animator.SetInteger("deathRandomizer", 5);
        _animator.SetTrigger("death");
        _animator.Update(0.1f);
        Assert.True(_animator.GetCurrentState(0).IsName("Idle"));
        Assert.True(_animator.GetBool("death"));
        _animator.ResetTrigger("death");
        // Now the integer fits Death, so only the reset trigger keeps the animator in Idle.
        // Without the reset this update would leave it.
        _animator.SetInteger("deathRandomizer", 0);
        _animator.Update(0.1f);
        Assert.True(_animator.GetCurrentState(0).IsName("Idle"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states_by_elapsed_time()
    {
        var c = new AnimatorController("fade");
        var layer = c.AddLayer("base");
        layer.AddState("A", Hold("a", 0f));
        var b = layer.AddState("B", Hold("b", 1f));
        var far = layer.AddState("Far", Hold("far", 10f));
        b.AddTransition(far).When("go").WithDuration(0.4f);
        // Declared after the transition that names it; the order of these two calls does not
        // matter as long as both precede the updates.
        c.AddParameter("go", AnimatorParameterType.Trigger);
        _animator.Controller = c;
        _animator.Update(0f);

        _animator.CrossFade("B", 0.2f);
        // Starts the fade with no time elapsed: the transition is active, but B has no weight yet.
        _animator.Update(0f);
        Assert.True(_animator.IsInTransition(0));
        Assert.Equal(0f, ArmX);
        // Half of the 0.2 second fade gives x 0.5. A stays the current state and B the next one
        // until the fade is complete.
        _animator.Update(0.1f);
        Assert.Equal(0.5f, ArmX, 0.0001f);
        Assert.True(_animator.GetCurrentState(0).IsName("A"));
        Assert.True(_animator.GetNextState(0).IsName("B"));
        _animator.Update(0.1f);
        Assert.False(_animator.IsInTransition(0));
        Assert.True(_animator.GetCurrentState(0).IsName("B"));
        Assert.Equal(1f, ArmX, 0.0001f);

        _animator.SetTrigger("go");
        // Takes the trigger and starts the fade at zero, so the following 0.1 seconds count in
        // full: 0.1 / 0.4 is a quarter of the way from 1 to 10, or 3.25.
        _animator.Update(0f);
        _animator.Update(0.1f);
        Assert.Equal(1f + 9f * 0.25f, ArmX, 0.0001f);
    }

    [Fact]
    public void Exit_times_wait_for_the_clip_and_come_round_on_every_loop()
    {
        var c = new AnimatorController("exit");
        var layer = c.AddLayer("base");
        var once = layer.AddState("Once", Hold("once", 0f, loop: false));
        var looped = layer.AddState("Looped", Hold("looped", 1f));
        var after = layer.AddState("After", Hold("after", 2f));
        // Exit times are in normalized time, so 1 means the end of the clip. The update to 0.9 is
        // too early, and the one to 1.1 passes it.
        once.AddTransition(looped).WithExitTime(1f);
        looped.AddTransition(after).WithExitTime(0.5f).When("leave");
        c.AddParameter("leave", false);
        _animator.Controller = c;

        _animator.Update(0.9f);
        Assert.True(_animator.GetCurrentState(0).IsName("Once"));
        _animator.Update(0.2f);
        Assert.True(_animator.GetCurrentState(0).IsName("Looped"));

        // Passes the exit time of 0.5 while the "leave" condition is still false, so that chance
        // is lost.
        _animator.Update(0.7f);
        _animator.SetBool("leave", true);
        _animator.Update(0.2f);
        // Past the half of this loop already: it waits for the half of the next.
        Assert.True(_animator.GetCurrentState(0).IsName("Looped"));
        // Counted from the update that entered Looped, this reaches 0.7 + 0.2 + 0.5 = 1.4, short
        // of the next exit point at 1.5. The following 0.2 crosses it.
        _animator.Update(0.5f);
        Assert.True(_animator.GetCurrentState(0).IsName("Looped"));
        _animator.Update(0.2f);
        Assert.True(_animator.GetCurrentState(0).IsName("After"));
    }

    [Fact]
    public void Layers_lay_over_the_base_by_their_weight()
    {
        var c = new AnimatorController("layers");
        c.AddLayer("base").AddState("Walk", Hold("walk", 0f));
        // Half weight over a base of 0 puts the arm at 0.5. A weight of 0 leaves the base pose,
        // and a weight of 1 replaces it.
        c.AddLayer("legs", 0.5f).AddState("Kick", Hold("kick", 1f));
        _animator.Controller = c;

        _animator.Update(0f);
        Assert.Equal(1, _animator.GetLayerIndex("legs"));
        // An unknown layer name gives -1 and does not throw.
        Assert.Equal(-1, _animator.GetLayerIndex("climb"));
        Assert.Equal(0.5f, ArmX, 0.0001f);

        _animator.SetLayerWeight(_animator.GetLayerIndex("legs"), 0f);
        _animator.Update(0f);
        Assert.Equal(0f, ArmX);
        _animator.SetLayerWeight(1, 1f);
        _animator.Update(0f);
        Assert.Equal(1f, ArmX);
    }

    [Fact]
    public void State_speed_times_its_parameter_and_the_animator_speed_set_the_pace()
    {
        var c = new AnimatorController("pace").AddParameter("individMultiplier", AnimatorParameterType.Float, 1f);
        var walk = c.AddLayer("base").AddState("Walk", Hold("walk", 0f, 2f), speed: 2f);
        walk.SpeedParameter = "individMultiplier";
        _animator.Controller = c;

        // State speed 2 times parameter 1 moves 0.25 seconds to 0.5 seconds of clip time, a
        // quarter of the two-second clip.
        _animator.Update(0.25f);
        Assert.Equal(0.25f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);
        _animator.SetFloat("individMultiplier", 0.5f);
        _animator.Speed = 2f;
        // Animator speed 2, state speed 2 and parameter 0.5 multiply to 2, so half a second adds 1
        // second of clip time, or 0.5 normalized.
        _animator.Update(0.5f);
        Assert.Equal(0.25f + 0.5f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);
    }

    [Fact]
    public void States_that_do_not_animate_a_property_put_its_default_back()
    {
        // Set before the controller is assigned and updated, so 15 is the value to be restored
        // once no track drives the rotation.
        _arm.LocalRotation = 15f;
        var c = new AnimatorController("defaults");
        var layer = c.AddLayer("base");
        layer.AddState("Plain", Hold("plain", 0f));
        layer.AddState("Turned", new AnimationClip("turned", 1f, true).Rotation("Arm", (0f, 90f)));
        _animator.Controller = c;
        _animator.Update(0f);

        _animator.Play("Turned");
        _animator.Update(0f);
        Assert.Equal(90f, _arm.LocalRotation);
        _animator.Play("Plain");
        _animator.Update(0f);
        Assert.Equal(15f, _arm.LocalRotation);
    }

    [Fact]
    public void Parameters_are_found_by_name_or_hash_and_unknown_ones_are_ignored()
    {
        _animator.Controller = Fighter();

        Assert.True(_animator.HasParameter("attack"));
        Assert.True(_animator.HasParameter(Animator.StringToHash("deathRandomizer")));
        Assert.False(_animator.HasParameter("booster"));
        _animator.SetTrigger("booster");
        // Writing a float to a bool parameter is ignored: 3 does not turn into true.
        _animator.SetFloat("attack", 3f);
        Assert.False(_animator.GetBool("attack"));
        _animator.SetBool(Animator.StringToHash("attack"), true);
        Assert.True(_animator.GetBool("attack"));
        Assert.Equal(Animator.StringToHash("attack"), Animator.StringToHash("attack"));
        // Names are case-sensitive, so their hashes must differ too.
        Assert.NotEqual(Animator.StringToHash("attack"), Animator.StringToHash("Attack"));
    }

    [Fact]
    public void The_frame_loop_advances_animators_in_scaled_or_unscaled_time_and_reenabling_starts_over()
    {
        _animator.Controller = Fighter();
        _host.Tick(0.1f);
        Assert.Equal(0.1f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);

        // Scaled time stands still, so the state keeps its 0.1 until the animator is switched to
        // unscaled time.
        _host.Time.TimeScale = 0f;
        _host.Tick(0.1f);
        Assert.Equal(0.1f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);
        _animator.UseUnscaledTime = true;
        _host.Tick(0.1f);
        Assert.Equal(0.2f, _animator.GetCurrentState(0).NormalizedTime, 0.0001f);

        _animator.SetBool("attack", true);
        _host.Tick(0.1f);
        Assert.True(_animator.GetCurrentState(0).IsName("Attack"));
        // Switching the object off and on puts back both the first state and the parameter
        // defaults. If the bool had survived, the transition to Attack could be taken again.
        _hero.SetActive(false);
        _hero.SetActive(true);
        _host.Tick(0.1f);
        Assert.True(_animator.GetCurrentState(0).IsName("Idle"));
        Assert.False(_animator.GetBool("attack"));
    }
}
