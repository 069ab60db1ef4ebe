using Ramparo.BossGameMode.Services;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Once a visit: the boss-mode controller becomes the fight's enemies controller, the level mode the boss's, and the first boss level is loaded.</summary>
public class RamparoBossSetupBossMode(BossModeController bossModeController, IRamparoBossRuntimeService runtimeService) : State
{
    private readonly BossModeController _bossModeController = bossModeController;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;

    public override void Enter()
    {
        _runtimeService.CurrentEnemiesController = _bossModeController;
        _runtimeService.LevelMode = LevelMode.boss;
        StateMachine.EnterState<RamparoBossLoadLevelState>();
    }
}
