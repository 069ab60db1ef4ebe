using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Gameplay.Factories;

/// <summary>
/// Builds the player's tower of a level from its configuration, through the container: on the
/// level object, standing at the spawn height of the lower ground road, dressed in the
/// configuration's skin, with the level's tower shadow and the configuration's drive.
/// </summary>
public sealed class TowerFactory(IInstantiator diContainer)
{
    private readonly IInstantiator _diContainer = diContainer;

    /// <exception cref="InvalidOperationException">The configuration's tower template makes no tower.</exception>
    public Tower CreateTower(TowerConfig config, LevelData levelData, Sprite? shadow)
    {
        var instance = _diContainer.Instantiate(config.baseConfig.towerBase, levelData.Transform);
        var tower = instance.GetComponent<Tower>();
        if (tower == null)
        {
            instance.Destroy();
            throw new InvalidOperationException($"The tower template '{config.baseConfig.towerBase.Name}' has no {nameof(Tower)} on its root.");
        }
        instance.Transform.Position = new Vector2(0f, levelData.roads.GetLowerRoad.SpawnYPoint);
        instance.Transform.Rotation = 0f;
        tower.Config = config;
        var skin = instance.GetComponent<SkinComponent>();
        if (skin != null)
            skin.SetSkin(config.skin.sprites);
        if (shadow != null)
            tower.View._towerShadowComponent.Initialize(shadow);
        tower.Mover.Initialize(config.baseConfig.moveSpeed);
        return tower;
    }
}
