/*
 * Exercises the object tree: transforms, parenting, sibling order, component searches, layers and
 * building from templates. Each test works in the active scene of its own host, so objects from
 * one test are not seen by another. The nested Marker component serves as something to search for,
 * and the two templates give Instantiate one tree that builds and one that fails halfway.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Scenes;

public sealed class HierarchyTests
{
    private sealed class Marker : Component
    {
    }

    private sealed class Template : ObjectTemplate
    {
        public override string Name => "Crate";

        protected internal override void Build(GameObject root)
        {
            // The marker sits on the child and not on the root, so finding it proves that the
            // child was built too.
            root.CreateChild("Lid", new Vector2(0, 1)).AddComponent<Marker>();
        }
    }

    private sealed class BrokenTemplate : ObjectTemplate
    {
        public override string Name => "Broken";

        protected internal override void Build(GameObject root)
        {
            // A child exists before the throw, so the failed build has a partial tree to clean up.
            root.CreateChild("Half");
            throw new InvalidOperationException("no lid");
        }
    }

    private readonly GameHost _host = new(new TestSink());
    private Scene Scene => _host.Scenes.ActiveScene;

    /// <summary>
    /// Rotation goes through floating-point trigonometry, so positions are compared within a small
    /// distance instead of exactly.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_parent_translation_rotation_and_scale()
    {
        var parent = Scene.CreateObject("P");
        parent.Transform.Position = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        // The local offset is scaled, rotated, then moved: (1, 0) becomes (2, 0), then (0, 2),
        // then (10, 2).
        var child = parent.CreateChild("C", new Vector2(1, 0));

        Near(new Vector2(10, 2), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 4);
        Near(new Vector2(0, 1), child.Transform.Right);
        Near(new Vector2(-1, 0), child.Transform.Up);
        Near(new Vector2(2, 2), child.Transform.LossyScale);

        // Setting a world position runs the same steps backwards: (10, 4) less (10, 0) is (0, 4),
        // turned back it is (4, 0), and halved it is (2, 0).
        child.Transform.Position = new Vector2(10, 4);
        Near(new Vector2(2, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_placement_only_when_asked(bool worldStays)
    {
        var a = Scene.CreateObject("A");
        a.Transform.Position = new Vector2(5, 5);
        var b = Scene.CreateObject("B");
        b.Transform.Position = new Vector2(1, 1);
        // With true, the world position (1, 1) is kept. With false, the local (1, 1) is kept and
        // the parent's (5, 5) is added, giving (6, 6).
        b.Transform.SetParent(a.Transform, worldStays);

        if (worldStays)
            Near(new Vector2(1, 1), b.Transform.Position);
        else
            Near(new Vector2(6, 6), b.Transform.Position);
        Assert.DoesNotContain(b, Scene.RootObjects);

        b.Transform.SetParent(null);
        Assert.Contains(b, Scene.RootObjects);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var p = Scene.CreateObject("P");
        var x = p.CreateChild("X");
        var y = p.CreateChild("Y");
        var z = p.CreateChild("Z");
        // The order goes X Y Z, then Z X Y, then Z Y X once X is moved last, and finally Y Z X.
        z.Transform.SetAsFirstSibling();
        Assert.Equal(["Z", "X", "Y"], p.Transform.Children.Select(c => c.GameObject.Name));
        x.Transform.SetAsLastSibling();
        Assert.Equal(2, x.Transform.GetSiblingIndex());
        y.Transform.SetSiblingIndex(0);
        Assert.Equal(["Y", "Z", "X"], p.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Component_searches_cover_self_children_inactive_children_and_parents()
    {
        var root = Scene.CreateObject("Root");
        var mid = root.CreateChild("Mid");
        var leaf = mid.CreateChild("Leaf");
        var marker = leaf.AddComponent<Marker>();
        // This also makes Leaf inactive in the hierarchy, although its own flag is untouched.
        mid.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marker>(includeInactive: true));
        // The parent search begins at the object itself, so it finds the marker on Leaf.
        Assert.Same(marker, leaf.GetComponentInParent<Marker>(includeInactive: true));

        var top = root.AddComponent<Marker>();
        // Without the flag, the marker on the inactive Leaf is passed over and the search climbs
        // to Root.
        Assert.Same(top, leaf.GetComponentInParent<Marker>());
        Assert.Same(top, _host.Scenes.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Layers_are_set_recursively_and_children_take_their_parents_layer()
    {
        var root = Scene.CreateObject("Root");
        // The layer has to be set before the child is created, since this checks what a new child
        // takes from its parent.
        root.Layer = 3;
        var child = root.CreateChild("Child");
        Assert.Equal(3, child.Layer);
        var grand = child.CreateChild("Grand");
        root.SetLayerRecursively(7);
        Assert.Equal(7, grand.Layer);
        Assert.True(child.CompareTag(GameObject.Untagged));
    }

    [Fact]
    public void Instantiated_templates_are_named_as_clones_and_wake_as_a_whole_tree()
    {
        var parent = Scene.CreateObject("Holder");
        var copy = _host.Instantiate(new Template(), parent.Transform);
        Assert.Equal("Crate (Clone)", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.NotNull(copy.GetComponentInChildren<Marker>());
        Assert.Equal("Lid", copy.Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void A_template_that_fails_to_build_leaves_nothing_behind()
    {
        var parent = Scene.CreateObject("Holder");
        // The template's own exception must reach the caller. Both routes are tried, under a
        // parent and at the scene root, because the partial object would be left in a different
        // list in each.
        Assert.Throws<InvalidOperationException>(() => _host.Instantiate(new BrokenTemplate(), parent.Transform));
        Assert.Empty(parent.Transform.Children);
        Assert.Throws<InvalidOperationException>(() => _host.Instantiate(new BrokenTemplate()));
        Assert.Equal(["Holder"], Scene.RootObjects.Select(static o => o.Name));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = Scene.CreateObject("A");
        var b = a.CreateChild("B");
        // Allowing this would make A and B each other's ancestor, and a walk up the parents would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
