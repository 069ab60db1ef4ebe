using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Builds the next level with the player's tower and hero. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoLoadLevelState : State
{
}
