using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Loads the main mode's panels, switches the scene on and goes on to choose the game mode. Until
/// the mode's levels arrive it only moves on, so the flow reaches the pre-level screen.
/// </summary>
public class RamparoBootstrapState : State
{
    public override void Enter() => StateMachine.EnterState<RamparoChooseGameModeState>();
}
