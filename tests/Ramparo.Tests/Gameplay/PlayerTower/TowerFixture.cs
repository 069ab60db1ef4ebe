using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Tests.Configs;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>
/// A headless host with the project services a tower needs (recorded audio, seeded randomness,
/// tweens, the shipped block upgrade table in balance version 2) and the tower's painted sprites.
/// Frames are 0.01 s.
/// </summary>
internal sealed class TowerFixture : IDisposable
{
    public const float FrameSeconds = 0.01f;

    public static readonly SpriteAtlas Sprites =
        TowerSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(new HeadlessRenderer());

    private readonly ProjectContext _project;

    public TowerFixture()
    {
        Host = new GameHost(Sink);
        Upgrades = new UpgradeBlocksService(ContentFolder.BesideExecutable().Read<UpgradeBlocksList>(), new FixedVersionBalance(VersionBalance.Version2));
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(new RandomService(11));
            b.Bind<Tweens>();
            b.Bind<UpgradeBlocksService>().FromInstance(Upgrades);
        }));
        Parts = new EffectParts(Sprites);
        BlockConfigs = new BlockConfigsList { list = [.. Enumerable.Range(0, TowerSprites.BlockTrims.Count).Select(l => new BlockConfig { sprite = Sprites[TowerSprites.Block(l)] })] };
    }

    public FailingSink Sink { get; } = new();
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

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    public void Dispose()
    {
        _project.Dispose();
        Assert.Empty(Sink.Reported);
    }
}
