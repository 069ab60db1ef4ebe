using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Scene;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Settings;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.Scene;
using Ramparo.Infrastructure.UI;
using Ramparo.Packages.Builds;
using Ramparo.Nexaro;
using Ramparo.Packages.Logging;
using Ramparo.Tests.Configs;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;
using Ramparo.Engine.Input;
using Ramparo.Feature.Shop;
using Ramparo.Feature.Toolbar;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Core;

/// <summary>
/// What the main mode's states need, for a container that builds the machine outside the Game
/// scene: the real runtime holder, energy and level progress over a memory store, the real level
/// factory over the shipped levels and their enemy towers, the shipped tower and hero, the main
/// camera under its rig, a recording enemies controller, recorded coin flights, scripted adverts
/// and no panels (the tests put the pre-level and game windows into the runtime holder themselves).
/// </summary>
internal sealed class MainModeServices : IDisposable
{
    /// <summary>
    /// Gives the publisher layer a data folder of its own, so that runs do not see each other's
    /// files. Released in Dispose.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly AssetLoadService _loads;
    private readonly LevelSequenceService _sequences;
    private readonly Camera _camera;
    /// <summary>
    /// One rig supplies the gear service, holder, slots, dust, designs and give-out. They have to
    /// come from the same rig, or gear paid out by a win would not be the gear the other services
    /// read.
    /// </summary>
    private readonly GearRig _gear = GearRig.ForHero();

    /// <summary>
    /// Also true in boss mode, whatever the caller passed, so later code can test this field alone
    /// to know which enemies are bound.
    /// </summary>
    private readonly bool _realEnemies;
    private readonly bool _bossMode;
    private readonly RemoteConfigsService _remoteConfigs;

    /// <param name="host">The headless host the services run on.</param>
    /// <param name="realEnemies">Whether the mode runs the real enemies controller over the level's real enemies instead of the recording one.</param>
    /// <param name="bossMode">
    /// Whether the services are the boss mode's instead: its runtime holder, its level and boss
    /// factories over the shipped boss levels and bosses, its real enemies controller, and its damage
    /// and rewards services.
    /// </param>
    public MainModeServices(GameHost host, bool realEnemies = false, bool bossMode = false)
    {
        _realEnemies = realEnemies || bossMode;
        _bossMode = bossMode;
        // Applied before a level or an enemy is created, so that their bodies meet under the
        // game's collision rules.
        GamePhysicsLayers.Apply(host.Physics2D.Layers);
        // Console and Store can already be used here because property initialisers run before the
        // constructor's body.
        var nexaro = new Nexaro<NexaroGameConfig>(host, _data.Path, Console, TimeProvider.System);
        NexaroApp.Init(nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        // Built after the publisher is initialised. The level sequence, the progress and the level
        // progress below depend on one another in that order.
        _remoteConfigs = new RemoteConfigsService(nexaro);
        _sequences = new LevelSequenceService(ContentFolder.BesideExecutable().Read<LevelSequenceList>(), _remoteConfigs);
        Progress = new GeneralProgressService(_sequences, Store, Console);
        LevelProgress = new LevelProgressService(new AnalyticsService(nexaro, Progress), Progress);
        Energy = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, Store, host.Waits, host.Time);
        // Gets a recording audio of its own, so booster sounds do not appear in the Audio property
        // that the other services share.
        Boosters = TestBoosters.Create(host, new RecordingAudio(), Energy, ContentFolder.BesideExecutable().Read<BoostersConfigList>());
        // A function and not a value, so that each flight is stamped with the host's time at the
        // moment it starts.
        CoinFlights = new RecordingCoinFlights(() => host.Time.Time);
        Effects = new RecordingEffects { Host = host };

        // The catalogue is filled with the templates of levels, enemies, enemy towers and bosses
        // before the load service is made over it. A new kind of shipped asset has to be
        // registered here too before a mode can load it.
        var catalogue = new AssetCatalogue(host);
        LevelTemplates.Register(catalogue, Sprites);
        Ramparo.Gameplay.Enemies.Templates.EnemyTemplates.Register(catalogue, Sprites);
        EnemyTowerTemplates.Register(catalogue, Sprites);
        Ramparo.Gameplay.Enemies.Bosses.Templates.BossTemplates.Register(catalogue, Sprites);
        _loads = new AssetLoadService(catalogue);
        // Puts the host's loop context in place before the first objects are instantiated below.
        host.Enter();
        // The camera is searched for in the children because the template's root is the rig and
        // the camera hangs beneath it.
        _camera = host.Instantiate(new MainCameraTemplate()).GetComponentInChildren<Camera>()!;
        var root = new Engine.Scenes.GameObject(ModeSceneRoot.RootName, host.Scenes.ActiveScene);
        // Levels are built under the child and not under the scene root itself, so a test can look
        // at that child's children to see whether a level was left behind.
        SceneRoot = root.AddComponent(new RamparoGameSceneComponentsProvider { Root = root.CreateChild(ModeSceneRoot.LevelRootName).Transform });
    }

    /// <summary>Every sprite the game paints, as the boot paints them.</summary>
    public static Engine.Sprites.SpriteAtlas Sprites => TestContent.Shipped.Atlas;

    public RecordingConsole Console { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    /// <summary>
    /// Created in every case but bound only when real enemies were not asked for. With real enemies
    /// the machine never reaches it, and its counts stay as they began.
    /// </summary>
    public RecordingEnemiesController Enemies { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public RecordingCoinFlights CoinFlights { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingEffects Effects { get; }
    public GeneralProgressService Progress { get; }
    public LevelProgressService LevelProgress { get; }
    public ResourceSpawnService Energy { get; }
    public RamparoGameSceneComponentsProvider SceneRoot { get; }

    /// <summary>The mode's boosters without configurations: no weapon registers one here.</summary>
    public BoosterService Boosters { get; }

    /// <summary>The local clock the pre-level screen's advert lock reads.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Has to run after the constructor, whose instances it hands over. An interface and a class
    /// bound to the same instance, as with the remote configs, resolve to one shared object.
    /// </summary>
    public void Bind(Bindings b)
    {
        b.Bind<IEngineConsole>().FromInstance(Console);
        // The same store the constructor's services use, so what a test seeds and what the machine
        // saves meet in one place.
        b.Bind<IKeyValueStore>().FromInstance(Store);
        // Container services get the manual clock and stand still until a test moves it. The
        // publisher layer above was given the system clock instead.
        b.Bind<TimeProvider>().FromInstance(Clock);
        b.Bind<IResources>().FromInstance(new Resources(ContentFolder.BesideExecutable()));
        b.Install(new LoggingInstaller());
        b.Bind<IRandomService>().FromInstance(new RandomService(3));
        b.Bind<Tweens>();
        b.Bind<IAudioService>().FromInstance(Audio);
        // The pre-level screen's debug button, its gate closed.
        b.Bind<DebugService>().FromInstance(new DebugService(new BuildEnvironmentConfig { BuildEnvironment = BuildEnvironment.Production }, _remoteConfigs));
        b.Bind<IEffectsService>().FromInstance(Effects);
        b.Bind<ICameraService>().FromInstance(new CameraOf(_camera));
        // The abilities open their choosing panel as they start; no test here looks at it.
        b.Bind<IPanelService>().FromInstance(new NoPanels(waitForever: true));
        b.Bind<IGlobalRuntimeService>().To<GlobalRuntimeService>();
        b.Bind<PortalNewLevelCheck>();
        b.Bind<TutorialService>();
        // Both holders are bound under their interfaces as well as their class, so code that asks
        // for an interface gets the holder of the chosen mode.
        if (_bossMode)
            b.BindInterfacesAndSelfTo<Ramparo.BossGameMode.Services.RamparoBossRuntimeService>();
        else
            b.BindInterfacesAndSelfTo<RamparoRuntimeService>();
        BindEnemies(b);
        // One scripted object answers for both advert kinds, so a test sets up and reads adverts
        // in a single place.
        b.Bind<IRewardedAdverts>().FromInstance(Adverts);
        b.Bind<IInterstitialAdverts>().FromInstance(Adverts);
        b.Bind<GeneralProgressService>().FromInstance(Progress);
        b.Bind<LevelProgressService>().FromInstance(LevelProgress);
        b.Bind<ResourceSpawnService>().FromInstance(Energy);
        b.BindInterfacesAndSelfTo<BoosterService>().FromInstance(Boosters);
        b.Bind<ICoinFlightHandler>().FromInstance(CoinFlights);
        // WithArguments supplies the constructor values the container cannot resolve by type, here
        // the key under which this wallet is stored.
        b.Bind<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey);
        b.Bind<InLevelCoinsService>().WithArguments(PlayerKeys.TotalCoinsEarnedInLevel, PlayerKeys.MaxCoinsEarnedInLevel, new SoftCurrencyConfig());

        // The instance that Progress was built with, so the container and the progress services
        // agree on the current sequence.
        b.Bind<LevelSequenceService>().FromInstance(_sequences);
        b.Bind<LevelConfigsLibrary>().FromInstance(LevelConfigsLibrary.LoadedFor(
            ContentFolder.BesideExecutable(), ContentFolder.BesideExecutable().Read<LevelRoadmapConfigList>(), ContentFolder.BesideExecutable().Read<LevelSequenceList>()));
        b.Bind<IAssetLoadService>().FromInstance(_loads);
        b.Bind<ISceneService<RamparoGameSceneComponentsProvider>>().FromInstance(new FixedScene(SceneRoot));
        b.Bind<IEnemyTowerFactory>().To<EnemyTowerFactory>();
        b.BindInterfacesAndSelfTo<BulletsPoolService>();
        // Binds the level factory of the chosen mode. The boss branch also binds several give-out
        // services and the events wallet, which the main mode gets from BindWin instead. The two
        // never run together, so a service needed by both modes must be added to each.
        if (_bossMode)
        {
            b.Bind<ILevelFactory>().To<Ramparo.BossGameMode.Factories.BossLevelFactory>();
            b.Bind<Ramparo.BossGameMode.Factories.IBossFactory>().To<Ramparo.BossGameMode.Factories.BossFactory>();
            b.Bind<Ramparo.BossGameMode.Services.IRamparoBossDamageService>().To<Ramparo.BossGameMode.Services.RamparoBossDamageService>();
            b.Bind<Ramparo.BossGameMode.Services.IRamparoBossRewardsService>().To<Ramparo.BossGameMode.Services.RamparoBossRewardsService>();
            b.Bind<WeaponDetailGiveOutService>();
            b.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
            // Boss mode records the gear given out, whereas the main mode binds the gear rig's
            // real give-out.
            b.Bind<IPlayerStuffGiveOutService>().FromInstance(new Ramparo.Tests.GeneralServices.Rewards.RecordingGear());
            b.Bind<Ramparo.GeneralServices.EventsWallet.IEventsWallet>().To<Ramparo.GeneralServices.EventsWallet.EventsWallet>();
        }
        else
        {
            b.Bind<ILevelFactory>().To<LevelFactory>();
        }
        b.Bind<ElephantSortingOrderCounter>();
        b.Bind<CameraFollowService>();
        b.BindInterfacesAndSelfTo<ShakeCameraService>();

        b.Bind<TowerConfigs>().FromInstance(PlayerTowerConfigs.Library(Sprites));
        b.Bind<TowerFactory>();
        b.Bind<PlayerOnTowerFactory>().WithArguments(PlayerOnTowerConfigs.Create(Sprites));
        b.Bind<PlayerOnTowerService>();
        // From the gear rig, whose other parts are bound in BindToolbarPages and BindWin.
        b.Bind<PlayerStuffService>().FromInstance(_gear.Service);
        b.Bind<IWeaponService>().FromInstance(new TestWeaponService());
        // The balance version is fixed for both the upgrades and the prices, so that they belong
        // together and do not follow a remote setting. Change the two lines as a pair.
        b.Bind<UpgradeBlocksService>().FromInstance(new UpgradeBlocksService(ContentFolder.BesideExecutable().Read<UpgradeBlocksList>(), new FixedVersionBalance(VersionBalance.Version2)));
        b.Bind<PriceBlocksService>().WithArguments(ContentFolder.BesideExecutable().Read<PriceBlocksList>(), new FixedVersionBalance(VersionBalance.Version2));
        b.Bind<IBlocksFactory>().To<BlocksFactory>();
        // Blocks carry a buttonless panel: the pre-level buttons have fixtures of their own.
        b.Bind<BlockCustomizationService>().WithArguments(new Ramparo.Tests.Gameplay.PlayerTower.TestPanelTemplate());
        // Bound with the key the tests store their builds under, which is how a seeded list
        // becomes the tower's blocks.
        b.BindInterfacesTo<TowerSystemInteractionsService>().WithArguments(PlayerKeys.BlocksDataKey);
        b.Bind<TowerBlocksService>();
        b.Bind<Ramparo.GeneralServices.ModeEvents.RamparoDefeatService>();
        // The fight screen's own services.
        b.Bind<IInput>().FromInstance(new InputState());
        b.Bind<HardCurrencyService>().WithArguments(ContentFolder.BesideExecutable().Read<HardCurrencyConfig>());
        b.Bind<Ramparo.Gameplay.Services.IStageRewardsService>().To<Ramparo.Gameplay.Services.StageRewardsService>();
        b.Bind<IGameModesService>().To<GameModesService>();
        b.Bind<RestartService>();
        // The flags interface and the service class lead to the same object, the one that the
        // level sequence also reads.
        b.Bind<IRemoteFeatureFlags>().FromInstance(_remoteConfigs);
        b.Bind<RemoteConfigsService>().FromInstance(_remoteConfigs);
        b.Bind<GeneralSettingsService>();
        BindToolbarPages(b);
        // Left out in boss mode, which has bound its own reward services above.
        if (!_bossMode)
            BindWin(b);
        // Deferred until the bindings are complete, because the windows are created by the
        // container and take their dependencies from it. MainModeMachine reads both panels
        // straight after creating the project context, so they must be in the holder by then.
        b.WhenInstalled(PutWindows);
    }

    /// <summary>
    /// Decides who controls the enemies. With the recording controller nothing more is bound, so
    /// the factory, the global settings and the damage numbers exist only for real enemies.
    /// </summary>
    private void BindEnemies(Bindings b)
    {
        if (!_realEnemies)
        {
            b.Bind<BaseEnemiesController>().FromInstance(Enemies);
            return;
        }
        var content = ContentFolder.BesideExecutable();
        if (_bossMode)
            b.BindInterfacesAndSelfTo<BossModeController>();
        else
            b.Bind<BaseEnemiesController>().To<EnemiesController>();

        // Shared by both real controllers. XpService is bound here when enemies are real and in
        // BindWin when they are not, so every combination of switches binds it once.
        b.Bind<EnemyFactory>();
        b.Bind<GlobalGameSettingsConfig>().FromInstance(new GlobalGameSettingsConfig());
        b.Bind<XpService>().WithArguments(content.Read<XpConfigs>());
        b.Bind<EnemiesDamageNumbersService>();
    }

    /// <summary>What the pre-level screen's pages and battle page read: the shop's catalogue and wallets, the gear, the energy price; the toolbar goes to the screen in the runtime holder.</summary>
    private void BindToolbarPages(Bindings b)
    {
        var content = ContentFolder.BesideExecutable();
        b.Bind<EnergyConfig>().FromInstance(content.Read<EnergyConfig>());
        b.Bind<EvoCurrencyService>().WithArguments(content.Read<EvoCurrencyConfig>());
        // The chests and prices come from the shop tests' rig and not from shipped content, so a
        // change to that rig is felt here as well.
        b.Bind<ShopChestConfig>().FromInstance(Ramparo.Tests.Feature.Shop.ShopRig.Chests());
        b.Bind<LootBoxPriceConfig>().FromInstance(Ramparo.Tests.Feature.Shop.ShopRig.Prices());
        b.BindInterfacesAndSelfTo<ShopService>();
        // The screen's pages read the very gear the hero wears, since these four come from the rig
        // behind PlayerStuffService.
        b.Bind<PlayerStuffDataHolder>().FromInstance(_gear.Holder);
        b.Bind<SlotService>().FromInstance(_gear.Slots);
        b.Bind<DustCurrencyService>().FromInstance(_gear.Dust);
        b.Bind<StuffDesignsService>().FromInstance(_gear.Designs);
        b.Bind<IToolbarService>().To<RuntimeToolbar>();
    }

    /// <summary>What the main mode's total win pays and resets with.</summary>
    private void BindWin(Bindings b)
    {
        var content = ContentFolder.BesideExecutable();
        // Real enemies have brought the service along already in BindEnemies, and this condition
        // keeps it from being bound twice.
        if (!_realEnemies)
            b.Bind<XpService>().WithArguments(content.Read<XpConfigs>());
        b.Bind<Ramparo.GeneralServices.ModeEvents.LevelCompleteService>();
        b.Bind<Ramparo.GeneralServices.Conversion.ConversionService>().WithArguments(new Ramparo.GeneralServices.Conversion.ConversionConfig());
        var buffs = Ramparo.Buffs.BuffConfigs.Load(content);
        // The key decides where abilities are saved. It is the classic mode's own, separate from
        // the blocks and the wallets.
        b.Bind<Ramparo.Buffs.BuffService>().WithArguments(buffs.BuffConfigsList, buffs.BuffSlotsConfig, PlayerKeys.ClassicModeBuffsDataKey);
        // Asked for lazily by the abilities, which the machine's tests never apply.
        b.Bind<WeaponService>();
        b.Bind<Ramparo.Gameplay.BuffHandler.BuffInteractionService>();
        b.Bind<Ramparo.GeneralServices.RateUs.IRateUsService>().FromInstance(new Ramparo.Tests.Buffs.BuffFixture.RecordingRateUs());
        b.Bind<Ramparo.Feature.Roadmap.RoadmapService>().WithArguments(content.Read<LevelRoadmapConfigList>());
        // Given an empty custom rewards config, so no level in these tests has rewards set through
        // it.
        b.Bind<Ramparo.Gameplay.Services.IRamparoRewardsService>().To<Ramparo.Gameplay.Services.RamparoRewardsService>()
            .WithArguments(new Ramparo.Feature.CustomLevelRewards.CustomLevelRewardsConfig());
        b.Bind<IGlobalRewardsService>().To<GlobalRewardsService>();
        b.Bind<Ramparo.GeneralServices.LevelWon.LevelWonService>();
        // Pays into the same rig that the gear service reads, so a weapon won shows up in its
        // stock.
        b.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().FromInstance(_gear.GiveOut);
        // The class itself is bound in BindToolbarPages. This adds the interface for the same
        // holder, so both lookups reach one set of data.
        b.Bind<IPlayerStuffDataHolder>().FromInstance(_gear.Holder);
        b.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
        b.Bind<WeaponDetailGiveOutService>();
        b.Bind<WeaponDetailsCurrencyService>();
        b.Bind<Ramparo.GeneralServices.EventsWallet.IEventsWallet>().To<Ramparo.GeneralServices.EventsWallet.EventsWallet>();
        b.Bind<GearsCurrencyService>();
    }

    /// <summary>The pre-level and game windows as the bootstrap leaves them in the runtime holder (the pre-level screen and the fight screen, hidden), and its sorting-order observer.</summary>
    private static void PutWindows(DiContainer container)
    {
        // Resolving the holder creates it with its dependencies, so this can work only after every
        // binding is in place. The panels must then go into this same instance, which is the one
        // the states and the toolbar read.
        var runtime = container.Resolve<IRamparoRuntimeService>();
        runtime.SortingOrdersObserver = container.Instantiate<Ramparo.Gameplay.Core.SortingOrdersObserver>();
        runtime.PreLevelPanel = container.Instantiate(new RamparoPreLevelPanelTemplate(TestAtlas.Engine)).GetComponent<RamparoPreLevelPanel>()!;
        runtime.GamePanel = container.Instantiate(new RamparoGamePanelTemplate(TestAtlas.Engine, "RamparoGamePanel")).GetComponent<RamparoGamePanel>()!;
    }


    /// <summary>
    /// MainModeMachine disposes its container before calling this, so the gear rig and the data
    /// folder still exist while the container's services shut down. The host is passed in by the
    /// caller and is not disposed here.
    /// </summary>
    public void Dispose()
    {
        _gear.Dispose();
        _data.Dispose();
    }

    /// <summary>Goes to the page on the pre-level screen the runtime holder keeps, as the panel service would find it.</summary>
    private sealed class RuntimeToolbar(IRamparoRuntimeService runtime) : IToolbarService
    {
        /// <summary>
        /// The panel is read at the time of the call and not kept from construction, because
        /// PutWindows fills the holder only after installation. The page change is done before the
        /// method returns, hence the completed task.
        /// </summary>
        public Task GoPage(PageId id)
        {
            runtime.PreLevelPanel!.GetComponent<RamparoPreLevelPanel>()!.GoPage(id);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Hands out the one provider made in the constructor, so the level factory builds under the
    /// root that the tests inspect.
    /// </summary>
    private sealed class FixedScene(RamparoGameSceneComponentsProvider provider) : ISceneService<RamparoGameSceneComponentsProvider>
    {
        public RamparoGameSceneComponentsProvider GameSceneComponentsProvider { get; } = provider;
    }

    private sealed class CameraOf(Camera camera) : ICameraService
    {
        public Camera MainCamera { get; } = camera;

        /// <summary>
        /// Nothing to look up: the camera arrives through the constructor.
        /// </summary>
        public void Initialize() { }

        /// <summary>
        /// Throws instead of returning a made-up point, so a service that comes to depend on
        /// viewport coordinates fails at once and not with wrong positions.
        /// </summary>
        public System.Numerics.Vector2 WorldToViewportPoint(System.Numerics.Vector2 worldPos) => throw new NotSupportedException();

        /// <summary>
        /// Screen conversions go to the real camera, so they follow its current position as the
        /// level's follow moves the rig.
        /// </summary>
        public System.Numerics.Vector2 WorldToScreenPoint(System.Numerics.Vector2 worldPos) => MainCamera.WorldToScreenPoint(worldPos);

        public System.Numerics.Vector2 ScreenToWorldPoint(System.Numerics.Vector2 viewPos) => MainCamera.ScreenToWorldPoint(viewPos);
    }
}
