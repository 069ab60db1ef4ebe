using System.Numerics;

namespace Ramparo.Gameplay.Enemies;

/// <summary>The stop data the enemies controllers give the tower in front of their obstacles.</summary>
public static class StopPoints
{
    /// <summary>In front of the current stage's activated enemy tower; the tower may back off.</summary>
    public static StopData InFrontOfEnemyTower(Vector2 towerPosition) =>
        new(true, towerPosition, 4.5f, false, 0.5f, 0.1f);

    /// <summary>In front of a boss that is coming; the tower must wait. A boss that does not move lets it come closer.</summary>
    public static StopData InFrontOfBoss(Vector2 bossPosition, bool isBossUnmoved) =>
        isBossUnmoved
            ? new(true, bossPosition, 5f, true, 0f, 0.05f)
            : new(true, bossPosition, 10f, true, 2f, 0.05f);
}
