using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Shows the after-level advert, then loads the next level. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoReloadState : State
{
}
