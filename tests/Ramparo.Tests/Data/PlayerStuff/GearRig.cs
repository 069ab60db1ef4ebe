using Ramparo.Configs;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Feature.LootBox;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Packages.Logging;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>
/// The gear services over one store, bound as a mode scene binds them (the holder as the project
/// binds it), so the gear service's start runs as the container starts. A second rig over the
/// same store is the game started again.
/// </summary>
internal sealed class GearRig : IDisposable
{
    private readonly ProjectContext _project;

    public GearRig(
        IKeyValueStore? store = null,
        AllPlayerStuffConfigLists? lists = null,
        LootBoxChancesConfig? chances = null,
        SellStuffConfig? sale = null,
        SlotUpgradeConfig? slots = null,
        RecordingConsole? console = null)
    {
        Store = store ?? new WriteRecordingStore();
        Console = console ?? new RecordingConsole();
        Lists = lists ?? TestGear.Lists();
        var host = new GameHost(new FailingSink());
        _project = ProjectContext.Create(host, new InlineInstaller(c =>
        {
            c.Bind<IKeyValueStore>().FromInstance(Store);
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IRandomService>().FromInstance(Random);
            c.Bind<IAudioService>().FromInstance(Audio);
            c.BindInterfacesAndSelfTo<PlayerStuffDataHolder>().NonLazy();
            c.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(TestGear.Progress());
            c.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(chances ?? TestGear.Chances(), Lists).NonLazy();
            c.BindInterfacesAndSelfTo<DustCurrencyService>().NonLazy();
            c.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(new DesignConfigsList { list = [] }).NonLazy();
            c.BindInterfacesAndSelfTo<SlotService>().WithArguments(slots ?? TestGear.Slots()).NonLazy();
            c.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(sale ?? TestGear.Sale()).NonLazy();
            c.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(Lists).NonLazy();
        }));
        var container = _project.Container;
        Holder = container.Resolve<PlayerStuffDataHolder>();
        Service = container.Resolve<PlayerStuffService>();
        GiveOut = container.Resolve<PlayerStuffGiveOutService>();
        Slots = container.Resolve<SlotService>();
        Sale = container.Resolve<SellStuffService>();
        Dust = container.Resolve<DustCurrencyService>();
        Designs = container.Resolve<StuffDesignsService>();
    }

    public IKeyValueStore Store { get; }
    public RecordingConsole Console { get; }
    public AllPlayerStuffConfigLists Lists { get; }
    public QueuedRandom Random { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public PlayerStuffDataHolder Holder { get; }
    public PlayerStuffService Service { get; }
    public PlayerStuffGiveOutService GiveOut { get; }
    public SlotService Slots { get; }
    public SellStuffService Sale { get; }
    public DustCurrencyService Dust { get; }
    public StuffDesignsService Designs { get; }

    public string StoredText => Store.GetString(PlayerKeys.PlayerStuffKey);

    /// <summary>The starting item of <paramref name="type"/>.</summary>
    public PlayerStuffData Equipped(PlayerStuffType type) => Holder.PlayerStuffList.Single(i => i.stuffType == type && i.isApplied);

    /// <summary>A new unequipped item of the type and rarity, added as a reward adds it.</summary>
    public PlayerStuffData Gain(PlayerStuffType type, int rarity)
    {
        var item = GiveOut.CreateStuff(type, rarity, false);
        Holder.AddStuff(item, true);
        return item;
    }

    /// <summary>The gear a test hero wears: designs adding <paramref name="startEffect"/> at their lowest, dressed in the game's gear sprites.</summary>
    public static GearRig ForHero(float startEffect = 0f)
    {
        var rig = new GearRig(lists: TestGear.Lists(startEffect));
        rig.Lists.LinkSprites(TowerFixture.Sprites);
        return rig;
    }

    /// <summary>What the hero's gear and clothing need from a test's container: this gear service, and the console and log its errors go to.</summary>
    public void BindForHero(Bindings bindings)
    {
        bindings.Bind<PlayerStuffService>().FromInstance(Service);
        bindings.Bind<IEngineConsole>().FromInstance(Console);
        bindings.Bind<Log.Gameplay>().FromInstance(new Log.Gameplay(new LoggerFactory(Console, new Resources(ContentFolder.BesideExecutable()))));
    }

    public void Dispose() => _project.Dispose();
}
