using Ramparo.Gameplay.Blocks;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>A level's player tower: its speed and templates, its block looks and its skin.</summary>
public sealed class TowerConfig
{
    public required BaseTowerConfig baseConfig;
    public required BlockConfigsList blocks;
    public required PlayerTowerSkin skin;
}
