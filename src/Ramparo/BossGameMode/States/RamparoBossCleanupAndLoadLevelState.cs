using Ramparo.BossGameMode.Services;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data.Progress;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>After a defeat or a restart: the boss level is taken down as the main mode takes a level down when it is left (the boss side stopped, the pools emptied, the level and the live tower destroyed) and built again.</summary>
public class RamparoBossCleanupAndLoadLevelState(
    LevelProgressService levelProgressService,
    IRamparoBossRuntimeService runtimeService,
    ILevelFactory levelFactory,
    ITowerInteractionsService towerInteractionsService,
    IBulletsPoolService bulletsPoolService,
    ResourceSpawnService resourceSpawnService) : State
{
    private readonly RamparoLevelTakedown _takedown = new(levelProgressService, runtimeService, resourceSpawnService, bulletsPoolService, levelFactory, towerInteractionsService);

    public override void Enter()
    {
        _takedown.TakeDown(left: true);
        StateMachine.EnterState<RamparoBossReloadState>();
    }
}
