namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>A scripted spawn of one stage: an enemy index on a timer (with a cap on the live count) or once on a stretch of road.</summary>
public sealed class SpecialSpawn
{
    public required SpecialSpawnType spawnType;

    /// <summary>The enemy index to spawn.</summary>
    public required int index;

    /// <summary>Delay only: no spawn while this many live enemies of the index exist.</summary>
    public int maxCountOnScene;

    /// <summary>Delay only: seconds between two spawns of this special.</summary>
    public float delay;

    /// <summary>Distance only: the lower bound (exclusive) of the tower's distance from the level's start.</summary>
    public float distanceMin;

    /// <summary>Distance only: the upper bound (exclusive).</summary>
    public float distanceMax;
}
