/*
 * Holds one row of DailyQuestsConfig, whose checks want DayNumber ascending from 1 without gaps
 * and Localization to format with one argument, the progress.
 */
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Configs.Balance;

/// <summary>One daily quest: its day, goal and reward.</summary>
public sealed class DailyQuestData
{
    public required int DayNumber;
    public required int GoalCount;
    public required int RewardCount;
    public required string Localization;
    public required CurrencyType CurrencyType;
    public required DailyQuestGoalType DailyQuestGoalType;
}
