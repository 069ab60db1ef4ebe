using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Builds the next level with the player's tower and hero. Until the mode's levels arrive there is nothing to build: it goes on to the pre-level screen.</summary>
public class RamparoLoadLevelState : State
{
    public override void Enter() => StateMachine.EnterState<RamparoPreLevelState>();
}
