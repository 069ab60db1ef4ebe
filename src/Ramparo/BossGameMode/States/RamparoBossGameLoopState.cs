using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>The boss fight, until the hero or the boss dies. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossGameLoopState : State
{
}
