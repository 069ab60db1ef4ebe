using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The main mode is left: the level is taken down as after a level, and no state follows.</summary>
public class RamparoOnlyCleanupState(IRamparoRuntimeService runtimeService) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;

    public override void Enter()
    {
        // pending: the level object deactivated, as the level arrives
        _runtimeService.CurrentEnemiesController?.Stop();
        // pending: the bullet pools released, the level object and the camera-follow component
        // destroyed, the level factory cleaned up, the live tower destroyed, level progress and
        // energy reset, unreferenced assets unloaded, as they arrive
    }
}
