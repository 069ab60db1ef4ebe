/*
 * Supplies the daily quest unlock thresholds and setup straight from the injected configurations.
 */
using Ramparo.Configs.Balance;

namespace Ramparo.Feature.DailyQuests;

public sealed class DailyQuestConfigService(FTUEConfig ftueConfig, DailyQuestsConfig dailyQuestsConfig) : IDailyQuestConfigService
{
    private readonly FTUEConfig _ftueConfig = ftueConfig;
    private readonly DailyQuestsConfig _dailyQuestsConfig = dailyQuestsConfig;

    /// <summary>
    /// Inclusive and 1-based: with 5, level index 4 already passes the controller's level test.
    /// </summary>
    public int AvailableAfterLevel() => _ftueConfig.DailyQuestsAfterLevel;

    /// <summary>
    /// Compared with the running stage index directly, without the 1 added for levels.
    /// </summary>
    public int AvailableAfterStage() => _ftueConfig.DailyQuestsAfterStage;

    public DailyQuestsConfig GetDailyQuestConfig() => _dailyQuestsConfig;
}
