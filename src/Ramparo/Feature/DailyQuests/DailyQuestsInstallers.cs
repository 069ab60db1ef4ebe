using Ramparo.Engine.Injection;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// The main mode's daily-quest score service, controllers and rules, installed into the "Game"
/// scene's container only while the remote flag "daily_quest_enabled" is on. They initialise in
/// this order: the score service subscribes first, then the controllers, then the rule starts the
/// day timer and draws the day's quests.
/// </summary>
public sealed class DailyQuestsInstallers : Installer
{
    protected override void InstallBindings()
    {
        InstallServices();
        InstallControllers();
        InstallRules();
    }

    private void InstallServices() => Container.BindInterfacesTo<DailyQuestScoreService>();

    private void InstallControllers()
    {
        Container.BindInterfacesAndSelfTo<DailyQuestController>().NonLazy();
        Container.Bind<DailyQuestRewardController>().NonLazy();
    }

    private void InstallRules() => Container.BindInterfacesAndSelfTo<DailyQuestRule>().NonLazy();
}
