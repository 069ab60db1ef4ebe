using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>The hero died in the boss fight. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossDefeatState : State
{
}
