/*
 * The rig builds a project container in which real wallet and reward services run over one store,
 * with recorders for the console, random draws, audio, coin flights and gear. The constructor
 * prepares the store and the random service, binds everything and then resolves the rewards
 * service. Tests act through Rewards, Creator() or Resolve(), and read the outcome from Store,
 * Console, Random and Gear. Disposing the rig disposes the container.
 */
using Ramparo.Configs;
using Ramparo.Core.Entities;
using Ramparo.Data;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.GeneralServices.Rewards;

/// <summary>
/// A container with the mode's wallets, counts and give-outs over one store, as a mode scene binds
/// them, and recording gear seams. A second rig over the same store is the game after a restart.
/// </summary>
internal sealed class RewardsRig : IDisposable
{
    private readonly ProjectContext _project;

    /// <summary>
    /// Pass an existing store to carry on from what an earlier rig saved; without one, the rig
    /// starts with a new store. The default seed makes random results repeat from run to run.
    /// </summary>
    public RewardsRig(WriteRecordingStore? store = null, int seed = 11)
    {
        // Store and Random must be set before the container is created, because the installer
        // below binds their current values. Console and Gear have initializers, which run before
        // this body.
        Store = store ?? new WriteRecordingStore();
        Random = new RecordingRandom(new RandomService(seed));
        var host = new GameHost(new FailingSink());
        _project = ProjectContext.Create(host, new InlineInstaller(c =>
        {
            c.Bind<IKeyValueStore>().FromInstance(Store);
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IRandomService>().FromInstance(Random);
            c.Bind<ICoinFlightHandler>().FromInstance(new RecordingCoinFlights(() => 0d));
            c.Bind<ICoinFlightRuntime>().To<NoCoinFlightRuntime>();
            c.Bind<IAudioService>().FromInstance(new RecordingAudio());
            // Tweens gets a random service of its own, so its draws neither shift the seeded
            // sequence nor appear in IntRanges.
            c.Bind<Tweens>().FromInstance(new Tweens(host, new RandomService(1)));
            c.Bind<IEventsWallet>().To<EventsWallet>();
            // A start amount of zero keeps the expected balances down to what a test stores or
            // credits.
            c.BindInterfacesAndSelfTo<HardCurrencyService>().WithArguments(new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 });
            c.BindInterfacesAndSelfTo<EvoCurrencyService>().WithArguments(new EvoCurrencyConfig { amountAtGameStart = 0 });
            c.BindInterfacesAndSelfTo<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey);
            c.BindInterfacesAndSelfTo<DustCurrencyService>();
            c.BindInterfacesAndSelfTo<GearsCurrencyService>();
            c.BindInterfacesAndSelfTo<WeaponDetailsCurrencyService>();
            c.BindInterfacesAndSelfTo<WeaponDetailGiveOutService>();
            // The list of design configurations is empty; the tests use this service just for its
            // counts per type.
            c.BindInterfacesAndSelfTo<StuffDesignsService>().WithArguments(new DesignConfigsList { list = [] });
            c.Bind<IStuffDesignGiveOutService>().To<StuffDesignGiveOutService>();
            // One object stands behind both gear interfaces, so the items made and the items added
            // can be checked in the same recorder.
            c.Bind<IPlayerStuffGiveOutService>().FromInstance(Gear);
            c.Bind<IPlayerStuffDataHolder>().FromInstance(Gear);
            c.Bind<IGlobalRewardsService>().To<GlobalRewardsService>();
        }));
        // This comes last because resolving the service needs the bindings above for its
        // dependencies.
        Rewards = _project.Container.Resolve<IGlobalRewardsService>();
    }

    public WriteRecordingStore Store { get; }
    public RecordingConsole Console { get; } = new();
    public RecordingRandom Random { get; }
    public RecordingGear Gear { get; } = new();
    public IGlobalRewardsService Rewards { get; }

    /// <summary>A new creator, made through the container as the modes make theirs.</summary>
    public RewardsCreator Creator() => _project.Container.Instantiate<RewardsCreator>();

    public T Resolve<T>() where T : class => _project.Container.Resolve<T>();

    /// <summary>
    /// A test may go on using the store after this, as the restart test does when it hands the
    /// store to a second rig.
    /// </summary>
    public void Dispose() => _project.Dispose();

    /// <summary>The game's random service, keeping the bounds of every integer draw.</summary>
    internal sealed class RecordingRandom(IRandomService inner) : IRandomService
    {
        public List<(int Min, int Max)> IntRanges { get; } = [];

        public int Range(int min, int max)
        {
            // The bounds are kept as the caller gave them, before the draw, so a test can check
            // the requested range and not just the number that came out.
            IntRanges.Add((min, max));
            return inner.Range(min, max);
        }

        /// <summary>
        /// Float draws, here and in the members below, pass through unrecorded, so positions in
        /// IntRanges count integer draws alone.
        /// </summary>
        public float Range(float min, float max) => inner.Range(min, max);

        public float Value() => inner.Value();

        public System.Numerics.Vector2 InsideUnitCircle() => inner.InsideUnitCircle();
    }
}
