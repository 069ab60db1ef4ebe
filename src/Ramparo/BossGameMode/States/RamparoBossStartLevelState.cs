using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Starts the boss level. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossStartLevelState : State
{
}
