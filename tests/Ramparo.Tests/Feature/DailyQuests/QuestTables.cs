using Ramparo.Configs.Balance;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>Small quest tables and unlock settings for the daily-quest tests.</summary>
internal static class QuestTables
{
    /// <summary>Dividers 200 (general), 400 (boosters of weapons), 100 (gold) and 600 (grenade); unlock at level 3, stage 1.</summary>
    public static FTUEConfig Ftue() => new()
    {
        DailyQuestsAfterLevel = 3,
        DailyQuestsAfterStage = 1,
        DailyQuestGoalDivider = 200,
        DailyQuestGoalWeaponDivider = 400,
        DailyQuestGoalGoldDivider = 100,
        DailyQuestGoalGrenadeDivider = 600,
    };

    public static DailyQuestData Quest(int day, DailyQuestGoalType type, int goal = 10, int reward = 15, CurrencyType currency = CurrencyType.HardCurrency) => new()
    {
        DayNumber = day,
        GoalCount = goal,
        RewardCount = reward,
        Localization = $"Day {day}: {type} {{0}}",
        CurrencyType = currency,
        DailyQuestGoalType = type,
    };

    /// <summary>Days 1 to <paramref name="days"/>, five quests each: enemies, gold, saw, levels, adverts.</summary>
    public static DailyQuestsConfig Days(int days) => new()
    {
        Data =
        [
            .. Enumerable.Range(1, days).SelectMany(day => new[]
            {
                Quest(day, DailyQuestGoalType.Enemy, goal: 20),
                Quest(day, DailyQuestGoalType.Gold, goal: 20),
                Quest(day, DailyQuestGoalType.Saw, goal: 5),
                Quest(day, DailyQuestGoalType.Level, goal: 2),
                Quest(day, DailyQuestGoalType.AdsReward, goal: 1),
            }),
        ],
    };
}
