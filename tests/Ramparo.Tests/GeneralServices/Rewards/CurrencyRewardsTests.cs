/*
 * These tests run a cycling reward and CurrencyRewardResolver over an in-memory store and read the
 * results back by key. xUnit builds a new instance of the class for each test case, so the store
 * and the console log start empty every time. Resolver() puts real wallets over that same store,
 * so an amount found under a key is what the wallet wrote there.
 */
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.GeneralServices.Rewards;

public sealed class CurrencyRewardsTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    [Fact]
    public void A_cycling_reward_steps_through_its_amounts_and_rewards_sharing_an_id_share_the_position()
    {
        var first = new CurrencySequenceReward { Id = "A", CurrencyType = CurrencyType.Coins, Count = [10, 20, 30] };
        var twin = new CurrencySequenceReward { Id = "A", CurrencyType = CurrencyType.Coins, Count = [10, 20, 30] };

        // Array elements are evaluated left to right, so the calls see positions 0, 1, 2 and 3.
        // Position 3 wraps round three amounts to index 0 and gives 10 again, while the stored
        // number is not wrapped and ends at 4.
        int[] amounts = [first.GetCount(_store), first.GetCount(_store), twin.GetCount(_store), first.GetCount(_store)];

        Assert.Equal([10, 20, 30, 10], amounts);
        Assert.Equal(4, _store.GetInt("CurrencySequenceRewardIndexation_A"));
    }

    [Fact]
    public void A_cycling_reward_without_amounts_is_worth_nothing_and_keeps_its_position()
    {
        var empty = new CurrencySequenceReward { Id = "B" };

        Assert.Equal(0, empty.GetCount(_store));
        // With no amounts to pick from, the call must return 0 without writing, so the key is
        // still absent.
        Assert.False(_store.HasKey(empty.Key));
    }

    public static TheoryData<CurrencyType, string> Wallets => new()
    {
        { CurrencyType.Coins, PlayerKeys.SoftCurrencyRamparoKey },
        { CurrencyType.HardCurrency, PlayerKeys.HardCurrencyKey },
        { CurrencyType.BossKey, "BossKey" },
        { CurrencyType.Evolution, PlayerKeys.EvoCurrencyKey },
        { CurrencyType.Dust, PlayerKeys.InventoryDustCurrencyKey },
        { CurrencyType.Gears, PlayerKeys.GearsCurrencyKey },
    };

    [Theory]
    [MemberData(nameof(Wallets))]
    public void A_currency_reward_is_credited_to_its_wallet_and_stored_at_once(CurrencyType type, string key)
    {
        var resolver = Resolver();

        // Two credits tell adding from overwriting: 2 + 3 leaves 5, where a wallet that overwrote
        // would leave 3.
        resolver.ResolveCurrencyReward(new CurrencyReward { CurrencyType = type, Count = 2 });
        resolver.ResolveCurrencyReward(new CurrencyReward { CurrencyType = type, Count = 3 });

        Assert.Equal(5, _store.GetInt(key));
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_free_reward_is_logged_and_credits_nothing_and_none_credits_nothing_quietly()
    {
        var resolver = Resolver();

        resolver.ResolveCurrencyReward(new CurrencyReward { CurrencyType = CurrencyType.Free, Count = 5 });
        resolver.ResolveCurrencyReward(new CurrencyReward { CurrencyType = CurrencyType.None, Count = 5 });

        // The full list is compared, so the None reward must not add a line of its own.
        Assert.Equal(["error: " + CurrencyRewardResolver.FreeRewardMessage], _console.Lines);
    }

    private CurrencyRewardResolver Resolver()
    {
        // The configured start amounts are zero, so the sums the tests expect come from the
        // rewards alone.
        var host = new GameHost(new FailingSink());
        var flights = new RecordingCoinFlights(() => 0);
        return new CurrencyRewardResolver(
            new EventsWallet(_store),
            new HardCurrencyService(flights, new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 }, host.Waits, _store, _console),
            new GeneralCoinsService(PlayerKeys.SoftCurrencyRamparoKey, flights, new RecordingAudio(), _store, _console),
            new EvoCurrencyService(new EvoCurrencyConfig { amountAtGameStart = 0 }, _store, _console),
            new DustCurrencyService(_store, _console),
            new GearsCurrencyService(_store, _console),
            _console);
    }
}
