using Ramparo.Configs;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.GeneralServices;

public sealed class WalletTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    private HardCurrencyService Gems(int startAmount = 50) =>
        new(new HardCurrencyConfig { amountAtGameStart = startAmount, startPriceForEnemyTower = 5, upPriceForEnemyTower = 2 }, _store, _console);

    [Fact]
    public void A_new_player_reads_the_start_amount_and_a_spend_writes_through_with_one_event()
    {
        var gems = Gems(50);
        var updates = 0;
        gems.OnAmountUpdated += () => updates++;

        Assert.Equal(50, gems.Amount);
        Assert.False(_store.HasKey("HardCurrencyKey"));

        gems.Spend(20);

        Assert.Equal(30, _store.GetInt("HardCurrencyKey"));
        Assert.Equal(30, gems.Amount);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void A_spend_above_the_balance_changes_nothing_raises_nothing_and_says_why()
    {
        var gems = Gems();
        gems.Amount = 30;
        var updates = 0;
        gems.OnAmountUpdated += () => updates++;

        gems.Spend(31);

        Assert.Equal(30, gems.Amount);
        Assert.Equal(0, updates);
        Assert.True(gems.HasEnoughCurrency(30));
        Assert.False(gems.HasEnoughCurrency(31));
        Assert.Equal(["warning: Not enough currency"], _console.Lines);
    }

    [Fact]
    public void Spending_the_whole_balance_is_allowed()
    {
        var dust = new DustCurrencyService(_store, _console);
        dust.Add(12);

        dust.Spend(12);

        Assert.Equal(0, dust.Amount);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Adding_a_negative_amount_debits_without_a_check_and_a_balance_stops_at_the_integer_range()
    {
        var gears = new GearsCurrencyService(_store, _console);
        gears.Add(3);

        gears.Add(-5);
        Assert.Equal(-2, gears.Amount);

        gears.Amount = int.MaxValue - 1;
        gears.Add(10);
        Assert.Equal(int.MaxValue, gears.Amount);
    }

    [Fact]
    public void Each_mode_keeps_its_own_soft_coins_while_other_wallets_share_their_keys()
    {
        var mainCoins = new GeneralCoinsService("GeneralCoinsKey", _store, _console);
        var bossCoins = new GeneralCoinsService("SoftCurrencyRamparoBossKey", _store, _console);
        var evoConfig = new EvoCurrencyConfig { amountAtGameStart = 2 };
        var mainEvo = new EvoCurrencyService(evoConfig, _store, _console);
        var bossEvo = new EvoCurrencyService(evoConfig, _store, _console);

        mainCoins.Add(100);
        bossCoins.Add(7);
        mainEvo.Add(3);

        Assert.Equal(100, mainCoins.Amount);
        Assert.Equal(7, bossCoins.Amount);
        Assert.Equal(5, bossEvo.Amount);
        Assert.Equal(100, _store.GetInt("GeneralCoinsKey"));
        Assert.Equal(7, _store.GetInt("SoftCurrencyRamparoBossKey"));
    }

    [Fact]
    public void Resetting_a_wallet_stores_zero_even_when_it_starts_above_zero()
    {
        var gems = Gems(50);

        gems.Reset();

        Assert.Equal(0, gems.Amount);
        Assert.Equal(0, _store.GetInt("HardCurrencyKey", -1));
    }

    [Fact]
    public void Coins_added_outside_a_fight_are_announced_with_their_amount()
    {
        var coins = new GeneralCoinsService("GeneralCoinsKey", _store, _console);
        var announced = new List<int>();
        coins.OnCoinsAdded += announced.Add;

        coins.InvokeOnCoinsAdded(40);

        Assert.Equal([40], announced);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(10, 3)]
    [InlineData(20, 6)]
    [InlineData(50, 16)]
    [InlineData(100, 31)]
    public void Gem_flights_count_the_whole_numbers_below_price_times_three_tenths_in_single_precision(int price, int gems)
    {
        Assert.Equal(gems, HardCurrencyService.GemFlightsCount(price));
    }
}
