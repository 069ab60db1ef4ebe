using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>The enemy tower that closes one stage, and its preview picture.</summary>
public sealed class EnemyTowerConfig
{
    /// <summary>The tower's template.</summary>
    public required AssetLoadContainerObject enemyTower;

    /// <summary>The sprite name of the tower's preview; empty for none.</summary>
    public string preview = string.Empty;
}
