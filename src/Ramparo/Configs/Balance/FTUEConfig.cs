using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>First-time-user settings: when the daily quests open, and the import's goal dividers.</summary>
public sealed class FTUEConfig : IContentFile
{
    public static string ContentPath => "Configs/FTUEConfig.json";

    /// <summary>The daily quests open once the level position + 1 is at least this and the running stage index at least <see cref="DailyQuestsAfterStage"/>.</summary>
    public required int DailyQuestsAfterLevel;

    public required int DailyQuestsAfterStage;

    public required int DailyQuestGoalDivider;
    public required int DailyQuestGoalWeaponDivider;
    public required int DailyQuestGoalGoldDivider;
    public required int DailyQuestGoalGrenadeDivider;
}
