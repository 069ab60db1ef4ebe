using System.Numerics;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Where the player's tower must brake and stop: in front of the stage's enemy tower or the boss.
/// All fields zero (<see cref="None"/>) means there is nothing to stop in front of.
/// </summary>
public readonly struct StopData
{
    /// <summary>There is an obstacle to stop in front of.</summary>
    public readonly bool IsExist;

    /// <summary>The tower may not back off while it waits.</summary>
    public readonly bool PlayerMustWaiting;

    /// <summary>Position of the obstacle.</summary>
    public readonly Vector2 CurrentPos;

    public readonly float DistanceBeforeStop;
    public readonly float breakingDistance;
    public readonly float breakingSpeed;

    public StopData(bool isExist, bool playerMustWaiting, Vector2 currentPos, float distanceBeforeStop, float breakingDistance, float breakingSpeed)
    {
        IsExist = isExist;
        PlayerMustWaiting = playerMustWaiting;
        CurrentPos = currentPos;
        DistanceBeforeStop = distanceBeforeStop;
        this.breakingDistance = breakingDistance;
        this.breakingSpeed = breakingSpeed;
    }

    public static StopData None => default;
}
