/*
 * Checks which contact callbacks reach which objects, and how layers decide whether colliders meet
 * at all. The tests place shapes through PhysicsFixture, step the world and read the text entries
 * that ContactLog adds, in order, from collision and trigger callbacks. Stay entries repeat while
 * shapes touch, so they are filtered out wherever the exact sequence of enter and exit matters.
 * The last test uses PhysicsLayers alone, without a world.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Physics;

public sealed class ContactTests
{
    private readonly PhysicsFixture _f = new();

    [Fact]
    public void Collisions_enter_once_stay_while_touching_and_exit_when_apart_on_both_sides()
    {
        // A box of height 1 centred at -0.5 has its top at y = 0. The ball's lowest point starts
        // 0.5 above it and lands after about a third of a second, leaving over 30 of the 50 steps
        // for stay callbacks.
        var ground = _f.Box("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var ball = _f.Circle("ball", new Vector2(0f, 1f), 0.5f, RigidbodyType2D.Dynamic);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        _f.Seconds(1f);

        // A single entry means that the ball, once landed, never lost contact and entered again.
        Assert.Equal(["enter ground"], ballLog.Entries.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Equal(["enter ball"], groundLog.Entries.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        Assert.True(ballLog.Entries.Count(e => e == "stay ground") > 10);
        Assert.True(ball.IsTouching(ground));
        Assert.Equal(1, ballLog.LastCount);
        Assert.Equal(0f, ballLog.LastNormal.X, 0.001f);
        // The normal points from the other collider towards the receiver: up for the ball, down
        // for the ground.
        Assert.Equal(1f, ballLog.LastNormal.Y, 0.001f);
        Assert.Equal(-1f, groundLog.LastNormal.Y, 0.001f);

        ball.Transform.Position = new Vector2(0f, 5f);
        _f.Steps(1);
        Assert.Equal("exit ground", ballLog.Entries[^1]);
        Assert.Equal("exit ball", groundLog.Entries[^1]);
        Assert.False(ball.IsTouching(ground));
        int count = ballLog.Entries.Count;
        // The ball now falls freely from y = 5 and cannot land within five steps, so any new entry
        // would be a repeated exit or a stale stay.
        _f.Steps(5);
        Assert.Equal(count, ballLog.Entries.Count);
    }

    [Fact]
    public void Triggers_report_overlaps_let_bodies_through_and_reach_the_body_object()
    {
        var zone = _f.Box("zone", new Vector2(0f, 0f), new Vector2(2f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        // The body has no collider of its own; only the child's circle can overlap the zone. The
        // zone is told the collider's name, "foot", while the log on the body still hears of the
        // zone.
        var body = _f.Place("body", new Vector2(0f, 3f), body: RigidbodyType2D.Dynamic);
        var foot = body.CreateChild("foot").AddComponent<CircleCollider2D>();
        foot.Radius = 0.25f;
        var bodyLog = body.AddComponent<ContactLog>();

        _f.Seconds(1.5f);

        Assert.Equal(["enter foot", "exit foot"], zoneLog.Entries.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Equal(["enter zone", "exit zone"], bodyLog.Entries.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        // The zone ends at y = -1, so a body below -2 was not held up by the trigger.
        Assert.True(body.Transform.Position.Y < -2f);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_and_a_disabled_handler_hears_nothing()
    {
        var ground = _f.Box("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = _f.Circle("ball", new Vector2(0f, 0.5f), 0.5f, RigidbodyType2D.Dynamic);
        var log = ball.GameObject.AddComponent<ContactLog>();
        var muted = ball.GameObject.AddComponent<ContactLog>();
        // Muted before the first step, this handler must miss the enter as well as the exit.
        muted.Enabled = false;
        _f.Steps(3);

        // The ground is disabled, not the ball: the surviving side still has to receive its exit
        // on the next step.
        ground.Enabled = false;
        _f.Steps(1);

        Assert.Equal("exit ground", log.Entries[^1]);
        Assert.Empty(muted.Entries);
    }

    [Fact]
    public void The_collision_matrix_filters_contacts_and_follows_changes_at_run_time()
    {
        var layers = _f.World.Layers;
        layers.Define(8, "enemyRoad1");
        layers.Define(9, "enemyRoad2");
        // Layers 8 and 9 now ignore each other, so the circle on layer 8 falls through the road on
        // layer 9, while the one on layer 9 lands.
        layers.SetCollision("enemyRoad1", "enemyRoad2", false);
        _f.Box("road", new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: 9);
        var other = _f.Circle("other road", new Vector2(0f, 1f), 0.5f, RigidbodyType2D.Dynamic, layer: 8);
        var same = _f.Circle("same road", new Vector2(3f, 1f), 0.5f, RigidbodyType2D.Dynamic, layer: 9);

        _f.Seconds(1f);
        Assert.True(other.Transform.Position.Y < -2f);
        // Resting height is the radius, 0.5; the extra 0.02 allows for the small gap the solver
        // leaves.
        Assert.InRange(same.Transform.Position.Y, 0.5f, 0.52f);

        other.Transform.Position = new Vector2(0f, 1f);
        layers.SetCollision("enemyRoad1", "enemyRoad2", true);
        _f.Seconds(1f);
        Assert.InRange(other.Transform.Position.Y, 0.5f, 0.52f);

        // Moving an object to another layer refilters it too.
        same.GameObject.Layer = 8;
        // This circle was resting on the road and is now on layer 8, so switching the pair off
        // again has to remove its support.
        layers.SetCollision(8, 9, false);
        _f.Seconds(1f);
        Assert.True(same.Transform.Position.Y < -2f);
    }

    [Fact]
    public void Layers_are_named_and_masked_by_name()
    {
        var layers = new PhysicsLayers();
        layers.Define(8, "enemyRoad1");
        layers.Define(12, "EnemyTower");

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal("EnemyTower", layers.LayerToName(12));
        // An unknown name gives -1 here, whereas GetMask throws for one. Names are case-sensitive,
        // and a name already taken by one layer cannot be given to another.
        Assert.Equal(-1, layers.NameToLayer("nothing"));
        Assert.Equal((1 << 8) | (1 << 12), layers.GetMask("enemyRoad1", "EnemyTower"));
        Assert.Throws<ArgumentException>(() => layers.GetMask("enemyroad1"));
        Assert.Throws<ArgumentException>(() => layers.Define(9, "EnemyTower"));
        // The mask replaces the whole row for layer 8, which then collides only with itself. The
        // matrix is symmetric, so asking from layer 12 also gives false, while the pair 12 and 0
        // is unaffected.
        layers.SetCollisionMask(8, layers.GetMask("enemyRoad1"));
        Assert.True(layers.GetCollision(8, 8));
        Assert.False(layers.GetCollision(12, 8));
        Assert.True(layers.GetCollision(12, 0));
    }

    /// <summary>
    /// Records callbacks as "phase name", where the name is that of the other collider. Collisions
    /// also update the last contact count and normal; triggers carry no contact points and leave
    /// both alone.
    /// </summary>
    private sealed class ContactLog : Behaviour, ICollisionHandler2D, ITriggerHandler2D
    {
        public List<string> Entries { get; } = [];
        public Vector2 LastNormal { get; private set; }
        public int LastCount { get; private set; }

        public void OnCollisionEnter2D(Collision2D collision) => Log("enter", collision);
        public void OnCollisionStay2D(Collision2D collision) => Log("stay", collision);
        public void OnCollisionExit2D(Collision2D collision) => Log("exit", collision);
        public void OnTriggerEnter2D(Collider2D other) => Entries.Add("enter " + other.Name);
        public void OnTriggerStay2D(Collider2D other) => Entries.Add("stay " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Entries.Add("exit " + other.Name);

        private void Log(string phase, Collision2D collision)
        {
            Entries.Add(phase + " " + collision.Collider.Name);
            LastCount = collision.ContactCount;
            // Without contact points there is no normal to read, so LastNormal keeps the value of
            // the previous collision while LastCount drops to zero.
            if (collision.ContactCount > 0)
                LastNormal = collision.GetContact(0).Normal;
        }
    }
}
