using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The fight, until the hero dies or the enemies are beaten. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoGameLoopState : State
{
}
