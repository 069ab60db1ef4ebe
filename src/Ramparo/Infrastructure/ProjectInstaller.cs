using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Network;
using Ramparo.Engine.Platform;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Reactive;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.RateUs;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Settings;
using Ramparo.Gameplay.Level;
using Ramparo.Global;
using Ramparo.Feature.DailyQuests;
using Ramparo.Feature.Roadmap;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Connection;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.Scene;
using Ramparo.Nexaro;
using Ramparo.Packages.Logging;
using Ramparo.UI;
using Ramparo.UI.DebugUI;

namespace Ramparo.Infrastructure;

/// <summary>
/// The project container: the services and configuration that live for the whole run, bound in
/// the game's fixed order, one binding a line. Rows marked "pending" are the services of parts of
/// the game not built yet; each goes in at its place when it is. The last step creates the global
/// state machine and enters its first state, which starts the game.
/// </summary>
public sealed class ProjectInstaller(
    GameContent content,
    IKeyValueStore store,
    IEngineConsole console,
    IAssetSystem assets,
    IResources resources,
    Nexaro<NexaroGameConfig> nexaro,
    GlobalFactoryConfig globalFactoryConfig,
    GlobalGameSettingsConfig globalGameSettings,
    AudioMixer mixer,
    IReadOnlyList<SoundsConfig> soundConfigs,
    ObjectTemplate soundController,
    GlobalFlowSettings flowSettings,
    IInput input,
    DebugOverlay debugOverlay,
    TimeProvider? clock = null,
    LoadingProgress? loading = null) : Installer
{
    private readonly LoadingProgress _loading = loading ?? new LoadingProgress();
    private readonly AudioMixer _mixer = mixer;
    private readonly IReadOnlyList<SoundsConfig> _soundConfigs = soundConfigs;
    private readonly ObjectTemplate _soundController = soundController;
    private readonly GlobalFlowSettings _flowSettings = flowSettings;
    private readonly GameContent _content = content;
    private readonly GlobalFactoryConfig _globalFactoryConfig = globalFactoryConfig;
    private readonly GlobalGameSettingsConfig _globalGameSettings = globalGameSettings;
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private DiContainer? _projectContainer;

    public const int TargetFrameRate = 60;

    protected override void InstallBindings()
    {
        // A mouse gives a single pointer, so there is no multi-touch to switch off.
        Container.Host.Time.TargetFrameRate = TargetFrameRate;
        Container.WhenInstalled(c => _projectContainer = c);

        // Before any service reads the store: a value of the wrong kind would read as its key's
        // default and be overwritten by the next change.
        StoredKeyKinds.KeepWrongKindsAside(store, console);
        BindEngineServices();
        BindGlobalServices();
        BindConfigs();
        BindAppDataService();
        BindDebug();
        BindGlobalFactory();
        BindCameraService();
        BindSceneLoader();
        BindGlobalRuntimeService();
        BindGameModesService();
        BindConnectionChecker();
        BindAssetLoadService();
        BindUI();
        BindAudioVibro();
        BindRateUsService();
        BindNexaro();
        BindEffectsService();
        BindEventsWallet();
        BindStuff();
        BindRoadmapService();
        BingGeneralProgressService();
        BindRemoteConfigService();
        BindLevelSequenceService();
        BindStateMachine();
    }

    /// <summary>
    /// Stops the mode machines at quit, main, boss and story in that order: each one that is
    /// registered and whose scene is still loaded. A machine whose mode was left was stopped then,
    /// and its states' services went with its scene.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (_projectContainer is null)
            return;
        var modes = _projectContainer.Resolve<IGameModesService>();
        var scenes = _projectContainer.Resolve<ISceneLoader>();
        if (modes.RamparoStateMachine is { } main && scenes.HasActiveScene(SceneNames.RamparoScene))
            main.StopMachine();
        if (modes.BossStateMachine is { } boss && scenes.HasActiveScene(SceneNames.BossScene))
            boss.StopMachine();
        if (modes.StoryStateMachine is { } story && scenes.HasActiveScene(SceneNames.StoryScene))
            story.StopMachine();
    }

    /// <summary>
    /// What the executable opened for the game: the content loaded once, the player's store, the
    /// console, the assets, the resources, the started publisher SDK, the wall clock (the one source of dates and local
    /// days); the log categories, and a scheduler of Rx timers on the loop's real time.
    /// </summary>
    private void BindEngineServices()
    {
        Container.Bind<GameContent>().FromInstance(_content);
        Container.Bind<IKeyValueStore>().FromInstance(store);
        Container.Bind<IEngineConsole>().FromInstance(console);
        Container.Bind<IAssetSystem>().FromInstance(assets);
        Container.Bind<IInput>().FromInstance(input);
        Container.Bind<IResources>().FromInstance(resources);
        Container.Bind<Nexaro<NexaroGameConfig>>().FromInstance(nexaro);
        Container.Bind<INetworkReachability>().To<SystemNetworkReachability>();
        Container.Bind<IWebRequests>().To<WebRequests>();
        Container.Bind<IUrlOpener>().To<PlatformUrlOpener>();
        Container.Install(new LoggingInstaller());
        Container.Bind<IRandomService>().FromInstance(new RandomService());
        Container.Bind<TimeProvider>().FromInstance(_clock);
        Container.Bind<FrameScheduler>().WithArguments(true);
        Container.Bind<Tweens>();
    }

    private void BindGlobalServices()
    {
        Container.BindInterfacesTo<AudioService>().NonLazy();
        Container.BindInterfacesAndSelfTo<AudioMixerProvider>().WithArguments(_mixer);
        Container.BindInterfacesAndSelfTo<SoundConfigProvider>().WithArguments(_soundConfigs, _soundController);
        Container.BindInterfacesTo<DebugDailyQuest>();
        Container.BindInterfacesTo<DailyQuestService>();
        Container.BindInterfacesTo<DailyQuestProgress>();
        Container.BindInterfacesTo<DailyQuestConfigService>();
        Container.BindInterfacesTo<DailyQuestGlobalScoreService>().NonLazy();
    }

    private void BindConfigs()
    {
        Container.Bind<GlobalGameSettingsConfig>().FromInstance(_globalGameSettings);
        Container.BindInterfacesAndSelfTo<FTUEConfig>().FromInstance(_content.Ftue).NonLazy();
        Container.BindInterfacesAndSelfTo<EnergyConfig>().FromInstance(_content.Energy).NonLazy();
        Container.BindInterfacesAndSelfTo<LevelSequenceList>().FromInstance(_content.LevelSequences).NonLazy();
        Container.BindInterfacesAndSelfTo<LevelRoadmapConfigList>().FromInstance(_content.LevelRoadmaps).NonLazy();
        Container.BindInterfacesAndSelfTo<LevelConfigsLibrary>().FromInstance(_content.Levels).NonLazy();
        Container.BindInterfacesAndSelfTo<DailyQuestsConfig>().FromInstance(_content.DailyQuests).NonLazy();
        Container.BindInterfacesAndSelfTo<PriceBlocksList>().FromInstance(_content.PriceBlocks).NonLazy();
        Container.BindInterfacesAndSelfTo<WeaponPriceList>().FromInstance(_content.WeaponPrices).NonLazy();
        Container.BindInterfacesAndSelfTo<UpgradeBlocksList>().FromInstance(_content.UpgradeBlocks).NonLazy();
        Container.BindInterfacesAndSelfTo<StorePageConfig>().FromInstance(_content.StorePage).NonLazy();
    }

    /// <summary>The running version is the game's own assembly version, which the build sets.</summary>
    private void BindAppDataService() =>
        Container.BindInterfacesAndSelfTo<AppDataService>().WithArguments(ApplicationVersion).NonLazy();

    private static string ApplicationVersion => typeof(ProjectInstaller).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    private void BindDebug()
    {
        Container.BindInterfacesAndSelfTo<DebugStats>();
        Container.Bind<DebugOverlay>().FromInstance(debugOverlay);
        Container.BindInterfacesAndSelfTo<DebugService>();
        Container.Bind<IBuildEnvironment>().FromInstance(_content.Build);
        // The keyboard time-scale rewind is an editor tool; the game never runs inside the editor.
    }

    private void BindGlobalFactory() =>
        Container.Bind<IGlobalFactory>().To<GlobalFactory.GlobalFactory>().WithArguments(_globalFactoryConfig);

    private void BindCameraService() => Container.BindInterfacesAndSelfTo<CameraService>();

    private void BindSceneLoader() => Container.Bind<ISceneLoader>().To<SceneLoader>();

    private void BindGlobalRuntimeService() => Container.Bind<IGlobalRuntimeService>().To<GlobalRuntimeService>();

    private void BindGameModesService() => Container.Bind<IGameModesService>().To<GameModesService>();

    private void BindConnectionChecker() => Container.BindInterfacesAndSelfTo<ConnectionChecker>();

    private void BindAssetLoadService() => Container.Bind<IAssetLoadService>().To<AssetLoadService>();

    private void BindUI()
    {
        Container.Bind<IPanelService>().To<PanelService>();
        Container.Bind<IUIFactory>().To<UIFactory>();
        Container.Bind<IPanelStorage>().To<PanelStorage>().WithArguments(_content.Panels.StaticData);
        Container.Bind<LoadingProgress>().FromInstance(_loading);
    }

    private void BindAudioVibro() => Container.BindInterfacesAndSelfTo<GeneralSettingsService>();

    private void BindRateUsService() => Container.Bind<IRateUsService>().To<RateUsService>();

    private void BindNexaro() => Container.BindInterfacesAndSelfTo<NexaroService>().FromNewComponentOnNewGameObject();

    private void BindEffectsService() =>
        Container.Bind<IEffectsService>().To<EffectsService>().WithArguments(_content.Effects);

    private void BindEventsWallet() => Container.Bind<IEventsWallet>().To<EventsWallet>().NonLazy();

    private void BindStuff()
    {
        Container.BindInterfacesAndSelfTo<PlayerStuffDataHolder>().NonLazy();
    }

    private void BindRoadmapService() => Container.BindInterfacesAndSelfTo<RoadmapService>();

    private void BingGeneralProgressService()
    {
        Container.BindInterfacesAndSelfTo<GeneralProgressService>().NonLazy();
        // The start portal's check of a new level keeps one value for both modes.
        Container.Bind<PortalNewLevelCheck>();
    }

    private void BindRemoteConfigService() => Container.BindInterfacesAndSelfTo<RemoteConfigsService>().NonLazy();

    private void BindLevelSequenceService() => Container.BindInterfacesAndSelfTo<LevelSequenceService>().NonLazy();

    /// <summary>The global machine comes last; entering its first state, still inside the installation, starts the game.</summary>
    private void BindStateMachine()
    {
        Container.Bind<GlobalFlowSettings>().FromInstance(_flowSettings);
        Container.Bind<GameStateMachine>();
        Container.WhenInstalled(static c => c.Resolve<GameStateMachine>().EnterState<BootstrapState>());
    }
}
