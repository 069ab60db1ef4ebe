using Ramparo.Buffs;
using Ramparo.Core.Scene;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.Feature.Toolbar;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Characters;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.Scene;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;

namespace Ramparo.Infrastructure;

/// <summary>
/// The services both game modes bind into their scene's container, each mode over its own store
/// keys (<see cref="ModeStoreKeys"/>), in the order the modes define, one binding a line, each
/// exposed to its interfaces and itself unless the line says otherwise. A mode's installer derives
/// from it and fills the hooks with the rows only that mode has, at their places among these; the
/// last hook starts the mode's machine. Rows marked "pending" are services of parts of the game not
/// built yet; each goes in at its place when it is.
/// </summary>
public abstract class ModeServicesInstaller(ModeStoreKeys keys) : Installer
{
    /// <summary>The store keys and scene of the mode being installed.</summary>
    protected ModeStoreKeys Keys { get; } = keys;

    /// <summary>The game's content, from the project container.</summary>
    [Inject]
    protected GameContent Content { get; private set; } = null!;

    protected sealed override void InstallBindings()
    {
        IndependentOrder();
        PlayerServices();
        EnemiesControllers();
        ShopServices();
        BindSceneService();
        BindFactories();
        BindInteractiveServices();
        BindBulletsPoolService();
        BindGlobalRewardsService();
        ModeRewards();
        StartGame();
    }

    /// <summary>The mode's own services of the fight's end (the main mode's defeat and level-complete events).</summary>
    protected virtual void ModeEvents()
    {
    }

    /// <summary>The mode's level builder and its other level services, between the camera follow and the damage numbers.</summary>
    protected virtual void LevelServices()
    {
    }

    /// <summary>The mode's enemy builder, after the weapon levels.</summary>
    protected virtual void EnemyServices()
    {
    }

    /// <summary>The holder of the running level's live objects.</summary>
    protected abstract void RuntimeHolder();

    /// <summary>The mode's own services between the gear and the conversion (the main mode's stage rewards).</summary>
    protected virtual void ModeRewardServices()
    {
    }

    protected abstract void EnemiesControllers();

    /// <summary>The mode's own factories after the shared ones.</summary>
    protected virtual void ModeFactories()
    {
    }

    /// <summary>The mode's rewards and sub-installers after the global rewards.</summary>
    protected virtual void ModeRewards()
    {
    }

    /// <summary>Binds the mode's machine after everything it may need, registers it, and has it confirmed.</summary>
    protected abstract void StartGame();

    private ObjectTemplate CustomizationPanelTemplate() =>
        Content.UIHolder.customizationPanelTemplate ?? throw new InvalidOperationException("The UI holder has no block customization panel template.");

    private void IndependentOrder()
    {
        Container.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(Content.HardCurrency).NonLazy();
        Container.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(Content.EvoCurrency).NonLazy();
        Container.BindInterfacesAndSelfTo<TutorialService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AnalyticsService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelWonService>().NonLazy();
        ModeEvents();
        Container.BindInterfacesAndSelfTo<PauseGameService>().NonLazy();
        Container.BindInterfacesAndSelfTo<RestartService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelProgressService>().NonLazy();
        Container.BindInterfacesAndSelfTo<ResourceSpawnService>().WithArguments(Keys.EnergyRefillLevel).NonLazy();
        Container.BindInterfacesAndSelfTo<XpService>().WithArguments(Content.Xp).NonLazy();
        Container.BindInterfacesAndSelfTo<BlockCustomizationService>().WithArguments(CustomizationPanelTemplate()).NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponService>().NonLazy();
        Container.BindInterfacesAndSelfTo<BuffService>().WithArguments(Content.Buffs.BuffConfigsList, Content.Buffs.BuffSlotsConfig, Keys.ChosenAbilities).NonLazy();
        Container.BindInterfacesAndSelfTo<BoosterService>().WithArguments(Content.Boosters).NonLazy();
        Container.BindInterfacesAndSelfTo<InLevelCoinsService>().WithArguments(Keys.LevelCoinsTotal, Keys.LevelCoinsBest, Content.SoftCurrency);
        Container.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(Keys.SoftCoins).NonLazy();
        Container.BindInterfacesAndSelfTo<BlockBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AttachWeaponBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<HealBoosterService>().NonLazy();
        Container.BindInterfacesAndSelfTo<CoinFlightHandler>().NonLazy();
        Container.BindInterfacesAndSelfTo<MoveButtonService>().NonLazy();
        Container.BindInterfacesAndSelfTo<TowerBlocksService>().NonLazy();
        Container.BindInterfacesAndSelfTo<TowerFactory>().NonLazy();
        Container.BindInterfacesAndSelfTo<CameraFollowService>().NonLazy();
        LevelServices();
        Container.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponLevelingService>().WithArguments(Content.WeaponGlobalLeveling).NonLazy();
        EnemyServices();
        Container.BindInterfacesAndSelfTo<EnemiesDamageNumbersService>().NonLazy();
        Container.Bind<ElephantSortingOrderCounter>();
        Container.BindInterfacesAndSelfTo<ShakeCameraService>().NonLazy();
        Container.BindInterfacesAndSelfTo<BoostersUpgradeService>().WithArguments(Content.UpgradeBoosters).NonLazy();
        RuntimeHolder();
        Container.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(Content.Gear.LootBoxChancesConfig, Content.Gear.AllPlayerStuffConfigLists).NonLazy();
        Container.BindInterfacesAndSelfTo<DustCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<GearsCurrencyService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponDetailGiveOutService>().NonLazy();
        Container.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(Content.Designs).NonLazy();
        Container.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
        Container.BindInterfacesAndSelfTo<SlotService>().WithArguments(Content.Gear.SlotUpgradeConfig).NonLazy();
        Container.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(Content.Gear.SellStuffConfig).NonLazy();
        ModeRewardServices();
        Container.BindInterfacesAndSelfTo<ConversionService>().WithArguments(Content.Conversion).NonLazy();
        Container.BindInterfacesAndSelfTo<BuffInteractionService>().NonLazy();
    }

    private void PlayerServices()
    {
        Container.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(Content.Gear.AllPlayerStuffConfigLists).NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerOnTowerService>().NonLazy();
        Container.BindInterfacesAndSelfTo<PlayerOnTowerFactory>().WithArguments(Content.PlayerOnTower).NonLazy();
    }

    private void ShopServices()
    {
        Container.Bind<ShopChestConfig>().FromInstance(Content.Gear.ShopChestConfig);
        Container.Bind<LootBoxPriceConfig>().FromInstance(Content.Gear.LootBoxPriceConfig);
        Container.BindInterfacesAndSelfTo<ShopService>();
        Container.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(Content.Gear.LootBoxLevelProgressConfig);
        Container.BindInterfacesAndSelfTo<LootBoxService>().WithArguments(Content.Gear.LootBoxChancesConfig);
        Container.BindInterfacesAndSelfTo<ToolbarService>();
    }

    private void BindSceneService() =>
        Container.Bind<ISceneService<RamparoGameSceneComponentsProvider>>()
            .To<SceneService<RamparoGameSceneComponentsProvider>>()
            .WithArguments(Keys.SceneName);

    private void BindFactories()
    {
        Container.Bind<WeaponTemplates>().FromInstance(Content.WeaponTemplates);
        Container.Bind<TowerConfigs>().FromInstance(Content.Towers);
        Container.Bind<IWeaponFactory>().To<WeaponFactory>();
        Container.Bind<IBlocksFactory>().To<BlocksFactory>();
        Container.Bind<IEnemyTowerFactory>().To<EnemyTowerFactory>();
        ModeFactories();
    }

    private void BindInteractiveServices()
    {
        Container.BindInterfacesAndSelfTo<PriceBlocksService>().NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponPriceService>().NonLazy();
        Container.BindInterfacesAndSelfTo<UpgradeBlocksService>().NonLazy();
        Container.BindInterfacesTo<TowerSystemInteractionsService>().WithArguments(Keys.TowerBuild);
    }

    private void BindBulletsPoolService() => Container.BindInterfacesAndSelfTo<BulletsPoolService>();

    private void BindGlobalRewardsService() => Container.Bind<IGlobalRewardsService>().To<GlobalRewardsService>();
}
