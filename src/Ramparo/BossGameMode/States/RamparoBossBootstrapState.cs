using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Loads the boss mode's panels, switches the scene on and sets the boss mode up. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossBootstrapState : State
{
}
