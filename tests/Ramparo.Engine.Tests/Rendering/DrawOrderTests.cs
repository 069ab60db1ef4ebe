/*
 * Tests the order in which DrawOrder lists renderers, given sorting layers, sorting orders and
 * SortingGroup components. Sprite and Group build objects in the active scene or under a parent,
 * and Order turns the resulting list into a string of names, first drawn first. Creation order
 * matters in these tests, because it settles ties.
 */
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    private readonly GameHost _host = new(new TestSink());
    private readonly Scene _scene;

    public DrawOrderTests()
    {
        // Add puts Front after the default layer and Insert puts Back before it, so the layers run
        // Back, default, Front.
        _scene = _host.Scenes.ActiveScene;
        _host.Rendering.SortingLayers.Add("Front");
        _host.Rendering.SortingLayers.Insert(0, "Back");
    }

    private SpriteRenderer Sprite(string name, int order, Transform? parent = null, string layer = SortingLayers.Default)
    {
        var go = parent is null ? new GameObject(name, _scene) : new GameObject(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return r;
    }

    /// <summary>
    /// Returns the transform so that it can be passed as the parent of further sprites and groups.
    /// </summary>
    private Transform Group(string name, int order, Transform? parent = null, string layer = SortingLayers.Default)
    {
        var go = parent is null ? new GameObject(name, _scene) : new GameObject(name, parent);
        var g = go.AddComponent<SortingGroup>();
        g.SortingOrder = order;
        g.SortingLayerName = layer;
        return go.Transform;
    }

    /// <summary>
    /// Builds the list anew from the renderers registered at that moment, so a test can change the
    /// scene and call it again.
    /// </summary>
    private string Order()
    {
        var output = new List<Renderer>();
        new DrawOrder().Build(_host.Rendering.Renderers, _host.Rendering.SortingLayers, output);
        return string.Join(" ", output.Select(r => r.Name));
    }

    [Fact]
    public void Layer_decides_before_order_and_equal_keys_keep_the_order_they_were_enabled_in()
    {
        // The orders contradict the layers on purpose: front has the lowest number and back the
        // highest, yet they come last and first.
        Sprite("front", -20000, layer: "Front");
        Sprite("high", 100);
        Sprite("tieA", 7);
        Sprite("tieB", 7);
        Sprite("low", -15000);
        Sprite("back", 30000, layer: "Back");

        Assert.Equal("back low tieA tieB high front", Order());
    }

    [Fact]
    public void A_group_draws_its_whole_subtree_at_its_own_place()
    {
        var tower = Group("tower", -5000);
        // Sorted on their own, -9000 and 9000 would fall on either side of before and after. The
        // group keeps them together at -5000.
        Sprite("deepInside", -9000, tower);
        Sprite("topInside", 9000, tower);
        Sprite("before", -5001);
        Sprite("after", -4999);

        Assert.Equal("before deepInside topInside after", Order());
    }

    [Fact]
    public void Nested_groups_sort_inside_their_parent_group()
    {
        var outer = Group("outer", 10);
        var inner = Group("inner", -5, outer);
        Sprite("a", 100, inner);
        // The plain object in between does not break the link: a2 still belongs to inner, the
        // nearest group above it. Inside outer, inner at -5 comes before b at 0.
        Sprite("a2", -100, inner.GameObject.CreateChild("deeper").Transform);
        Sprite("b", 0, outer);
        Sprite("c", 11);
        Sprite("d", 9);

        Assert.Equal("d a2 a b c", Order());
    }

    [Fact]
    public void A_disabled_group_does_not_group_and_a_group_on_the_renderers_own_object_does()
    {
        var off = Group("off", 100);
        // Were the group still active, x and z would draw at 100, after y. Disabled, it leaves
        // them their own orders, -10 and 0.
        off.GameObject.GetComponent<SortingGroup>()!.Enabled = false;
        Sprite("x", -10, off);
        Sprite("y", 10);
        Sprite("z", 0, off);

        var self = Sprite("self", 50);
        // The group's -50 replaces the sprite's own 50 when placed among the others, so self comes
        // first.
        self.GameObject.AddComponent<SortingGroup>().SortingOrder = -50;

        Assert.Equal("self x z y", Order());
    }

    [Fact]
    public void Reparenting_moves_a_renderer_into_a_group_and_inactive_renderers_are_left_out()
    {
        var group = Group("group", 0);
        var r = Sprite("r", 1000);
        Sprite("inGroup", 5, group);
        Sprite("mid", 500);
        var hidden = Sprite("hidden", 1);
        Assert.Equal("inGroup hidden mid r", Order());

        // Inside the group r's 1000 counts only against inGroup's 5. The pair takes the group's
        // place at 0, ahead of mid at 500.
        r.Transform.SetParent(group);
        hidden.GameObject.SetActive(false);
        Assert.Equal("inGroup r mid", Order());
    }

    [Fact]
    public void Unknown_sorting_layer_is_refused()
    {
        var r = Sprite("r", 0);
        // The setter itself throws, so a wrong name shows up at the assignment and not later while
        // drawing.
        Assert.Throws<ArgumentException>(() => r.SortingLayerName = "Nowhere");
    }
}
