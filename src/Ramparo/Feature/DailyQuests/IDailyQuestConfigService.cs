using Ramparo.Configs.Balance;

namespace Ramparo.Feature.DailyQuests;

/// <summary>The daily quests' configuration: the unlock level and stage, and the quest table.</summary>
public interface IDailyQuestConfigService
{
    /// <summary>The unlock level, compared with the 1-based position in the level sequence.</summary>
    int AvailableAfterLevel();

    /// <summary>The unlock stage index.</summary>
    int AvailableAfterStage();

    DailyQuestsConfig GetDailyQuestConfig();
}
