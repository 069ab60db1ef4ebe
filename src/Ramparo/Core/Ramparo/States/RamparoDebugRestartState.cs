using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>A restart asked for during the pre-level screen or the fight: the level is cleared and reloaded.</summary>
public class RamparoDebugRestartState : State
{
    public override void Enter() => StateMachine.EnterState<RamparoCleanupAndReloadState>();
}
