/*
 * Checks how a ParentConstraint makes one object follow others without being their child. Activate
 * records the follower's offset from its sources as they stand at that moment, so objects are
 * placed first and moved afterwards. Ticking the host then updates the follower.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Animation;

public sealed class ParentConstraintTests
{
    private readonly GameHost _host = new(new TestSink());

    private GameObject Make(string name, Vector2 position, float rotation = 0f)
    {
        var go = new GameObject(name, _host.Scenes.ActiveScene);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    [Fact]
    public void An_activated_follower_keeps_its_offset_in_the_sources_turned_frame_and_ignores_the_sources_scale()
    {
        var source = Make("Source", new Vector2(1f, 2f));
        var follower = Make("Follower", new Vector2(1f, 1f));
        var constraint = follower.AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(source.Transform, 1f));
        // Records the offset (1,1) - (1,2) = (0,-1).
        constraint.Activate();

        source.Transform.Position = new Vector2(5f, 2f);
        source.Transform.LocalScale = new Vector2(3f, 3f);
        _host.Tick(0.01f);
        // The offset is added unscaled: y is 2 - 1 = 1, although the source is now three times as
        // large.
        Assert.Equal(new Vector2(5f, 1f), follower.Transform.Position);

        source.Transform.Rotation = 90f;
        _host.Tick(0.01f);
        // A quarter turn takes the offset (0,-1) to (1,0), giving (6,2).
        Assert.Equal(6f, follower.Transform.Position.X, 4);
        Assert.Equal(2f, follower.Transform.Position.Y, 4);
        Assert.Equal(90f, follower.Transform.Rotation, 4);
    }

    [Fact]
    public void Sources_blend_by_weight_and_a_destroyed_source_drops_out_while_an_inactive_constraint_moves_nothing()
    {
        var a = Make("A", Vector2.Zero);
        var b = Make("B", new Vector2(4f, 0f));
        var follower = Make("Follower", new Vector2(1f, 0f));
        var constraint = follower.AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(a.Transform, 3f));
        constraint.AddSource(new ConstraintSource(b.Transform, 1f));

        a.Transform.Position = new Vector2(0f, 4f);
        _host.Tick(0.01f);
        Assert.Equal(new Vector2(1f, 0f), follower.Transform.Position);

        // Offsets are now (1,-4) from A and (-3,0) from B.
        constraint.Activate();
        b.Transform.Position = new Vector2(4f, 8f);
        _host.Tick(0.01f);
        // A asks for (1,0) with weight 3 and B for (1,8) with weight 1, so y is 8 / 4 = 2.
        Assert.Equal(new Vector2(1f, 2f), follower.Transform.Position);

        b.Destroy();
        _host.Tick(0.01f);
        a.Transform.Position = new Vector2(2f, 4f);
        _host.Tick(0.01f);
        // Only A is left, so its weight counts as the whole: (2,4) + (1,-4).
        Assert.Equal(new Vector2(3f, 0f), follower.Transform.Position);
    }
}
