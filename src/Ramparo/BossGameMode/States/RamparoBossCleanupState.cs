using Ramparo.BossGameMode.Services;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>The boss mode is left: the boss level is taken down as after a defeat, and no state follows.</summary>
public class RamparoBossCleanupState(
    LevelProgressService levelProgressService,
    IRamparoBossRuntimeService runtimeService,
    ILevelFactory levelFactory,
    ITowerInteractionsService towerInteractionsService,
    IBulletsPoolService bulletsPoolService,
    ResourceSpawnService resourceSpawnService) : State
{
    private readonly RamparoLevelTakedown _takedown = new(levelProgressService, runtimeService, resourceSpawnService, bulletsPoolService, levelFactory, towerInteractionsService);

    public override void Enter() => _takedown.TakeDown(left: true);
}
