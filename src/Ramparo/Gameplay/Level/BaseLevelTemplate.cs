using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The level every level view is built on: the content that travels with the tower (the view's
/// parent and the three ground roads, each on its own ground layer, solid only for the enemies of
/// their own road), the marker
/// heights of the flying roads, the ceiling over the hero's head (solid for the ground enemies
/// only), the enemies' shadows, the
/// road-hit effects, the enemy towers' parent and the point they wait at.
/// </summary>
public sealed class BaseLevelTemplate : ObjectTemplate
{
    public const string TemplateName = "BaseLevel";

    /// <summary>The middle ground road's object, tagged <see cref="GameTags.MiddleRoad"/>.</summary>
    public const string MiddleRoadName = "MiddleRoad";

    /// <summary>The ceiling's body: wide enough to cover the tower, thin, lying over the hero's top.</summary>
    public static readonly Vector2 CeilingSize = new(4f, 0.4f);

    /// <summary>The gap between the hero's top and the ceiling's underside, so that the ceiling never rests on the hero.</summary>
    public const float CeilingClearance = 0.05f;

    private static readonly (string Name, float Top, string Layer)[] GroundRoads =
    [
        ("LowerRoad", LevelLayout.LowerRoadTop, GamePhysicsLayers.Road1),
        (MiddleRoadName, LevelLayout.MiddleRoadTop, GamePhysicsLayers.Road2),
        ("TopRoad", LevelLayout.TopRoadTop, GamePhysicsLayers.Road3),
    ];

    public override string Name => TemplateName;

    protected override void Build(GameObject root)
    {
        var levelData = root.AddComponent<LevelData>();
        var parallax = root.AddComponent<ParallaxController>();

        var levelContent = root.CreateChild("LevelContent");
        parallax.levelContent = levelContent.Transform;
        levelData.parallax = parallax;
        levelData.contentTransform = levelContent.CreateChild("Content").Transform;
        levelData.roads = Roads(levelContent);
        levelData.ceiling = Ceiling(root);

        var shadows = root.CreateChild("Shadows");
        levelData.shadowsPool = shadows.AddComponent(new ShadowsPool
        {
            shadowsParent = shadows.Transform,
            sortingGroup = shadows.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.LevelShadows }),
            roadsHolder = levelData.roads,
        });

        var effects = root.CreateChild("RoadEffects");
        levelData.roadEffectsPool = effects.AddComponent(new EffectsHolder
        {
            RoadHitBulletEffectRoot = effects.Transform,
            sortingGroup = effects.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.RoadEffects }),
        });

        levelData.enemyTowersParent = root.CreateChild("EnemyTowers").Transform;
        var bottom = root.CreateChild("RoadBottomPoint");
        bottom.Transform.LocalPosition = new Vector2(0f, LevelLayout.LowerRoadTop);
        levelData.roadBottomPoint = bottom.Transform;
    }

    private static RoadsHolder Roads(GameObject levelContent)
    {
        var roads = levelContent.CreateChild("Roads");
        var holder = roads.AddComponent(new RoadsHolder { roadXSize = LevelLayout.RoadWidth });
        var layers = roads.Host.Physics2D.Layers;
        foreach (var (name, top, layer) in GroundRoads)
        {
            var road = roads.CreateChild(name);
            road.Layer = layers.Layer(layer);
            // The middle road's ground stops enemy bullets and sets off dropping enemies by its tag.
            if (name == MiddleRoadName)
                road.Tag = GameTags.MiddleRoad;
            road.Transform.LocalPosition = new Vector2(0f, top - 0.5f);
            road.AddComponent(new BoxCollider2D { Size = new Vector2(LevelLayout.RoadWidth, 1f) });
        }
        var low = roads.CreateChild("AirLowRoadPoint");
        low.Transform.LocalPosition = new Vector2(0f, LevelLayout.AirLowRoadHeight);
        var high = roads.CreateChild("AirTopRoadPoint");
        high.Transform.LocalPosition = new Vector2(0f, LevelLayout.AirTopRoadHeight);
        holder._airLowRoadPoint = low.Transform;
        holder._airTopRoadPoint = high.Transform;
        return holder;
    }

    private static LevelCeiling Ceiling(GameObject root)
    {
        var ceiling = root.CreateChild("Ceiling");
        ceiling.Layer = ceiling.Host.Physics2D.Layers.Layer(GamePhysicsLayers.Ceiling);
        ceiling.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        ceiling.AddComponent(new BoxCollider2D { Size = CeilingSize, Offset = new Vector2(0f, CeilingClearance + CeilingSize.Y * 0.5f) });
        return ceiling.AddComponent<LevelCeiling>();
    }
}
