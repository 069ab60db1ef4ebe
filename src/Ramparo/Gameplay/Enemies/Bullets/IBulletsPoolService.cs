using Ramparo.Configs.Levels;
using Ramparo.SceneComponents;

namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>
/// The pools of the enemy bullets and their hit effects, keyed by template name: filled for the
/// shooting kinds of a level when it is loaded, emptied in the clean-up states.
/// </summary>
public interface IBulletsPoolService
{
    /// <summary>Sets up the pools for the shooting kinds of the level's enemy list.</summary>
    void Initialize(RamparoLevelConfig config);

    /// <summary>Sets up the pools for the enemies of a boss level that has them; a plain boss level gets none.</summary>
    void Initialize(BossLevelConfig config);

    /// <summary>A bullet from the pool of that template name, active.</summary>
    /// <exception cref="KeyNotFoundException">No pool has the name: no level kind shoots that bullet.</exception>
    EnemyBullet GetBullet(string name);

    /// <summary>Destroys every pool with every bullet and effect, in flight or waiting.</summary>
    void Cleanup();

    /// <summary>A hit effect from the pool of that template name, active.</summary>
    /// <exception cref="KeyNotFoundException">No pool has the name.</exception>
    PoolableComponent GetBulletEffect(string name);
}
