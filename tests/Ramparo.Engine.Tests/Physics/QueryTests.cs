/*
 * Checks overlap and ray queries against colliders at known places, with the expected results
 * worked out from the geometry. PhysicsFixture places the shapes; queries then fill the shared
 * list _found or an array of hits, and Names turns the list into comparable text. The tests also
 * pin down when a change becomes visible: some run a query directly after an edit, others take a
 * step first. The final test measures that repeated queries allocate no memory.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Tests.Physics;

public sealed class QueryTests
{
    private readonly PhysicsFixture _f = new();
    private readonly List<Collider2D> _found = [];

    /// <summary>
    /// Sorting makes the comparison independent of the order in which a query reports colliders.
    /// Queries replace the list's contents, so it holds the latest result only.
    /// </summary>
    private string[] Names() => [.. _found.Select(c => c.Name).Order()];

    [Fact]
    public void An_angled_box_finds_exactly_the_colliders_inside_its_outline_not_its_bounds()
    {
        // A 4 x 1 box turned 45 degrees about the origin: its corners reach about 1.77 on each axis.
        var along = Vector2.Normalize(new Vector2(1f, 1f));
        // Unit vectors along the turned box's length and width. A point lies inside when its
        // distance from the origin is at most 2 along the first and 0.5 along the second.
        var across = new Vector2(-along.Y, along.X);
        _f.Circle("centre", Vector2.Zero, 0.1f);
        _f.Circle("near end", along * 1.8f, 0.1f);
        // Its centre is outside the side at 0.5, but 0.55 - 0.06 = 0.49 reaches just inside.
        _f.Circle("grazing side", across * 0.55f, 0.06f);
        _f.Box("turned box", along * 2.2f, new Vector2(0.5f, 0.5f), angle: 45f);
        // Both coordinates are within the 1.77 of the axis-aligned bounds, yet the point is almost
        // 2 away across the width, far beyond the 0.5 limit.
        _f.Circle("in bounds corner", new Vector2(1.4f, -1.4f), 0.1f);
        // The nearest corner is at 2 along and 0.5 across, about 0.22 away, so a radius of 0.1
        // does not reach it.
        _f.Circle("past end", along * 2.2f + across * 0.6f, 0.1f);
        _f.Circle("beside side", across * 0.7f, 0.1f);
        _f.Steps(1);

        _f.World.OverlapBox(Vector2.Zero, new Vector2(4f, 1f), 45f, default, _found);

        Assert.Equal(["centre", "grazing side", "near end", "turned box"], Names());
    }

    [Fact]
    public void Point_circle_capsule_and_collider_queries_test_true_shapes()
    {
        _f.Circle("ball", new Vector2(0f, 0f), 1f);
        _f.Box("crate", new Vector2(3f, 0f), new Vector2(1f, 1f));
        var probe = _f.Box("probe", new Vector2(1.5f, 0f), new Vector2(2.2f, 0.2f));
        _f.Steps(1);

        // The point is inside the ball's bounding square but 1.06 from its centre; the next one is
        // 0.85 away and hits. The probe is only 0.1 high above the axis, so it contains neither.
        Assert.Equal(0, _f.World.OverlapPoint(new Vector2(0.75f, 0.75f), default, _found));
        Assert.Equal(1, _f.World.OverlapPoint(new Vector2(0.6f, 0.6f), default, _found));
        // The crate's face is 0.4 away and the probe's top 0.2, both within 0.45, while the ball's
        // edge is more than 1 away.
        _f.World.OverlapCircle(new Vector2(2.1f, 0.3f), 0.45f, default, _found);
        Assert.Equal(["crate", "probe"], Names());

        // A vertical capsule 0.4 wide and 3 tall whose lower end dips into the probe: its round end
        // passes the ball, which the corner of a box of the same size would touch.
        _f.World.OverlapCapsule(new Vector2(1.19f, 1.55f), new Vector2(0.4f, 3f), CapsuleDirection2D.Vertical, 0f, default, _found);
        Assert.Equal(["probe"], Names());

        // The probe spans x from 0.4 to 2.6, reaching into the ball and the crate, and must not
        // report itself.
        probe.Overlap(default, _found);
        Assert.Equal(["ball", "crate"], Names());
    }

    [Fact]
    public void A_query_made_with_a_collider_skips_its_own_body_and_sees_a_moved_transform_at_once()
    {
        var body = _f.Place("body", Vector2.Zero, body: RigidbodyType2D.Kinematic);
        var hand = body.CreateChild("hand", new Vector2(1f, 0f)).AddComponent<BoxCollider2D>();
        body.AddComponent<CircleCollider2D>().Radius = 1f;
        _f.Box("target", new Vector2(3f, 0f), Vector2.One);
        _f.Steps(1);

        // The hand overlaps the circle on its own body, but colliders of one body are not reported
        // to each other. The target begins at x = 2.5, out of reach.
        Assert.Equal(0, hand.Overlap(default, _found));
        hand.Transform.LocalPosition = new Vector2(2.2f, 0f);
        // No step has run since the child moved, so the query has to read the current transform.
        // The body's own query then finds the target too, through the hand, since its circle ends
        // at x = 1.
        Assert.Equal(1, hand.Overlap(default, _found));
        Assert.Equal(1, body.GetComponent<Rigidbody2D>()!.Overlap(default, _found));
        Assert.Equal(["target"], Names());
    }

    [Fact]
    public void A_body_made_since_the_last_step_queries_with_its_colliders_at_once()
    {
        _f.Box("target", new Vector2(1f, 0f), Vector2.One);
        _f.Steps(1);
        var body = _f.Place("new body", Vector2.Zero, body: RigidbodyType2D.Dynamic);
        body.AddComponent<CircleCollider2D>().Radius = 0.6f;

        // The target's left face is at x = 0.5 and the circle reaches 0.6. The body has not been
        // through a step, so the query itself must take in the new collider.
        Assert.Equal(1, body.GetComponent<Rigidbody2D>()!.Overlap(default, _found));
        Assert.Equal(["target"], Names());
    }

    [Fact]
    public void Filters_choose_layers_and_whether_triggers_count()
    {
        var layers = _f.World.Layers;
        layers.Define(8, "enemyRoad1");
        layers.Define(9, "PlayerTower");
        _f.Box("enemy", Vector2.Zero, Vector2.One, layer: 8);
        _f.Box("block", Vector2.Zero, Vector2.One, layer: 9);
        _f.Box("area", Vector2.Zero, Vector2.One, layer: 9).IsTrigger = true;
        _f.Steps(1);

        // The default filter accepts any layer but skips triggers; NoFilter includes them. A layer
        // filter also skips triggers unless asked to use them, which is why "area" appears only in
        // the second and fourth results.
        _f.World.OverlapPoint(Vector2.Zero, default, _found);
        Assert.Equal(["block", "enemy"], Names());
        _f.World.OverlapPoint(Vector2.Zero, ContactFilter2D.NoFilter, _found);
        Assert.Equal(["area", "block", "enemy"], Names());
        _f.World.OverlapPoint(Vector2.Zero, ContactFilter2D.Layers(layers.GetMask("PlayerTower")), _found);
        Assert.Equal(["block"], Names());
        _f.World.OverlapPoint(Vector2.Zero, ContactFilter2D.Layers(layers.GetMask("PlayerTower"), useTriggers: true), _found);
        Assert.Equal(["area", "block"], Names());
    }

    [Fact]
    public void Ray_casts_return_hits_nearest_first_up_to_the_count_one_per_collider()
    {
        // The farthest box is created first, so hits in creation order would fail the check.
        _f.Box("far", new Vector2(8f, 0f), Vector2.One);
        _f.Box("near", new Vector2(2f, 0f), Vector2.One);
        _f.Circle("middle", new Vector2(5f, 0f), 0.5f);
        var capsule = _f.Place("capsule", new Vector2(11f, 0f)).AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(3f, 1f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        _f.Box("trigger", new Vector2(3.5f, 0f), Vector2.One).IsTrigger = true;
        _f.Box("off the ray", new Vector2(4f, 3f), Vector2.One);
        _f.Steps(1);
        var hits = new RaycastHit2D[10];

        // The direction has length 2, yet distances come back in world units: the near box's face
        // at x = 1.5 gives 1.5, not 0.75.
        int n = _f.World.Raycast(Vector2.Zero, new Vector2(2f, 0f), 20f, default, hits);

        Assert.Equal(["near", "middle", "far", "capsule"], hits[..n].Select(h => h.Collider.Name));
        Assert.Equal(1.5f, hits[0].Distance, 0.0001f);
        Assert.Equal(new Vector2(1.5f, 0f), hits[0].Point);
        Assert.Equal(new Vector2(-1f, 0f), hits[0].Normal);
        // A horizontal capsule of length 3 centred at x = 11 begins at 9.5.
        Assert.Equal(9.5f, hits[3].Distance, 0.0001f);

        // Four colliders lie on the ray but the span has room for two, and those must be the
        // nearest two.
        Assert.Equal(2, _f.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, default, hits.AsSpan(0, 2)));
        Assert.Equal(["near", "middle"], hits[..2].Select(h => h.Collider.Name));
        // The middle circle begins at 4.5, within the limit of 6, and the far box at 7.5, beyond
        // it.
        Assert.Equal(2, _f.World.Raycast(Vector2.Zero, Vector2.UnitX, 6f, default, hits));
        // The trigger begins at x = 3, between near and middle. The count is checked first because
        // the array still holds hits of earlier casts.
        Assert.Equal("trigger", _f.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, ContactFilter2D.NoFilter, hits) > 1 ? hits[1].Collider.Name : "");

        // Starting inside a collider does not hit it.
        Assert.True(_f.World.Raycast(new Vector2(2f, 0f), Vector2.UnitX, 20f, default, out var first));
        Assert.Equal("middle", first.Collider.Name);
        Assert.False(_f.World.Raycast(Vector2.Zero, -Vector2.UnitX, 20f, default, out _));
    }

    [Fact]
    public void Static_colliders_follow_their_transform_and_resized_shapes_apply()
    {
        var box = _f.Box("door", Vector2.Zero, Vector2.One);
        _f.Steps(1);
        Assert.Equal(1, _f.World.OverlapPoint(Vector2.Zero, default, _found));

        box.Transform.Position = new Vector2(10f, 0f);
        _f.Steps(1);
        Assert.Equal(0, _f.World.OverlapPoint(Vector2.Zero, default, _found));
        Assert.Equal(1, _f.World.OverlapPoint(new Vector2(10f, 0f), default, _found));

        box.Size = new Vector2(4f, 1f);
        // The new width of 4 reaches x = 12 and counts without a step in between.
        Assert.Equal(1, _f.World.OverlapPoint(new Vector2(11.9f, 0f), default, _found));
        // The second Bounds argument is half the size, so 4 by 1 becomes 2 by 0.5.
        Assert.Equal(new Bounds(new Vector2(10f, 0f), new Vector2(2f, 0.5f)), box.Bounds);

        // A zero scale leaves no area to hit, and the collider has to come back once the scale is
        // usable again.
        box.Transform.LocalScale = new Vector2(0f, 0f);
        _f.Steps(1);
        Assert.Equal(0, _f.World.OverlapPoint(new Vector2(10f, 0f), default, _found));
        box.Transform.LocalScale = new Vector2(0.5f, 2f);
        _f.Steps(1);
        // Scaled by (0.5, 2), the 4 by 1 box becomes 2 by 2 and spans x from 9 to 11, so 10.9 is
        // inside and 11.1 outside.
        Assert.Equal(1, _f.World.OverlapPoint(new Vector2(10.9f, 0.9f), default, _found));
        Assert.Equal(0, _f.World.OverlapPoint(new Vector2(11.1f, 0f), default, _found));
    }

    [Fact]
    public void Disabled_colliders_take_no_part()
    {
        var box = _f.Box("b", Vector2.Zero, Vector2.One);
        _f.Steps(1);
        box.Enabled = false;
        // Switching Enabled off, and back on below, shows in the very next query without a step.
        Assert.Equal(0, _f.World.OverlapPoint(Vector2.Zero, default, _found));
        Assert.Equal(0, box.Overlap(default, _found));
        box.Enabled = true;
        Assert.Equal(1, _f.World.OverlapPoint(Vector2.Zero, default, _found));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        for (int i = 0; i < 20; i++)
            _f.Box("b" + i, new Vector2(i, 0f), Vector2.One, RigidbodyType2D.Dynamic, angle: i * 10f);
        _f.Steps(2);
        var hits = new RaycastHit2D[8];
        // Called directly and never turned into a delegate, so the measuring code adds no
        // allocation of its own.
        void Run()
        {
            _f.World.OverlapBox(new Vector2(5f, 0f), new Vector2(6f, 2f), 30f, default, _found);
            _f.World.OverlapCircle(new Vector2(5f, 0f), 3f, ContactFilter2D.NoFilter, _found);
            _f.World.OverlapCapsule(new Vector2(5f, 0f), new Vector2(1f, 4f), CapsuleDirection2D.Vertical, 10f, default, _found);
            _f.World.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 40f, default, hits);
        }
        // One unmeasured run lets the list grow to its working size and gets first-call costs out
        // of the way.
        Run();
        // The runtime itself may allocate on this thread now and then (tiering up hot methods on a
        // loaded machine): a query that allocates does so every round, so the cleanest of a few
        // rounds is the query's own cost.
        long cleanest = long.MaxValue;
        // One round without allocation is enough to pass, so the loop ends there; otherwise the
        // smallest of five rounds is reported.
        for (int round = 0; round < 5 && cleanest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
                Run();
            cleanest = Math.Min(cleanest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, cleanest);
    }
}
