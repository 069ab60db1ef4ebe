using System.Numerics;
using Ramparo.Configs;
using Ramparo.Engine.Rendering;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>
/// A headless host with the project services a tower needs (recorded audio, seeded randomness,
/// tweens, the shipped block upgrade table in balance version 2, the main camera and its shakes)
/// and the tower's and the hero's painted sprites.
/// Frames are 0.01 s.
/// </summary>
internal sealed class TowerFixture : IDisposable
{
    public const float FrameSeconds = 0.01f;

    public static readonly SpriteAtlas Sprites =
        WeaponSprites.AddTo(GearSprites.AddTo(HealthBarSprites.AddTo(BoosterProjectileSprites.AddTo(HeroSprites.AddTo(TowerSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue())))))))).Build(new HeadlessRenderer());

    private readonly ProjectContext _project;

    /// <param name="gearStartEffect">What every gear design adds at its lowest; 0 keeps the hero at its start health.</param>
    /// <param name="random">The project's random service; a seeded one when not given.</param>
    /// <param name="boosters">The boosters' configurations; none when not given.</param>
    public TowerFixture(float gearStartEffect = 0f, IRandomService? random = null, BoostersConfigList? boosters = null)
    {
        Gear = GearRig.ForHero(gearStartEffect);
        Host = new GameHost(Sink);
        Boosters = TestBoosters.Create(Host, Audio, boosters);
        Upgrades = new UpgradeBlocksService(ContentFolder.BesideExecutable().Read<UpgradeBlocksList>(), new FixedVersionBalance(VersionBalance.Version2));
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(random ?? new RandomService(11));
            b.Bind<IRamparoRuntimeService>().FromInstance(Runtime).AlsoAs<IReadOnlyRamparoRuntime>();
            b.Bind<Tweens>();
            b.Bind<UpgradeBlocksService>().FromInstance(Upgrades);
            b.Bind<IEffectsService>().FromInstance(Effects);
            b.Bind<IWeaponService>().FromInstance(Weapons);
            b.Bind<IBlocksFactory>().To<BlocksFactory>();
            b.Bind<BlockCustomizationService>().WithArguments(new TestPanelTemplate());
            b.Bind<ICameraService>().FromInstance(new FixedCamera(Host));
            b.BindInterfacesAndSelfTo<ShakeCameraService>();
            b.Bind<BoosterService>().FromInstance(Boosters);
            Gear.BindForHero(b);
        }));
        Effects.Host = Host;
        Weapons.Fixture = this;
        Config = PlayerTowerConfigs.Create(Sprites);
        Parts = new EffectParts(Sprites);
        BlockConfigs = new BlockConfigsList { list = [.. Enumerable.Range(0, TowerSprites.BlockTrims.Count).Select(l => new BlockConfig { sprite = Sprites[TowerSprites.Block(l)] })] };
    }

    public FailingSink Sink { get; } = new();

    /// <summary>The gear the hero wears: the starting set of small test designs with the game's gear sprites.</summary>
    public GearRig Gear { get; }

    /// <summary>The boosters that the test weapons' booster components report to; no type has a configuration.</summary>
    public BoosterService Boosters { get; }
    public RecordingEffects Effects { get; } = new();
    public TestWeaponService Weapons { get; } = new();
    public TowerConfig Config { get; }

    /// <summary>The runtime holder that gives the stored build its live tower.</summary>
    public RamparoRuntimeService Runtime { get; } = new();
    public GameHost Host { get; }
    public RecordingAudio Audio { get; } = new();
    public UpgradeBlocksService Upgrades { get; }
    public EffectParts Parts { get; }
    public BlockConfigsList BlockConfigs { get; }
    public IInstantiator Container => _project.Container;

    /// <summary>A block as the blocks factory makes one: its record, the health and look of its level.</summary>
    public Block SpawnBlock(int level = 0, Transform? parent = null) => SpawnBlock(new BlockData { blockLvl = level }, parent);

    public Block SpawnBlock(BlockData data, Transform? parent = null)
    {
        Host.Enter();
        var block = Container.Instantiate(new BlockTemplate(Parts), parent).GetComponent<Block>()!;
        block.BlockData = data;
        block.InitHealth(Upgrades.GetHP(data.blockLvl));
        block.SetBlockLevel(BlockConfigs.GetWrappedConfig(data.blockLvl));
        return block;
    }

    public TestWeapon SpawnWeapon(WeaponType type = WeaponType.Saw)
    {
        Host.Enter();
        var weapon = Container.Instantiate(new TestWeapon.Template(type)).GetComponent<TestWeapon>()!;
        weapon.Init(new WeaponData { weaponType = type });
        return weapon;
    }

    /// <summary>A tower as the load-level state leaves it: configured, settled, held by the runtime service; no hero unless given.</summary>
    public Tower SpawnTower(PlayerOnTower? hero = null)
    {
        Host.Enter();
        var tower = Container.Instantiate(Config.baseConfig.towerBase).GetComponent<Tower>()!;
        tower.Config = Config;
        if (hero != null)
        {
            hero.Transform.SetParent(tower.playerParentTransform, false);
            tower.Player = hero;
            tower.PortalHandle.PlayerOnTower = hero;
            hero.MainTowerCollider2D = tower.Collider;
            hero.TowerAnimator = tower.TowerAnimator;
        }
        tower.BlocksFalling.Initialize();
        Runtime.Tower = tower;
        return tower;
    }

    /// <summary>The game's hero as its factory makes it: on <paramref name="parent"/>, with its start health.</summary>
    public PlayerOnTower SpawnPlayer(Transform? parent = null, int health = 100)
    {
        Host.Enter();
        var factory = new PlayerOnTowerFactory(Container, new PlayerOnTowerConfig { startHealth = health, template = new HeroTemplate(Sprites) });
        return factory.CreatePlayer(parent ?? new GameObject("Carrier", Host.Scenes.ActiveScene).Transform, RoadEffects());
    }

    /// <summary>A level's road-effects holder, for the hero's grenade.</summary>
    public EffectsHolder RoadEffects()
    {
        var holder = new GameObject("Road effects", Host.Scenes.ActiveScene);
        return holder.AddComponent(new EffectsHolder { RoadHitBulletEffectRoot = holder.CreateChild("Road hits").Transform });
    }

    public TestHero SpawnHero(float health = 100f)
    {
        Host.Enter();
        var hero = Container.Instantiate(new TestHero.Template()).GetComponent<TestHero>()!;
        hero.InitHealth(health);
        return hero;
    }

    /// <summary>The mode's stored build over a fresh store, changing this fixture's live tower with it.</summary>
    public TowerSystemInteractionsService Build(MemoryKeyValueStore? store = null) =>
        new(PlayerKeys.BlocksDataKey, store ?? new MemoryKeyValueStore(), new RecordingConsole(), Runtime, Weapons);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    /// <summary>A main camera standing at the origin, made at once, for the shakes; the tower converts no points.</summary>
    internal sealed class FixedCamera(GameHost host) : ICameraService
    {
        public Camera MainCamera { get; } = new GameObject("Main Camera", host.Scenes.ActiveScene).AddComponent<Camera>();

        public void Initialize() { }

        public Vector2 WorldToViewportPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 WorldToScreenPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 ScreenToWorldPoint(Vector2 viewPos) => throw new NotSupportedException();
    }

    public void Dispose()
    {
        _project.Dispose();
        Gear.Dispose();
        Assert.Empty(Sink.Reported);
    }
}
