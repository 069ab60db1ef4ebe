using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The hero died: the tower stops while the enemies keep moving every physics step, and the
/// attempt's coins are kept for the next try. The defeat flow arrives with the defeat screens;
/// until then entering it only keeps the enemies moving.
/// </summary>
public class RamparoDefeatState(IRamparoRuntimeService runtimeService) : State, IFixedUpdatableState
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;

    public void FixedUpdate() => _runtimeService.CurrentEnemiesController?.Move();
}
