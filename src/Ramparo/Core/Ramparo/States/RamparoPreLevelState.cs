using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The pre-level screen: the tower is edited until the player starts the level. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoPreLevelState : State
{
}
