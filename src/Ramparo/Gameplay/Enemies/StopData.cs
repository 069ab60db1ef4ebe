using System.Numerics;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Where the player's tower must brake and stop: in front of the stage's enemy tower or the boss.
/// All fields zero (<see cref="None"/>) means there is nothing to stop in front of and the tower
/// drives freely. Copied by value: the enemies controller builds a fresh one on every read.
/// </summary>
public readonly struct StopData
{
    /// <summary>There is an obstacle to stop in front of.</summary>
    public readonly bool IsExist;

    /// <summary>The tower may not roll backwards while it waits (a negative x velocity is zeroed).</summary>
    public readonly bool PlayerMustWaiting;

    /// <summary>World position of the obstacle; the tower measures its distance along x only.</summary>
    public readonly Vector2 CurrentPos;

    /// <summary>Distance in world units from the obstacle at which the tower comes to rest.</summary>
    public readonly float DistanceBeforeStop;

    /// <summary>Extra distance before <see cref="DistanceBeforeStop"/> at which braking starts.</summary>
    public readonly float breakingDistance;

    /// <summary>Easing factor of the braking; the tower clamps it to 0..1.</summary>
    public readonly float breakingSpeed;

    public StopData(bool isExist, Vector2 currentPos, float distanceBeforeStop, bool playerMustWaiting, float breakingDist, float breakSpeed)
    {
        IsExist = isExist;
        PlayerMustWaiting = playerMustWaiting;
        CurrentPos = currentPos;
        DistanceBeforeStop = distanceBeforeStop;
        breakingDistance = breakingDist;
        breakingSpeed = breakSpeed;
    }

    /// <summary>No obstacle: all false, all zero.</summary>
    public static StopData None => default;
}
