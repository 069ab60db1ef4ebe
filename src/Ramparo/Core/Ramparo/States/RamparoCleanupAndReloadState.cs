/*
 * Leaving a played level takes one synchronous step here: the shared takedown runs to its end,
 * then control passes to the reload state.
 */
using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>After a win, a defeat or a restart: the level is taken down and the next one reloaded.</summary>
public class RamparoCleanupAndReloadState(
    LevelProgressService levelProgressService,
    IRamparoRuntimeService runtimeService,
    ResourceSpawnService resourceSpawnService,
    IBulletsPoolService bulletsPoolService,
    ILevelFactory levelFactory,
    ITowerInteractionsService towerInteractionsService) : State
{
    private readonly RamparoLevelTakedown _levelTakedown = new(levelProgressService, runtimeService, resourceSpawnService, bulletsPoolService, levelFactory, towerInteractionsService);

    public override void Enter()
    {
        // With left false the takedown also stops the sorting-order observer, which the fight
        // leaves running, and resets the energy before the level progress.
        _levelTakedown.TakeDown(left: false);
        StateMachine.EnterState<RamparoReloadState>();
    }
}
