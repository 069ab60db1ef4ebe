/*
 * Checks what the injection containers hand out: which services are one shared object, which
 * belong to a single scene, in what order the eager ones are made, and which mode machines stop
 * when the game quits. The constructor sets up the host, the remote config, the asset catalogue
 * and the installer, then creates the project context from them. A test usually calls Load, which
 * waits for the UI root, loads a mode scene through the game's own loader and returns that scene's
 * container. Scenes loaded in one test stay loaded side by side unless Unload is called. The sink
 * collects reported failures, so an error that does not stop a load can still fail a test.
 */
using Ramparo.Engine.Input;
using Ramparo.Tests.UI;
using Ramparo.BossGameMode.States;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Core.Scene;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.UI;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.CoinFlight;
using Ramparo.Infrastructure.Scene;
using Ramparo.Nexaro;
using Ramparo.Packages.Builds;

namespace Ramparo.Tests.Infrastructure;

/// <summary>
/// Builds the project container and the mode scenes' containers as the game does, and creates
/// every binding, so a missing or broken one fails here before it fails in play.
/// </summary>
public sealed class CompositionTests : IDisposable
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly HeadlessDriver _driver;
    /// <summary>
    /// Kept in a field because the quit tests call its OnApplicationQuit directly.
    /// </summary>
    private readonly ProjectInstaller _installer;
    private readonly ProjectContext _project;
    /// <summary>
    /// Each test has a data folder of its own, so the remote config written into it cannot reach
    /// another test.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly Nexaro<NexaroGameConfig> _nexaro;

    public CompositionTests()
    {
        _host = new GameHost(_sink);
        _nexaro = new Nexaro<NexaroGameConfig>(_host, _data.Path, new RecordingConsole(), TimeProvider.System);
        // The daily quests are installed, so that their scene bindings are created too.
        File.WriteAllText(_data.File(Nexaro<NexaroGameConfig>.RemoteConfigFileName), """{ "daily_quest_enabled": 1 }""");
        // Init comes after the file is written and before the project is composed, so the daily
        // quest switch is in place when the installers choose their bindings.
        NexaroApp.Init(_nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        _driver = new HeadlessDriver(_host);
        var input = new InputState();
        // Mode scenes make panels as they start (the ability choice), under the UI root the warm-up makes.
        var content = TestContent.Shipped with { Build = new BuildEnvironmentConfig { BuildEnvironment = BuildEnvironment.Development } };
        // An address that is not registered fails its load with a KeyNotFoundException, so the
        // panels and templates go in before anything can ask for them.
        var assets = new AssetCatalogue(_host);
        content.Panels.RegisterIn(assets);
        content.Templates.RegisterIn(assets);
        _installer = new ProjectInstaller(
            content,
            new MemoryKeyValueStore(),
            new RecordingConsole(),
            assets,
            new Resources(ContentFolder.BesideExecutable()),
            _nexaro,
            new GlobalFactoryConfig(new CameraTemplate(), new EmptyTemplate("Warmup"), new UIRootTestTemplate()),
            new GlobalGameSettingsConfig(),
            GameAudioMixer.Create(),
            [SoundRecipes.CreateSoundsConfig()],
            new SoundControllerTemplate(),
            new GlobalFlowSettings(),
            input,
            TestOverlay.Create(_host, input));
        // The host must know the mode scenes by name before Load can ask for one, so they are
        // registered ahead of the project.
        ModeScenes.Register(_host.Scenes);
        _project = ProjectContext.Create(_host, _installer);
    }

    public void Dispose()
    {
        // The project goes first, so that what it owns is shut down before the folder it was given
        // disappears.
        _project.Dispose();
        _data.Dispose();
    }

    private sealed class CameraTemplate : ObjectTemplate
    {
        public override string Name => "Main Camera";

        /// <summary>
        /// The camera component is the only thing added, and nothing in these tests needs more of
        /// it.
        /// </summary>
        protected internal override void Build(GameObject root) => root.AddComponent<Camera>();
    }

    private sealed class EmptyTemplate(string name) : ObjectTemplate
    {
        public override string Name => name;

        protected internal override void Build(GameObject root) { }
    }

    /// <summary>A screen canvas named as the tests know it.</summary>
    private sealed class UIRootTestTemplate : ObjectTemplate
    {
        public override string Name => "UI Root";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
        }
    }

    /// <summary>
    /// Tells whether the warm-up has made the UI root. Asking too early can throw an
    /// InvalidOperationException, which is taken as not yet, so Driver.Until can go on polling; an
    /// exception of another kind still fails the test.
    /// </summary>
    private bool HasUIRoot()
    {
        try
        {
            return _project.Container.Resolve<IUIFactory>().UIRoot != null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Comes from the project container, so it still answers after a mode scene was unloaded.
    /// </summary>
    private IGameModesService Modes => _project.Container.Resolve<IGameModesService>();

    private ISceneLoader Loader => _project.Container.Resolve<ISceneLoader>();

    /// <summary>
    /// Loads a mode scene and returns its container. The UI root has to exist first, because mode
    /// scenes make panels under it as they start.
    /// </summary>
    private DiContainer Load(string sceneName)
    {
        // Makes the host's loop the current context, so the continuations of the load run on the
        // frames that the driver steps.
        _host.Enter();
        _driver.Until("the warm-up's UI root", HasUIRoot, 60);
        var load = Loader.LoadSceneFromAsset(sceneName);
        _driver.Until("load " + sceneName, () => load.IsCompleted, 5);
        // The wait above ends for a failed load too, so success is checked apart from it, with the
        // exception as the message.
        Assert.True(load.IsCompletedSuccessfully, load.Exception?.ToString());
        var container = _project.SceneContainer(_host.Scenes.GetLoaded(sceneName)!);
        Assert.NotNull(container);
        return container;
    }

    private void Unload(string sceneName)
    {
        _host.Enter();
        var unload = Loader.UnloadSceneFromCached(sceneName);
        _driver.Until("unload " + sceneName, () => unload.IsCompleted, 5);
        Assert.True(unload.IsCompletedSuccessfully, unload.Exception?.ToString());
    }

    [Fact]
    public void The_project_and_the_game_scene_containers_create_every_binding()
    {
        // The project's bindings are created before a scene is loaded, so a broken one shows up
        // here and is not mistaken for a fault of the scene.
        _project.Container.ResolveAllBindings();
        Assert.Equal(ProjectInstaller.TargetFrameRate, _host.Time.TargetFrameRate);

        var game = Load(SceneNames.RamparoScene);
        game.ResolveAllBindings();

        var machine = Modes.RamparoStateMachine;
        // Loading the scene is enough to register the machine and initialize its 13 states, but it
        // enters none of them: ActiveState stays null until something starts the machine.
        Assert.NotNull(machine);
        Assert.Same(machine, game.Resolve<RamparoStateMachine>());
        Assert.True(machine.Initialized);
        Assert.Equal(13, machine.States.Count);
        Assert.Null(machine.ActiveState);
        // The concrete type and its three interfaces must lead to one object. With separate
        // instances, a tower or level set through one of them would be missing from the others.
        var runtime = game.Resolve<RamparoRuntimeService>();
        Assert.Same(runtime, game.Resolve<IRamparoRuntimeService>());
        Assert.Same(runtime, game.Resolve<IRamparoMainRuntimeService>());
        Assert.Same(runtime, game.Resolve<ICoinFlightRuntime>());

        // The gear service's start gave the brand-new player the starting set, bound to the shipped designs.
        var gear = game.Resolve<PlayerStuffDataHolder>().PlayerStuffList;
        Assert.Equal(4, gear.Count);
        Assert.All(gear, item => Assert.NotNull(item.Config));

        var provider = game.Resolve<ISceneService<RamparoGameSceneComponentsProvider>>().GameSceneComponentsProvider;
        // The scene's provider object is present but still switched off, so loading alone does not
        // bring it into play.
        Assert.False(provider.GameObject.ActiveSelf);
        Assert.Equal(ModeSceneRoot.LevelRootName, provider.Root.GameObject.Name);

        Assert.Empty(_sink.Reported);
    }

    /// <summary>
    /// The shared mode services and each mode's own rows are created at the scene's start in one
    /// order per mode (the daily quests' controllers last, from their installer). The boss mode
    /// creates the weapon-details wallet and the weapon levels after its level builder, and the
    /// gear slots after the designs, as the main mode does: their constructors only keep what they
    /// are given, so the place changes nothing.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.RamparoScene)]
    [InlineData(SceneNames.BossScene)]
    public void The_eager_services_of_a_mode_scene_are_created_in_the_order_the_mode_defines(string sceneName)
    {
        string[] expected = sceneName == SceneNames.RamparoScene ? MainModeEagerOrder : BossModeEagerOrder;

        var scene = Load(sceneName);

        // Joining the names into one string makes a failure show where the two orders part.
        Assert.Equal(string.Join(" ", expected), string.Join(" ", scene.EagerTypes.Select(static t => t.Name)));
    }

    /// <summary>
    /// Several names share a row, parted by spaces, and the rows are joined by spaces as well, so
    /// where a row breaks does not matter, only the sequence. An eager service that is added,
    /// removed or moved in the main scene needs the same change here. The three daily quest types
    /// are present because the constructor's remote config switches the quests on.
    /// </summary>
    private static readonly string[] MainModeEagerOrder =
    [
            "HardCurrencyService EvoCurrencyService TutorialService AnalyticsService LevelWonService",
            "RamparoDefeatService LevelCompleteService PauseGameService RestartService",
            "LevelProgressService ResourceSpawnService XpService BlockCustomizationService WeaponService BuffService",
            "BoosterService GeneralCoinsService BlockBoosterService",
            "AttachWeaponBoosterService HealBoosterService CoinFlightHandler",
            "MoveButtonService TowerBlocksService TowerFactory CameraFollowService",
            "LevelFactory WeaponDetailsCurrencyService WeaponLevelingService EnemyFactory",
            "EnemiesDamageNumbersService ShakeCameraService BoostersUpgradeService",
            "RamparoRuntimeService PlayerStuffGiveOutService DustCurrencyService",
            "GearsCurrencyService WeaponDetailGiveOutService StuffDesignsService SlotService",
            "SellStuffService ConversionService BuffInteractionService PlayerStuffService",
            "PlayerOnTowerService PlayerOnTowerFactory EnemiesController PriceBlocksService",
            "WeaponPriceService UpgradeBlocksService DailyQuestController",
            "DailyQuestRewardController DailyQuestRule",
    ];

    /// <summary>
    /// Compared with the main mode, the defeat, level complete, enemy factory and daily quest types
    /// are absent. BossLevelFactory and RamparoBossRuntimeService take the places of the main
    /// mode's level factory and runtime service, and BossModeController follows EnemiesController.
    /// </summary>
    private static readonly string[] BossModeEagerOrder =
    [
            "HardCurrencyService EvoCurrencyService TutorialService AnalyticsService LevelWonService",
            "PauseGameService RestartService LevelProgressService ResourceSpawnService",
            "XpService BlockCustomizationService WeaponService BuffService BoosterService GeneralCoinsService",
            "BlockBoosterService AttachWeaponBoosterService HealBoosterService",
            "CoinFlightHandler MoveButtonService TowerBlocksService TowerFactory",
            "CameraFollowService BossLevelFactory WeaponDetailsCurrencyService",
            "WeaponLevelingService EnemiesDamageNumbersService ShakeCameraService",
            "BoostersUpgradeService RamparoBossRuntimeService PlayerStuffGiveOutService",
            "DustCurrencyService GearsCurrencyService WeaponDetailGiveOutService",
            "StuffDesignsService SlotService SellStuffService ConversionService",
            "BuffInteractionService PlayerStuffService PlayerOnTowerService",
            "PlayerOnTowerFactory EnemiesController BossModeController PriceBlocksService",
            "WeaponPriceService UpgradeBlocksService",
    ];

    [Fact]
    public void The_boss_and_story_scene_containers_create_every_binding_and_confirm_their_machines()
    {
        var story = Load(SceneNames.StoryScene);
        story.ResolveAllBindings();
        Assert.True(Modes.StoryStateMachine!.Initialized);

        // The story scene is still loaded here, so the two mode containers also have to live side
        // by side.
        var boss = Load(SceneNames.BossScene);
        boss.ResolveAllBindings();
        var machine = Modes.BossStateMachine!;
        Assert.True(machine.Initialized);
        // Unlike the main machine, which has no active state after its load, this one already
        // stands in its confirm state.
        Assert.IsType<RamparoBossConfirmInitializationState>(machine.ActiveState);
        Assert.Equal(12, machine.States.Count);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void The_daily_quests_keep_their_store_and_day_for_the_run_and_count_and_time_days_in_the_game_scene_alone()
    {
        var progress = _project.Container.Resolve<IDailyQuestProgress>();
        Assert.Same(progress, _project.Container.Resolve<IDailyQuestProgress>());

        var game = Load(SceneNames.RamparoScene);
        // The five quests are read from the object resolved before the scene was loaded, so the
        // scene works on the project's progress and not on a copy.
        Assert.Equal(5, progress.ActiveQuests.Count);
        Assert.NotNull(game.Resolve<IDailyQuestScoreService>());
        Assert.NotNull(game.Resolve<DailyQuestRule>());
        var boss = Load(SceneNames.BossScene);
        // Scoring is bound in the game scene alone, so the boss container throws. The progress
        // belongs to the project, and a scene container passes such a request on to it.
        Assert.Throws<MissingBindingException>(() => boss.Resolve<IDailyQuestScoreService>());
        Assert.Same(progress, boss.Resolve<IDailyQuestProgress>());
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void The_level_complete_and_defeat_events_belong_to_the_game_scene_alone()
    {
        var game = Load(SceneNames.RamparoScene);
        var levelComplete = game.Resolve<LevelCompleteService>();
        var defeat = game.Resolve<RamparoDefeatService>();
        int completed = 0, defeated = 0;
        // Held in a variable because removing a handler needs an equal delegate; the same lambda
        // written out again would not match.
        Action onCompleted = () => completed++;
        levelComplete.OnLevelCompleted += onCompleted;
        defeat.OnRamparoDefeated += () => defeated++;

        levelComplete.OnLevelCompletedInvoke();
        defeat.RamparoDefeatInvoke();
        levelComplete.OnLevelCompleted -= onCompleted;
        levelComplete.OnLevelCompletedInvoke();

        // Completion was raised twice, the second time after the handler was removed, so both
        // counts end at 1.
        Assert.Equal((1, 1), (completed, defeated));
        var boss = Load(SceneNames.BossScene);
        Assert.Throws<MissingBindingException>(() => boss.Resolve<LevelCompleteService>());
        Assert.Throws<MissingBindingException>(() => boss.Resolve<RamparoDefeatService>());
    }

    [Fact]
    public void Each_mode_keeps_its_own_tower_build_behind_one_interaction_service()
    {
        var game = Load(SceneNames.RamparoScene);
        // The build is shared by three interfaces; if they led to different objects, blocks and
        // weapons would be kept in separate towers.
        var build = game.Resolve<IBlocksInteractionSystem>();
        Assert.Same(build, game.Resolve<ITowerInteractionsService>());
        Assert.Same(build, game.Resolve<IWeaponInteractionSystem>());
        var prices = game.Resolve<PriceBlocksService>();
        // Read before the block is added, so the sale value can be compared with the price that
        // was paid for it.
        int firstPrice = prices.GetPrice();

        game.Resolve<TowerBlocksService>().AddBlockClicked(0, firstPrice, BlockAttachPos.top);

        Assert.Equal(1, build.BlocksCount);
        Assert.Equal(firstPrice, prices.GetSale());
        var boss = Load(SceneNames.BossScene);
        // The game scene already holds one block, so a count of 0 here shows that the boss mode
        // does not share its build.
        Assert.Equal(0, boss.Resolve<IBlocksInteractionSystem>().BlocksCount);
        var store = _project.Container.Resolve<IKeyValueStore>();
        // Both modes write to the one store and are kept apart by their keys. Loading the boss
        // scene with an empty build writes nothing under its key.
        Assert.True(store.HasKey(PlayerKeys.BlocksDataKey));
        Assert.False(store.HasKey(PlayerKeys.BossBlocksDataKey));
    }

    /// <summary>A controller made by the game scene's container, showing what the base gives every controller.</summary>
    private sealed class ProbeEnemiesController : BaseEnemiesController
    {
        public override StopData StopObject => StopData.None;

        /// <summary>
        /// The Seen properties pass on what injection put into the base class, so the test can
        /// compare it by reference with the scene's own services.
        /// </summary>
        public LevelProgressService SeenProgress => Progress;

        public InLevelCoinsService SeenCoins => InLevelCoinsService;

        public EnemiesDamageNumbersService SeenDamageNumbers => DamageNumbersService;

        public ISceneService<RamparoGameSceneComponentsProvider> SeenScene => SceneService;

        public EnemyFactory SeenFactory => EnemyFactory;

        /// <summary>
        /// These overrides do nothing, so what the test observes comes from the base class and the
        /// container.
        /// </summary>
        public override void Initialize() { }

        public override void Start() { }

        public override void Move() { }

        public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower) { }

        public override List<Healthable> GetAllEnemiesList() => [];

        public override void ResetAttack() { }

        /// <summary>
        /// Passes the count to the base's own limit check and decides nothing itself.
        /// </summary>
        public bool RoomFor(int liveEnemies) => HasRoomForEnemy(liveEnemies);
    }

    [Fact]
    public void The_game_scene_drives_the_main_modes_enemies_controller_filled_from_its_own_services()
    {
        var game = Load(SceneNames.RamparoScene);

        var bound = game.Resolve<BaseEnemiesController>();
        Assert.IsType<EnemiesController>(bound);
        // Instantiate fills a type that has no binding of its own, so the probe shows what a
        // controller receives from this container.
        Assert.Same(game.Resolve<EnemyFactory>(), game.Instantiate<ProbeEnemiesController>().SeenFactory);
        Assert.Equal(100, bound.MaxEnemiesOnScene);
        Assert.Equal(StopData.None, bound.StopObject);
        Assert.False(bound.CanSpawnCurrencyAfterKill);
        var targets = bound.GetAllEnemiesList();
        Assert.Empty(targets);
        // Each call gives a new list, so a caller that changes its list does not disturb the one
        // the next caller gets.
        Assert.NotSame(targets, bound.GetAllEnemiesList());

        var probe = game.Instantiate<ProbeEnemiesController>();
        Assert.Same(game.Resolve<LevelProgressService>(), probe.SeenProgress);
        Assert.Same(game.Resolve<InLevelCoinsService>(), probe.SeenCoins);
        Assert.Same(game.Resolve<EnemiesDamageNumbersService>(), probe.SeenDamageNumbers);
        Assert.Same(game.Resolve<ISceneService<RamparoGameSceneComponentsProvider>>(), probe.SeenScene);

        // A full list of the default hundred takes no more until one of them dies.
        Assert.True(probe.RoomFor(99));
        Assert.False(probe.RoomFor(100));
        Assert.False(probe.RoomFor(101));

        // There is no level until SetLevel is called, so code that runs earlier must expect null.
        Assert.Null(probe.CurrentLevel);
        var level = _host.Scenes.GetLoaded(SceneNames.RamparoScene)!.CreateObject("Level").AddComponent<LevelData>();
        probe.SetLevel(level);
        Assert.Same(level, probe.CurrentLevel);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void The_global_factory_spawns_the_camera_and_the_ui_root_for_the_whole_run()
    {
        var factory = _project.Container.Resolve<IGlobalFactory>();

        var camera = factory.SpawnCamera();
        var uiRoot = factory.SpawnUIRoot();

        // Objects in the persistent scene are not tied to a mode scene, so the camera and the UI
        // root stay when one is unloaded.
        Assert.Equal(SceneManager.PersistentSceneName, camera.GameObject.Scene.Name);
        Assert.Equal(SceneManager.PersistentSceneName, uiRoot.Scene.Name);
        // The name gets a suffix when the template is spawned, so a search for the plain template
        // name would not match it.
        Assert.Equal("UI Root (Clone)", uiRoot.Name);
    }

    [Fact]
    public void Quitting_with_only_the_story_registered_stops_only_the_story()
    {
        Load(SceneNames.StoryScene);
        var story = Modes.StoryStateMachine!;

        // The other two machines were never registered, so quitting has to pass over their null
        // references without failing.
        _installer.OnApplicationQuit();

        Assert.True(story.CancellationToken.IsCancellationRequested);
        Assert.Null(Modes.RamparoStateMachine);
        Assert.Null(Modes.BossStateMachine);
    }

    [Fact]
    public void Quitting_after_a_mode_was_left_stops_only_the_machines_whose_scenes_are_still_loaded()
    {
        Load(SceneNames.StoryScene);
        var story = Modes.StoryStateMachine!;
        Load(SceneNames.RamparoScene);
        Unload(SceneNames.StoryScene);
        var main = Modes.RamparoStateMachine!;
        // The fresh token is what the quit is expected to cancel; it is set up before the state is
        // entered, so the state runs under it.
        main.SetupNewToken();
        main.EnterState<RamparoTotalWinState>();

        _installer.OnApplicationQuit();

        // The service keeps its reference to the story's machine after the scene has gone, so a
        // reference that is not null does not mean a loaded mode. The quit has to go by the loaded
        // scenes, and it leaves the token of the departed story alone.
        Assert.Same(story, Modes.StoryStateMachine);
        Assert.False(story.CancellationToken.IsCancellationRequested);
        Assert.True(main.CancellationToken.IsCancellationRequested);
        Assert.Empty(_sink.Reported);
    }
}
