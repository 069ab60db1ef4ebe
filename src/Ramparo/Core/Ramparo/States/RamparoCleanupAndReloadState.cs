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
    private readonly RamparoLevelTakedown _levelTakedown = new(runtimeService, levelFactory, towerInteractionsService);
    private readonly IBulletsPoolService _bulletsPoolService = bulletsPoolService;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;

    public override void Enter()
    {
        _levelTakedown.DeactivateLevel();
        _runtimeService.CurrentEnemiesController?.Stop();
        _runtimeService.SortingOrdersObserver?.Stop();
        _bulletsPoolService.Cleanup();
        _levelTakedown.DestroyLevel();
        _resourceSpawnService.ResetProgress();
        _levelProgressService.Reset();
        RamparoLevelTakedown.ReleaseUnusedAssets();
        StateMachine.EnterState<RamparoReloadState>();
    }
}
