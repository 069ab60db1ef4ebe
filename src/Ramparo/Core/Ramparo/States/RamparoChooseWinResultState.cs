using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Decides how a won level is rewarded. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoChooseWinResultState : State
{
}
