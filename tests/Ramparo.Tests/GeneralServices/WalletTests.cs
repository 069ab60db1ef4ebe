/*
 * Exercises the currency wallets against an in-memory store, with recorders in place of the coin
 * flights, the sounds and the console. A wallet's spawn method hands the flight recorder a landing
 * callback, and the tests run these callbacks through LandAll or one by one, which separates what
 * is credited at the start from what waits for the landing. Gems that start one after another need
 * game time, so those tests step the host frame by frame. xUnit makes a new instance for each
 * test, so the store and the recorders start out empty.
 */
using System.Numerics;
using Ramparo.Configs;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.Tests.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.GeneralServices;

public sealed class WalletTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly HeadlessDriver _driver;
    private readonly RecordingCoinFlights _flights;
    private readonly RecordingAudio _audio = new();
    private readonly Tweens _tweens;

    public WalletTests()
    {
        _host = new GameHost(_sink);
        // Flows started between frames continue on the loop, not on the test runner's context.
        _host.Enter();
        // A frame of 0.01 s is half the 0.02 s between two gems, fine enough to measure that gap.
        _driver = new HeadlessDriver(_host, frameSeconds: 0.01f);
        // The recorder reads the clock through a delegate, so each flight carries the game time at
        // which it started.
        _flights = new RecordingCoinFlights(() => _host.Time.Time);
        _tweens = new Tweens(_host, new RandomService(5));
    }

    /// <summary>
    /// The key picks the stored balance: two services over the one store share coins only if their
    /// keys match.
    /// </summary>
    private GeneralCoinsService Coins(string key) => new(key, _flights, _audio, _store, _console);

    /// <summary>
    /// The start amount matters only while the store has no balance. The tower prices are fixed
    /// here, and the expected values of the tower gem test are computed from them.
    /// </summary>
    private HardCurrencyService Gems(int startAmount = 50) =>
        new(_flights, new HardCurrencyConfig { amountAtGameStart = startAmount, startPriceForEnemyTower = 5, upPriceForEnemyTower = 2 }, _host.Waits, _store, _console);

    [Fact]
    public void A_new_player_reads_the_start_amount_and_a_spend_writes_through_with_one_event()
    {
        var gems = Gems(50);
        var updates = 0;
        gems.OnAmountUpdated += () => updates++;

        Assert.Equal(50, gems.Amount);
        // The start amount is a fallback for reading; asking for the balance stores nothing.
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
        // Set before the handler is attached, so this change is not counted among the updates.
        gems.Amount = 30;
        var updates = 0;
        gems.OnAmountUpdated += () => updates++;

        gems.Spend(31);

        Assert.Equal(30, gems.Amount);
        Assert.Equal(0, updates);
        // A balance equal to the price is enough.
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

        // Add does not compare the amount with the balance, so 3 - 5 leaves -2.
        gears.Add(-5);
        Assert.Equal(-2, gears.Amount);

        // In plain int arithmetic this sum would wrap round to a negative number; the wallet stops
        // at the top of the range instead.
        gears.Amount = int.MaxValue - 1;
        gears.Add(10);
        Assert.Equal(int.MaxValue, gears.Amount);
    }

    [Fact]
    public void Each_mode_keeps_its_own_soft_coins_while_other_wallets_share_their_keys()
    {
        var mainCoins = Coins("GeneralCoinsKey");
        var bossCoins = Coins("SoftCurrencyRamparoBossKey");
        var evoConfig = new EvoCurrencyConfig { amountAtGameStart = 2 };
        // These wallets take no key, so both instances work on the same stored entry.
        var mainEvo = new EvoCurrencyService(evoConfig, _store, _console);
        var bossEvo = new EvoCurrencyService(evoConfig, _store, _console);

        mainCoins.Add(100);
        bossCoins.Add(7);
        mainEvo.Add(3);

        Assert.Equal(100, mainCoins.Amount);
        Assert.Equal(7, bossCoins.Amount);
        // The start amount of 2 plus the 3 added through the other instance, which shows that the
        // balance is not fixed when the service is constructed.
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
        // The fallback of -1 tells a stored 0 from a missing key; with the key missing, the wallet
        // would read its start amount of 50 again.
        Assert.Equal(0, _store.GetInt("HardCurrencyKey", -1));
    }

    [Fact]
    public void Coins_added_outside_a_fight_are_announced_with_their_amount()
    {
        var coins = Coins("GeneralCoinsKey");
        var announced = new List<int>();
        coins.OnCoinsAdded += announced.Add;

        coins.InvokeOnCoinsAdded(40);

        Assert.Equal([40], announced);
    }

    /// <summary>
    /// The count is the number of integers from 0 up that are less than price * 0.3f, so 4 gives
    /// 1.2 and two flights. Rounding to single precision decides the whole cases: 10 comes to
    /// exactly 3 and gives 3, while 50 comes to just above 15 and gives 16.
    /// </summary>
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

    [Fact]
    public void A_quest_reward_flies_its_gems_two_hundredths_apart_and_credits_the_price_once_when_the_first_lands()
    {
        var gems = Gems(startAmount: 0);
        var counter = new List<bool>();
        gems.OnTargetCounterStateChanged += counter.Add;
        var from = new Vector2(1, 2);

        _driver.Step("claim the quest", () => gems.SpawnGemForQuest(from, 10));
        // Three gems have two gaps of at most about 0.03 s each, so ten frames of 0.01 s see them
        // all start.
        _driver.Frames(10);

        Assert.Equal(3, _flights.Started.Count);
        Assert.All(_flights.Started, f => Assert.Equal((from, CoinType.hard, PositionType.world, CoinBarType.hardCurrency), (f.From, f.Coin, f.Position, f.Bar)));
        // Each gem waits its 0.02 s of game time; the wait ends on the first frame that reaches it.
        Assert.All(_flights.Started.Zip(_flights.Started.Skip(1), (a, b) => b.Time - a.Time), gap => Assert.InRange(gap, 0.0199, 0.0301));
        Assert.Equal([true], counter);
        Assert.Equal(0, gems.Amount);

        // Three callbacks run, yet the balance grows by 10 and not by 30: the price belongs to the
        // reward, not to each gem.
        _flights.LandAll();

        Assert.Equal(10, gems.Amount);
        Assert.Equal([true, false], counter);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void A_quest_reward_of_nothing_flies_nothing_and_lets_the_counter_go()
    {
        var gems = Gems();
        var counter = new List<bool>();
        gems.OnTargetCounterStateChanged += counter.Add;

        _driver.Step("claim an empty reward", () => gems.SpawnGemForQuest(Vector2.Zero, 0));
        _driver.Frames(3);

        Assert.Empty(_flights.Started);
        // With no gem there is no landing to release the counter, so the claim itself has to send
        // the false.
        Assert.Equal([true, false], counter);
    }

    /// <summary>
    /// The first destruction pays the start price plus the stage times the step: 5 + 0 * 2 = 5 and
    /// 5 + 3 * 2 = 11. A later one pays 1, even at stage 3.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1)]
    [InlineData(true, 0, 5)]
    [InlineData(true, 3, 11)]
    public void A_tower_gem_is_worth_one_or_on_the_first_destruction_the_stage_price(bool firstTime, int stage, int price)
    {
        var gems = Gems(startAmount: 0);

        gems.SpawnGemForTowerDestroy(Vector2.Zero, firstTime, stage);
        Assert.Equal(0, gems.Amount);
        _flights.LandAll();

        Assert.Equal(price, gems.Amount);
        Assert.Single(_flights.Started);
    }

    [Fact]
    public void A_gem_that_never_lands_is_never_credited()
    {
        // This wallet has a recorder of its own that the test does not tell to land, so the
        // callback with the credit is not run.
        var gems = new HardCurrencyService(new RecordingCoinFlights(() => 0d), new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 }, _host.Waits, _store, _console);

        gems.AddAndSpawnGemDailyQuestReward(Vector2.Zero, 25);
        _driver.Frames(5);

        Assert.Equal(0, gems.Amount);
    }

    [Fact]
    public void A_sold_block_is_credited_at_once_and_coins_kept_from_a_lost_attempt_only_when_they_land()
    {
        var coins = Coins("GeneralCoinsKey");
        var screenPoint = new Vector2(300, 200);

        // The sale is credited by the call itself and its flight adds nothing, so landing both
        // flights takes the balance from 40 to 65, not to 105.
        coins.SpawnCoinForWeaponSell(new Vector2(1, 1), 40);
        Assert.Equal(40, coins.Amount);

        coins.SpawnCoinAfterLevel(screenPoint, 25, PositionType.screen);
        Assert.Equal(40, coins.Amount);

        _flights.LandAll();

        Assert.Equal(65, coins.Amount);
        Assert.Equal(
            [(CoinType.classic, PositionType.world, CoinBarType.general), (CoinType.afterLevelLose, PositionType.screen, CoinBarType.general)],
            _flights.Started.Select(f => (f.Coin, f.Position, f.Bar)));
    }

    [Fact]
    public void A_won_levels_coins_fly_to_the_in_level_counter_and_credit_nothing_themselves()
    {
        var coins = Coins("GeneralCoinsKey");
        var landed = 0;

        coins.SpawnCoinsOnWonLevel(new Vector2(2, 0), () => landed++);
        // A null callback is allowed: this flight lands too, and only the first one raises the
        // count.
        coins.SpawnCoinsOnWonLevel(new Vector2(2, 0), null);
        _flights.LandAll();

        Assert.Equal(1, landed);
        Assert.Equal(0, coins.Amount);
        Assert.All(_flights.Started, f => Assert.Equal((CoinType.afterLevelWin, PositionType.world, CoinBarType.inLevel), (f.Coin, f.Position, f.Bar)));
    }

    [Fact]
    public void Landing_coins_ring_their_sound_and_tell_the_counter_they_landed_on()
    {
        var coins = Coins("GeneralCoinsKey");
        var landings = new List<CoinBarType>();
        coins.OnCoinsLanded += landings.Add;

        coins.SpawnCoinForWeaponSell(Vector2.Zero, 10);
        coins.SpawnCoinAfterLevel(Vector2.Zero, 5, PositionType.world);
        Assert.Empty(_audio.Played);
        Assert.Empty(landings);
        // Landing the flights one at a time by index ties each event and sound to the flight that
        // caused it.
        _flights.Started[0].OnLanded!();
        _flights.Started[1].OnLanded!();
        Assert.Equal([CoinBarType.general, CoinBarType.general], landings);

        coins.SpawnCoinsOnWonLevel(Vector2.Zero, null);
        _flights.Started[2].OnLanded!();
        Assert.Equal([CoinBarType.general, CoinBarType.general, CoinBarType.inLevel], landings);
        // A sold block has one sound, and the flights after a level, lost or won, share the other.
        Assert.Equal(
            [(UISoundType.CollectCoinsOneshot, MixerType.SFX), (UISoundType.CollectCoinsStuck, MixerType.SFX), (UISoundType.CollectCoinsStuck, MixerType.SFX)],
            _audio.Played.Select(p => ((UISoundType)p.Sound, p.Mixer)));

        // With no counter listening, the coins are credited all the same.
        coins.OnCoinsLanded -= landings.Add;
        coins.SpawnCoinAfterLevel(Vector2.Zero, 7, PositionType.world);
        _flights.Started[3].OnLanded!();
        // 10 from the sale, then 5 and 7 from the two landings; the won level's flight credits
        // nothing.
        Assert.Equal(22, coins.Amount);
    }
}
