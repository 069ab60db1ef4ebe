using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.AssetManagement;

namespace Ramparo.Gameplay.Factories;

/// <summary>
/// Builds a level's enemy towers through the container, one per stage in stage order, hidden at
/// the level's road bottom point until the enemies controller raises each: stage s (from 0) gets
/// the health coefficient^(level number − 1) × start health × (s + 1), the tower its sorting
/// orders, the level's enemy-tower shadow and the road-effects root.
/// </summary>
public sealed class EnemyTowerFactory(IInstantiator container, IAssetLoadService loads) : IEnemyTowerFactory
{
    /// <summary>The tower's health bar: behind the tower itself, as the bars of the road's enemies are.</summary>
    public const int HealthBarSortingOrder = -15200;

    private readonly IInstantiator _container = container;
    private readonly IAssetLoadService _loads = loads;

    public List<EnemyTower> CreateTowers(LevelData levelData, EnemyTowerConfigsList enemyTowerConfigs, int showNumber, Transform roadEffectsRoot, Sprite? shadowSprite)
    {
        var parameters = enemyTowerConfigs.baseParameters;
        var towers = new List<EnemyTower>(enemyTowerConfigs.towerConfigs.Length);
        for (int i = 0; i < enemyTowerConfigs.towerConfigs.Length; i++)
        {
            var tower = SpawnTower(levelData, enemyTowerConfigs.towerConfigs[i]);
            tower.InitHealth(CalculateTowerHealth(parameters.startHealth, parameters.healthUpCoef, i, showNumber));
            tower.sortingGroup.SortingOrder = OrderInLayerConstants.EnemyTowerBack;
            tower.healthBar.SetSortingOrder(HealthBarSortingOrder);
            tower.SetTopWallSortingOrder(OrderInLayerConstants.EnemyTowerFrontWall);
            tower.SetShadow(shadowSprite);
            tower._roadEffectRoot = roadEffectsRoot;
            tower.GameObject.SetActive(false);
            towers.Add(tower);
        }
        return towers;
    }

    /// <summary>The stage's tower at the level's road bottom point, unturned, under the level's enemy-towers parent.</summary>
    /// <exception cref="InvalidOperationException">The stage's template is not loaded or makes no enemy tower.</exception>
    public EnemyTower SpawnTower(LevelData levelData, EnemyTowerConfig config)
    {
        var template = config.enemyTower.Get(_loads);
        var instance = _container.Instantiate(template, levelData.enemyTowersParent);
        var tower = instance.GetComponent<EnemyTower>();
        if (tower == null)
        {
            instance.Destroy();
            throw new InvalidOperationException($"The enemy tower template '{template.Name}' has no {nameof(EnemyTower)} on its root.");
        }
        instance.Transform.Position = levelData.roadBottomPoint.Position;
        instance.Transform.Rotation = 0f;
        return tower;
    }

    /// <summary>The health of the tower at <paramref name="towerIndex"/> (from 0) on shown level <paramref name="showNumber"/>.</summary>
    public static float CalculateTowerHealth(float startHealth, float coefficent, int towerIndex, int showNumber) =>
        MathF.Pow(coefficent, showNumber - 1) * startHealth * (towerIndex + 1);
}
