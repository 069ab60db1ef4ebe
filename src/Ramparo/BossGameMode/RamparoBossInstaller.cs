using Ramparo.BossGameMode.Factories;
using Ramparo.BossGameMode.Services;
using Ramparo.BossGameMode.States;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;

namespace Ramparo.BossGameMode;

/// <summary>
/// The "RamparoBossMode" scene's container: the shared mode services over the boss store keys
/// ("ResourceSpawnSpeedLevelKeyBoss", "BossModeBuffsDataKey", "TotalCoinsEarnedInLevelBoss",
/// "MaxCoinsEarnedInLevelBoss", "SoftCurrencyRamparoBossKey", "BossBlocksDataKey"), with the boss
/// mode's own rows at their places (the boss level and boss factories, both enemies controllers,
/// the damage track and the boss rewards), then the boss machine, registered and confirmed through
/// its confirm-initialisation state.
/// </summary>
/// <remarks>
/// The general progress and the remote flags are the project's: a scene copy of the progress
/// record would be read once at the scene's start, and whichever copy wrote last would overwrite
/// the other's changes (a boss beaten, a level passed).
/// </remarks>
public sealed class RamparoBossInstaller() : ModeServicesInstaller(ModeStoreKeys.Boss)
{
    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    protected override void LevelServices()
    {
        Container.Bind<ILevelFactory>().To<BossLevelFactory>().NonLazy();
        Container.Bind<IBossFactory>().To<BossFactory>();
    }

    protected override void RuntimeHolder() => Container.BindInterfacesTo<RamparoBossRuntimeService>().NonLazy();

    /// <summary>Both controllers live in the boss scene; the boss fight uses only the boss-mode one.</summary>
    protected override void EnemiesControllers()
    {
        Container.BindInterfacesAndSelfTo<EnemiesController>().NonLazy();
        Container.BindInterfacesAndSelfTo<BossModeController>().NonLazy();
    }

    protected override void ModeFactories() => Container.BindInterfacesAndSelfTo<EnemyFactory>();

    protected override void ModeRewards()
    {
        Container.Bind<IRamparoBossDamageService>().To<RamparoBossDamageService>();
        Container.Bind<IRamparoBossRewardsService>().To<RamparoBossRewardsService>();
    }

    protected override void StartGame()
    {
        Container.Bind<RamparoBossStateMachine>();
        Container.WhenInstalled(c =>
        {
            var machine = c.Resolve<RamparoBossStateMachine>();
            _gameModesService.BossStateMachine = machine;
            machine.EnterState<RamparoBossConfirmInitializationState>();
        });
    }
}
