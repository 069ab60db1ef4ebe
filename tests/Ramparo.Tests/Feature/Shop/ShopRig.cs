/*
 * Builds a project container with the shop, loot box, wallet and gear services over a single
 * key-value store, then exposes the resolved services to tests. Randomness, console, audio and
 * coin flights are replaced by test doubles, while the services under test are the real ones.
 * Tests queue random results, act through the exposed services and read balances or stored values
 * back. Passing the Store of one rig to the constructor of another shows what survives a restart.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Data.PlayerStuff;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.Feature.Shop;

/// <summary>
/// The shop, the portal rolls and their wallets and gear over one store, bound as a mode scene
/// binds them, with a queued random service. A second rig over the same store is the game started
/// again (or the other mode's container).
/// </summary>
internal sealed class ShopRig : IDisposable
{
    /// <summary>
    /// These ids must match the products in Prices, since a purchase is looked up by id; a rig with
    /// its own price config has to reuse them or supply others.
    /// </summary>
    public const string GearOne = "com.quillmoor.lootbox.items.01";
    public const string GearMany = "com.quillmoor.lootbox.items.02";
    public const string DetailsOne = "com.quillmoor.lootbox.items.03";
    public const string DetailsMany = "com.quillmoor.lootbox.items.04";

    private readonly ProjectContext _project;

    /// <summary>
    /// An omitted argument falls back to the shared test defaults, so a test passes only the config
    /// it is about.
    /// </summary>
    public ShopRig(IKeyValueStore? store = null, LootBoxPriceConfig? prices = null, ShopChestConfig? chests = null, LootBoxLevelProgressConfig? progress = null, LootBoxChancesConfig? chances = null)
    {
        // Set first because the installer below binds this property. Console and Random are ready
        // by then too, as property initialisers run before the constructor body.
        Store = store ?? new WriteRecordingStore();
        var host = new GameHost(new FailingSink());
        // One set of gear lists goes to both the give-out service and the gear service, so the two
        // work from the same item configs.
        var lists = TestGear.Lists();
        _project = ProjectContext.Create(host, new InlineInstaller(c =>
        {
            c.Bind<IKeyValueStore>().FromInstance(Store);
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IRandomService>().FromInstance(Random);
            c.Bind<IAudioService>().FromInstance(new RecordingAudio());
            c.Bind<ICoinFlightHandler>().FromInstance(new RecordingCoinFlights(() => 0d));
            c.Bind<ICoinFlightRuntime>().To<NoCoinFlightRuntime>();
            // Tweens get a seeded random service of their own; drawing from the queued one would
            // use up results a test has lined up for its rolls.
            c.Bind<Tweens>().FromInstance(new Tweens(host, new RandomService(1)));
            // Wallets are configured with a start amount of 0, so balances come from the store or
            // from what the test adds.
            c.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 });
            c.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(new EvoCurrencyConfig { amountAtGameStart = 0 });
            c.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey);
            c.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>();
            // The gear services marked NonLazy are created with the container, without waiting for
            // something to resolve them, so they are in place before the first purchase.
            c.BindInterfacesAndSelfTo<PlayerStuffDataHolder>().NonLazy();
            // The same chances argument goes to this service and to LootBoxService below. Changing
            // only one of the two would let the rolls and the giving out of items follow different
            // odds.
            c.BindInterfacesAndSelfTo<PlayerStuffGiveOutService>().WithArguments(chances ?? TestGear.Chances(), lists).NonLazy();
            c.BindInterfacesAndSelfTo<DustCurrencyService>();
            c.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(new DesignConfigsList { list = [] });
            c.BindInterfacesAndSelfTo<SlotService>().WithArguments(TestGear.Slots()).NonLazy();
            c.BindInterfacesAndSelfTo<SellStuffService>().WithArguments(TestGear.Sale()).NonLazy();
            c.BindInterfacesAndSelfTo<PlayerStuffService>().WithArguments(lists).NonLazy();
            c.Bind<ShopChestConfig>().FromInstance(chests ?? Chests());
            c.Bind<LootBoxPriceConfig>().FromInstance(prices ?? Prices());
            c.BindInterfacesAndSelfTo<ShopService>();
            c.BindInterfacesAndSelfTo<LootBoxProgressService>().WithArguments(progress ?? TestGear.Progress());
            c.BindInterfacesAndSelfTo<LootBoxService>().WithArguments(chances ?? TestGear.Chances());
        }));
        var container = _project.Container;
        // Resolved once and kept, so a test and the services it drives share the same instances.
        Shop = container.Resolve<IShopService>();
        Rolls = container.Resolve<ILootBoxService>();
        Progress = container.Resolve<ILootBoxProgressService>();
        Coins = container.Resolve<GeneralCoinsService>();
        Gems = container.Resolve<HardCurrencyService>();
        Evo = container.Resolve<EvoCurrencyService>();
        Details = container.Resolve<WeaponDetailsCurrencyService>();
        Holder = container.Resolve<PlayerStuffDataHolder>();
        Gear = container.Resolve<PlayerStuffService>();
    }

    /// <summary>
    /// Hand this to a second rig to read back what this one has saved.
    /// </summary>
    public IKeyValueStore Store { get; }
    public RecordingConsole Console { get; } = new();
    /// <summary>
    /// Queue results here before the call that rolls, in the order in which the code draws them.
    /// </summary>
    public QueuedRandom Random { get; } = new();
    public IShopService Shop { get; }
    public ILootBoxService Rolls { get; }
    public ILootBoxProgressService Progress { get; }
    public GeneralCoinsService Coins { get; }
    public HardCurrencyService Gems { get; }
    public EvoCurrencyService Evo { get; }
    public WeaponDetailsCurrencyService Details { get; }
    public PlayerStuffDataHolder Holder { get; }
    public PlayerStuffService Gear { get; }

    /// <summary>
    /// The raw saved text of the portal's progress, or an empty string if nothing has been stored
    /// under the key.
    /// </summary>
    public string StoredPortal => Store.GetString(PlayerKeys.LootBoxDataSaveKey, string.Empty);

    /// <summary>Gear one: 50 gems for 1 roll; gear many: 270 gems for 6; details one: 30 evolution for 1; details many: 160 for 6.</summary>
    public static LootBoxPriceConfig Prices() => new()
    {
        ShopLootBoxList =
        [
            Product(GearOne, CurrencyType.HardCurrency, 50, 1, 0),
            Product(GearMany, CurrencyType.HardCurrency, 270, 6, 0),
            Product(DetailsOne, CurrencyType.Evolution, 30, 0, 1),
            Product(DetailsMany, CurrencyType.Evolution, 160, 0, 6),
        ],
    };

    /// <summary>
    /// The number of rolls is not a field but the length of Rewards, one entry for each roll.
    /// GearMany, with 6 and 0, gets six ItemRewardShop entries; DetailsMany, with 0 and 6, gets six
    /// WeaponDetailsRewardShop entries. Gear entries come first if both counts are given.
    /// </summary>
    public static LootBoxShopData Product(string id, CurrencyType currency, int price, int gearRolls, int detailsRolls) => new()
    {
        Id = id,
        PriceData = new LootBoxPriceData { CurrencyType = currency, Price = price },
        Rewards = [.. Enumerable.Range(0, gearRolls).Select(_ => (RewardBase)new ItemRewardShop()), .. Enumerable.Range(0, detailsRolls).Select(_ => (RewardBase)new WeaponDetailsRewardShop())],
    };

    /// <summary>A chest of 100 coins and a gear entry for 20 gems.</summary>
    public static ShopChestConfig Chests() => new()
    {
        ChestItems =
        [
            new ShopChestItemData
            {
                // Mixes a currency reward with a gear reward, so one purchase has to pass through
                // both ways of paying out.
                Id = "chest",
                Title = "Chest",
                Price = 20,
                CurrencyType = CurrencyType.HardCurrency,
                Rewards = [new ChestRewardData { Amount = 100, RewardType = RewardType.Coins }, new ChestRewardData { Amount = 3, RewardType = RewardType.Item }],
            },
        ],
    };

    /// <summary>
    /// Ends the project context and the services in it. The rig makes no call on the store itself,
    /// which may already be in use by another rig.
    /// </summary>
    public void Dispose() => _project.Dispose();
}
