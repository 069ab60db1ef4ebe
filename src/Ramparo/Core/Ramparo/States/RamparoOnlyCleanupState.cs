using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Clears the level away when the main mode is left. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoOnlyCleanupState : State
{
}
