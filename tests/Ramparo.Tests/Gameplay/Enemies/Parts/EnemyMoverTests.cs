/*
 * Checks what enemy movers share, using a TestWalker on real 2D physics: the speed limit, stopper,
 * knock-back, death, choice of target and climbing over other enemies. Enemy assembles the walker
 * with its body, capsule and ClimbComponent, and tests then advance the host by frames of 0.01 s
 * or read the effect of a call at once. Road layers decide who can climb on whom, so the climbing
 * tests depend on the layers given to each object as much as on its position.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class EnemyMoverTests : IDisposable
{
    private readonly EnemyPartsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A walker on <paramref name="layer"/> standing on the ground at <paramref name="x"/>: a 0.5 × 1 upright capsule, climbing when asked.</summary>
    private TestWalker Enemy(float x, string layer = GamePhysicsLayers.EnemyRoad1, bool climb = false, float speed = 2f, bool freeze = false)
    {
        var go = _f.Inactive("Enemy");
        go.Layer = _f.Layer(layer);
        // The capsule is one unit high, so a centre at 0.5 puts its lower end exactly on the
        // ground at y 0.
        go.Transform.Position = new Vector2(x, 0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.5f, 1f);
        capsule.Direction = CapsuleDirection2D.Vertical;
        var climbing = go.AddComponent<ClimbComponent>();
        // FreezeYComponent is injected while the object is inactive; the test that uses it sets
        // the draw through the fixture.
        if (freeze)
            _f.Container.Inject(go.AddComponent<FreezeYComponent>());
        var walker = go.AddComponent<TestWalker>();
        walker._rigidbody = body;
        walker._climb = climbing;
        go.SetActive(true);
        // Climbing is decided before Init, which receives the capsule that the climbing surface is
        // modelled on.
        walker.ClimbPossibility(climb);
        walker.Init(speed, capsule, false);
        return walker;
    }

    [Fact]
    public void Init_stores_the_speed_limit_and_a_stopper_reports_zero_velocity_while_its_body_keeps_moving()
    {
        var walker = Enemy(5f, speed: 3f);
        _f.Frames(30);
        Assert.Equal(3f, walker.speedLimit);

        walker.SetStopper(true);
        // The body is still running at nearly 3 to the left. Only the reported velocity is zero,
        // both from GetVelocity and from Move.
        _f.Frames(5);
        Assert.Equal(Vector2.Zero, walker.GetVelocity());
        Assert.True(walker.GetRigidBody2D().Velocity.X < -2.5f);
        Assert.Equal(Vector2.Zero, walker.Move(false));

        walker.SetStopper(false);
        Assert.Equal(walker.GetRigidBody2D().Velocity, walker.GetVelocity());
    }

    [Fact]
    public void Knock_back_is_an_impulse_to_the_right_and_death_stops_the_mover_and_takes_the_body_out_of_the_simulation()
    {
        var walker = Enemy(5f);
        // With walking off and 20 frames to settle on the ground, the knock-back is the only thing
        // that sets x: 6 / 2 = 3. It is read before another frame, so friction has not yet slowed
        // it.
        walker.Walking = false;
        walker.SetMass(2f);
        _f.Frames(20);

        walker.KnockBack(6f);
        Assert.Equal(3f, walker.GetRigidBody2D().Velocity.X, 4);
        Assert.Equal(2f, walker.GetRigidBody2D().Mass);

        // The body still moves at 3 to the right here, so an unchanged x after 20 frames proves
        // that it left the simulation.
        walker.OnDeath();
        float x = walker.Transform.Position.X;
        _f.Frames(20);
        Assert.Equal(1, walker.Stops);
        Assert.False(walker.GetRigidBody2D().Simulated);
        Assert.Equal(x, walker.Transform.Position.X);
    }

    [Fact]
    public void The_target_is_the_last_listed_and_is_kept_until_its_object_is_gone()
    {
        var walker = Enemy(5f);
        var block = _f.Target("Block");
        var hero = _f.Target("Hero");
        var other = _f.Target("Other");

        walker.SetPlayer([block, hero]);
        Assert.Same(hero, walker.Player);

        // While the hero exists, neither another target nor an empty list replaces it, and the
        // empty list does not mark the player dead.
        walker.SetPlayer([other]);
        walker.SetPlayer([]);
        Assert.Same(hero, walker.Player);
        Assert.False(walker.IsPlayerDead);

        hero.GameObject.Destroy();
        // A frame lets the destruction take effect before the next list is offered.
        _f.Frames(1);
        walker.SetPlayer([block]);
        Assert.Same(block, walker.Player);
    }

    [Fact]
    public void The_first_empty_target_list_marks_the_player_dead_and_releases_the_frozen_height_once()
    {
        var walker = Enemy(5f, freeze: true);
        var freeze = walker.GetComponent<FreezeYComponent>()!;
        var body = walker.GetRigidBody2D();
        // The draw of 0.2 lies below the probability of 0.5, so the height gets frozen.
        _f.Draw.Next = 0.2f;
        freeze.SetProbability(0.5f);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation, body.Constraints);

        walker.SetPlayer([]);
        Assert.True(walker.IsPlayerDead);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);

        // FreezeAll serves as a marker: if the second empty list released the height again, it
        // would overwrite this value.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        walker.SetPlayer([]);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
    }

    [Fact]
    public void A_walker_climbs_over_an_enemy_of_its_road_that_can_be_climbed_and_pushes_against_one_that_cannot()
    {
        var climbable = Enemy(0f, climb: true);
        var solid = Enemy(0f, GamePhysicsLayers.EnemyRoad2);
        // Heavy and standing still, the two ahead act as obstacles that are hard to push away.
        // Both pairs use the same x positions and are told apart by their road layers.
        foreach (var ahead in new[] { climbable, solid })
        {
            ahead.Walking = false;
            ahead.SetMass(50f);
        }
        var climber = Enemy(1.5f);
        var blocked = Enemy(1.5f, GamePhysicsLayers.EnemyRoad2);

        // The peak is tracked over every frame because the climber may be back on the ground by
        // the end.
        float highest = 0f;
        for (int i = 0; i < 200; i++)
        {
            _f.Frames(1);
            highest = MathF.Max(highest, climber.Transform.Position.Y);
        }

        // A centre that starts at 0.5 and passes 1.2 cannot come from walking on flat ground;
        // standing on top of the other capsule would put it near 1.5.
        Assert.True(highest > 1.2f, $"the climber rose over the one ahead, highest y {highest}");
        Assert.True(climber.Transform.Position.X < 0f, $"and went on past it, x {climber.Transform.Position.X}");
        Assert.Equal(0.5f, blocked.Transform.Position.Y, 1);
        // Two capsules 0.5 wide touch when their centres are 0.5 apart, so 0.4 leaves a little
        // room for overlap and pushing.
        Assert.True(blocked.Transform.Position.X > 0.4f, $"the blocked one stays behind, x {blocked.Transform.Position.X}");
    }

    [Fact]
    public void The_climbing_surface_is_a_larger_copy_of_the_body_capsule_acting_only_on_its_own_road()
    {
        var walker = Enemy(0f, climb: true);
        var climb = walker.GetComponent<ClimbComponent>()!;
        var capsules = new List<CapsuleCollider2D>();
        walker.GameObject.GetComponents(capsules);

        Assert.Equal(2, capsules.Count);
        // The body's own capsule was added first, so the second one is the surface. It is scaled
        // by 1.1: 0.5 × 1 becomes 0.55 × 1.1, which lets it touch others before the body does.
        var surface = capsules[1];
        Assert.True(surface.UsedByEffector);
        Assert.Equal(new Vector2(0.55f, 1.1f), surface.Size);
        Assert.Equal(CapsuleDirection2D.Vertical, surface.Direction);
        var effector = climb._surfaceEffector!;
        Assert.Equal(1 << _f.Layer(GamePhysicsLayers.EnemyRoad1), effector.ColliderMask);
        Assert.Equal(-10f, effector.Speed);
        Assert.Equal(0.1f, effector.ForceScale);

        // The flag selects a speed and does not flip the sign: reversed is 20, twice as fast as
        // the normal -10, and passing false brings -10 back.
        climb.ReverseSurfaceEffector(true);
        Assert.Equal(20f, effector.Speed);
        climb.ReverseSurfaceEffector(false);
        Assert.Equal(-10f, effector.Speed);
    }

    [Fact]
    public void A_tower_body_pressed_against_a_climbing_enemy_is_not_carried_up()
    {
        var enemy = Enemy(0f, climb: true);
        enemy.Walking = false;
        enemy.SetMass(50f);
        var go = _f.Inactive("Block");
        go.Layer = _f.Layer(GamePhysicsLayers.PlayerTower);
        go.Transform.Position = new Vector2(-1f, 0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        go.SetActive(true);

        for (int i = 0; i < 100; i++)
        {
            // The push is renewed each frame to keep the block pressed against the enemy after
            // closing the gap. Its y velocity is left alone so that any lift from the surface
            // would add up and show.
            body.Velocity = body.Velocity with { X = 2f };
            _f.Frames(1);
        }

        Assert.Equal(0.5f, go.Transform.Position.Y, 1);
    }

    [Fact]
    public void Without_climbing_no_surface_is_built_and_a_body_that_is_not_a_capsule_is_refused()
    {
        var walker = Enemy(0f);
        var capsules = new List<CapsuleCollider2D>();
        walker.GameObject.GetComponents(capsules);
        Assert.Single(capsules);
        Assert.True(walker.GetComponent<ClimbComponent>()!._surfaceEffector == null);

        var go = new GameObject("Box enemy", _f.Scene);
        var box = go.AddComponent<BoxCollider2D>();
        var climb = go.AddComponent<ClimbComponent>();
        // Climbing is switched on so that Init has to build a surface, which it can only model on
        // a capsule; a box must raise the exception.
        climb.EffectorState(true);
        Assert.Throws<ArgumentException>(() => climb.Init(box));
    }
}
