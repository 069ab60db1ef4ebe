using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Loads the main mode's panels, switches the scene on and goes on to choose the game mode. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBootstrapState : State
{
}
