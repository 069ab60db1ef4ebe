using System.Numerics;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Engine.Rendering;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Packages.Logging;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>
/// The enemy side of a fight, headless: the game's physics layers and gravity, the game's base
/// level (its roads and shadows) at the origin, the enemy templates at their addresses with the
/// shipped enemy kinds, the enemy factory, and the player's side as real blocks stacked on a
/// kinematic carrier with a plain hero on top. The screen's right edge is at x 5.4. Frames are
/// 1/60 s, so each frame runs about one physics step.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>World x of the screen's right edge the tests spawn at.</summary>
    public const float RightEdge = 5.4f;

    public static readonly SpriteAtlas Sprites =
        EnemySprites.AddTo(WeaponSprites.AddTo(GearSprites.AddTo(HealthBarSprites.AddTo(HeroSprites.AddTo(TowerSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))))))))
            .Build(new HeadlessRenderer());

    private static readonly ContentFolder Content = ContentFolder.BesideExecutable();

    private readonly ProjectContext _project;
    private readonly AssetLoadService _loads;

    public EnemyFixture(int seed = 3)
    {
        Host = new GameHost(Sink);
        GamePhysicsLayers.Apply(Host.Physics2D.Layers);
        Host.Physics2D.Gravity = new Vector2(0f, -9.81f);
        Camera = Host.Instantiate(new MainCameraTemplate()).GetComponentInChildren<Camera>()!;
        var logs = new LoggerFactory(Console, new Resources(Content));
        Catalogue = new AssetCatalogue(Host);
        EnemyTemplates.Register(Catalogue, Sprites);
        _loads = new AssetLoadService(Catalogue);
        Upgrades = new UpgradeBlocksService(Content.Read<UpgradeBlocksList>(), new FixedVersionBalance(VersionBalance.Version2));
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(new RandomService(seed));
            b.Bind<IEngineConsole>().FromInstance(Console);
            b.Bind<Log.Gameplay>().FromInstance(new Log.Gameplay(logs));
            b.Bind<Tweens>();
            b.Bind<IEffectsService>().FromInstance(Effects);
            b.Bind<UpgradeBlocksService>().FromInstance(Upgrades);
            b.Bind<IRamparoRuntimeService>().FromInstance(Runtime).AlsoAs<IReadOnlyRamparoRuntime>();
            b.Bind<ICameraService>().FromInstance(new FixedCamera(Camera));
            b.Bind<CameraFollowService>();
            b.BindInterfacesAndSelfTo<ShakeCameraService>();
            b.Bind<IAssetLoadService>().FromInstance(_loads);
            b.Bind<ElephantSortingOrderCounter>();
            b.BindInterfacesAndSelfTo<BulletsPoolService>();
        }));
        Effects.Host = Host;
        Host.Enter();

        Level = Container.Instantiate(new BaseLevelTemplate()).GetComponent<LevelData>()!;
        Factory = new EnemyFactory(null!, Container, _loads);
        Library = new LevelConfigsLibrary(Content, Content.Read<LevelRoadmapConfigList>());
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public RecordingConsole Console { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public RecordingEffects Effects { get; } = new();
    public UpgradeBlocksService Upgrades { get; }
    public RamparoRuntimeService Runtime { get; } = new();
    public LevelData Level { get; }
    public Camera Camera { get; }
    public EnemyFactory Factory { get; }
    public LevelConfigsLibrary Library { get; }
    public AssetCatalogue Catalogue { get; }
    public IAssetLoadService Loads => _loads;
    public DiContainer Container => _project.Container;

    /// <summary>The enemy bullets' pools of the fixture's container.</summary>
    public BulletsPoolService Bullets => Container.Resolve<BulletsPoolService>();

    /// <summary>A shipped enemy list with its templates loaded, as the level's build leaves it.</summary>
    public EnemyConfigList Kinds(string listName)
    {
        var list = Library.GetEnemyConfigList(listName);
        var loading = list.LoadTemplates(_loads);
        for (int i = 0; i < 5 && !loading.IsCompleted; i++)
            Frames(1);
        Assert.True(loading.IsCompletedSuccessfully, $"The templates of {listName} did not load in 5 frames: {loading.Exception}");
        return list;
    }

    /// <summary>An enemy of kind <paramref name="index"/> on level 1, stage 0, with the screen's right edge at <see cref="RightEdge"/>.</summary>
    public SimpleEnemy? Spawn(EnemyConfigList kinds, int index, bool towerActivated = false, int skin = -1, int levelShowNumber = 1) =>
        Factory.CreateSimple(RightEdge, Level, index, 0, levelShowNumber, 40, towerActivated, (_, _, _) => null, kinds, 1, skin);

    /// <summary>
    /// The player's side at x = <paramref name="x"/> on the lower road: <paramref name="blocks"/>
    /// level-0 blocks stacked on a kinematic carrier and a 1 × 1 hero on top, all on the
    /// player-tower layer. Returns the blocks bottom first and the hero.
    /// </summary>
    public (List<Block> Blocks, PlayerOnTower Hero) PlayerSide(float x, int blocks)
    {
        var carrier = new GameObject("Tower", Host.Scenes.ActiveScene);
        carrier.Layer = GamePhysicsLayers.PlayerTowerLayer;
        carrier.Transform.Position = new Vector2(x, LevelLayout.LowerRoadTop);
        carrier.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var parts = new EffectParts(Sprites);
        var list = new List<Block>();
        for (int i = 0; i < blocks; i++)
        {
            var block = Container.Instantiate(new BlockTemplate(parts), carrier.Transform).GetComponent<Block>()!;
            block.Transform.LocalPosition = new Vector2(0f, i * TowerSprites.BlockSize.Y);
            block.BlockData = new BlockData();
            block.InitHealth(Upgrades.GetHP(0));
            list.Add(block);
        }
        var top = carrier.CreateChild("HeroPoint");
        top.Transform.LocalPosition = new Vector2(0f, blocks * TowerSprites.BlockSize.Y);
        var hero = Container.Instantiate(new TestHero.Template(), top.Transform).GetComponent<TestHero>()!;
        hero.GameObject.Layer = GamePhysicsLayers.PlayerTowerLayer;
        hero.Transform.LocalPosition = new Vector2(0f, 0.5f);
        hero.InitHealth(100f);
        return (list, hero);
    }

    /// <summary>The targets of one attack check, as the controller builds them: the blocks in order, then the hero while he lives.</summary>
    public static List<Healthable> Targets(List<Block> blocks, PlayerOnTower hero)
    {
        var targets = new List<Healthable>(blocks);
        if (hero != null && hero.HealthComponent.IsAlive.Value)
            targets.Add(hero);
        return targets;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    private sealed class FixedCamera(Camera camera) : ICameraService
    {
        public Camera MainCamera { get; } = camera;

        public void Initialize() { }

        public Vector2 WorldToViewportPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 WorldToScreenPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 ScreenToWorldPoint(Vector2 viewPos) => throw new NotSupportedException();
    }

    public void Dispose()
    {
        _project.Dispose();
        Assert.Empty(Sink.Reported);
    }
}
