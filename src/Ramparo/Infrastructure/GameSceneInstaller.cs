using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.Infrastructure.GameModes;

namespace Ramparo.Infrastructure;

/// <summary>
/// The "Game" scene's container: the shared mode services over the main mode's store keys, with
/// the main mode's own rows at their places. The last step creates the main mode's machine, with
/// all its states, and registers it.
/// </summary>
public sealed class GameSceneInstaller() : ModeServicesInstaller(ModeStoreKeys.Main)
{
    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    [Inject]
    private readonly IRemoteFeatureFlags _remoteConfigsService = null!;

    protected override void ModeEvents()
    {
        Container.BindInterfacesAndSelfTo<RamparoDefeatService>().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelCompleteService>().NonLazy();
    }

    protected override void LevelServices() => Container.BindInterfacesAndSelfTo<LevelFactory>().NonLazy();

    protected override void EnemyServices() => Container.BindInterfacesAndSelfTo<EnemyFactory>().NonLazy();

    protected override void RuntimeHolder() => Container.BindInterfacesAndSelfTo<RamparoRuntimeService>().NonLazy();

    protected override void ModeRewardServices() => Container.Bind<IStageRewardsService>().To<StageRewardsService>();

    protected override void EnemiesControllers() => Container.Bind<BaseEnemiesController>().To<EnemiesController>().NonLazy();

    protected override void ModeRewards()
    {
        Container.Bind<IRamparoRewardsService>().To<RamparoRewardsService>().WithArguments(Content.CustomLevelRewards);
        if (_remoteConfigsService.DailyQuestEnabled)
            Container.Install(new DailyQuestsInstallers());
    }

    /// <summary>
    /// Binds the main mode's machine after everything it may need and creates it, with its states,
    /// as the scene's installation ends; the scene container then confirms it once it has run its
    /// initialisable objects.
    /// </summary>
    protected override void StartGame()
    {
        Container.Bind<RamparoStateMachine>();
        Container.WhenInstalled(c => _gameModesService.RamparoStateMachine = c.Resolve<RamparoStateMachine>());
        Container.BindInterfacesAndSelfTo<RamparoStateMachineInitializedConfirmation>();
    }
}
