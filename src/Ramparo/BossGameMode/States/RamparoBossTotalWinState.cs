using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>The boss is beaten: rewards and the way back to the main mode. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossTotalWinState : State
{
}
