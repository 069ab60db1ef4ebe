/*
 * Builds a running headless game around one base level, so that tests can step it frame by frame
 * and look at the result. The constructor makes the host and camera, binds the services, enters
 * the host and then instantiates the level through the container. Tests add a tower, hero or
 * enemies with the spawn methods, which put the tower and hero into the shared runtime holder, and
 * move time on with Frames. Dispose ends the test and fails it if the sink has collected any
 * report.
 */
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.Enemies.Parts;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>
/// A headless host with the game's physics layers, the main camera at the origin (its picture
/// 10.8 wide), the runtime holder and the camera follow, and the game's base level built from its
/// template. Frames are 0.01 s.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public const float FrameSeconds = 0.01f;

    /// <summary>
    /// Static, so the atlas is built once and shared by the fixtures in the test run. The calls
    /// nest, so the engine's sprites enter the catalogue first, then the tower's, then the level's.
    /// </summary>
    public static readonly SpriteAtlas Sprites = LevelSprites.AddTo(TowerSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(new Engine.Headless.HeadlessRenderer());

    private readonly ProjectContext _project;

    /// <summary>
    /// The order matters: the camera must exist before the container is set up, because the bound
    /// camera service wraps it, and the level comes last because the container instantiates it.
    /// Sink, Gear and Runtime are already there, since property initialisers run before this body.
    /// </summary>
    public LevelFixture()
    {
        Host = new GameHost(Sink);
        GamePhysicsLayers.Apply(Host.Physics2D.Layers);
        Camera = Host.Instantiate(new MainCameraTemplate()).GetComponentInChildren<Camera>()!;
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(new RecordingAudio());
            b.Bind<IRandomService>().FromInstance(new RandomService(5));
            b.Bind<Tweens>();
            b.Bind<IEffectsService>().FromInstance(new RecordingEffects { Host = Host });
            b.Bind<IWeaponService>().FromInstance(new TestWeaponService());
            b.Bind<IBlocksFactory>().FromInstance(new NoBlocks());
            b.Bind<Ramparo.Gameplay.Core.BlockCustomizationService>().WithArguments(new Ramparo.Tests.Gameplay.PlayerTower.TestPanelTemplate());
            b.Bind<ICameraService>().FromInstance(new FixedCamera(Camera));
            // One holder is bound under both its writable and its read-only interface, so a tower
            // or hero set by a spawn method is the one seen through either of them.
            b.Bind<IRamparoRuntimeService>().FromInstance(Runtime).AlsoAs<IReadOnlyRamparoRuntime>();
            b.Bind<CameraFollowService>();
            b.BindInterfacesAndSelfTo<ShakeCameraService>();
            b.Bind<BoosterService>().FromInstance(TestBoosters.Create(Host, new RecordingAudio()));
            Gear.BindForHero(b);
        }));
        Host.Enter();
        Level = Container.Instantiate(new BaseLevelTemplate()).GetComponent<LevelData>()!;
    }

    public FailingSink Sink { get; } = new();

    /// <summary>The gear the hero wears, adding nothing to it.</summary>
    public GearRig Gear { get; } = GearRig.ForHero();
    public GameHost Host { get; }
    public Camera Camera { get; }
    public RamparoRuntimeService Runtime { get; } = new();
    public LevelData Level { get; }
    public DiContainer Container => _project.Container;

    /// <summary>The game's tower at the origin, held by the runtime holder, its motion left to the test.</summary>
    public Tower SpawnTower()
    {
        var config = PlayerTowerConfigs.Create(TowerFixture.Sprites);
        var tower = Container.Instantiate(config.baseConfig.towerBase).GetComponent<Tower>()!;
        // The config is set before the tower goes into the runtime holder, so whoever reads it
        // from there finds it configured.
        tower.Config = config;
        Runtime.Tower = tower;
        return tower;
    }

    /// <summary>The game's hero, as its factory makes it, standing at <paramref name="position"/> and held by the runtime holder.</summary>
    public PlayerOnTower SpawnHero(Vector2 position)
    {
        var carrier = new GameObject("Carrier", Host.Scenes.ActiveScene);
        carrier.Transform.Position = position;
        // The real factory builds the hero under the carrier's transform, so the carrier must
        // already stand at the wanted position. The hero starts with 100 health and uses the
        // level's own road effects pool.
        var hero = new PlayerOnTowerFactory(Container, new PlayerOnTowerConfig { startHealth = 100, template = new HeroTemplate(TowerFixture.Sprites) }).CreatePlayer(carrier.Transform, Level.roadEffectsPool);
        Runtime.Player = hero;
        return hero;
    }

    /// <summary>A hittable 1 × 1 body at <paramref name="position"/>.</summary>
    public TestTarget Enemy(Vector2 position)
    {
        var target = Container.Instantiate(new TestTarget.Template("Enemy")).GetComponent<TestTarget>()!;
        target.Transform.Position = position;
        target.InitHealth(10f);
        return target;
    }

    /// <summary>
    /// Runs whole frames of fixed length, so time does not depend on the machine: Frames(50) moves
    /// the host on by 0.5 s before any time scale. A count of zero does nothing.
    /// </summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    /// <summary>
    /// The sink is checked last, so anything reported while the container and the gear are being
    /// disposed also fails the test.
    /// </summary>
    public void Dispose()
    {
        _project.Dispose();
        Gear.Dispose();
        Assert.Empty(Sink.Reported);
    }

    /// <summary>
    /// Hands out the fixture's camera and refuses conversions between coordinate spaces, so a test
    /// that comes to depend on one fails loudly instead of working with a made-up point.
    /// </summary>
    private sealed class FixedCamera(Camera camera) : ICameraService
    {
        public Camera MainCamera { get; } = camera;

        public void Initialize() { }

        public Vector2 WorldToViewportPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 WorldToScreenPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 ScreenToWorldPoint(Vector2 viewPos) => throw new NotSupportedException();
    }

    /// <summary>
    /// Throws on either way of spawning a block, because towers in these tests are meant to stand
    /// without any.
    /// </summary>
    private sealed class NoBlocks : IBlocksFactory
    {
        public Ramparo.Gameplay.Blocks.Block SpawnNewBlock(Tower tower, int blockLevel) => throw new NotSupportedException();

        public Ramparo.Gameplay.Blocks.Block? SpawnSavedBlock(Tower tower, Ramparo.Gameplay.Core.BlockData blockData) => throw new NotSupportedException();
    }
}
