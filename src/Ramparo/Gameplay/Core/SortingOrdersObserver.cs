using Ramparo.Core.Ramparo;
using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Every 3 frames from the fight's start the tower's blocks and the enemies are put back into
/// their drawing order and the level's shadows are clamped to their roads. It keeps sorting
/// through the defeat and win flows until it is stopped or the machine's token is cancelled.
/// </summary>
public sealed class SortingOrdersObserver(IReadOnlyRamparoRuntime ramparoRuntimeService, IWaits waits)
{
    public const int PeriodFrames = 3;

    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly ObserverLoop _loop = new(waits, PeriodFrames);
    private CancellationToken _stateMachineToken;

    /// <summary>Starts the loop, which also ends with <paramref name="stateMachineToken"/>; its first pass runs at once.</summary>
    public void Start(CancellationToken stateMachineToken)
    {
        _stateMachineToken = stateMachineToken;
        _loop.Start(UpdateSortingOrder, linkedTo: _stateMachineToken);
    }

    public void Stop() => _loop.Stop();

    public void UpdateSortingOrder()
    {
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
            tower.Blocks.SetSortingOrder(LevelSortingOrders.TowerBlocks);
        _ramparoRuntimeService.CurrentEnemiesController?.SetSortingOrder();
        var level = _ramparoRuntimeService.CurrentLvl;
        if (level != null)
            level.shadowsPool.Clamp();
    }
}
