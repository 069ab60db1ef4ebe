using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Clears the boss level away when the boss mode is left. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossCleanupState : State
{
}
