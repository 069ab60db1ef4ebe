using Ramparo.BossGameMode;
using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Core.Scene;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Async;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Nexaro;
using Ramparo.Packages.Builds;
using Ramparo.UI;
using Ramparo.UI.Buffs;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Panels;

namespace Ramparo.Infrastructure.Boot;

/// <summary>
/// The game as the executable starts it: the physics layers, the drawing and input systems, the sprite atlas, the
/// publisher SDK before the first scene, the asset catalogue, the scenes, and then — once the start
/// scene "Loading" is open — the project container, whose last step enters the global flow.
/// Headless tests start it the same way with the headless backend.
/// </summary>
public sealed class RamparoGame : IDisposable
{
    private readonly GameHost _host;
    private ProjectInstaller? _installer;

    private RamparoGame(GameHost host, Nexaro<NexaroGameConfig> nexaro, AssetCatalogue assets, SpriteAtlas atlas)
    {
        _host = host;
        Nexaro = nexaro;
        Assets = assets;
        Atlas = atlas;
    }

    public Nexaro<NexaroGameConfig> Nexaro { get; }
    public AssetCatalogue Assets { get; }
    public SpriteAtlas Atlas { get; }

    /// <summary>The project container; null until the start scene has opened (the first frame).</summary>
    public ProjectContext? Project { get; private set; }

    /// <exception cref="ContentLoadException">A configuration file is missing or malformed (the message names it).</exception>
    public static RamparoGame Start(GameHost host, GamePlatform platform, GameStartOptions options)
    {
        GamePhysicsLayers.Apply(host.Physics2D.Layers);
        var resources = new Resources(options.Content);
        var nexaro = new Nexaro<NexaroGameConfig>(host, options.DataFolder, options.Console, options.Clock);
        if (options.StartSdk)
            NexaroApp.Init(nexaro, NexaroSettings.Load(resources));

        var atlas = GameSprites(new SpriteCatalogue()).Build(platform.Renderer);
        var overlay = AddEngineSystems(host, platform, atlas);
        _ = new NexaroDebugMenuView(host, nexaro.DebugMenu, overlay);
        PerformanceMonitor.Create(host.Scenes, overlay);

        var assets = new AssetCatalogue(host);
        var panels = new GamePanelTemplates(atlas);
        panels.RegisterIn(assets);
        EffectTemplates.Register(assets, atlas);
        RoadmapSprites.Register(assets, atlas);
        LevelTemplates.Register(assets, atlas);
        EnemyTemplates.Register(assets, atlas);
        EnemyTowerTemplates.Register(assets, atlas);

        host.Scenes.Register(SceneNames.LoadingScene, new LoadingScene());
        var designConfigsList = options.Content.Read<DesignConfigsList>();
        var xpConfigs = options.Content.Read<XpConfigs>();
        var softCurrencyConfig = options.Content.Read<SoftCurrencyConfig>();
        var hardCurrencyConfig = options.Content.Read<HardCurrencyConfig>();
        var evoCurrencyConfig = options.Content.Read<EvoCurrencyConfig>();
        var boosters = options.Content.Read<BoostersConfigList>();
        var upgradeBoosterConfigList = options.Content.Read<UpgradeBoosterConfigList>();
        var weaponGlobalLevelingConfig = options.Content.Read<WeaponGlobalLevelingConfig>();
        var weaponTemplates = WeaponTemplatesCatalogue.Create(atlas, boosters);
        var gearConfigs = GearConfigs.Load(options.Content);
        gearConfigs.AllPlayerStuffConfigLists.LinkSprites(atlas);
        var buffConfigs = BuffConfigs.Load(options.Content);
        buffConfigs.BuffConfigsList.LinkSprites(atlas);
        ModeScenes.Register(
            host.Scenes,
            new GameScene(
                hardCurrencyConfig,
                evoCurrencyConfig,
                options.Content.Read<ConversionConfig>(),
                designConfigsList,
                xpConfigs,
                softCurrencyConfig,
                boosters,
                upgradeBoosterConfigList,
                weaponGlobalLevelingConfig,
                weaponTemplates,
                gearConfigs,
                PlayerTowerConfigs.Library(atlas),
                PlayerOnTowerConfigs.Create(atlas),
                buffConfigs),
            new RamparoBossModeScene(designConfigsList, xpConfigs, softCurrencyConfig, hardCurrencyConfig, evoCurrencyConfig, boosters, upgradeBoosterConfigList, weaponGlobalLevelingConfig, weaponTemplates, gearConfigs, buffConfigs));

        var game = new RamparoGame(host, nexaro, assets, atlas);
        game._installer = new ProjectInstaller(
            options.Store,
            options.Console,
            assets,
            resources,
            nexaro,
            options.Content,
            BuildEnvironmentConfig.Instance(resources) ?? new BuildEnvironmentConfig(),
            new GlobalFactoryConfig(new MainCameraTemplate(), new WarmUpObjectTemplate(), new UIRootTemplate()),
            new GlobalGameSettingsConfig(),
            GameAudioMixer.Create(),
            [SoundRecipes.CreateSoundsConfig()],
            new SoundControllerTemplate(),
            panels.StaticData,
            options.Flow,
            platform.Input,
            overlay,
            options.Clock);
        game.OpenStartScene().Forget();
        return game;
    }

    /// <summary>Every sprite the game draws, painted once into one atlas.</summary>
    public static SpriteCatalogue GameSprites(SpriteCatalogue catalogue) =>
        ShopSprites.AddTo(EnemyTowerSprites.AddTo(EnemySprites.AddTo(WeaponSprites.AddTo(GearSprites.AddTo(HealthBarSprites.AddTo(LevelSprites.AddTo(BuffSprites.AddTo(BoosterProjectileSprites.AddTo(BoosterSprites.AddTo(HeroSprites.AddTo(TowerSprites.AddTo(RoadmapSprites.AddTo(DesignSprites.AddTo(HudSprites.AddTo(UISprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(catalogue))))))))))))))))));

    private static DebugOverlay AddEngineSystems(GameHost host, GamePlatform platform, SpriteAtlas atlas)
    {
        var text = new TextPainter(platform.Font);
        host.Ui.DefaultFont = text;
        _ = new EventSystem(host, platform.Input);
        _ = new UiLayoutSystem(host);
        host.AddSystem(LoopPhase.Draw, new SceneDrawSystem(host.Rendering, platform.Renderer));
        _ = new UiDrawSystem(host, platform.Renderer, atlas[EngineSprites.White]);
        return new DebugOverlay(host, platform.Renderer, platform.Input, atlas[EngineSprites.White], text);
    }

    /// <summary>The engine opens the start scene; the project container starts when it is there.</summary>
    private async Task OpenStartScene()
    {
        await _host.Scenes.LoadAsync(SceneNames.LoadingScene);
        Project = ProjectContext.Create(_host, _installer!);
    }

    /// <summary>At quit: the mode machines stop, then the containers end.</summary>
    public void Dispose()
    {
        if (Project is null)
            return;
        _installer!.OnApplicationQuit();
        Project.Dispose();
        Project = null;
    }
}
