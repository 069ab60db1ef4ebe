using Ramparo.Configs.Balance;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Every stored value of the daily quests, read from the player's store on each get and written
/// through on each set: the day's drawn quests, the running one, the day they were drawn, one
/// counter per goal type, the coin snapshot that scales coin-like goals and the unlock flags.
/// </summary>
public interface IDailyQuestProgress
{
    /// <summary>Raised after every reset of the counters; the score service re-bases its coin bookkeeping on it.</summary>
    event Action? OnQuestsCleared;

    int LevelsWonCount { get; set; }
    int CoinsForMultiplier { get; set; }

    /// <summary>The running quest's place in the day's list: 0 to 4 while quests run, 6 once the fifth is claimed.</summary>
    int CurrentQuestNumber { get; set; }

    int RewardsViewedCount { get; set; }
    int DestroyedMobsCount { get; set; }
    int CollectedCoinsCount { get; set; }
    int SawBoosterUsedCount { get; set; }
    int CollectedEnergyCount { get; set; }

    /// <summary>The local midnight of the day the running quests were drawn; the first read stores today.</summary>
    DateTimeOffset StartedQuestsDate { set; get; }

    int GrenadeBoosterUsedCount { get; set; }
    int DestroyedSpawnPointsCount { get; set; }
    int MachineGunBoosterUsedCount { get; set; }
    int FlamethrowerBoosterUsedCount { get; set; }

    /// <summary>Coins gained since the last won level.</summary>
    int GlobalLevelCollectedCoinsCount { get; set; }

    /// <summary>The day's quests in table order: a fresh copy on every get; a set writes the whole list.</summary>
    List<DailyQuestData> ActiveQuests { get; set; }

    bool CanSpawnQuests();
    bool IsFirstTimeOpened();
    bool IsQuestsAvailable();
    void SetCanSpawnQuests(bool value);
    void SetFirstTimeOpened(bool value);
    void SetQuestsAvailable(bool value);

    /// <summary>Sets the quest counters to 0 (the advert and stage counters too when <paramref name="clearAdsParam"/>) and raises <see cref="OnQuestsCleared"/>.</summary>
    void ClearQuestsProgress(bool clearAdsParam);

    /// <summary>The end of a quest day: quest number 0, all ten counters 0, the panel not yet shown, no quests drawn. The unlock flags and the date stay.</summary>
    void ClearAllProgress();
}
