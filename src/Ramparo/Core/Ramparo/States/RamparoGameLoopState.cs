using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Enemies;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The fight, until the hero dies (defeat) or the enemies controller completes (win); whichever
/// comes first wins, as the exit removes both handlers. Every physics step moves the enemies, then
/// the tower.
/// </summary>
public class RamparoGameLoopState(IRamparoRuntimeService runtimeService, ResourceSpawnService resourceSpawnService, BoosterService boosterService) : State, IFixedUpdatableState
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly BoosterService _boosterService = boosterService;
    private BaseEnemiesController? _subscribedController;

    public override void Enter()
    {
        // pending: in-fight music volume and the level's creature ambience, the block-life
        // observer, as the fight's audio flow and the tower arrive
        _resourceSpawnService.StartProduceResource();
        // pending: the defeat handler on the hero's OnDied, as the hero arrives
        _subscribedController = _runtimeService.CurrentEnemiesController;
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction += OnEnemiesCompleted;
        // pending: the boosters bar, the level progress bar and the game panel shown; the energy
        // advert placement; the sorting-order observer, the blocks' game start, the three attack
        // observers and the stage rewards' observation, as they arrive
    }

    public override void Exit()
    {
        // pending: the game panel disposed, as it arrives
        _resourceSpawnService.StopProduceResource();
        // pending: the boosters bar, camera follow, attack observers and stage rewards stopped, as they arrive
        _boosterService.Cleanup();
        // pending: the ambience stopped, as it arrives
        Unsubscribe();
        // pending: the blocks' game end
    }

    public void FixedUpdate()
    {
        _runtimeService.CurrentEnemiesController?.Move();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Move();
    }

    private void OnEnemiesCompleted() => StateMachine.EnterState<RamparoChooseWinResultState>();

    private void Unsubscribe()
    {
        if (_subscribedController is not null)
            _subscribedController.OnCompleteAction -= OnEnemiesCompleted;
        _subscribedController = null;
    }
}
