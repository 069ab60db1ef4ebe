/*
 * Measures the cost of animating 300 game objects that share one controller. Setup builds three
 * clips, wires them into a two-layer controller and gives every object the child names those clips
 * use. Frame calls Update on each animator in _animators with a fixed 1/60 second step instead of
 * ticking the host. The counter _frame lives on between calls, so the switches between walking and
 * attacking come at a steady rate over the whole run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Bench.Animation;

/// <summary>
/// One frame of 300 enemy-like animators sharing a controller: a walk loop on the base layer with
/// legs and an arm, a legs layer, a sprite-colour blink, events on every step; half of them cross-fading.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmark
{
    private const int Count = 300;

    private readonly List<Animator> _animators = [];
    private GameHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        // Each track ends on the value it starts with, so the loop has no jump, and the legs swing
        // in opposite directions. At 1/60 second a step, one 0.8 second cycle takes 48 updates and
        // passes two Step events.
        var walk = new AnimationClip("walk", 0.8f, loop: true)
            .Rotation("LegL", (0f, -20f), (0.4f, 20f), (0.8f, -20f))
            .Rotation("LegR", (0f, 20f), (0.4f, -20f), (0.8f, 20f))
            .Position("Arm", (0f, Vector2.Zero), (0.4f, new Vector2(0f, 0.1f)), (0.8f, Vector2.Zero))
            .Event(0.2f, "Step").Event(0.6f, "Step");
        var attack = new AnimationClip("attack", 0.5f, loop: true)
            .Rotation("Arm", (0f, 0f), (0.25f, 90f), (0.5f, 0f))
            .Color("Body", (0f, Color.White), (0.25f, Color.Red), (0.5f, Color.White));
        var legs = new AnimationClip("legs", 0.6f, loop: true).Scale("LegL", (0f, Vector2.One), (0.3f, new Vector2(1f, 0.9f)), (0.6f, Vector2.One));
        var controller = new AnimatorController("enemy").AddParameter("attack", false);
        var layer = controller.AddLayer("base");
        var walking = layer.AddState("Walk", walk);
        var attacking = layer.AddState("Attack", attack);
        walking.AddTransition(attacking).When("attack").WithDuration(0.2f);
        attacking.AddTransition(walking).When("attack", AnimatorConditionMode.IfNot).WithDuration(0.2f);
        controller.AddLayer("legs", 0.5f).AddState("Legs", legs);

        for (int i = 0; i < Count; i++)
        {
            var enemy = new GameObject("enemy " + i, _host.Scenes.ActiveScene);
            // The child names must match the track names in the clips above.
            enemy.CreateChild("LegL");
            enemy.CreateChild("LegR");
            enemy.CreateChild("Arm");
            enemy.CreateChild("Body").AddComponent<SpriteRenderer>();
            enemy.AddComponent<StepListener>();
            var animator = enemy.AddComponent<Animator>();
            animator.Controller = controller;
            _animators.Add(animator);
        }
        for (int i = 0; i < 60; i++)
            _host.Animators.Run(_host.Time);
    }

    [Benchmark]
    public void Frame()
    {
        // Every 30 frames half the animators switch between walking and attacking.
        if (++_frame % 30 == 0)
        {
            // Only even indexes flip, which is 150 animators: call 30 sets their bool to true,
            // call 60 back to false.
            for (int i = 0; i < Count; i += 2)
                _animators[i].SetBool("attack", !_animators[i].GetBool("attack"));
        }
        foreach (var a in _animators)
            a.Update(1f / 60f);
    }

    private sealed class StepListener : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>
        /// The method has the name of the walk clip's event, so the two must change together.
        /// </summary>
        public void Step() => Steps++;
    }
}
