/*
 * Checks how rigid bodies move and how they stay in step with their transforms and colliders.
 * Tests build bodies through PhysicsFixture, change them and step the world, then compare
 * positions and velocities with values worked out from mass, gravity and the 0.02 s step. Some
 * values are read without a step on purpose, to show which changes apply at once and which wait
 * for the simulation. Exact comparisons are used where a value must be untouched or copied,
 * tolerances where the solver is involved.
 */
using System.Numerics;
using Ramparo.Engine.Physics;

namespace Ramparo.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    // The solver keeps solid shapes about a centimetre apart (its contact skin), as engines do.
    private const float Skin = 0.02f;

    public enum Shape
    {
        Box,
        Circle,
        Capsule,
        Polygon,
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Circle)]
    [InlineData(Shape.Capsule)]
    [InlineData(Shape.Polygon)]
    public void A_falling_body_comes_to_rest_on_a_static_box(Shape shape)
    {
        var f = new PhysicsFixture();
        f.Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        // The ground's top is at y = 0 and the shapes below all reach 0.5 under the body's origin,
        // so one resting height fits them all. The fall takes under a second, leaving about three
        // to settle.
        var go = f.Place("body", new Vector2(0f, 4f), body: RigidbodyType2D.Dynamic);
        switch (shape)
        {
            case Shape.Box: go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f); break;
            case Shape.Circle: go.AddComponent<CircleCollider2D>().Radius = 0.5f; break;
            case Shape.Capsule: go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.6f, 1f); break;
            // The peak at 0.8 makes the outline asymmetric from top to bottom, while the flat
            // lower edge at -0.5 keeps the common resting height.
            case Shape.Polygon: go.AddComponent<PolygonCollider2D>().SetPoints([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0f, 0.8f), new(-0.5f, 0.5f)]); break;
        }
        var rb = go.GetComponent<Rigidbody2D>()!;

        f.Seconds(4f);

        Assert.InRange(go.Transform.Position.Y, 0.5f, 0.5f + Skin);
        Assert.Equal(0f, go.Transform.Position.X, 0.01f);
        Assert.Equal(0f, rb.Velocity.Length(), 0.01f);
        Assert.Equal(rb.Position, go.Transform.Position);
    }

    [Fact]
    public void Free_fall_follows_gravity_times_the_gravity_scale()
    {
        var f = new PhysicsFixture();
        var normal = f.Circle("normal", new Vector2(0f, 100f), 0.5f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var heavy = f.Circle("double", new Vector2(5f, 100f), 0.5f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var floating = f.Circle("floating", new Vector2(10f, 100f), 0.5f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        // The bodies start 100 up and 5 apart, so nothing but gravity affects them during the
        // test.
        heavy.GravityScale = 2f;
        floating.GravityScale = 0f;

        f.Seconds(1f);

        Assert.Equal(-9.81f, normal.Velocity.Y, 0.01f);
        Assert.Equal(-19.62f, heavy.Velocity.Y, 0.02f);
        // No tolerance here: a gravity scale of zero must add nothing at all.
        Assert.Equal(0f, floating.Velocity.Y);
        Assert.Equal(100f, floating.Transform.Position.Y);
        // Both bodies go through the same steps, so their fallen distances have a ratio of 2
        // whatever error the stepping itself makes.
        Assert.Equal(2f, (100f - heavy.Position.Y) / (100f - normal.Position.Y), 0.001f);
    }

    [Fact]
    public void An_impulse_changes_velocity_by_impulse_over_mass_and_mass_can_change_at_run_time()
    {
        var f = new PhysicsFixture();
        var rb = f.Box("b", Vector2.Zero, new Vector2(2f, 1f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        // Gravity and angular drag are turned off so that the velocities read below come from the
        // impulses and forces alone.
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        f.Steps(1);

        rb.AddForce(new Vector2(10f, 0f), ForceMode2D.Impulse);
        // An impulse changes the velocity at once, without a step: 10 / 1 here and 10 / 4 = 2.5
        // after the mass change.
        Assert.Equal(10f, rb.Velocity.X, 0.0001f);

        rb.Velocity = Vector2.Zero;
        rb.Mass = 4f;
        rb.AddForce(new Vector2(10f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2.5f, rb.Velocity.X, 0.0001f);

        // A force acts over one step: F dt / m.
        rb.Velocity = Vector2.Zero;
        rb.AddForce(new Vector2(40f, 0f));
        f.Steps(1);
        Assert.Equal(40f * 0.02f / 4f, rb.Velocity.X, 0.0001f);

        // Off-centre impulses spin the body; frozen rotation keeps it straight.
        rb.AddForceAtPosition(new Vector2(0f, 1f), rb.Position + new Vector2(1f, 0f), ForceMode2D.Impulse);
        // An upward impulse applied to the right of the centre turns the body counter-clockwise,
        // which is the positive direction.
        Assert.True(rb.AngularVelocity > 0f);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_move_exactly_and_can_switch_back_to_dynamic()
    {
        var f = new PhysicsFixture();
        var rb = f.Box("k", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;

        f.Seconds(1f);
        Assert.Equal(new Vector2(0f, 10f), rb.Transform.Position);

        // The move is carried out by the next step, lands exactly on the target and leaves no
        // velocity behind.
        rb.MovePosition(new Vector2(3f, 9f));
        f.Steps(1);
        Assert.Equal(new Vector2(3f, 9f), rb.Transform.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);

        rb.Velocity = new Vector2(1f, 0f);
        f.Seconds(1f);
        // One second at 1 m/s takes x from 3 to 4.
        Assert.Equal(4f, rb.Transform.Position.X, 0.001f);

        // Back under gravity from y = 9, the body falls about 1.2 in half a second, which brings
        // it below 8.
        rb.IsKinematic = false;
        rb.Velocity = Vector2.Zero;
        f.Seconds(0.5f);
        Assert.True(rb.Transform.Position.Y < 8f);
        Assert.Equal(1f, rb.Mass);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation, false, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    public void Constraints_hold_exactly_the_frozen_axes(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld, bool rotationHeld)
    {
        var f = new PhysicsFixture();
        var rb = f.Box("b", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        rb.Constraints = constraints;
        // Something drives each axis: this speed moves X, gravity pulls Y and the spin turns the
        // body. An axis that is not frozen therefore has to change, and one that is must keep its
        // start value exactly.
        rb.Velocity = new Vector2(2f, 0f);
        rb.AngularVelocity = 90f;

        f.Seconds(0.5f);

        var p = rb.Transform.Position;
        Assert.Equal(xHeld, p.X == 0f);
        Assert.Equal(yHeld, p.Y == 5f);
        Assert.Equal(rotationHeld, rb.Transform.Rotation == 0f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_the_body_moves_the_transform()
    {
        var f = new PhysicsFixture();
        var rb = f.Circle("c", new Vector2(0f, 50f), 0.5f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        f.Steps(5);
        Assert.True(rb.Transform.Position.Y < 50f);

        // Writing the transform between steps moves the body, which keeps its falling speed. X
        // must arrive exactly, while Y may drop slightly during the step that follows.
        rb.Transform.Position = new Vector2(7f, 20f);
        f.Steps(1);
        Assert.Equal(7f, rb.Position.X);
        Assert.InRange(rb.Position.Y, 19f, 20f);
        Assert.Equal(rb.Position, rb.Transform.Position);
    }

    [Fact]
    public void A_body_that_is_not_simulated_stands_still_and_leaves_queries()
    {
        var f = new PhysicsFixture();
        var rb = f.Circle("c", new Vector2(0f, 5f), 0.5f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var found = new List<Collider2D>();
        f.Steps(1);
        // Leaving the simulation freezes the body where it is, so its position is compared exactly
        // after a full second.
        rb.Simulated = false;
        var at = rb.Transform.Position;

        f.Seconds(1f);

        Assert.Equal(at, rb.Transform.Position);
        Assert.Equal(0, f.World.OverlapCircle(at, 1f, default, found));
        // The collider must be found again straight away, with no step after the switch.
        rb.Simulated = true;
        Assert.Equal(1, f.World.OverlapCircle(at, 1f, default, found));
    }

    [Fact]
    public void Colliders_on_children_move_with_the_parent_body_and_give_it_their_shape()
    {
        var f = new PhysicsFixture();
        var root = f.Place("root", new Vector2(0f, 10f), body: RigidbodyType2D.Dynamic);
        var child = root.CreateChild("wheel", new Vector2(2f, 0f));
        // This is the only collider in the hierarchy, so the centre of mass lies at the child, 2
        // to the right of the body's origin.
        child.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var rb = root.GetComponent<Rigidbody2D>()!;
        f.Steps(1);

        Assert.Equal(rb, child.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.Equal(2f, rb.WorldCenterOfMass.X - rb.Position.X, 0.001f);
        f.Seconds(0.5f);
        var found = new List<Collider2D>();
        Assert.Equal(1, f.World.OverlapPoint(child.Transform.Position, default, found));
        // Gravity acts at the centre of mass and causes no turning, so the child keeps its
        // horizontal offset while falling.
        Assert.Equal(2f, child.Transform.Position.X - root.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_collider_added_before_its_body_joins_the_body()
    {
        var f = new PhysicsFixture();
        var go = f.Place("b", new Vector2(0f, 10f));
        var box = go.AddComponent<BoxCollider2D>();
        f.Steps(1);
        // With no Rigidbody2D on the object the collider belongs to no body, even after a step.
        Assert.True(box.AttachedRigidbody == null);

        var rb = go.AddComponent<Rigidbody2D>();
        f.Seconds(0.5f);

        Assert.Equal(rb, box.AttachedRigidbody);
        // Falling proves that the late body is simulated: half a second from y = 10 ends near 8.8.
        Assert.True(go.Transform.Position.Y < 9f);
    }
}
