using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Clears the level away before the next one is loaded. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoCleanupAndReloadState : State
{
}
