using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>First-time-user settings: when the daily quests open, and the import's goal dividers.</summary>
public sealed class FTUEConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/FTUEConfig.json";

    /// <summary>The daily quests open once the level position + 1 is at least this and the running stage index at least <see cref="DailyQuestsAfterStage"/>.</summary>
    public required int DailyQuestsAfterLevel;

    public required int DailyQuestsAfterStage;

    public required int DailyQuestGoalDivider;
    public required int DailyQuestGoalWeaponDivider;
    public required int DailyQuestGoalGoldDivider;
    public required int DailyQuestGoalGrenadeDivider;

    /// <summary>A coin-scaled quest goal divides by its divider: each must be positive.</summary>
    public IEnumerable<ContentFault> Faults()
    {
        if (DailyQuestGoalDivider <= 0)
            yield return new ContentFault("$.DailyQuestGoalDivider", "a goal divider must be positive");
        if (DailyQuestGoalWeaponDivider <= 0)
            yield return new ContentFault("$.DailyQuestGoalWeaponDivider", "a goal divider must be positive");
        if (DailyQuestGoalGoldDivider <= 0)
            yield return new ContentFault("$.DailyQuestGoalGoldDivider", "a goal divider must be positive");
        if (DailyQuestGoalGrenadeDivider <= 0)
            yield return new ContentFault("$.DailyQuestGoalGrenadeDivider", "a goal divider must be positive");
    }
}
