using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Turns the main mode's events into the counter of the running quest's goal type and reports each
/// new value. An event of another kind than the running quest's is ignored, except for the coin
/// bookkeeping that every coin gain feeds. Lives with the main mode's scene.
/// </summary>
public sealed class DailyQuestScoreService(
    LevelProgressService levelProgressService,
    IDailyQuestGlobalScoreService globalScoreService,
    IDailyQuestProgress progress,
    LevelCompleteService levelCompleteService,
    BoosterService boosterService,
    IDailyQuestService questService,
    ResourceSpawnService resourceSpawnService,
    InLevelCoinsService inLevelCoinsService,
    RamparoDefeatService ramparoDefeatService,
    GeneralCoinsService generalCoinsService,
    IWaits waits) : IDailyQuestScoreService, IInitializable, IDisposable
{
    /// <summary>How long a won level's count waits, so that the quest controller's own handling of the win comes first.</summary>
    public const float LevelCompletedDelaySeconds = 0.1f;

    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IDailyQuestGlobalScoreService _globalScoreService = globalScoreService;
    private readonly IDailyQuestProgress _progress = progress;
    private readonly LevelCompleteService _levelCompleteService = levelCompleteService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly IDailyQuestService _questService = questService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly RamparoDefeatService _ramparoDefeatService = ramparoDefeatService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly IWaits _waits = waits;

    /// <summary>Coins of the running attempt counted before the last reset of the counters.</summary>
    private int _coinsInLevel;

    /// <summary>The gold counter as it stood when the running level started.</summary>
    private int _coinsAfterLevel;

    public event Action<int>? OnScoreUpdated;

    public void Initialize()
    {
        _globalScoreService.OnScoreUpdated += OnGlobalScoreUpdated;
        _resourceSpawnService.OnAddEnergy += OnAddEnergy;
        _generalCoinsService.OnCoinsAdded += OnCoinsAdded;
        _inLevelCoinsService.OnAddCoins += OnAddCoinsInLevel;
        _progress.OnQuestsCleared += OnQuestsCleared;
        _levelProgressService.OnLevelStarted += OnLevelStarted;
        _boosterService.OnBoosterActivated += OnBoosterActivated;
        _levelCompleteService.OnLevelCompleted += OnLevelCompleted;
        _levelProgressService.OnEnemyDestroyed += OnEnemyDestroyed;
        _levelProgressService.OnStageCompleted += OnStageCompleted;
        _ramparoDefeatService.OnRamparoDefeated += OnRamparoDefeated;
    }

    public void Dispose()
    {
        _globalScoreService.OnScoreUpdated -= OnGlobalScoreUpdated;
        _resourceSpawnService.OnAddEnergy -= OnAddEnergy;
        _generalCoinsService.OnCoinsAdded -= OnCoinsAdded;
        _inLevelCoinsService.OnAddCoins -= OnAddCoinsInLevel;
        _progress.OnQuestsCleared -= OnQuestsCleared;
        _levelProgressService.OnLevelStarted -= OnLevelStarted;
        _boosterService.OnBoosterActivated -= OnBoosterActivated;
        _levelCompleteService.OnLevelCompleted -= OnLevelCompleted;
        _levelProgressService.OnEnemyDestroyed -= OnEnemyDestroyed;
        _levelProgressService.OnStageCompleted -= OnStageCompleted;
        _ramparoDefeatService.OnRamparoDefeated -= OnRamparoDefeated;
    }

    public int GetCurrentScore(DailyQuestGoalType type) => type switch
    {
        DailyQuestGoalType.AdsReward => _progress.RewardsViewedCount,
        DailyQuestGoalType.Enemy => _progress.DestroyedMobsCount,
        DailyQuestGoalType.SpawnPoint => _progress.DestroyedSpawnPointsCount,
        DailyQuestGoalType.Gold => _progress.CollectedCoinsCount,
        DailyQuestGoalType.Level => _progress.LevelsWonCount,
        DailyQuestGoalType.Energy => _progress.CollectedEnergyCount,
        DailyQuestGoalType.Saw => _progress.SawBoosterUsedCount,
        DailyQuestGoalType.Flamethrower => _progress.FlamethrowerBoosterUsedCount,
        DailyQuestGoalType.MachineGun => _progress.MachineGunBoosterUsedCount,
        DailyQuestGoalType.Grenade => _progress.GrenadeBoosterUsedCount,
        _ => 1,
    };

    public void UpdateQuestScore(DailyQuestGoalType type, int value)
    {
        switch (type)
        {
            case DailyQuestGoalType.AdsReward: _progress.RewardsViewedCount += value; break;
            case DailyQuestGoalType.Enemy: _progress.DestroyedMobsCount += value; break;
            case DailyQuestGoalType.SpawnPoint: _progress.DestroyedSpawnPointsCount += value; break;
            case DailyQuestGoalType.Gold: _progress.CollectedCoinsCount += value; break;
            case DailyQuestGoalType.Level: _progress.LevelsWonCount += value; break;
            case DailyQuestGoalType.Energy: _progress.CollectedEnergyCount += value; break;
            case DailyQuestGoalType.Saw: _progress.SawBoosterUsedCount += value; break;
            case DailyQuestGoalType.Flamethrower: _progress.FlamethrowerBoosterUsedCount += value; break;
            case DailyQuestGoalType.MachineGun: _progress.MachineGunBoosterUsedCount += value; break;
            case DailyQuestGoalType.Grenade: _progress.GrenadeBoosterUsedCount += value; break;
        }
    }

    /// <summary>The goal type whose counter a booster's activations feed; <see cref="DailyQuestGoalType.None"/> for any other booster.</summary>
    public static DailyQuestGoalType GoalTypeOf(BoosterType type) => type switch
    {
        BoosterType.SawBoost => DailyQuestGoalType.Saw,
        BoosterType.FlamethrowerBoost => DailyQuestGoalType.Flamethrower,
        BoosterType.MachineGunBoost => DailyQuestGoalType.MachineGun,
        BoosterType.Grenade => DailyQuestGoalType.Grenade,
        _ => DailyQuestGoalType.None,
    };

    /// <summary>Quests are available and the running quest has this goal type.</summary>
    private bool Counts(DailyQuestGoalType type) =>
        _questService.IsQuestsAvailable() && _questService.GetCurrentQuest().DailyQuestGoalType == type;

    private void Count(DailyQuestGoalType type, int amount)
    {
        UpdateQuestScore(type, amount);
        OnScoreUpdated?.Invoke(GetCurrentScore(type));
    }

    private void OnEnemyDestroyed()
    {
        if (Counts(DailyQuestGoalType.Enemy))
            Count(DailyQuestGoalType.Enemy, 1);
    }

    private void OnStageCompleted(int stageIndex)
    {
        if (Counts(DailyQuestGoalType.SpawnPoint))
            Count(DailyQuestGoalType.SpawnPoint, 1);
    }

    private void OnAddEnergy(int amount)
    {
        if (Counts(DailyQuestGoalType.Energy))
            Count(DailyQuestGoalType.Energy, amount);
    }

    private void OnBoosterActivated(BoosterType type)
    {
        var goalType = GoalTypeOf(type);
        if (goalType != DailyQuestGoalType.None && Counts(goalType))
            Count(goalType, 1);
    }

    private void OnGlobalScoreUpdated(int amount) => OnScoreUpdated?.Invoke(amount);

    /// <summary>
    /// Every in-level gain, conversions included, adds to the coins since the last won level. The
    /// gold counter is the attempt's total past what was counted before the last reset, on top of
    /// the counter as the level started.
    /// </summary>
    private void OnAddCoinsInLevel(int attemptTotal, float amount, bool isConversion)
    {
        _progress.GlobalLevelCollectedCoinsCount += (int)amount;
        if (isConversion || !Counts(DailyQuestGoalType.Gold))
            return;
        _progress.CollectedCoinsCount = attemptTotal + _coinsAfterLevel - _coinsInLevel;
        OnScoreUpdated?.Invoke(_progress.CollectedCoinsCount);
    }

    private void OnCoinsAdded(int amount)
    {
        _progress.GlobalLevelCollectedCoinsCount += amount;
        if (Counts(DailyQuestGoalType.Gold))
            Count(DailyQuestGoalType.Gold, amount);
    }

    private void OnLevelStarted() => _coinsAfterLevel = _progress.CollectedCoinsCount;

    /// <summary>Coins gained in this attempt before the reset no longer count.</summary>
    private void OnQuestsCleared()
    {
        _coinsAfterLevel = 0;
        _coinsInLevel = _inLevelCoinsService.CoinsInCurrentAttempt;
        _progress.CollectedCoinsCount = 0;
    }

    private void OnRamparoDefeated() => _coinsInLevel = 0;

    private void OnLevelCompleted() => CountLevelCompleted().Forget();

    /// <summary>Runs on after the scene ends: the won level is the player's whatever happens to the scene.</summary>
    private async Task CountLevelCompleted()
    {
        await _waits.UnscaledSeconds(LevelCompletedDelaySeconds, CancellationToken.None);
        _coinsInLevel = 0;
        _progress.GlobalLevelCollectedCoinsCount = 0;
        if (Counts(DailyQuestGoalType.Level))
            Count(DailyQuestGoalType.Level, 1);
    }
}
