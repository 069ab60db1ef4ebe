using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Core.Scene;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.BossGameMode;

/// <summary>The boss mode's scene "RamparoBossMode": its root with the scene's references, and its installer with the scene's configuration.</summary>
public sealed class RamparoBossModeScene(
    DesignConfigsList designConfigsList,
    XpConfigs xpConfigs,
    SoftCurrencyConfig softCurrencyConfig,
    HardCurrencyConfig hardCurrencyConfig,
    EvoCurrencyConfig evoCurrencyConfig,
    BoostersConfigList boosters,
    UpgradeBoosterConfigList upgradeBoosterConfigList,
    WeaponGlobalLevelingConfig weaponGlobalLevelingConfig,
    WeaponTemplates weaponTemplates,
    GearConfigs gearConfigs,
    BuffConfigs buffConfigs) : InstalledScene
{
    protected override Installer CreateInstaller() =>
        new RamparoBossInstaller(designConfigsList, xpConfigs, softCurrencyConfig, hardCurrencyConfig, evoCurrencyConfig, boosters, upgradeBoosterConfigList, weaponGlobalLevelingConfig, weaponTemplates, gearConfigs, buffConfigs);

    protected override void Build(SceneBuilder scene) => ModeSceneRoot.Build(scene);
}
