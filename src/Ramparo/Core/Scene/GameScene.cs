using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Conversion;
using Ramparo.Infrastructure;

namespace Ramparo.Core.Scene;

/// <summary>The main mode's scene "Game": its root with the scene's references, and its installer with the scene's configuration.</summary>
public sealed class GameScene(
    HardCurrencyConfig hardCurrencyConfig,
    EvoCurrencyConfig evoCurrencyConfig,
    ConversionConfig conversionConfig,
    DesignConfigsList designConfigsList,
    XpConfigs xpConfigs,
    SoftCurrencyConfig softCurrencyConfig,
    BoostersConfigList boosters,
    UpgradeBoosterConfigList upgradeBoosterConfigList,
    WeaponGlobalLevelingConfig weaponGlobalLevelingConfig,
    WeaponTemplates weaponTemplates,
    GearConfigs gearConfigs,
    TowerConfigs towerConfigs,
    PlayerOnTowerConfig playerOnTowerConfig,
    BuffConfigs buffConfigs) : InstalledScene
{
    protected override Installer CreateInstaller() =>
        new GameSceneInstaller(hardCurrencyConfig, evoCurrencyConfig, conversionConfig, designConfigsList, xpConfigs, softCurrencyConfig, boosters, upgradeBoosterConfigList, weaponGlobalLevelingConfig, weaponTemplates, gearConfigs, towerConfigs, playerOnTowerConfig, buffConfigs);

    protected override void Build(SceneBuilder scene) => ModeSceneRoot.Build(scene);
}
