using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The hero died: the attempt's coins are kept for the next try. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoDefeatState : State
{
}
