using Ramparo.Engine.Injection;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// The main mode's daily-quest controllers and rules, installed into the "Game" scene's container
/// only while the remote flag "daily_quest_enabled" is on.
/// </summary>
public sealed class DailyQuestsInstallers : Installer
{
    protected override void InstallBindings()
    {
        // pending: DailyQuestScoreService — its interfaces
        // pending: DailyQuestController — interfaces and itself, eager
        // pending: DailyQuestRewardController — itself, eager
        // pending: DailyQuestRule — interfaces and itself, eager
    }
}
