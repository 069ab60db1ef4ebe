using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The main mode is left: the level is taken down as after a level, and no state follows.</summary>
public class RamparoOnlyCleanupState(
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
        _bulletsPoolService.Cleanup();
        _levelTakedown.DestroyLevel();
        _levelProgressService.Reset();
        _resourceSpawnService.ResetProgress();
        RamparoLevelTakedown.ReleaseUnusedAssets();
    }
}
