/*
 * Checks the roads on which enemies spawn and walk, and the shadows drawn beneath them. Road tests
 * either read the base level's own roads or build a small holder at round heights, where the
 * expected numbers are easy to follow. Shadow tests add hittable bodies to the level's shadow
 * pool, then move or kill them and look at the pool's list. Some run frames to let the host update
 * the shadows, while one calls the pool's Clamp directly.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>
/// Ground roads take their surface from the top of a collider, while flying roads take their height
/// from a marker.
/// </summary>
public sealed class RoadsAndShadowsTests : IDisposable
{
    private readonly LevelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Ground_roads_topping_at_minus_two_minus_one_and_zero_spawn_a_tenth_above_their_tops_on_their_own_layers_and_lowered_copies_drop_0_16()
    {
        var holder = Holder(-2f, -1f, 0f);
        var layers = _f.Host.Physics2D.Layers;

        Road[] ground = [holder.GetLowerRoad, holder.GetMiddleRoad, holder.GetTopRoad];
        Assert.Equal([2, 3, 4], ground.Select(r => r.RoadNumber));
        // Each ground road spawns 0.1 above its surface, so a top at -2 gives -1.9. Rounding to
        // four places removes float noise, as the lists are compared exactly.
        Assert.Equal([-1.9f, -0.9f, 0.1f], ground.Select(r => MathF.Round(r.SpawnYPoint, 4)));
        Assert.Equal([-2f, -1f, 0f], ground.Select(r => r.TopYPoint));
        Assert.Equal(
            [layers.Layer(GamePhysicsLayers.EnemyRoad1), layers.Layer(GamePhysicsLayers.EnemyRoad2), layers.Layer(GamePhysicsLayers.EnemyRoad3)],
            ground.Select(r => r.EnemyLayerID));

        Road[] lowered = [holder.GetLowerRoadWithLowerSpawnPoint, holder.GetMiddleRoadWithLowerSpawnPoint, holder.GetTopRoadWithLowerSpawnPoint];
        // A lowered road drops only the spawn point by 0.16: -2 + 0.1 - 0.16 = -2.06. Its number,
        // surface and enemy layer stay those of the ground road.
        Assert.Equal([-2.06f, -1.06f, -0.06f], lowered.Select(r => MathF.Round(r.SpawnYPoint, 4)));
        Assert.Equal(ground.Select(r => (r.RoadNumber, r.TopYPoint, r.EnemyLayerID)), lowered.Select(r => (r.RoadNumber, r.TopYPoint, r.EnemyLayerID)));
        // The lowered road must be an object of its own, or lowering it would also move the spawn
        // point of the ordinary one.
        Assert.NotSame(holder.GetTopRoad, holder.GetTopRoadWithLowerSpawnPoint);

        // Flying roads spawn exactly at their marker, without the extra 0.1. Their numbers 1 and 3
        // are not unique, since 3 is also the middle ground road's.
        Assert.Equal((1, 3f, 3f), (holder.GetLowFlyRoad.RoadNumber, holder.GetLowFlyRoad.SpawnYPoint, holder.GetLowFlyRoad.TopYPoint));
        Assert.Equal((3, 5f), (holder.GetTopFlyRoad.RoadNumber, holder.GetTopFlyRoad.SpawnYPoint));
        Assert.All([holder.GetLowFlyRoad, holder.GetTopFlyRoad], r => Assert.Equal(layers.Layer(GamePhysicsLayers.EnemyFlying), r.EnemyLayerID));
        Assert.Contains(holder.GetRandomRoad, ground);
    }

    [Fact]
    public void The_base_level_lays_its_roads_at_the_levels_heights_and_each_ground_road_holds_up_only_its_own_enemies()
    {
        var roads = _f.Level.roads;
        Assert.Equal([LevelLayout.LowerRoadTop, LevelLayout.MiddleRoadTop, LevelLayout.TopRoadTop], roads.roads.Select(r => MathF.Round(r.TopYPoint, 4)));
        Assert.Equal(LevelLayout.AirLowRoadHeight, roads.GetLowFlyRoad.SpawnYPoint, 4);
        Assert.Equal(LevelLayout.AirTopRoadHeight, roads.GetTopFlyRoad.SpawnYPoint, 4);

        var layers = _f.Host.Physics2D.Layers;
        for (int i = 0; i < roads.roads.Count; i++)
        {
            int ownLayer = roads.roads[i].EnemyLayerID;
            // Road i and collider i belong together, so the two lists must keep the same order. An
            // enemy layer may collide with its own road's collider and must pass through the other
            // two.
            for (int j = 0; j < roads.roadColliders.Count; j++)
                Assert.Equal(i == j, layers.GetCollision(ownLayer, roads.roadColliders[j].Layer));
        }
    }

    [Fact]
    public void An_inactive_child_is_no_road()
    {
        var holder = Holder(-2f, -1f, 0f, inactiveExtraAt: 5f);

        // The inactive ground stands at 5, above the others, so counting it would show as a fourth
        // collider.
        Assert.Equal(3, holder.roadColliders.Count);
        Assert.Equal(0f, holder.GetTopRoad.TopYPoint, 4);
    }

    [Fact]
    public void A_shadow_lies_on_its_road_as_wide_as_the_enemys_body_and_follows_it()
    {
        var pool = _f.Level.shadowsPool;
        pool.shadowSprite = LevelFixture.Sprites[LevelSprites.EnemyShadow];
        var enemy = _f.Enemy(new Vector2(3f, -5f));

        pool.AddShadow(enemy, null, -5.4f);
        var shadow = Assert.Single(pool.shadowsList);
        Assert.Equal(new Vector2(3f, -5.4f), shadow.Transform.Position);
        // The width comes from the enemy's body, which is 1 wide, and the height from the shadow
        // sprite.
        Assert.Equal(new Vector2(1f, pool.shadowSprite.Size.Y), shadow.spriteRenderer.Size);
        Assert.Equal(SpriteDrawMode.Sliced, shadow.spriteRenderer.DrawMode);
        Assert.Same(enemy.Transform, shadow.targetTransform);

        enemy.Transform.Position = new Vector2(1.5f, -4.9f);
        _f.Frames(1);

        Assert.Equal(1.5f, shadow.Transform.Position.X, 4);
        // The shadow keeps its distance to the enemy in height too: it began 0.4 below it, at -5.4
        // under -5, so an enemy at -4.9 has its shadow at -5.3.
        Assert.Equal(-5.3f, shadow.Transform.Position.Y, 4);
    }

    [Fact]
    public void An_overriding_shadow_gives_its_size()
    {
        var pool = _f.Level.shadowsPool;
        pool.shadowSprite = LevelFixture.Sprites[LevelSprites.EnemyShadow];
        var over = new GameObject("Over", _f.Host.Scenes.ActiveScene).AddComponent(new SpriteRenderer { Sprite = pool.shadowSprite });
        over.Size = new Vector2(2.5f, 0.4f);

        // The body is 1 wide, so a width of 2.5 can only have come from the overriding renderer.
        pool.AddShadow(_f.Enemy(Vector2.Zero), over, 0f);

        Assert.Equal(new Vector2(2.5f, 0.4f), pool.shadowsList[0].spriteRenderer.Size);
    }

    [Fact]
    public void An_enemy_above_the_top_roads_surface_loses_its_shadow_until_it_comes_back_down()
    {
        var pool = _f.Level.shadowsPool;
        var enemy = _f.Enemy(new Vector2(0f, LevelLayout.LowerRoadTop));
        pool.AddShadow(enemy, null, LevelLayout.LowerRoadTop);
        var renderer = pool.shadowsList[0].spriteRenderer;

        // The heights bracket a small tolerance above the top road's surface: 0.01 over it still
        // shows the shadow and 0.03 over it hides it. The last height checks that the renderer is
        // switched on again.
        float[] heights = [LevelLayout.TopRoadTop + 0.01f, LevelLayout.TopRoadTop + 0.03f, LevelLayout.TopRoadTop + 0.5f, LevelLayout.MiddleRoadTop];
        bool[] shown = heights.Select(y =>
        {
            enemy.Transform.Position = new Vector2(0f, y);
            pool.Clamp();
            return renderer.Enabled;
        }).ToArray();

        Assert.Equal([true, false, false, true], shown);
    }

    [Fact]
    public void A_shadow_goes_with_its_enemys_death_not_with_the_enemys_later_destruction()
    {
        var pool = _f.Level.shadowsPool;
        var dying = _f.Enemy(new Vector2(1f, -5f));
        var kept = _f.Enemy(new Vector2(2f, -5f));
        pool.AddShadow(dying, null, -5.4f);
        pool.AddShadow(kept, null, -5.4f);
        // Taken before the kill, because the pool's list drops this shadow at once.
        var dyingShadow = pool.shadowsList[0];

        dying.ForceKill();

        Assert.Equal([kept.Transform], pool.shadowsList.Select(s => s.targetTransform));
        _f.Frames(1);
        Assert.True(dyingShadow == null);
        // The enemy's object outlives its death here, which proves that the shadow went because of
        // the death and not because its target was destroyed.
        Assert.False(dying == null);
    }

    [Fact]
    public void The_shadows_and_the_road_effects_sort_where_the_level_says()
    {
        _f.Level.shadowsPool.SetSortingOrder(-15000);
        // Despite its name, SetSortingLayer is expected to change the sorting order of the pool's
        // group, as SetSortingOrder does for the shadows.
        _f.Level.roadEffectsPool.SetSortingLayer(-13500);

        Assert.Equal(-15000, _f.Level.shadowsPool.sortingGroup.SortingOrder);
        Assert.Equal(-13500, _f.Level.roadEffectsPool.sortingGroup.SortingOrder);
    }

    /// <summary>A roads holder over ground colliders 1 unit tall topping at the given heights, flying markers at 3 and 5.</summary>
    private RoadsHolder Holder(float lower, float middle, float top, float? inactiveExtraAt = null)
    {
        var go = new GameObject("Roads", _f.Host.Scenes.ActiveScene);
        // The object is built while inactive and switched on last, so the ground children, both
        // flying markers and the injected services are in place when the holder goes live.
        go.SetActive(false);
        if (inactiveExtraAt is { } extra)
        {
            var off = Ground(go, "Off", extra);
            off.SetActive(false);
        }
        foreach (var (name, y) in new[] { ("Lower", lower), ("Middle", middle), ("Top", top) })
            Ground(go, name, y);
        var low = go.CreateChild("Low");
        low.Transform.Position = new Vector2(0f, 3f);
        var high = go.CreateChild("High");
        high.Transform.Position = new Vector2(0f, 5f);
        var holder = go.AddComponent(new RoadsHolder { _airLowRoadPoint = low.Transform, _airTopRoadPoint = high.Transform });
        _f.Container.Inject(holder);
        go.SetActive(true);
        return holder;
    }

    /// <summary>
    /// A new box collider is 1 unit tall and centred on its object, so the centre goes half a unit
    /// below the wanted top: a top at -2 needs a centre at -2.5.
    /// </summary>
    private static GameObject Ground(GameObject parent, string name, float top)
    {
        var road = parent.CreateChild(name);
        road.Transform.LocalPosition = new Vector2(0f, top - 0.5f);
        road.AddComponent<BoxCollider2D>();
        return road;
    }
}
