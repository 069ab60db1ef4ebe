using Ramparo.BossGameMode.UI;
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
using Ramparo.Feature.Toolbar;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Nexaro;
using Ramparo.UI;
using Ramparo.UI.Buffs;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Inventory;
using Ramparo.UI.Level;
using Ramparo.UI.Rewards;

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

    private readonly LoadingProgress _loading;

    private RamparoGame(GameHost host, Nexaro<NexaroGameConfig> nexaro, AssetCatalogue assets, SpriteAtlas atlas, LoadingProgress loading)
    {
        _host = host;
        _loading = loading;
        Nexaro = nexaro;
        Assets = assets;
        Atlas = atlas;
    }

    public Nexaro<NexaroGameConfig> Nexaro { get; }
    public AssetCatalogue Assets { get; }
    public SpriteAtlas Atlas { get; }

    /// <summary>The project container; null until the start scene has opened (the first frame).</summary>
    public ProjectContext? Project { get; private set; }

    /// <summary>
    /// Starts the game over <paramref name="content"/>, which <see cref="GameContent.Load"/> read and
    /// painted with <paramref name="platform"/>'s renderer (or a renderer like it), all at once: what
    /// a headless run does. The window boots a step a frame instead (<see cref="Boot"/>).
    /// </summary>
    public static RamparoGame Start(GameHost host, GamePlatform platform, GameContent content, GameStartOptions options) =>
        Boot(host, platform, content.Folder, options, new LoadingProgress()).Start(content);

    /// <summary>
    /// Starts the boot with only what its first frame needs: the physics layers, the publisher SDK,
    /// the engine's drawing and input systems, and a copy of the loading screen over everything
    /// (<see cref="LoadingSplash"/>), drawn with the engine's few sprites painted apart from the
    /// game's. <see cref="GameBoot.Step"/> then loads the content and starts the game on later frames.
    /// </summary>
    public static GameBoot Boot(GameHost host, GamePlatform platform, ContentFolder folder, GameStartOptions options, LoadingProgress loading)
    {
        GamePhysicsLayers.Apply(host.Physics2D.Layers);
        var resources = new Resources(folder);
        var nexaro = new Nexaro<NexaroGameConfig>(host, options.DataFolder, options.Console, options.Clock);
        if (options.StartSdk)
            NexaroApp.Init(nexaro, NexaroSettings.Load(resources));

        var engineAtlas = EngineSprites.AddTo(new SpriteCatalogue()).Build(platform.Renderer);
        var overlay = AddEngineSystems(host, platform, engineAtlas);
        LoadingSplash.Show(host, engineAtlas, loading);
        return new GameBoot(host, platform, folder, options, resources, nexaro, overlay, loading);
    }

    /// <summary>The rest of the start, over the loaded content: the registrations, the scenes and the project container's installer.</summary>
    internal static RamparoGame Start(GameBoot boot, GameContent content)
    {
        var host = boot.Host;
        _ = new NexaroDebugMenuView(host, boot.Nexaro.DebugMenu, boot.Overlay);
        PerformanceMonitor.Create(host.Scenes, boot.Overlay);

        var assets = new AssetCatalogue(host);
        content.Panels.RegisterIn(assets);
        content.Templates.RegisterIn(assets);

        host.Scenes.Register(SceneNames.LoadingScene, new LoadingScene());
        ModeScenes.Register(host.Scenes);

        var game = new RamparoGame(host, boot.Nexaro, assets, content.Atlas, boot.Progress);
        game._installer = new ProjectInstaller(
            content,
            boot.Options.Store,
            boot.Options.Console,
            assets,
            boot.Resources,
            boot.Nexaro,
            new GlobalFactoryConfig(new MainCameraTemplate(), new WarmUpObjectTemplate(), new UIRootTemplate()),
            new GlobalGameSettingsConfig(),
            GameAudioMixer.Create(),
            [SoundRecipes.CreateSoundsConfig()],
            new SoundControllerTemplate(),
            boot.Options.Flow,
            boot.Platform.Input,
            boot.Overlay,
            boot.Options.Clock,
            boot.Progress);
        game.OpenStartScene().Forget();
        return game;
    }

    /// <summary>Every sprite the game draws, painted once into one atlas.</summary>
    public static SpriteCatalogue GameSprites(SpriteCatalogue catalogue) =>
        BossModeSprites.AddTo(InventorySprites.AddTo(RoadmapViewSprites.AddTo(RewardSprites.AddTo(TowerEditingSprites.AddTo(ToolbarSprites.AddTo(ShopSprites.AddTo(BossSprites.AddTo(EnemyTowerSprites.AddTo(EnemySprites.AddTo(WeaponSprites.AddTo(GearSprites.AddTo(HealthBarSprites.AddTo(LevelSprites.AddTo(BuffSprites.AddTo(BoosterProjectileSprites.AddTo(BoosterSprites.AddTo(HeroSprites.AddTo(TowerSprites.AddTo(RoadmapSprites.AddTo(DesignSprites.AddTo(HudSprites.AddTo(UISprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(catalogue)))))))))))))))))))))))));

    /// <summary>The drawing, interface and input systems; <paramref name="atlas"/> only needs the engine's sprites.</summary>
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
        _loading.Finish(LoadingStep.Project);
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
