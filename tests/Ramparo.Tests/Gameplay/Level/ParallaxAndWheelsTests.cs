/*
 * Checks how the background layers and the tower's wheels respond to the distance the tower moved
 * in its last step. Tests write that distance straight into the tower's mover, start the parallax
 * and run frames, so the tower itself need not travel. Helper methods build a single layer with or
 * without tiles, while two tests use the themed level views instead. The wheel tests need no
 * parallax start, as the wheels turn with the frames alone. A new fixture, tower and level serve
 * each test case.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>
/// Layers shift by minus their speed times the tower's step, and a tiled layer wraps at the left
/// edge of the camera's picture.
/// </summary>
public sealed class ParallaxAndWheelsTests : IDisposable
{
    private readonly LevelFixture _f = new();
    private readonly Tower _tower;
    private readonly ParallaxController _parallax;

    /// <summary>
    /// The tower must be spawned before a test starts the parallax, because the layers take their
    /// movement from its mover.
    /// </summary>
    public ParallaxAndWheelsTests()
    {
        _tower = _f.SpawnTower();
        _parallax = _f.Level.parallax;
    }

    public void Dispose() => _f.Dispose();

    private float ScreenLeft => _f.Camera.LeftEdgeWorldX;

    [Fact]
    public void A_tower_at_rest_leaves_every_layer_and_wheel_where_it_is_while_the_content_stays_at_its_x()
    {
        var layer = Layer(0.5f, tiles: true);
        var wheels = _tower.GetComponentInChildren<WheelsRotation>()!;
        _tower.Transform.Position = new Vector2(4f, 0f);

        _parallax.StartMoveParallax();
        _f.Frames(10);

        Assert.Equal(Vector2.Zero, layer.Transform.LocalPosition);
        // The tower was put at x = 4 with no step recorded, so the content takes the tower's x
        // while the layer keeps its place inside the content.
        Assert.Equal(4f, _parallax.levelContent.Position.X);
        Assert.All(wheels.wheels, w => Assert.Equal(0f, w.Rotation));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.1f)]
    public void A_layer_shifts_against_the_towers_last_step_by_its_speed_once_at_the_start_and_then_once_a_frame(float step)
    {
        var layer = Layer(0.5f, tiles: false);
        _tower.Mover.DistanceDelta = step;

        _parallax.StartMoveParallax();
        // Starting applies one shift at once, before any frame. With a step of 0.1 and a speed of
        // 0.5 the layer stands at -0.05 here, and at -0.25 after four more frames, which makes
        // five shifts.
        Assert.Equal(-0.5f * step, layer.Transform.LocalPosition.X, 5);

        _f.Frames(4);
        Assert.Equal(-0.5f * step * 5, layer.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void A_layer_without_its_repeated_tile_is_shifted_forever_and_never_wraps()
    {
        var layer = Layer(1f, tiles: false);
        _tower.Mover.DistanceDelta = 0.5f;

        _parallax.StartMoveParallax();
        _f.Frames(99);

        // One shift at the start and 99 in the frames make 100 shifts of 0.5, hence -50.
        Assert.Equal(-50f, layer.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void When_the_repeated_tile_would_pass_the_screens_left_edge_the_layer_jumps_back_with_its_first_tile_on_that_edge()
    {
        var layer = Layer(1f, tiles: true);
        var repeated = layer.repeatedFirstSpriteRenderer!;
        _tower.Mover.DistanceDelta = 0.25f;
        _parallax.StartMoveParallax();

        // Counting begins at one because StartMoveParallax has already shifted the layer once.
        int passes = 1;
        float before = repeated.Bounds.Min.X;
        // Runs on while the next shift of 0.25 would still leave the repeated tile's left edge on
        // or right of the screen's edge. The loop therefore stops exactly one frame before the
        // wrap, and the next frame must perform it.
        while (before - 0.25f >= ScreenLeft)
        {
            _f.Frames(1);
            passes++;
            before = repeated.Bounds.Min.X;
        }
        // The method is given the local position the layer would have after its next shift, not
        // the one it has now.
        Assert.True(_parallax.IsEndPosPassedViewportInNextFrame(layer, layer.Transform.LocalPosition - new Vector2(0.25f, 0f)));
        _f.Frames(1);

        Assert.Equal(ScreenLeft, layer.firstSpriteRenderer!.Bounds.Min.X, 4);
        // Makes sure the layer really scrolled for a while and did not wrap right at the start.
        Assert.True(passes > 10);
    }

    [Fact]
    public void The_level_factory_hooks_the_views_layers_in_hierarchy_order_and_a_view_without_them_leaves_none()
    {
        var view = _f.Container.Instantiate(new ThemedLevelViewTemplate(LevelTheme.All[0], LevelFixture.Sprites, boss: false), _f.Level.contentTransform);
        var bare = _f.Container.Instantiate(new BareView(), _f.Level.contentTransform);

        // Both views already hang under the level's content, so an empty list shows that layers
        // are taken from the variant passed in and not from the whole content.
        LevelFactory.SetParallaxLayers(_f.Level, bare.GetComponent<LevelVariant>()!);
        Assert.Empty(_parallax.parallaxLayers);

        LevelFactory.SetParallaxLayers(_f.Level, view.GetComponent<LevelVariant>()!);
        Assert.Equal(["Sky", "Clouds", "Far", "Mid", "Near", "Ground"], _parallax.parallaxLayers.Select(l => l.GameObject.Name));
    }

    [Fact]
    public void Every_tiled_layer_of_every_view_repeats_its_tile_edge_to_edge_and_starts_left_of_anything_the_camera_sees()
    {
        foreach (var theme in LevelTheme.All)
        {
            var view = _f.Container.Instantiate(new ThemedLevelViewTemplate(theme, LevelFixture.Sprites, boss: true), _f.Level.contentTransform);
            foreach (var layer in view.GetComponentsInChildren<ParallaxLayerLabel>().Where(l => l.firstSpriteRenderer != null))
            {
                var first = layer.firstSpriteRenderer!.Bounds;
                var repeated = layer.repeatedFirstSpriteRenderer!.Bounds;
                // The two tiles must touch without a gap or overlap, or a seam would scroll
                // through the picture.
                Assert.Equal(first.Max.X, repeated.Min.X, 3);
                // Twice the orthographic size times the aspect is the picture's width, 10.8 in
                // this fixture. A first tile wider than that covers the whole picture by itself
                // after a wrap has put it on the left edge.
                Assert.True(first.Min.X < ScreenLeft && first.Size.X > 2f * _f.Camera.OrthographicSize * _f.Camera.Aspect, $"{theme.Name} {layer.GameObject.Name}");
            }
        }
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(-0.05f)]
    public void Each_wheel_takes_the_shared_angle_after_one_more_step_so_the_second_stands_a_step_ahead(float velocity)
    {
        var wheels = _tower.GetComponentInChildren<WheelsRotation>()!;
        _tower.Mover.DistanceDelta = velocity;
        // The turn, in degrees, that one wheel adds to the shared angle; it repeats the game's
        // formula, so a change there has to be made here too.
        float step = velocity * 60f * 3.6f / (wheels.diameter * MathF.PI);

        _f.Frames(1);
        Assert.Equal(-step, wheels.wheels[0].Rotation, 3);
        Assert.Equal(-2f * step, wheels.wheels[1].Rotation, 3);

        _f.Frames(99);
        // Two wheels over 100 frames add 200 steps to the shared angle. The remainder keeps its
        // sign in C#, so a tower moving forwards leaves the angle between -360 and 0, and one
        // moving backwards between 0 and 360.
        Assert.Equal((-200f * step) % 360f, wheels.rot, 2);
        Assert.InRange(MathF.Abs(wheels.rot), 0f, 360f);
    }

    /// <summary>
    /// Makes a layer and hands it to the parallax as its layer. Without tiles both renderers stay
    /// null, which is the case that never wraps; with them the repeated tile stands one tile width
    /// to the right of the first.
    /// </summary>
    private ParallaxLayerLabel Layer(float speed, bool tiles)
    {
        var layer = _f.Level.contentTransform.GameObject.CreateChild("Layer");
        var label = layer.AddComponent(new ParallaxLayerLabel { speed = speed });
        if (tiles)
        {
            var sprite = LevelFixture.Sprites[LevelSprites.Ground.SpriteName(LevelTheme.All[0])];
            label.firstSpriteRenderer = Tile(layer, sprite, ThemedLevelViewTemplate.FirstTileX);
            label.repeatedFirstSpriteRenderer = Tile(layer, sprite, ThemedLevelViewTemplate.FirstTileX + LevelSprites.TileWidth);
        }
        _parallax.SetParallaxLayers(label);
        return label;
    }

    private static SpriteRenderer Tile(Engine.Scenes.GameObject layer, Sprite sprite, float x)
    {
        var tile = layer.CreateChild("Tile");
        tile.Transform.LocalPosition = new Vector2(x, 0f);
        return tile.AddComponent(new SpriteRenderer { Sprite = sprite });
    }

    private sealed class BareView : LevelViewTemplate
    {
        public override string Name => "Bare";

        public override LevelVariant Variant { get; } = new();

        protected internal override void Build(Engine.Scenes.GameObject root) => root.AddComponent<LevelVariant>();
    }
}
