/*
 * Checks how coins earned within a level are priced, credited, saved and cleared. xUnit builds a
 * new instance of the class for each test, so each one starts with an empty store, fresh recorders
 * and a new InLevelCoinsService. A spawn call only starts a flight in _flights; the credit comes
 * when that flight's OnLanded runs, which is why tests land the flights before they read coins or
 * amounts. The handlers added in the constructor copy the service's events into _raised and
 * _amounts. The rule that turns damage into coins is tested twice: on the resolver alone and
 * through the service.
 */
using System.Numerics;
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Weapons;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Configs;
using Ramparo.Tests.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.GeneralServices;

public sealed class InLevelCoinsServiceTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingAudio _audio = new();
    private readonly RecordingCoinFlights _flights = new(() => 0);
    private readonly SoftCurrencyConfig _config = new();
    private readonly RunningBoosters _boosters = new();
    private readonly RecordingConsole _console = new();
    private readonly GameHost _host = new(new FailingSink());
    private readonly InLevelCoinsService _coins;
    /// <summary>
    /// Takes the messages of two events in one list, so that the order between them can be asserted
    /// as well as their content.
    /// </summary>
    private readonly List<string> _raised = [];
    /// <summary>
    /// Keeps the raw amounts with their fractions, which CoinsInCurrentAttempt hides because it
    /// shows whole coins.
    /// </summary>
    private readonly List<float> _amounts = [];

    public InLevelCoinsServiceTests()
    {
        var sequences = new LevelSequenceList
        {
            Data = [new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = LevelSequenceTests.Sequence("DDD", bossLevels: 1) }],
        };
        // Works on the same _store as the coin service, so a level number that a test writes there
        // reaches the price of a kill.
        var progress = new GeneralProgressService(new LevelSequenceService(sequences, new FixedVersionBalance()), _store, new RecordingConsole());
        _coins = new InLevelCoinsService(
            PlayerKeys.TotalCoinsEarnedInLevel,
            PlayerKeys.MaxCoinsEarnedInLevel,
            _config,
            _store,
            _audio,
            _boosters,
            _flights,
            progress,
            _console);
        // Invariant formatting keeps the point in "10.93" on machines whose culture writes a
        // comma.
        _coins.OnAddCoins += (total, amount, conversion) => _raised.Add(FormattableString.Invariant($"add {total} {amount} {conversion}"));
        _coins.OnAddCoins += (_, amount, _) => _amounts.Add(amount);
        _coins.OnCoinsInCurrentAttemptUpdated += total => _raised.Add($"attempt {total}");
    }

    /// <summary>
    /// The sum is 11.43, read as 11. Cutting each amount to whole coins before adding would give 10
    /// + 0 = 10. OnAddCoins carries the whole running total with the raw amount, and comes before
    /// OnCoinsInCurrentAttemptUpdated.
    /// </summary>
    [Fact]
    public void Fractions_of_coins_add_up_and_the_attempt_counts_them_once_whole()
    {
        _coins.AddCoinsInCurrentAttempt(10.93f, false);
        _coins.AddCoinsInCurrentAttempt(0.5f, true);

        Assert.Equal(11, _coins.CoinsInCurrentAttempt);
        Assert.Equal(["add 10 10.93 False", "attempt 10", "add 11 0.5 True", "attempt 11"], _raised);
    }

    /// <summary>
    /// 60 + 60 = 120 pays one coin and leaves 20. The reset keeps those 20, so 20 + 90 = 110 pays
    /// the second; with the remainder lost, 90 alone would pay nothing. Boss damage follows the
    /// opposite rule and is forgotten on the same reset.
    /// </summary>
    [Fact]
    public void Enemy_tower_hits_pay_each_full_hundred_of_damage_and_the_remainder_carries_on_through_resets()
    {
        var at = new Vector2(3, 1);
        _coins.SpawnCoinForTowerDamaged(at, 60);
        _coins.SpawnCoinForTowerDamaged(at, 60);
        _coins.ResetCoinsInCurrentAttempt();
        _coins.SpawnCoinForTowerDamaged(at, 90);

        Assert.Equal(2, _flights.Started.Count);
        Assert.All(_flights.Started, f => Assert.Equal((at, CoinType.classic, PositionType.world, CoinBarType.inLevel), (f.From, f.Coin, f.Position, f.Bar)));
        // Both coins are still in the air here, and a coin in flight is not yet part of the
        // attempt.
        Assert.Equal(0, _coins.CoinsInCurrentAttempt);

        _flights.LandAll();
        Assert.Equal(2, _coins.CoinsInCurrentAttempt);
        Assert.Equal(2, _audio.Played.Count(p => p.Sound.Equals(UISoundType.CollectCoinsOneshot) && p.Mixer == MixerType.SFX));
    }

    /// <summary>
    /// Stages count from zero, so the factor is stage + 1: stage 0 pays 100 × 1 and stage 2 pays
    /// 100 × 3.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 300)]
    public void A_destroyed_enemy_tower_pays_the_reward_times_the_stage_number_when_its_coin_lands(int stage, int coins)
    {
        _coins.SpawnCoinForEnemyTowerDestroyed(Vector2.Zero, stage);
        Assert.Equal(0, _coins.CoinsInCurrentAttempt);

        _flights.LandAll();
        Assert.Equal(coins, _coins.CoinsInCurrentAttempt);
    }

    /// <summary>
    /// The lost attempt of 120.7 counts as 120: the total goes from 300 to 420, and the maximum
    /// from 100 to 120. The next attempt adds 50, giving 470, and leaves the maximum alone because
    /// 50 is below it.
    /// </summary>
    [Fact]
    public void A_lost_attempt_is_saved_and_counted_into_the_level_totals_and_a_won_level_clears_them()
    {
        // The store is filled after the service was built, so the test also needs the service to
        // pick up stored totals later than its construction.
        _store.SetInt(PlayerKeys.TotalCoinsEarnedInLevel, 300);
        _store.SetInt(PlayerKeys.MaxCoinsEarnedInLevel, 100);
        _coins.AddCoinsInCurrentAttempt(120.7f, false);

        _coins.SaveCoinsInCurrentAttempt();
        _coins.RefreshTotalAmount();
        Assert.Equal((120, 420, 120), (_coins.SavedCoinsAmountToGiveOut, _coins.TotalCoinsEarnedInLevel, _coins.MaxAmountEarnedInLevel));

        // Without this reset the next refresh would count the first 120 again. It also brings the
        // saved amount back to 0.
        _coins.ResetCoinsInCurrentAttempt();
        _coins.AddCoinsInCurrentAttempt(50f, false);
        _coins.RefreshTotalAmount();
        Assert.Equal((0, 470, 120), (_coins.SavedCoinsAmountToGiveOut, _coins.TotalCoinsEarnedInLevel, _coins.MaxAmountEarnedInLevel));

        _coins.ResetCounters();
        // The fallback of -1 tells a counter stored as 0 from a key that is absent.
        Assert.Equal((0, 0), (_store.GetInt(PlayerKeys.TotalCoinsEarnedInLevel, -1), _store.GetInt(PlayerKeys.MaxCoinsEarnedInLevel, -1)));
        Assert.Equal(50, _coins.CoinsInCurrentAttempt);
    }

    /// <summary>
    /// Columns are the hits in order, the weapon, the booster state and the whole units expected
    /// from each hit. A share pays as soon as it is exactly full: 59 pays nothing, 59 + 1 = 60 pays
    /// one, and 130 then pays two and leaves 10.
    /// </summary>
    public static TheoryData<float[], WeaponType, bool, int[]> BossCases => new()
    {
        // A saw under its booster: divisor 160, 40 left for the next such hit.
        { [200f, 120f], WeaponType.Saw, true, [1, 1] },
        // Without the booster the saw has its own accumulator, divisor 80.
        { [200f, 40f], WeaponType.Saw, false, [2, 1] },
        { [150f, 150f], WeaponType.MachineGun, false, [0, 1] },
        // No weapon: the general divisor 60.
        { [59f, 1f, 130f], WeaponType.None, false, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(BossCases))]
    public void Damage_turns_into_whole_units_by_the_weapon_and_booster_divisor_keeping_the_remainder(float[] hits, WeaponType weapon, bool booster, int[] units)
    {
        var config = new SoftCurrencyConfig();
        // The order of arguments matters: the general divisor first, then the plain and the
        // boosted one for saw, flame and machine gun. They are the config's defaults, so changing
        // a default changes the expected units.
        var resolver = new InLevelCoinsForDamageResolver(
            config.RequiredBossDamageToSpawnCoin,
            config.SawRequiredBossDamageToSpawnCoin,
            config.SawBoostRequiredBossDamageToSpawnCoin,
            config.FlameRequiredBossDamageToSpawnCoin,
            config.FlameBoostRequiredBossDamageToSpawnCoin,
            config.MachineGunRequiredBossDamageToSpawnCoin,
            config.MachineGunBoostRequiredBossDamageToSpawnCoin);

        // Select is lazy, so the hits are resolved one after another while the assertion walks the
        // sequence. The resolver carries remainders, so walking it a second time would give other
        // numbers.
        Assert.Equal(units, hits.Select(h => resolver.Resolve(h, weapon, booster)));

        // A reset forgets every remainder: the first hit pays as it did the first time.
        resolver.ResetDamage();
        // Only the case without a weapon ends with something left: 10 + 59 = 69 would pay one unit
        // instead of none if the reset missed it.
        Assert.Equal(units[0], resolver.Resolve(hits[0], weapon, booster));
    }

    /// <summary>
    /// This factor multiplies whole units, so a saw hit worth two units brings 2 × 3 = 6 coins.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Saw, 3)]
    [InlineData(WeaponType.FlameThrower, 2)]
    [InlineData(WeaponType.MachineGun, 1)]
    [InlineData(WeaponType.None, 4)]
    public void Each_weapon_pays_its_own_coins_per_boss_damage_unit(WeaponType weapon, int coins) =>
        Assert.Equal(coins, new SoftCurrencyConfig().GetCoinsAmountBossDamage(weapon));

    /// <summary>
    /// The price is cost × 1.03 to the power of the shown level, with the level capped at 40. For
    /// cost 10 at level 3 that is 10 × 1.092727 = 10.927; levels 40 and 55 both give 32.620.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 10.3f)]
    [InlineData(10f, 3, 10.927f)]
    [InlineData(10f, 40, 32.620f)]
    [InlineData(10f, 55, 32.620f)]
    [InlineData(1f, 2, 1.0609f)]
    public void A_kill_pays_its_cost_grown_by_the_shown_level_up_to_forty_as_a_fraction(float cost, int shown, float price)
    {
        _store.SetInt(PlayerKeys.LevelShowNumKey, shown);

        _coins.SpawnCoinForEnemy(Vector2.One, Kind(cost));
        _flights.LandAll();

        // Single also proves that one kill credits one amount; the comparison is to three
        // decimals.
        Assert.Equal(price, Assert.Single(_amounts), 3);
    }

    /// <summary>
    /// No flight starts, so nothing can be credited later either. A cost of 1 still pays, as the
    /// cases above show.
    /// </summary>
    [Fact]
    public void A_kind_worth_less_than_a_coin_drops_none()
    {
        _coins.SpawnCoinForEnemy(Vector2.One, Kind(0.5f));
        Assert.Empty(_flights.Started);
    }

    /// <summary>
    /// The last column lists the amounts that landed, not one entry per hit, because a hit that
    /// fills no share starts no flight. So 59, 1 and 130 give two amounts: 1 × 4 and 2 × 4. The
    /// boosted machine gun reaches 350 + 349 = 699, one short of its divisor.
    /// </summary>
    public static TheoryData<WeaponType, BoosterType, float[], int[]> BossHitCases => new()
    {
        // The saw's booster runs: divisor 160, 3 coins a unit, 40 left over for the next such hit.
        { WeaponType.Saw, BoosterType.SawBoost, [200f, 120f], [3, 3] },
        // A saw hit that no running booster made counts on the saw's own accumulator, divisor 80.
        { WeaponType.Saw, BoosterType.None, [200f, 40f], [6, 3] },
        { WeaponType.FlameThrower, BoosterType.None, [69f, 1f], [2] },
        // The machine gun's booster runs: divisor 700, where 300 would have paid twice.
        { WeaponType.MachineGun, BoosterType.MachineGunBoost, [350f, 349f], [] },
        // No weapon: the general divisor 60 at 4 coins a unit.
        { WeaponType.None, BoosterType.None, [59f, 1f, 130f], [4, 8] },
    };

    [Theory]
    [MemberData(nameof(BossHitCases))]
    public void A_boss_hit_flies_every_full_share_of_its_weapons_damage_from_the_hit_point_as_that_weapons_coins(
        WeaponType weapon, BoosterType booster, float[] hits, int[] flown)
    {
        // Both boosters run in every row, so the rows with BoosterType.None prove that a running
        // booster is not enough: the hit itself must name it.
        _boosters.Running.UnionWith([BoosterType.SawBoost, BoosterType.MachineGunBoost]);
        var at = new Vector2(4, 2);
        foreach (var hit in hits)
            _coins.SpawnCoinForBossDamaged(new DamageData(hit) { DamagePosition = at, WeaponType = weapon, BoosterType = booster });

        Assert.All(_flights.Started, f => Assert.Equal((at, CoinType.classic, PositionType.world, CoinBarType.inLevel), (f.From, f.Coin, f.Position, f.Bar)));
        _flights.LandAll();
        // All units of a hit land as one amount, so two saw units are a single 6 and not six
        // separate coins.
        Assert.Equal(flown.Select(c => (float)c), _amounts);
        Assert.Empty(_console.Lines);
    }

    /// <summary>
    /// The 20 left from the first hit survive two boosted hits and are completed by the last one,
    /// so the boosted and unboosted remainders of a weapon must stay apart.
    /// </summary>
    [Fact]
    public void Whether_a_hit_counts_as_boosted_is_asked_of_the_boosters_on_every_hit()
    {
        var saw = new DamageData(100f) { WeaponType = WeaponType.Saw, BoosterType = BoosterType.SawBoost };
        _coins.SpawnCoinForBossDamaged(saw); // 100 of 80: one unit, 20 left on the unboosted saw
        _boosters.Running.Add(BoosterType.SawBoost);
        _coins.SpawnCoinForBossDamaged(saw); // 100 of 160 under the booster: nothing yet
        _coins.SpawnCoinForBossDamaged(saw); // 200 of 160: one unit
        _boosters.Running.Clear();
        // The copy still names SawBoost, yet it counts as unboosted because the booster no longer
        // runs.
        _coins.SpawnCoinForBossDamaged(saw with { Damage = 60f }); // 20 + 60 of 80: one unit

        Assert.Equal([BoosterType.SawBoost, BoosterType.SawBoost, BoosterType.SawBoost, BoosterType.SawBoost], _boosters.Asked);
        _flights.LandAll();
        Assert.Equal([3f, 3f, 3f], _amounts);
    }

    /// <summary>
    /// The flame's divisor is 70, so one hit of 50 pays nothing and two in a row reach 100. Each of
    /// the two resets must clear the first 50, or a flight would start too early. The last pair has
    /// no reset between and pays once.
    /// </summary>
    [Fact]
    public void Every_attempt_starts_the_boss_damage_shares_afresh()
    {
        var hit = new DamageData(50f) { WeaponType = WeaponType.FlameThrower };
        _coins.SpawnCoinForBossDamaged(hit);
        _coins.ResetCoinsInCurrentAttempt();
        _coins.SpawnCoinForBossDamaged(hit);
        _coins.ResetCounters();
        _coins.SpawnCoinForBossDamaged(hit);
        Assert.Empty(_flights.Started);

        _coins.SpawnCoinForBossDamaged(hit);
        Assert.Single(_flights.Started);
    }

    /// <summary>
    /// The first hit reaches 100 of 160, pays nothing and writes no line. The second line of damage
    /// shows 100, that hit's own damage and not the 200 gathered so far.
    /// </summary>
    [Fact]
    public void With_boss_logging_on_each_paying_hit_is_written_to_the_console_as_an_error()
    {
        _config.IsBossLogging = true;
        _boosters.Running.Add(BoosterType.SawBoost);

        _coins.SpawnCoinForBossDamaged(new DamageData(100f) { WeaponType = WeaponType.Saw, BoosterType = BoosterType.SawBoost });
        _coins.SpawnCoinForBossDamaged(new DamageData(100f) { WeaponType = WeaponType.Saw, BoosterType = BoosterType.SawBoost });
        _coins.SpawnCoinForBossDamaged(new DamageData(62.5f));

        Assert.Equal(["error: Coins: 3 | damage: 100 | weapon: Saw | True", "error: Coins: 4 | damage: 62.5 | weapon: None | False"], _console.Lines);
    }

    [Fact]
    public void A_landed_coin_is_credited_and_rings_whether_or_not_a_counter_listens_and_is_told_to_the_one_that_does()
    {
        _coins.SpawnCoinForEnemyTowerDestroyed(Vector2.Zero, 0);
        // Lands this one flight by hand while nothing is subscribed to OnCoinLandedOnCounter, so
        // the landing has to work without a listener.
        _flights.Started[0].OnLanded!();
        Assert.Equal(100, _coins.CoinsInCurrentAttempt);

        int told = 0;
        _coins.OnCoinLandedOnCounter += () => told++;
        _coins.SpawnCoinForEnemyTowerDestroyed(Vector2.Zero, 0);
        // The listener is told on landing, not when the flight starts.
        Assert.Equal(0, told);
        _flights.Started[1].OnLanded!();
        Assert.Equal(1, told);
        Assert.Equal(200, _coins.CoinsInCurrentAttempt);
        Assert.Equal([UISoundType.CollectCoinsOneshot, UISoundType.CollectCoinsOneshot], _audio.Played.Select(p => (UISoundType)p.Sound));
    }

    /// <summary>
    /// Only startCost varies between tests, so a different price can come only from the cost or
    /// from the shown level.
    /// </summary>
    private static EnemyConfig Kind(float cost) => new()
    {
        enemyParameters = new BaseEnemyParameters
        {
            startCost = cost,
            speedLimit = 4f,
            attackPower = 1,
            health = 1,
            enemyEvoCoefs = new EnemyEvoCoefs { attackUpCoef = 1f, healthUpCoef = 1f, lockProgressLevel = 20 },
        },
        baseSimpleEnemy = new AssetLoadContainerObject(),
        enemyTemplate = new AssetLoadContainerObject(),
        RoadType = RoadType.Fly,
    };
}
