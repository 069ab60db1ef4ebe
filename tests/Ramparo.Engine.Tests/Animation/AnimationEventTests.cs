/*
 * Checks that clip events call methods by name on the components of the animated object, through
 * both the state-driven Animator and the simpler ClipPlayer. xUnit builds a new instance per test,
 * so the constructor's host, object and receiver start fresh. Tests drive time either directly
 * with Update or through the host's Tick, then compare the receiver's ordered call list. Events
 * that find no method end up in the collecting sink as exceptions.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    private readonly CollectingSink _sink = new();
    private readonly GameHost _host;
    private readonly GameObject _go;
    private readonly Receiver _receiver;

    public AnimationEventTests()
    {
        _host = new GameHost(_sink);
        _go = new GameObject("enemy", _host.Scenes.ActiveScene);
        _receiver = _go.AddComponent<Receiver>();
    }

    /// <summary>
    /// Wraps the clip in a one-state controller. Nothing plays until the test calls Update, so the
    /// first update, even one of zero length, enters the state.
    /// </summary>
    private Animator Play(AnimationClip clip)
    {
        var c = new AnimatorController("events");
        c.AddLayer("base").AddState("S", clip);
        var animator = _go.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    [Fact]
    public void Events_fire_once_at_their_time_even_when_one_frame_passes_them_all()
    {
        var clip = new AnimationClip("attack", 1f).Event(0f, "Begin").Event(0.5f, "AttackEvent").Event(1f, "End");
        var animator = Play(clip);

        // A zero-length step still fires the event placed at time 0.
        animator.Update(0f);
        Assert.Equal(["Begin"], _receiver.Calls);
        animator.Update(0.4f);
        Assert.Equal(["Begin"], _receiver.Calls);
        // Jumps from 0.4 to beyond the clip's end, so the events at 0.5 and 1 both fall in one
        // step and must arrive in time order.
        animator.Update(5f);
        Assert.Equal(["Begin", "AttackEvent", "End"], _receiver.Calls);
        animator.Update(5f);
        animator.Update(0f);
        Assert.Equal(3, _receiver.Calls.Count);
    }

    [Fact]
    public void Looping_clips_fire_their_events_once_per_pass()
    {
        var animator = Play(new AnimationClip("walk", 1f, loop: true).Event(0.5f, "Step"));

        animator.Update(0.4f);
        Assert.Empty(_receiver.Calls);
        animator.Update(0.2f);
        Assert.Single(_receiver.Calls);
        // Moves from 0.6 to 2.6, crossing 1.5 and 2.5: two more steps, three in total.
        animator.Update(2f);
        Assert.Equal(3, _receiver.Calls.Count);
        animator.Update(0f);
        Assert.Equal(3, _receiver.Calls.Count);
    }

    [Fact]
    public void Events_pass_their_parameter_and_reach_every_component_with_the_method()
    {
        var second = _go.AddComponent<Receiver>();
        // The last event passes the int 2 to a method taking a float, so the argument has to be
        // converted.
        var animator = Play(new AnimationClip("p", 1f).Event(0.1f, "PlayParticlesAtIndex", 2).Event(0.2f, "Speak", "hi").Event(0.3f, "Scale", 2));

        animator.Update(1f);

        Assert.Equal(["index 2", "say hi", "scale 2"], _receiver.Calls);
        Assert.Equal(_receiver.Calls, second.Calls);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void An_event_nobody_receives_is_reported_and_the_clip_plays_on()
    {
        var animator = Play(new AnimationClip("p", 1f).Position("", (0f, Vector2.Zero), (1f, Vector2.One)).Event(0.1f, "Nobody"));

        animator.Update(0.5f);

        Assert.Contains("Nobody", Assert.Single(_sink.Reported).Message);
        // The empty path addresses the animator's own object, halfway from 0 to 1 here.
        Assert.Equal(new Vector2(0.5f), _go.Transform.LocalPosition);
    }

    [Fact]
    public void A_clip_player_plays_once_to_the_last_pose_fires_events_and_stops()
    {
        var player = _go.AddComponent<ClipPlayer>();
        var open = new AnimationClip("open", 0.5f).Scale("", (0f, Vector2.Zero), (0.5f, Vector2.One)).Event(0.5f, "End");

        // Play applies the pose at time 0 at once, before a tick.
        player.Play(open);
        Assert.True(player.IsPlaying);
        Assert.Equal(Vector2.Zero, _go.Transform.LocalScale);
        _host.Tick(0.25f);
        Assert.Equal(new Vector2(0.5f), _go.Transform.LocalScale);
        _host.Tick(1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector2.One, _go.Transform.LocalScale);
        Assert.Equal(["End"], _receiver.Calls);

        // Without an argument the last clip restarts: 0.1 of 0.5 seconds gives scale 0.2, and Stop
        // leaves that pose in place.
        player.Play();
        _host.Tick(0.1f);
        player.Stop();
        _host.Tick(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0.2f, _go.Transform.LocalScale.X, 0.0001f);
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Begin() => Calls.Add("Begin");
        public void AttackEvent() => Calls.Add("AttackEvent");
        public void End() => Calls.Add("End");
        public void Step() => Calls.Add("Step");
        /// <summary>
        /// Private, yet its event must still reach it.
        /// </summary>
        private void PlayParticlesAtIndex(int index) => Calls.Add("index " + index);
        public void Speak(string text) => Calls.Add("say " + text);
        public void Scale(float by) => Calls.Add("scale " + by);
    }

    private sealed class CollectingSink : IExceptionSink
    {
        public List<Exception> Reported { get; } = [];

        public void Report(Exception exception) => Reported.Add(exception);
    }
}
