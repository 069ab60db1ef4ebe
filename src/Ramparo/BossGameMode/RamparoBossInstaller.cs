using Ramparo.BossGameMode.States;
using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Scene;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.Scene;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;

namespace Ramparo.BossGameMode;

/// <summary>
/// The "RamparoBossMode" scene's container: the boss mode's own instances of the mode services,
/// over the boss store keys ("ResourceSpawnSpeedLevelKeyBoss", "BossModeBuffsDataKey",
/// "TotalCoinsEarnedInLevelBoss", "MaxCoinsEarnedInLevelBoss", "SoftCurrencyRamparoBossKey",
/// "BossBlocksDataKey") as their services arrive, then the boss machine, registered and confirmed
/// through its confirm-initialisation state.
/// </summary>
public sealed class RamparoBossInstaller(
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
    BuffConfigs buffConfigs) : Installer
{
    private readonly HardCurrencyConfig _hardCurrencyConfig = hardCurrencyConfig;
    private readonly EvoCurrencyConfig _evoCurrencyConfig = evoCurrencyConfig;
    private readonly DesignConfigsList _designConfigsList = designConfigsList;
    private readonly XpConfigs _xpConfigs = xpConfigs;
    private readonly SoftCurrencyConfig _softCurrencyConfig = softCurrencyConfig;
    private readonly BoostersConfigList _boosters = boosters;
    private readonly UpgradeBoosterConfigList _upgradeBoosterConfigList = upgradeBoosterConfigList;
    private readonly WeaponGlobalLevelingConfig _weaponGlobalLevelingConfig = weaponGlobalLevelingConfig;
    private readonly WeaponTemplates _weaponTemplates = weaponTemplates;
    private readonly AllPlayerStuffConfigLists _allPlayerStuffConfigLists = gearConfigs.AllPlayerStuffConfigLists;
    private readonly LootBoxChancesConfig _lootBoxChancesConfig = gearConfigs.LootBoxChancesConfig;
    private readonly SellStuffConfig _sellStuffConfig = gearConfigs.SellStuffConfig;
    private readonly SlotUpgradeConfig _slotUpgradeConfig = gearConfigs.SlotUpgradeConfig;
    private readonly BuffConfigsList _buffConfigsList = buffConfigs.BuffConfigsList;
    private readonly WeaponBuffSlotsConfig _buffSlotConfig = buffConfigs.BuffSlotsConfig;
    private readonly LootBoxLevelProgressConfig _lootBoxLevelProgressConfig = gearConfigs.LootBoxLevelProgressConfig;
    private readonly LootBoxPriceConfig _lootBoxPriceConfig = gearConfigs.LootBoxPriceConfig;
    private readonly ShopChestConfig _shopChestConfig = gearConfigs.ShopChestConfig;

    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    protected override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(_hardCurrencyConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(_evoCurrencyConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<TutorialService>().NonLazy();
        // pending: the main scene's other kinds of mode services, over the boss keys where they have one
        Container.BindInterfacesAndSelfTo<PauseGameService>().NonLazy();
        Container.BindInterfacesAndSelfTo<RestartService>().NonLazy();
        Container.BindInterfacesAndSelfTo<CoinFlightHandler>().NonLazy();
        Container.BindInterfacesAndSelfTo<BoosterService>().WithArguments(_boosters).NonLazy();
        Container.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoBossKey).NonLazy();
        Container.BindInterfacesAndSelfTo<BlockBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AttachWeaponBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<HealBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponLevelingService>().WithArguments(_weaponGlobalLevelingConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<BuffService>().WithArguments(_buffConfigsList, _buffSlotConfig, PlayerKeys.BossModeBuffsDataKey).NonLazy();
        Container.BindInterfacesAndSelfTo<BuffInteractionService>().NonLazy();
        Container.Bind<WeaponTemplates>().FromInstance(_weaponTemplates);
        Container.Bind<IWeaponFactory>().To<WeaponFactory>();
        Container.BindInterfacesAndSelfTo<TowerBlocksService>().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraFollowService>().NonLazy();
        Container.BindInterfacesAndSelfTo<EnemiesDamageNumbersService>().NonLazy();
        Container.Bind<ElephantSortingOrderCounter>();
        Container.BindInterfacesAndSelfTo<ShakeCameraService>().NonLazy();
        Container.BindInterfacesAndSelfTo<BoostersUpgradeService>().WithArguments(_upgradeBoosterConfigList).NonLazy();
        // No boss level builds a tower yet (pending: RamparoRuntimeService, eager, for the tower and
        // the coin flights too): the weapons read the running level's weapon list from this holder.
        Container.Bind<IRamparoRuntimeService>().To<RamparoRuntimeService>();
        Container.BindInterfacesAndSelfTo<NoLiveTower>().NonLazy();
        Container.BindInterfacesAndSelfTo<NoCoinFlightRuntime>().NonLazy();
        Container.BindInterfacesTo<TowerSystemInteractionsService>().WithArguments(PlayerKeys.BossBlocksDataKey);
        Container.BindInterfacesAndSelfTo<AnalyticsService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelProgressService>().NonLazy();
        Container.BindInterfacesAndSelfTo<ResourceSpawnService>().WithArguments(PlayerKeys.ResourceSpawnSpeedLevelKeyBoss).NonLazy();
        Container.BindInterfacesAndSelfTo<InLevelCoinsService>()
            .WithArguments(PlayerKeys.TotalCoinsEarnedInLevelBoss, PlayerKeys.MaxCoinsEarnedInLevelBoss, _softCurrencyConfig);
        Container.BindInterfacesAndSelfTo<XpService>().WithArguments(_xpConfigs).NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(_lootBoxChancesConfig, _allPlayerStuffConfigLists).NonLazy();
        Container.Bind<ShopChestConfig>().FromInstance(_shopChestConfig);
        Container.Bind<LootBoxPriceConfig>().FromInstance(_lootBoxPriceConfig);
        Container.BindInterfacesAndSelfTo<ShopService>();
        Container.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(_lootBoxLevelProgressConfig);
        Container.BindInterfacesAndSelfTo<LootBoxService>().WithArguments(_lootBoxChancesConfig);
        Container.BindInterfacesAndSelfTo<DustCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<GearsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponDetailGiveOutService>().NonLazy();
        Container.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(_designConfigsList).NonLazy();
        Container.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
        Container.BindInterfacesAndSelfTo<SlotService>().WithArguments(_slotUpgradeConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(_sellStuffConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(_allPlayerStuffConfigLists).NonLazy();
        Container.Bind<ISceneService<RamparoGameSceneComponentsProvider>>()
            .To<SceneService<RamparoGameSceneComponentsProvider>>()
            .WithArguments(SceneNames.BossScene);
        Container.Bind<IGlobalRewardsService>().To<GlobalRewardsService>();

        Container.Bind<RamparoBossStateMachine>();
        Container.WhenInstalled(c =>
        {
            var machine = c.Resolve<RamparoBossStateMachine>();
            _gameModesService.BossStateMachine = machine;
            machine.EnterState<RamparoBossConfirmInitializationState>();
        });
    }
}
