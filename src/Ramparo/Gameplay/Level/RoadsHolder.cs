using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The level's roads, read from the base level when it is made: the colliders of its active
/// children are the lower, middle and top ground roads, in that order, each giving a road whose
/// spawn point is 0.1 above the collider's top, on the physics layer of that road; two marker
/// points give the heights of the low and the top flying roads.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names, as the enemy spawning knows them.")]
public sealed class RoadsHolder : Behaviour
{
    /// <summary>How far above its collider's top an enemy of a ground road is spawned.</summary>
    public const float SpawnHeightAboveRoad = 0.1f;

    /// <summary>How much lower than its road an enemy kind of a "front" road is spawned.</summary>
    public const float LowerSpawnPointDrop = 0.16f;

    /// <summary>The layers of the ground roads, lower first.</summary>
    private static readonly string[] GroundRoadLayers = [GamePhysicsLayers.EnemyRoad1, GamePhysicsLayers.EnemyRoad2, GamePhysicsLayers.EnemyRoad3];

    [Inject] private readonly IRandomService _random = null!;

    /// <summary>Height of the low flying road.</summary>
    public Transform _airLowRoadPoint = null!;

    /// <summary>Height of the top flying road.</summary>
    public Transform _airTopRoadPoint = null!;

    /// <summary>The ground roads' colliders found among the children, lower first.</summary>
    public List<Collider2D> roadColliders = [];

    /// <summary>The ground roads, lower first.</summary>
    public List<Road> roads = [];

    /// <summary>Width of the roads in whole units; kept with the level's layout, nothing reads it.</summary>
    public int roadXSize;

    /// <summary>Kept with the level's layout; the lowered roads drop by <see cref="LowerSpawnPointDrop"/>.</summary>
    public float LowerSpawnPointOffset;

    private Road _lowFlyRoad = null!;
    private Road _topFlyRoad = null!;

    public Road GetRandomRoad => roads[_random.Range(0, roads.Count)];

    public Road GetLowerRoad => roads[0];

    public Road GetMiddleRoad => roads[1];

    public Road GetTopRoad => roads[2];

    public Road GetLowFlyRoad => _lowFlyRoad;

    public Road GetTopFlyRoad => _topFlyRoad;

    public Road GetTopRoadWithLowerSpawnPoint => GetRoadWithLowerSpawnPoint(GetTopRoad);

    public Road GetRandomRoadWithLowerSpawnPoint => GetRoadWithLowerSpawnPoint(GetRandomRoad);

    public Road GetLowerRoadWithLowerSpawnPoint => GetRoadWithLowerSpawnPoint(GetLowerRoad);

    public Road GetMiddleRoadWithLowerSpawnPoint => GetRoadWithLowerSpawnPoint(GetMiddleRoad);

    /// <summary>A new road like <paramref name="road"/> whose enemies spawn <see cref="LowerSpawnPointDrop"/> lower; its road type is not copied.</summary>
    public Road GetRoadWithLowerSpawnPoint(Road road) =>
        new(road.RoadNumber, road.SpawnYPoint - LowerSpawnPointDrop, road.TopYPoint, road.EnemyLayerID);

    protected override void Awake()
    {
        roadColliders.Clear();
        foreach (var child in Transform.Children)
        {
            var collider = child.GameObject.GetComponent<Collider2D>();
            if (child.GameObject.ActiveSelf && collider != null)
                roadColliders.Add(collider);
        }
        if (roadColliders.Count != GroundRoadLayers.Length)
            throw new InvalidOperationException(
                $"The roads of '{GameObject.Name}' need exactly {GroundRoadLayers.Length} ground-road colliders among its active children (lower, middle, top), not {roadColliders.Count}.");

        var layers = Host.Physics2D.Layers;
        roads.Clear();
        for (int i = 0; i < roadColliders.Count; i++)
        {
            float top = roadColliders[i].Bounds.Max.Y;
            roads.Add(new Road(i + 2, top + SpawnHeightAboveRoad, top, layers.Layer(GroundRoadLayers[i])));
        }
        int flying = layers.Layer(GamePhysicsLayers.EnemyFlying);
        float low = _airLowRoadPoint.Position.Y;
        float high = _airTopRoadPoint.Position.Y;
        _lowFlyRoad = new Road(1, low, low, flying);
        _topFlyRoad = new Road(3, high, high, flying);
    }
}
