using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Picks how the next level is played. Until the mode's levels arrive there is one way: load the level.</summary>
public class RamparoChooseGameModeState : State
{
    public override void Enter() => StateMachine.EnterState<RamparoLoadLevelState>();
}
