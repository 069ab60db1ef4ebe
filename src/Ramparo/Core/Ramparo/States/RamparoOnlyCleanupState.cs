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
    private readonly RamparoLevelTakedown _levelTakedown = new(levelProgressService, runtimeService, resourceSpawnService, bulletsPoolService, levelFactory, towerInteractionsService);

    public override void Enter()
    {
        _levelTakedown.TakeDown(left: true);
    }
}
