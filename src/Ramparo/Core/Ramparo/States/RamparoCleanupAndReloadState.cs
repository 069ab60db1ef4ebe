using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>After a win, a defeat or a restart: the level is taken down and the next one reloaded.</summary>
public class RamparoCleanupAndReloadState(IRamparoRuntimeService runtimeService) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;

    public override void Enter()
    {
        // pending: the level object deactivated, as the level arrives
        _runtimeService.CurrentEnemiesController?.Stop();
        // pending: the sorting-order observer stopped, the bullet pools released, the level object
        // and the camera-follow component destroyed, the level factory cleaned up, the live tower
        // destroyed, energy and level progress reset, unreferenced assets unloaded, as they arrive
        StateMachine.EnterState<RamparoReloadState>();
    }
}
