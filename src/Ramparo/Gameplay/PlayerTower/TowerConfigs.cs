using Ramparo.Configs.Levels;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The player's towers by the names the level configurations give them. A level's reference is
/// linked from here before its tower is built; its templates and sprites are made with the game's
/// atlas, so they cannot come from the level's content file itself.
/// </summary>
public sealed class TowerConfigs(IReadOnlyDictionary<string, TowerConfig> towers)
{
    private readonly IReadOnlyDictionary<string, TowerConfig> _towers = towers;

    /// <exception cref="KeyNotFoundException">No tower has the name.</exception>
    public TowerConfig Get(string name) =>
        _towers.TryGetValue(name, out var tower) ? tower : throw new KeyNotFoundException($"No player tower is named \"{name}\".");

    /// <summary>The tower <paramref name="level"/> names, linked into its reference (once; later calls find it linked).</summary>
    /// <exception cref="KeyNotFoundException">The level names a tower that does not exist.</exception>
    public TowerConfig LinkTower(LevelConfig level)
    {
        if (!level.towerConfig.IsLinked)
            level.towerConfig.Link(Get(level.towerConfig.Name));
        return level.towerConfig.Asset;
    }
}
