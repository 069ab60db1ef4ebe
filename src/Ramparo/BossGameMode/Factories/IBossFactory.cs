using System.Numerics;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Level;

namespace Ramparo.BossGameMode.Factories;

/// <summary>Builds the boss of the running boss level.</summary>
public interface IBossFactory
{
    /// <summary>
    /// The boss on the middle road <paramref name="maxXPos"/> (the screen's right edge) plus its
    /// spawn distance along, at the health of <paramref name="levelShowNumber"/> bosses beaten;
    /// a spawner gets <paramref name="manuallySpawnCallback"/> (enemy index, position, skin index)
    /// for its minions.
    /// </summary>
    BaseBoss CreateBoss(float maxXPos, LevelData lvl, int levelShowNumber, Func<int, Vector3, int, SimpleEnemy?> manuallySpawnCallback, ShakeCameraService shakeCameraService);
}
