using Ramparo.BossGameMode.States;
using Ramparo.Core.Ramparo.States;
using Ramparo.Infrastructure.GameModes;

namespace Ramparo.Infrastructure;

/// <summary>
/// Restarts the running level from the restart button or the debug panel, but only from the
/// pre-level screen or the fight; in any other state (a defeat, a win, a reload) the request is
/// ignored.
/// </summary>
public sealed class RestartService(IGameModesService gameModesService)
{
    private readonly IGameModesService _gameModesService = gameModesService;

    public void OnRestartCalled()
    {
        var machine = _gameModesService.RamparoStateMachine;
        if (machine is null)
            return;
        if (machine.ActiveState is RamparoPreLevelState or RamparoGameLoopState)
            machine.EnterState<RamparoDebugRestartState>();
    }

    public void OnRestartBossCalled()
    {
        var machine = _gameModesService.BossStateMachine;
        if (machine is null)
            return;
        if (machine.ActiveState is RamparoBossPreLevelState or RamparoBossGameLoopState)
            machine.EnterState<RamparoBossCleanupAndLoadLevelState>();
    }
}
