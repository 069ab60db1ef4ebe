/*
 * Runs a sprite renderer through real frames and checks the quads and batch counts that reach a
 * headless renderer. The constructor builds one atlas, a camera and the draw system on a private
 * host; each test then adds sprites with Add and draws them with Frame. Because every sprite comes
 * from that single atlas, texture changes never split a batch, and only materials can.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;

namespace Ramparo.Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    private readonly GameHost _host = new(new TestSink());
    /// <summary>
    /// Recording must be on for Frame to have quads to return.
    /// </summary>
    private readonly HeadlessRenderer _renderer = new() { Record = true };
    private readonly SpriteAtlas _atlas;

    public SpriteRendererTests()
    {
        var catalogue = EngineSprites.AddTo(new SpriteCatalogue());
        // The 10 pixel border at 10 pixels per unit is 1 unit wide, which the sliced test counts
        // on.
        catalogue.Add(new SpriteDefinition("panel", 40, 40, c => c.Clear(Color.White)) { PixelsPerUnit = 10, Border = SpriteBorder.All(10) });
        _atlas = catalogue.Build(_renderer);
        _host.Rendering.Screen.SetWindowSize(new Vector2(540, 960));
        var cam = new GameObject("camera", _host.Scenes.ActiveScene).AddComponent<Camera>();
        cam.OrthographicSize = 10f;
        _host.AddSystem(Loop.LoopPhase.Draw, new SceneDrawSystem(_host.Rendering, _renderer));
    }

    private SpriteRenderer Add(string sprite, Vector2 position)
    {
        var go = new GameObject(sprite, _host.Scenes.ActiveScene);
        go.Transform.Position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = _atlas[sprite];
        return r;
    }

    /// <summary>
    /// Resets the renderer before the tick, so quads and statistics describe this one frame; tests
    /// that call it twice rely on nothing adding up.
    /// </summary>
    private List<SpriteQuad> Frame()
    {
        _renderer.ResetStats();
        _host.Tick(0.02f);
        return _renderer.Recorded;
    }

    [Fact]
    public void A_simple_sprite_is_placed_by_pivot_size_and_transform_and_flips_about_its_pivot()
    {
        var r = Add("panel", new Vector2(1, 2));           // 4 x 4 units, pivot centre
        // Size replaces the natural 4 by 4. Scale then doubles the width, giving 4 by 6 around (1,
        // 2), so the corners are (-1, -1) and (3, 5).
        r.Size = new Vector2(2, 6);
        r.Transform.LocalScale = new Vector2(2, 1);
        var q = Assert.Single(Frame());
        Assert.Equal(new Vector2(-1, -1), q.BottomLeft);
        Assert.Equal(new Vector2(3, 5), q.TopRight);
        // The second vector holds half extents: half of 4 by 6 is (2, 3).
        Assert.Equal(new Bounds(new Vector2(1, 2), new Vector2(2, 3)), r.Bounds);

        var uv = _atlas["panel"].Uv;
        // The bottom corner takes YMax, so V grows downwards in the texture.
        Assert.Equal(new Vector2(uv.X, uv.YMax), q.UvBottomLeft);
        // Flipping moves the corners and leaves each one its UV: BottomRight lands at the left,
        // (-1, -1), and still carries XMax.
        r.FlipX = true;
        q = Assert.Single(Frame());
        // Mirrored: the corner drawn at the right now shows the texture's left edge.
        Assert.Equal(new Vector2(-1, -1), q.BottomRight);
        Assert.Equal(uv.XMax, q.UvBottomRight.X);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_the_middle()
    {
        var r = Add("panel", Vector2.Zero);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(10, 3);                         // borders are 1 unit each side
        var quads = Frame();
        Assert.Equal(9, quads.Count);
        // Neighbouring quads share edges, so the distinct values are the four cut lines per axis.
        // Distinct compares floats exactly, so shared edges must match to the bit.
        var xs = quads.SelectMany(q => new[] { q.BottomLeft.X, q.TopRight.X }).Distinct().Order().ToArray();
        var ys = quads.SelectMany(q => new[] { q.BottomLeft.Y, q.TopRight.Y }).Distinct().Order().ToArray();
        Assert.Equal([-5f, -4f, 4f, 5f], xs);
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f], ys);

        r.Size = new Vector2(1, 1);                          // smaller than both borders: they shrink, no middle
        Assert.Equal(4, Frame().Count);
    }

    [Fact]
    public void Sprites_from_one_atlas_with_one_material_draw_in_one_batch()
    {
        var flash = new Material(Shader.HitFlash);
        for (int i = 0; i < 50; i++)
        {
            // Two different sprites and three sorting orders are mixed on purpose; neither may
            // break the batch.
            var r = Add(i % 2 == 0 ? EngineSprites.Circle : "panel", new Vector2(i % 7, i % 5));
            r.SortingOrder = i % 3;
            r.SharedMaterial = flash;
        }
        Frame();
        Assert.Equal(new RenderStats(50, 1, 1), _renderer.Stats);

        // An instance material breaks the run it sits in.
        var own = _host.Rendering.Renderers.OfType<SpriteRenderer>().First(r => r.SortingOrder == 1);
        // Reading Material gives this renderer its own copy, so the shared one keeps its strength
        // of 1. The draw order then splits into the sprites before it, itself and those after it:
        // 3 batches.
        own.Material.SetFloat("_FlashStrength", 0.5f);
        Frame();
        Assert.Equal(3, _renderer.Stats.Batches);
        Assert.NotSame(flash, own.SharedMaterial);
        Assert.Equal(1f, flash.GetFloat("_FlashStrength"));
    }

    [Fact]
    public void Sprites_outside_the_camera_and_clear_ones_are_not_drawn()
    {
        Add(EngineSprites.Circle, new Vector2(100, 0));
        Add(EngineSprites.Circle, Vector2.Zero).Color = Color.White.WithAlpha(0f);
        Add(EngineSprites.Circle, new Vector2(5, 9.9f));
        Assert.Single(Frame());
    }
}
