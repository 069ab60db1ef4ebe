using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Factories;

/// <summary>Builds a level's enemy towers, one per stage.</summary>
public interface IEnemyTowerFactory
{
    /// <summary>
    /// One inactive enemy tower per entry of <paramref name="enemyTowerConfigs"/>, in stage order,
    /// at the level's road bottom point under its enemy-towers parent, with health for level
    /// <paramref name="showNumber"/>, road-hit effects under <paramref name="roadEffectsRoot"/> and
    /// <paramref name="shadowSprite"/> as its shadow.
    /// </summary>
    List<EnemyTower> CreateTowers(LevelData levelData, EnemyTowerConfigsList enemyTowerConfigs, int showNumber, Transform roadEffectsRoot, Sprite? shadowSprite);
}
