/*
 * Plays particle systems in a headless host and checks emission, lifetime, stopping, time scale,
 * simulation space and drawing. Make creates a system in the active scene with continuous emission
 * off, and Frames advances the host, which updates the system. Expected counts come from frame
 * arithmetic: at the usual 0.125 s, eight frames make one second and a default particle lives for
 * four. The gradient test needs no host and evaluates a ColorGradient directly.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private readonly GameHost _host = new(new TestSink());

    /// <summary>
    /// The setup callback runs last, so a test can override the zero rate and the 0.5 s lifetime.
    /// The system is returned without being started; the caller has to call Play.
    /// </summary>
    private ParticleSystem Make(string name = "Sparks", Action<ParticleSystem>? setup = null)
    {
        var ps = _host.Scenes.ActiveScene.CreateObject(name).AddComponent<ParticleSystem>();
        ps.RateOverTime = 0;
        ps.StartLifetime = 0.5f;
        setup?.Invoke(ps);
        return ps;
    }

    /// <summary>
    /// The default step of 0.125 s is a power of two, so float sums of it stay exact and a burst
    /// time such as 0.5 s falls exactly on a frame boundary.
    /// </summary>
    private void Frames(int n, float dt = 0.125f)
    {
        for (int i = 0; i < n; i++)
            _host.Tick(dt);
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime()
    {
        var ps = Make(setup: p => p.Bursts.Add(new ParticleBurst(0f, 12)));
        ps.Play();
        Frames(1);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying());

        Frames(3); // 0.5 s of life: born in frame 1, aged 0.375 s after three more frames
        Assert.Equal(12, ps.ParticleCount);
        Frames(1);
        Assert.Equal(0, ps.ParticleCount);
        Frames(4); // the 1 s cycle ends; nothing left, so the system stops
        Assert.False(ps.IsPlaying());
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void A_burst_added_while_the_system_plays_fires_at_its_time()
    {
        var ps = Make(setup: p => p.Duration = 2f);
        ps.Play();
        Frames(1);
        // One frame has passed, so the clock is at 0.125 s. Two more bring it to 0.375 s, short of
        // the burst, and the fourth reaches 0.5 s and fires it.
        ps.Bursts.Add(new ParticleBurst(0.5f, 5));
        Frames(2);
        Assert.Equal(0, ps.ParticleCount);
        Frames(1);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 8)]
    public void A_rate_emits_evenly_over_the_cycle(float seconds, int expected)
    {
        // Eight particles per second at 0.125 s a frame is one per frame, so 0.25 s gives two. The
        // 5 s lifetime outlasts the longest run of 1 s, which makes the living count equal to the
        // emitted count.
        var ps = Make(setup: p =>
        {
            p.RateOverTime = 8;
            p.StartLifetime = 5f;
        });
        ps.Play();
        Frames((int)(seconds / 0.125f));
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void Stopping_keeps_living_particles_unless_cleared_and_a_looping_system_never_ends_alone()
    {
        var ps = Make(setup: p =>
        {
            p.Looping = true;
            p.RateOverTime = 16;
        });
        ps.Play();
        // Forty frames are 5 s, several cycles long, so a system that did not loop would have
        // ended by now.
        Frames(40);
        Assert.True(ps.IsPlaying() && ps.IsEmitting);

        ps.Stop();
        Assert.False(ps.IsPlaying());
        int alive = ps.ParticleCount;
        Assert.True(alive > 0);
        // Nothing new may appear after Stop, so the count can only fall. Five frames in all are
        // 0.625 s, longer than the 0.5 s even the youngest particle has to live.
        Frames(1);
        Assert.True(ps.ParticleCount > 0 && ps.ParticleCount <= alive);
        Frames(4);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        Frames(2);
        // No frame runs between this call and the check, so clearing has to take effect
        // immediately.
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Playing_and_stopping_reach_child_systems()
    {
        var root = Make("Root", p => p.Bursts.Add(new ParticleBurst(0f, 3)));
        var child = root.GameObject.CreateChild("Smoke").AddComponent<ParticleSystem>();
        // This system is not built by Make, so its continuous emission has to be turned off here
        // for the count of five to come from the burst alone.
        child.RateOverTime = 0;
        child.Duration = 3f;
        child.StartLifetime = 0.25f;
        child.Bursts.Add(new ParticleBurst(0f, 5));

        root.Play();
        Frames(1);
        Assert.Equal(5, child.ParticleCount);
        Frames(10); // the root's cycle is over, the child's 3 s are not
        // After 11 frames, 1.375 s, the root has finished by itself. The next check asks again
        // with the children included, and the child's longer cycle keeps the answer true.
        Assert.False(root.IsPlaying(withChildren: false));
        Assert.True(root.IsPlaying());
        root.Stop();
        Assert.False(root.IsPlaying());
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_system_unless_it_runs_on_unscaled_time()
    {
        var scaled = Make("Scaled", p => p.Bursts.Add(new ParticleBurst(0f, 4)));
        var unscaled = Make("Unscaled", p =>
        {
            p.Bursts.Add(new ParticleBurst(0f, 4));
            p.UseUnscaledTime = true;
        });
        scaled.Play();
        unscaled.Play();
        // Twenty frames are 2.5 s of unscaled time, enough for the unscaled system to finish its
        // cycle and lose its particles. The scaled one gets no time at all: even its burst at time
        // zero stays unfired, yet it still counts as playing.
        _host.Time.TimeScale = 0;
        Frames(20);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.True(scaled.IsPlaying());
        Assert.False(unscaled.IsPlaying());
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves()
    {
        // With a point shape and no start speed the single particle stays where it was born, so
        // the centre of the bounds gives its position.
        var world = Make("World", p =>
        {
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.Shape.Kind = ParticleShapeKind.Point;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        world.Play();
        Frames(1);
        var before = world.Bounds.Center;
        world.Transform.Position = new Vector2(10, 0);
        Frames(1);
        Assert.Equal(before, world.Bounds.Center);

        var local = Make("Local", p =>
        {
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.Shape.Kind = ParticleShapeKind.Point;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        local.Play();
        Frames(1);
        // No frame follows this move: the bounds of a local-space system have to reflect the new
        // transform as soon as they are read.
        local.Transform.Position = new Vector2(10, 0);
        Assert.Equal(new Vector2(10, 0), local.Bounds.Center);
    }

    [Fact]
    public void Local_particles_under_a_mirrored_parent_are_drawn_mirrored_in_place_at_full_size()
    {
        var renderer = new HeadlessRenderer { Record = true };
        var sprite = EngineSprites.AddTo(new SpriteCatalogue()).Build(renderer)[EngineSprites.Circle];
        _host.Rendering.Screen.SetWindowSize(new Vector2(540, 960));
        _host.Scenes.ActiveScene.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 10f;
        // Drawing runs as a host system, so the single frame below both emits the particle and
        // records its quad.
        _host.AddSystem(Loop.LoopPhase.Draw, new SceneDrawSystem(_host.Rendering, renderer));
        var enemy = _host.Scenes.ActiveScene.CreateObject("Enemy");
        enemy.Transform.LocalScale = new Vector2(-2f, 2f);
        var ps = Make(setup: p =>
        {
            p.Sprite = sprite;
            p.StartSpeed = 0f;
            p.StartSize = 0.5f;
            p.Shape.Kind = ParticleShapeKind.Point;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // Dropping the world position lets the enemy's scale act on the system instead of being
        // compensated for, which is the case under test.
        ps.Transform.SetParent(enemy.Transform, worldPositionStays: false);
        ps.Transform.LocalPosition = new Vector2(1f, 0f);

        ps.Play();
        Frames(1);

        var quad = Assert.Single(renderer.Recorded);
        // The parent's scale of (-2, 2) takes the local position (1, 0) to (-2, 0) and the size
        // 0.5 to 1, so the quad spans -2 ± 0.5 by 0 ± 0.5. A negative X scale must neither swap
        // the corners nor shrink the quad.
        Assert.Equal(new Vector2(-2.5f, -0.5f), quad.BottomLeft);
        Assert.Equal(new Vector2(-1.5f, 0.5f), quad.TopRight);
    }

    [Fact]
    public void Gradients_blend_between_keys_and_hold_past_the_ends()
    {
        var g = new ColorGradient((0f, Color.White), (0.5f, Color.Red), (1f, Color.Clear));
        Assert.Equal(Color.White, g.Evaluate(-1f));
        // Time 0.25 lies halfway between white at 0 and red at 0.5, so green and blue are halved
        // while red stays at 1.
        Assert.Equal(new Color(1f, 0.5f, 0.5f), g.Evaluate(0.25f));
        Assert.Equal(Color.Clear, g.Evaluate(2f));
    }
}
