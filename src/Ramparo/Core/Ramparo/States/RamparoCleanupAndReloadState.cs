using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>After a win, a defeat or a restart: the level is taken down and the next one reloaded.</summary>
public class RamparoCleanupAndReloadState(
    LevelProgressService levelProgressService,
    IRamparoRuntimeService runtimeService,
    ResourceSpawnService resourceSpawnService,
    IBulletsPoolService bulletsPoolService) : State
{
    private readonly IBulletsPoolService _bulletsPoolService = bulletsPoolService;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;

    public override void Enter()
    {
        // pending: the level object deactivated, as the level arrives
        _runtimeService.CurrentEnemiesController?.Stop();
        _bulletsPoolService.Cleanup();
        // pending: the sorting-order observer stopped, the level object
        // and the camera-follow component destroyed, the level factory cleaned up, the live tower
        // destroyed, as they arrive
        _resourceSpawnService.ResetProgress();
        _levelProgressService.Reset();
        // pending: unreferenced assets unloaded, as asset unloading arrives
        StateMachine.EnterState<RamparoReloadState>();
    }
}
