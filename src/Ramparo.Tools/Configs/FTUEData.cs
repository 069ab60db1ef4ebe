namespace Ramparo.Tools.Configs;

/// <summary>The first-time-user settings, one sheet row a field, named by the row.</summary>
public sealed class FTUEData
{
    public int DailyQuestsAfterLevel;
    public int DailyQuestsAfterStage;
    public int DailyQuestGoalDivider;
    public int DailyQuestGoalWeaponDivider;
    public int DailyQuestGoalGoldDivider;
    public int DailyQuestGoalGrenadeDivider;
}
