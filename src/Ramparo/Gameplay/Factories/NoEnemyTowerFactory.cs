using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Factories;

/// <summary>No enemy towers exist yet: a level is built without any.</summary>
public sealed class NoEnemyTowerFactory : IEnemyTowerFactory
{
    public List<EnemyTower> CreateTowers(LevelData levelData, EnemyTowerConfigsList enemyTowerConfigs, int showNumber, Transform roadEffectsRoot, Sprite? shadowSprite) => [];
}
