/*
 * Checks that balances, records and damaged data written to a store file in one session are found
 * again in a later one. Run stands for one launch of the game: it opens the file, does its work
 * and closes it. The services are built anew inside each session, so the amounts a later session
 * reads come from the file and not from objects left in memory. The console is shared by the
 * sessions of a test, so the closing assertion covers what was logged in all of them.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Data;

/// <summary>What the player owns is still there after the game is closed and started again over the same store file.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingConsole _console = new();
    private readonly GameHost _host = new(new FailingSink());

    private string StoreFile => _folder.File("store.db");

    private GeneralCoinsService Coins(string key, IKeyValueStore store) =>
        new(key, new RecordingCoinFlights(() => 0d), new RecordingAudio(), store, _console);

    public sealed class Progress
    {
        public int lap;
        public List<int> levels = [];
    }

    /// <summary>
    /// The using declaration closes the store when the session returns or throws, so the next Run
    /// can open the same file afresh.
    /// </summary>
    private void Run(Action<SqliteKeyValueStore> session)
    {
        using var store = SqliteKeyValueStore.Open(StoreFile);
        session(store);
    }

    [Fact]
    public void Balances_and_records_survive_a_restart()
    {
        var gemsConfig = new HardCurrencyConfig { amountAtGameStart = 50, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 };
        Run(store =>
        {
            Coins(PlayerKeys.SoftCurrencyRamparoKey, store).Add(120);
            Coins(PlayerKeys.SoftCurrencyRamparoBossKey, store).Add(9);
            new HardCurrencyService(new RecordingCoinFlights(() => 0d), gemsConfig, _host.Waits, store, _console).Spend(15);
            new GearsCurrencyService(store, _console).Add(4);
            new EventsWallet(store).Get(CurrencyType.BossKey).Storage.Value = 3;
            new AppDataService(store, _console, "2.0.1").CheckForNewVersion();
            var progress = new DataStorage<Progress>(new Progress(), "ProgressKey", store, _console);
            progress.SerializableData.lap = 2;
            progress.SerializableData.levels.Add(6);
            progress.UpdatePrefs();
        });

        Run(store =>
        {
            Assert.Equal(120, Coins(PlayerKeys.SoftCurrencyRamparoKey, store).Amount);
            Assert.Equal(9, Coins(PlayerKeys.SoftCurrencyRamparoBossKey, store).Amount);
            // The 50 gems given at the start less the 15 spent leave 35. A result of 50 would mean
            // that the spending was lost or the starting amount was granted again.
            Assert.Equal(35, new HardCurrencyService(new RecordingCoinFlights(() => 0d), gemsConfig, _host.Waits, store, _console).Amount);
            Assert.Equal(4, new GearsCurrencyService(store, _console).Amount);
            Assert.Equal(3, new EventsWallet(store).Get(CurrencyType.BossKey).Storage.Value);
            var appData = new AppDataService(store, _console, "2.0.1");
            appData.CheckForNewVersion();
            // The first session already recorded "2.0.1", so a second launch of the same version
            // is not a first one.
            Assert.False(appData.NewVersionFirstLaunch);
            var progress = new DataStorage<Progress>(new Progress(), "ProgressKey", store, _console).SerializableData;
            Assert.Equal(2, progress.lap);
            Assert.Equal([6], progress.levels);
        });
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_damaged_record_is_still_kept_after_the_next_restart()
    {
        Run(store => store.SetString("ProgressKey", """{"lap":"two"}"""));
        // The text "two" does not fit the int field lap, so merely building the storage sets the
        // raw record aside and logs one line.
        Run(store => _ = new DataStorage<Progress>(new Progress(), "ProgressKey", store, _console));

        Run(store => Assert.Equal("""{"lap":"two"}""", store.GetString("ProgressKey.damaged")));
        Assert.Single(_console.Lines);
    }

    public void Dispose() => _folder.Dispose();
}
