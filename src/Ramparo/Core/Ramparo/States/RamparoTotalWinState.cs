using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The level is won: rewards, the run reset and the saved progress. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoTotalWinState : State
{
}
