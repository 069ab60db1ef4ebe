using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Before every level: the main mode's enemies controller and the classic level kind go into the runtime holder, then the level is loaded.</summary>
public class RamparoChooseGameModeState(IRamparoRuntimeService runtimeService, BaseEnemiesController enemiesController) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly BaseEnemiesController _enemiesController = enemiesController;

    public override void Enter()
    {
        _runtimeService.CurrentEnemiesController = _enemiesController;
        _runtimeService.LevelMode = LevelMode.classic;
        StateMachine.EnterState<RamparoLoadLevelState>();
    }
}
