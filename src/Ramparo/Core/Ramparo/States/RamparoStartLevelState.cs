using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Starts the level: camera, falling blocks, the first stage. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoStartLevelState : State
{
}
