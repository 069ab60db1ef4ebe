/*
 * Builds a working BuffService for tests and offers shortcuts to drive and inspect it. The
 * constructor binds the services the interface needs, links the ability sprites, seeds the store,
 * and then creates the weapon and ability services that refer to each other. It ends by entering
 * the host, initializing the service and waiting for its choosing panel, so a test can use Panel
 * at once. Tests then press offer buttons with Choose, read the saved record with Stored and check
 * a finished flow with Ended. Store, Console, Random and RateUs are shared between the services
 * and the test, which can look at them afterwards.
 */
using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.RateUs;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.Weapons;
using Ramparo.Tests.UI;
using Ramparo.UI.Buffs;
using Ramparo.UI.Panels;
using static Ramparo.Tests.Gameplay.Weapons.WeaponBalance;

namespace Ramparo.Tests.Buffs;

/// <summary>
/// A mode's ability service over the game's interface (its choosing panel made from the game's
/// template), a memory store, weapons of four levels and the abilities of <see cref="Configs"/>;
/// no tower is standing. Integer draws take the lowest value unless a test says otherwise.
/// </summary>
internal sealed class BuffFixture : IDisposable
{
    public const string Key = PlayerKeys.ClassicModeBuffsDataKey;

    /// <summary>
    /// Bound into the container and also passed to WeaponService, so the level config set on it
    /// later is seen through both.
    /// </summary>
    private readonly RamparoRuntimeService _runtime = new();

    /// <summary>
    /// A test that needs saved abilities passes a callback for stored instead of writing to Store
    /// afterwards, because by the time the constructor returns the service has already been
    /// initialized.
    /// </summary>
    public BuffFixture(BuffConfigsList? configs = null, Action<MemoryKeyValueStore>? stored = null)
    {
        Ui = new UiFixture(
            b =>
            {
                b.Bind<IRamparoRuntimeService>().FromInstance(_runtime).AlsoAs<IReadOnlyRamparoRuntime>();
                b.Bind<IKeyValueStore>().FromInstance(Store);
                b.Bind<BoostersConfigList>().FromInstance(new BoostersConfigList { list = [] });
                b.Bind<TowerBlocksService>().FromInstance(TestBoosters.Blocks());
                b.Bind<ResourceSpawnService>().WithArguments(PlayerKeys.ResourceSpawnSpeedLevelKey);
                b.Bind<BoosterService>();
            },
            null,
            []);
        Configs = configs ?? DefaultConfigs();
        Configs.LinkSprites(Ui.Atlas);
        // Runs before BuffService exists, so the seeded text is in the store when the service
        // loads its record.
        stored?.Invoke(Store);
        // Four levels give the weapon level indices 0 to 3, which sets the last evolution that can
        // bring an offer.
        var weapons = AllTypes(WeaponLevel(), WeaponLevel(), WeaponLevel(), WeaponLevel());
        foreach (var weapon in weapons)
            weapon.previewForBuffWindow = BuffSprites.CellOn;
        // The version here has to agree with the FixedVersionBalance given to WeaponService below.
        _runtime.LevelConfig = LevelUsing(List((VersionBalance.Version2, weapons)));
        // The weapon and ability services need each other, so each gets the other through a Lazy
        // that reads the property when first used. The Lazy values that throw make a test fail
        // with a clear message if it reaches weapon building, mounting or boosters.
        Weapons = new WeaponService(
            new Lazy<IWeaponFactory>(() => throw new InvalidOperationException("No weapon is built in these tests.")),
            new FixedVersionBalance(VersionBalance.Version2),
            _runtime,
            new Lazy<IWeaponInteractionSystem>(() => throw new InvalidOperationException("No weapon is mounted in these tests.")),
            new WeaponLevelingService(new WeaponGlobalLevelingConfig(), Store, new WeaponDetailsCurrencyService(Store), new GearsCurrencyService(Store, new RecordingConsole())),
            new Lazy<BoosterService>(() => throw new InvalidOperationException("No booster is registered in these tests.")),
            Store,
            new Lazy<BuffService>(() => Service!));
        var container = Ui.Project.Container;
        Service = new BuffService(
            Configs,
            new WeaponBuffSlotsConfig(),
            Key,
            Store,
            Console,
            Random,
            Ui.Host.Waits,
            new Lazy<WeaponService>(() => Weapons),
            new Lazy<BuffInteractionService>(() => new BuffInteractionService(container)),
            Ui.Panels,
            container,
            RateUs);
        Ui.Host.Enter();
        Service.Initialize();
        // The panel is not taken for granted after Initialize: the driver runs until it appears,
        // and Panel relies on that when it drops the null check.
        Ui.Driver.Until("the choosing panel", () => Service.ChooseBuffPanel != null, 10);
    }

    public UiFixture Ui { get; }
    public MemoryKeyValueStore Store { get; } = new();
    public RecordingConsole Console { get; } = new();
    public ScriptedRandom Random { get; } = new() { LowestIntegers = true };
    public RecordingRateUs RateUs { get; } = new();
    public BuffConfigsList Configs { get; }
    public WeaponService Weapons { get; }
    public BuffService Service { get; }
    public ChooseBuffPanel Panel => Service.ChooseBuffPanel!;

    /// <summary>Saw: damage (3 levels), extra saw (2), push (1); machine gun: damage (2).</summary>
    public static BuffConfigsList DefaultConfigs() => new()
    {
        List =
        [
            Config(WeaponType.Saw, BuffType.damage, "Damage +{0}%", Single(1.1f), Single(1.25f), Single(1.4f)),
            Config(WeaponType.Saw, BuffType.addSawBooster, "{0} more saw", new SawExtraBulletBuffData { Value = 1 }, new SawExtraBulletBuffData { Value = 2 }),
            Config(WeaponType.Saw, BuffType.enemyPush, "{0}% push", new PushData { Chance = 30f, PushValue = 2f }),
            Config(WeaponType.MachineGun, BuffType.damage, "Damage +{0}%", Single(1.2f), Single(1.3f)),
        ],
    };

    /// <summary>
    /// The order of the levels argument is the level order, so the first value is LvlIndex 0. Push
    /// chances are written as whole percentages, so enemyPush prints its values raw: 30 stays
    /// "30%".
    /// </summary>
    public static BuffConfig Config(WeaponType weapon, BuffType kind, string description, params BuffData[] levels) => new()
    {
        weaponPreview = BuffSprites.CellOn,
        buffTypePreview = BuffSprites.Icon(kind),
        buffIconForBuffWindow = BuffSprites.Icon(kind),
        description = description,
        weaponType = weapon,
        buffType = kind,
        showValuePerLevelInDescriptionWithoutFormat = kind == BuffType.enemyPush,
        BuffData = [.. levels],
    };

    public static SingleValueBuffData Single(float value) => new() { Value = value };

    /// <summary>
    /// Single throws when the pair is missing or present twice, so a test with its own configs must
    /// hold the pair exactly once.
    /// </summary>
    public BuffConfig Get(WeaponType weapon, BuffType kind) => Configs.List.Single(c => c.weaponType == weapon && c.buffType == kind);

    /// <summary>The stored record as its text reads back.</summary>
    public SerializableBuffServiceData Stored() => StoredJson.Deserialize<SerializableBuffServiceData>(Store.GetString(Key))!;

    /// <summary>Clicks the offer button <paramref name="index"/> of the shown panel.</summary>
    public void Choose(int index) => Ui.Driver.Step("choose " + index, () => Panel.Buttons[index].Button.Press());

    /// <summary>The result of an offer flow that must have ended by now.</summary>
    public static bool Ended(Task<bool> flow)
    {
        // Checked first because GetResult on a running task would block the test thread. On a
        // finished task it returns the result or rethrows the flow's own exception unwrapped.
        Assert.True(flow.IsCompleted, "the offer flow is still running");
        return flow.GetAwaiter().GetResult();
    }

    public void Dispose() => Ui.Dispose();

    internal sealed class RecordingRateUs : IRateUsService
    {
        /// <summary>
        /// Counts the calls to TryToShowRateUs; the custom panel request completes at once and is
        /// not counted.
        /// </summary>
        public int Asked { get; private set; }

        public void TryToShowRateUs() => Asked++;

        public Task TryToShowCustomRateUsPanel() => Task.CompletedTask;
    }
}
