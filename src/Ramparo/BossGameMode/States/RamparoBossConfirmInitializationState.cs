using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Entered by the boss scene's installer: tells the global flow that the boss machine is ready.</summary>
public class RamparoBossConfirmInitializationState : State
{
    public override void Enter() => StateMachine.ConfirmInitialization();
}
