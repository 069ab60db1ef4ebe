using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>The boss mode's pre-level screen. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossPreLevelState : State
{
}
