using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Scene;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Feature.DailyQuests;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Services;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.Scene;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;

namespace Ramparo.Infrastructure;

/// <summary>
/// The "Game" scene's container: the main mode's services in the game's fixed order, one binding
/// a line, each exposed to its interfaces and itself unless the line says otherwise. Rows marked
/// "pending" are services of parts of the game not built yet; each goes in at its place when it
/// is. The last step creates the main mode's machine, with all its states, and registers it.
/// </summary>
public sealed class GameSceneInstaller(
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
    BuffConfigs buffConfigs) : Installer
{
    private readonly HardCurrencyConfig _hardCurrencyConfig = hardCurrencyConfig;
    private readonly EvoCurrencyConfig _evoCurrencyConfig = evoCurrencyConfig;
    private readonly ConversionConfig _conversionConfig = conversionConfig;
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
    private readonly LootBoxLevelProgressConfig _lootBoxLevelProgressConfig = gearConfigs.LootBoxLevelProgressConfig;
    private readonly LootBoxPriceConfig _lootBoxPriceConfig = gearConfigs.LootBoxPriceConfig;
    private readonly ShopChestConfig _shopChestConfig = gearConfigs.ShopChestConfig;
    private readonly TowerConfigs _towerConfigs = towerConfigs;
    private readonly PlayerOnTowerConfig _playerOnTowerConfig = playerOnTowerConfig;
    private readonly BuffConfigsList _buffConfigsList = buffConfigs.BuffConfigsList;
    private readonly WeaponBuffSlotsConfig _buffSlotConfig = buffConfigs.BuffSlotsConfig;

    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    [Inject]
    private readonly IRemoteFeatureFlags _remoteConfigsService = null!;

    protected override void InstallBindings()
    {
        IndependentOrder();
        PlayerServices();
        EnemiesControllers();
        ShopServices();
        BindSceneService();
        BindFactories();
        BindInteractiveServices();
        BindBulletsPoolService();
        BindRewardsService();
        BindRewardsCreatorService();
        BinsInstallers();
        StartGame();
    }

    private void IndependentOrder()
    {
        Container.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(_hardCurrencyConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(_evoCurrencyConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<TutorialService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AnalyticsService>().NonLazy();
        // pending: LevelWonService, eager
        Container.BindInterfacesAndSelfTo<RamparoDefeatService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelCompleteService>().NonLazy();
        Container.BindInterfacesAndSelfTo<PauseGameService>().NonLazy();
        Container.BindInterfacesAndSelfTo<RestartService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelProgressService>().NonLazy();
        Container.BindInterfacesAndSelfTo<ResourceSpawnService>().WithArguments(PlayerKeys.ResourceSpawnSpeedLevelKey).NonLazy();
        Container.BindInterfacesAndSelfTo<XpService>().WithArguments(_xpConfigs).NonLazy();
        // pending: BlockCustomizationService, eager, with the UI holder's customization panel template
        Container.BindInterfacesAndSelfTo<WeaponService>().NonLazy();
        Container.BindInterfacesAndSelfTo<BuffService>().WithArguments(_buffConfigsList, _buffSlotConfig, PlayerKeys.ClassicModeBuffsDataKey).NonLazy();
        Container.BindInterfacesAndSelfTo<BoosterService>().WithArguments(_boosters).NonLazy();
        Container.BindInterfacesAndSelfTo<InLevelCoinsService>()
            .WithArguments(PlayerKeys.TotalCoinsEarnedInLevel, PlayerKeys.MaxCoinsEarnedInLevel, _softCurrencyConfig);
        Container.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey).NonLazy();
        Container.BindInterfacesAndSelfTo<BlockBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AttachWeaponBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<HealBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<CoinFlightHandler>().NonLazy();
        Container.BindInterfacesAndSelfTo<MoveButtonService>().NonLazy();
        Container.BindInterfacesAndSelfTo<TowerBlocksService>().NonLazy();
        Container.BindInterfacesAndSelfTo<TowerFactory>().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraFollowService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelFactory>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponLevelingService>().WithArguments(_weaponGlobalLevelingConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<EnemyFactory>().NonLazy();
        Container.Bind<ElephantSortingOrderCounter>();
        Container.BindInterfacesAndSelfTo<EnemiesDamageNumbersService>().NonLazy();
        Container.BindInterfacesAndSelfTo<ShakeCameraService>().NonLazy();
        Container.BindInterfacesAndSelfTo<BoostersUpgradeService>().WithArguments(_upgradeBoosterConfigList).NonLazy();
        Container.BindInterfacesAndSelfTo<RamparoRuntimeService>().NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(_lootBoxChancesConfig, _allPlayerStuffConfigLists).NonLazy();
        Container.BindInterfacesAndSelfTo<DustCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<GearsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponDetailGiveOutService>().NonLazy();
        Container.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(_designConfigsList).NonLazy();
        Container.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
        Container.BindInterfacesAndSelfTo<SlotService>().WithArguments(_slotUpgradeConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(_sellStuffConfig).NonLazy();
        Container.Bind<IStageRewardsService>().To<StageRewardsService>();
        Container.BindInterfacesAndSelfTo<ConversionService>().WithArguments(_conversionConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<BuffInteractionService>().NonLazy();
    }

    private void PlayerServices()
    {
        Container.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(_allPlayerStuffConfigLists).NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerOnTowerService>().NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerOnTowerFactory>().WithArguments(_playerOnTowerConfig).NonLazy();
    }

    private void EnemiesControllers() => Container.Bind<BaseEnemiesController>().To<EnemiesController>().NonLazy();

    private void ShopServices()
    {
        Container.Bind<ShopChestConfig>().FromInstance(_shopChestConfig);
        Container.Bind<LootBoxPriceConfig>().FromInstance(_lootBoxPriceConfig);
        Container.BindInterfacesAndSelfTo<ShopService>();
        Container.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(_lootBoxLevelProgressConfig);
        Container.BindInterfacesAndSelfTo<LootBoxService>().WithArguments(_lootBoxChancesConfig);
        // pending: ToolbarService
    }

    private void BindSceneService() =>
        Container.Bind<ISceneService<RamparoGameSceneComponentsProvider>>()
            .To<SceneService<RamparoGameSceneComponentsProvider>>()
            .WithArguments(SceneNames.RamparoScene);

    private void BindFactories()
    {
        Container.Bind<WeaponTemplates>().FromInstance(_weaponTemplates);
        Container.Bind<TowerConfigs>().FromInstance(_towerConfigs);
        Container.Bind<IWeaponFactory>().To<WeaponFactory>();
        Container.Bind<IBlocksFactory>().To<BlocksFactory>();
        Container.Bind<IEnemyTowerFactory>().To<EnemyTowerFactory>();
    }

    private void BindInteractiveServices()
    {
        Container.BindInterfacesAndSelfTo<PriceBlocksService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponPriceService>().NonLazy();
        Container.BindInterfacesAndSelfTo<UpgradeBlocksService>().NonLazy();
        Container.BindInterfacesTo<TowerSystemInteractionsService>().WithArguments(PlayerKeys.BlocksDataKey);
    }

    private void BindBulletsPoolService()
    {
        Container.BindInterfacesAndSelfTo<BulletsPoolService>();
    }

    private void BindRewardsService()
    {
        Container.Bind<IGlobalRewardsService>().To<GlobalRewardsService>();
    }

    private void BindRewardsCreatorService()
    {
        // pending: the custom level rewards config, as the level-won rewards arrive
        Container.Bind<IRamparoRewardsService>().To<RamparoRewardsService>();
    }

    private void BinsInstallers()
    {
        if (_remoteConfigsService.DailyQuestEnabled)
            Container.Install(new DailyQuestsInstallers());
    }

    /// <summary>
    /// Binds the main mode's machine after everything it may need and creates it, with its states,
    /// as the scene's installation ends; the scene container then confirms it once it has run its
    /// initialisable objects.
    /// </summary>
    private void StartGame()
    {
        Container.Bind<RamparoStateMachine>();
        Container.WhenInstalled(c => _gameModesService.RamparoStateMachine = c.Resolve<RamparoStateMachine>());
        Container.BindInterfacesAndSelfTo<RamparoStateMachineInitializedConfirmation>();
    }
}
