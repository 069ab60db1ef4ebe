using Ramparo.BossGameMode.States;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Factories;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;
using Ramparo.UI.CoinFlight;

namespace Ramparo.BossGameMode;

/// <summary>
/// The "RamparoBossMode" scene's container: the shared mode services over the boss store keys
/// ("ResourceSpawnSpeedLevelKeyBoss", "BossModeBuffsDataKey", "TotalCoinsEarnedInLevelBoss",
/// "MaxCoinsEarnedInLevelBoss", "SoftCurrencyRamparoBossKey", "BossBlocksDataKey"), with the boss
/// mode's own rows as they arrive, then the boss machine, registered and confirmed through its
/// confirm-initialisation state.
/// </summary>
public sealed class RamparoBossInstaller() : ModeServicesInstaller(ModeStoreKeys.Boss)
{
    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    // pending: the boss level factory, the boss factory and the scene's own general progress, as the boss levels arrive
    protected override void LevelServices()
    {
    }

    // pending: the scene's own remote-flags service and RamparoBossRuntimeService, eager; until the
    // boss levels build a tower, the weapons read the running level's weapon list from this holder.
    protected override void RuntimeHolder()
    {
        Container.Bind<IRamparoRuntimeService>().To<RamparoRuntimeService>();
        Container.BindInterfacesAndSelfTo<NoLiveTower>().NonLazy();
        Container.BindInterfacesAndSelfTo<NoCoinFlightRuntime>().NonLazy();
    }

    // pending: EnemiesController and BossModeController, eager, as the boss fight arrives
    protected override void EnemiesControllers()
    {
    }

    protected override void ModeFactories() => Container.BindInterfacesAndSelfTo<EnemyFactory>();

    // pending: the boss damage and rewards services, as the boss fight arrives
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
