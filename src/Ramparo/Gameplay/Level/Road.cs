using Ramparo.Gameplay.Enemies;

namespace Ramparo.Gameplay.Level;

/// <summary>One road of a level: where an enemy on it is spawned, how high its surface is, the physics layer its enemies live on and the drawing band they are sorted in.</summary>
public sealed class Road(int roadNumber, float spawnYPoint, float topYPoint, int enemyLayerID)
{
    /// <summary>The physics layer every part of an enemy on this road is moved to.</summary>
    public int EnemyLayerID { get; } = enemyLayerID;

    /// <summary>
    /// The drawing band: the low flying road 1, the lower ground road 2, the middle ground road and
    /// the top flying road 3, the top ground road 4; a higher band is drawn further back.
    /// </summary>
    public int RoadNumber { get; } = roadNumber;

    /// <summary>World y at which an enemy is spawned.</summary>
    public float SpawnYPoint { get; } = spawnYPoint;

    /// <summary>World y of the road's surface, where the shadows of its enemies lie.</summary>
    public float TopYPoint { get; } = topYPoint;

    /// <summary>The enemy kind's road choice; the roads holder leaves it at <see cref="RoadType.Default"/>.</summary>
    public RoadType RoadType { get; set; }
}
