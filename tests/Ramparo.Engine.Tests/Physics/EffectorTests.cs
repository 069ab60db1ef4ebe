/*
 * Checks how effector components on a collider act on the bodies that touch it or are inside it.
 * Surface effectors drive bodies along the outline of a solid collider, while area effectors push
 * bodies inside a trigger. In these tests the collider has UsedByEffector set and the effector
 * sits on the same object. Expected speeds and positions follow from the force, the mass and the
 * 0.02 s step.
 */
using System.Numerics;
using Ramparo.Engine.Physics;

namespace Ramparo.Engine.Tests.Physics;

public sealed class EffectorTests
{
    private readonly PhysicsFixture _f = new();

    [Fact]
    public void A_body_pressed_against_a_surface_effector_climbs_it_and_crosses_its_top()
    {
        _f.Box("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var wall = _f.Box("climbable", new Vector2(0f, 1f), new Vector2(1f, 2f));
        wall.UsedByEffector = true;
        var effector = wall.GameObject.AddComponent<SurfaceEffector2D>();
        // Positive speed runs clockwise around the outline, to the right along a top. Negative
        // speed therefore goes up the right face, left over the top and down the left face.
        effector.Speed = -10f;
        var walker = _f.Box("walker", new Vector2(3f, 0.5f), new Vector2(0.8f, 0.8f), RigidbodyType2D.Dynamic);
        var rb = walker.GetComponent<Rigidbody2D>()!;
        // Rotation is frozen so that the pushed box cannot tip over against the wall.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var push = walker.GameObject.AddComponent<PushLeft>();
        push.Force = 30f;

        _f.Seconds(4f);

        // Pushed left, it went up the wall's right face, over its top and down the far side.
        Assert.True(rb.Position.X < -1f, $"walker at {rb.Position}");

        effector.Speed = 0f;
        rb.Position = new Vector2(3f, 0.45f);
        rb.Velocity = Vector2.Zero;
        _f.Seconds(3f);
        // The wall's right face is at x = 0.5 and the walker is 0.4 wide from its centre, so a
        // blocked walker stops near 0.9.
        Assert.True(rb.Position.X > 0.8f, $"without speed the wall holds it, at {rb.Position}");
    }

    [Fact]
    public void A_surface_effector_carries_bodies_along_its_top_and_respects_its_collider_mask()
    {
        var belt = _f.Box("belt", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        belt.UsedByEffector = true;
        var effector = belt.GameObject.AddComponent<SurfaceEffector2D>();
        effector.Speed = 3f;
        effector.ForceScale = 0.2f;
        // Only layer 8 is in the mask, so the box on layer 9 must stay at x = -5 on the same
        // moving belt.
        effector.ColliderMask = 1 << 8;
        var carried = _f.Box("carried", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic, layer: 8);
        var ignored = _f.Box("ignored", new Vector2(-5f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic, layer: 9);

        _f.Seconds(2f);

        Assert.Equal(3f, carried.GetComponent<Rigidbody2D>()!.Velocity.X, 0.05f);
        Assert.Equal(-5f, ignored.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void An_area_effector_pushes_the_bodies_inside_only_while_it_is_active()
    {
        // Without gravity the effector is the only source of velocity, so exact zero can be
        // expected while it is inactive.
        _f.World.Gravity = Vector2.Zero;
        var area = _f.Box("blast", Vector2.Zero, new Vector2(4f, 4f));
        area.IsTrigger = true;
        area.UsedByEffector = true;
        var effector = area.GameObject.AddComponent<AreaEffector2D>();
        effector.ForceMagnitude = 10f;
        effector.ForceAngle = 90f;
        area.GameObject.SetActive(false);
        var inside = _f.Circle("inside", new Vector2(0f, -1f), 0.25f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var outside = _f.Circle("outside", new Vector2(5f, 0f), 0.25f, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;

        _f.Steps(10);
        Assert.Equal(Vector2.Zero, inside.Velocity);

        area.GameObject.SetActive(true);
        _f.Steps(10);
        // 10 N on 1 kg for 10 steps of 0.02 s.
        Assert.Equal(2f, inside.Velocity.Y, 0.001f);
        Assert.Equal(0f, inside.Velocity.X, 0.001f);
        Assert.Equal(Vector2.Zero, outside.Velocity);

        effector.Enabled = false;
        _f.Steps(5);
        // Disabling the effector ends the push but leaves the speed already gained.
        Assert.Equal(2f, inside.Velocity.Y, 0.001f);

        // The angle turns with the object unless it is global.
        effector.Enabled = true;
        area.Transform.Rotation = -90f;
        // The object's -90 degrees turn the 90 degree push to 0, along +X, and five steps at 10 N
        // add 1 m/s. Clearing the old upward speed makes the zero Y check meaningful.
        inside.Velocity = Vector2.Zero;
        inside.Position = new Vector2(0f, 0f);
        _f.Steps(5);
        Assert.Equal(1f, inside.Velocity.X, 0.001f);
        Assert.Equal(0f, inside.Velocity.Y, 0.001f);
    }

    private sealed class PushLeft : Ramparo.Engine.Scenes.Behaviour
    {
        public float Force { get; set; }

        /// <summary>
        /// A force lasts for one step only, so it has to be applied again in every fixed update.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(new Vector2(-Force, 0f));
    }
}
