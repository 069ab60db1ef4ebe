using System.Globalization;
using System.Numerics;
using Ramparo.Configs;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Tools;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI.CoinFlight;

namespace Ramparo.GeneralServices.Wallet;

/// <summary>
/// The coins of the running attempt, earned in the fight and credited as each coin lands on the
/// in-level counter, and the mode's two stored totals of the current level: all its attempts
/// together and the best single one. One per mode scene, over the mode's own keys.
/// </summary>
public sealed class InLevelCoinsService(
    string totalCoinsEarnedInLevelKey,
    string maxCoinsEarnedInLevelKey,
    SoftCurrencyConfig softCurrencyConfig,
    IKeyValueStore store,
    IAudioService audioService,
    IBoosterEnabledState boosterService,
    ICoinFlightHandler flightHandler,
    GeneralProgressService progressService,
    IEngineConsole console)
{
    /// <summary>From this shown level on, a kill pays as much as at this one.</summary>
    public const int LockProgressLevel = 40;

    private readonly string _totalCoinsEarnedInLevelKey = totalCoinsEarnedInLevelKey;
    private readonly string _maxCoinsEarnedInLevelKey = maxCoinsEarnedInLevelKey;
    private readonly SoftCurrencyConfig _softCurrencyConfig = softCurrencyConfig;
    private readonly IKeyValueStore _store = store;
    private readonly IAudioService _audioService = audioService;
    private readonly IBoosterEnabledState _boosterService = boosterService;
    private readonly ICoinFlightHandler _flightHandler = flightHandler;
    private readonly GeneralProgressService _progressService = progressService;
    private readonly IEngineConsole _console = console;
    private readonly InLevelCoinsForDamageResolver _inLevelBossCoinsForDamageResolver = new(
        softCurrencyConfig.RequiredBossDamageToSpawnCoin,
        softCurrencyConfig.SawRequiredBossDamageToSpawnCoin,
        softCurrencyConfig.SawBoostRequiredBossDamageToSpawnCoin,
        softCurrencyConfig.FlameRequiredBossDamageToSpawnCoin,
        softCurrencyConfig.FlameBoostRequiredBossDamageToSpawnCoin,
        softCurrencyConfig.MachineGunRequiredBossDamageToSpawnCoin,
        softCurrencyConfig.MachineGunBoostRequiredBossDamageToSpawnCoin);
    private readonly InLevelCoinsForDamageResolver _inLevelBossCoinsForTowerResolver = new(softCurrencyConfig.RequiredEnemyTowerDamageToSpawnCoin);
    private float _internalCoinsInCurrentAttempt;

    /// <summary>Raised on every credit: the attempt's new total, the amount added, and whether it came from the end-of-level conversion.</summary>
    public event Action<int, float, bool>? OnAddCoins;

    /// <summary>Raised with the attempt's total whenever it changes.</summary>
    public event Action<int>? OnCoinsInCurrentAttemptUpdated;

    /// <summary>A fight's coin landed on the in-level counter and was credited; the counter pulses its icon.</summary>
    public event Action? OnCoinLandedOnCounter;

    /// <summary>Coins of a lost attempt, paid into the wallet on the next pre-level screen.</summary>
    public int SavedCoinsAmountToGiveOut { get; set; }

    /// <summary>The attempt's coins; fractions of kill prices add up and count once whole.</summary>
    public int CoinsInCurrentAttempt => (int)_internalCoinsInCurrentAttempt;

    public int TotalCoinsEarnedInLevel
    {
        get => _store.GetInt(_totalCoinsEarnedInLevelKey);
        set => _store.SetInt(_totalCoinsEarnedInLevelKey, value);
    }

    public int MaxAmountEarnedInLevel
    {
        get => _store.GetInt(_maxCoinsEarnedInLevelKey);
        set => _store.SetInt(_maxCoinsEarnedInLevelKey, value);
    }

    public void AddCoinsInCurrentAttempt(float amount, bool isConversion)
    {
        _internalCoinsInCurrentAttempt += amount;
        OnAddCoins?.Invoke(CoinsInCurrentAttempt, amount, isConversion);
        OnCoinsInCurrentAttemptUpdated?.Invoke(CoinsInCurrentAttempt);
    }

    public void SaveCoinsInCurrentAttempt() => SavedCoinsAmountToGiveOut = CoinsInCurrentAttempt;

    /// <summary>Adds the attempt to the level's total and keeps it as the best attempt when it beats it, both as one change of the store.</summary>
    public void RefreshTotalAmount()
    {
        int attempt = CoinsInCurrentAttempt;
        _store.InTransaction(() =>
        {
            TotalCoinsEarnedInLevel += attempt;
            if (MaxAmountEarnedInLevel < attempt)
                MaxAmountEarnedInLevel = attempt;
        });
    }

    public void ResetCoinsInCurrentAttempt()
    {
        _inLevelBossCoinsForDamageResolver.ResetDamage();
        SavedCoinsAmountToGiveOut = 0;
        _internalCoinsInCurrentAttempt = 0f;
        OnCoinsInCurrentAttemptUpdated?.Invoke(0);
    }

    /// <summary>A won level: the level's totals start again. The enemy-tower remainder carries on.</summary>
    public void ResetCounters()
    {
        _inLevelBossCoinsForDamageResolver.ResetDamage();
        MaxAmountEarnedInLevel = 0;
        TotalCoinsEarnedInLevel = 0;
    }

    /// <summary>
    /// A regular enemy killed while kills pay: nothing for a kind worth less than a coin, otherwise
    /// one coin worth its cost grown by the shown level (up to <see cref="LockProgressLevel"/>).
    /// </summary>
    public void SpawnCoinForEnemy(Vector2 position, EnemyConfig enemyConfig)
    {
        float startCost = enemyConfig.enemyParameters.startCost;
        if (startCost < 1f)
            return;
        SpawnCoin(position, GameplayTools.DefaultFormula(startCost, _softCurrencyConfig.UpCoefForRegularEnemy, KillPriceLevel));
    }

    /// <summary>A hit on the enemy tower: every full share of damage pays its coins in one flight.</summary>
    public void SpawnCoinForTowerDamaged(Vector2 position, float damage)
    {
        int coins = _inLevelBossCoinsForTowerResolver.Resolve(damage) * _softCurrencyConfig.CoinsAmountForPassEnemyTowerDamage;
        if (coins != 0)
            SpawnCoin(position, coins);
    }

    /// <summary>An enemy tower destroyed: the reward times the stage's number, in one flight, even when it is 0.</summary>
    public void SpawnCoinForEnemyTowerDestroyed(Vector2 position, int stage) =>
        SpawnCoin(position, _softCurrencyConfig.RewardForDestroyEnemyTower * (stage + 1));

    /// <summary>
    /// A hit on the boss: every full share of damage, counted by the hit's weapon and whether its
    /// booster runs, pays that weapon's coins, all in one flight from the hit's point.
    /// </summary>
    public void SpawnCoinForBossDamaged(DamageData damageData)
    {
        bool boosterEnabled = _boosterService.IsBoosterEnabled(damageData.BoosterType);
        int units = _inLevelBossCoinsForDamageResolver.Resolve(damageData.Damage, damageData.WeaponType, boosterEnabled);
        int coins = units * _softCurrencyConfig.GetCoinsAmountBossDamage(damageData.WeaponType);
        if (coins == 0)
            return;
        if (_softCurrencyConfig.IsBossLogging)
        {
            _console.LogError(string.Format(
                CultureInfo.InvariantCulture,
                "Coins: {0} | damage: {1} | weapon: {2} | {3}",
                coins,
                damageData.Damage,
                damageData.WeaponType,
                boosterEnabled));
        }
        SpawnCoin(damageData.DamagePosition, coins);
    }

    private int KillPriceLevel => Math.Min(_progressService.LevelShowNumber, LockProgressLevel);

    private void SpawnCoin(Vector2 worldPosition, float amount) =>
        _flightHandler.SpawnCoin(worldPosition, CoinType.classic, () => OnCoinLanded(amount), PositionType.world, CoinBarType.inLevel);

    private void OnCoinLanded(float amount)
    {
        AddCoinsInCurrentAttempt(amount, false);
        _audioService.PlaySound(UISoundType.CollectCoinsOneshot, 0f, false, MixerType.SFX);
        OnCoinLandedOnCounter?.Invoke();
    }
}
