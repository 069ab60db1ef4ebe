using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;

namespace Ramparo.Infrastructure;

/// <summary>
/// Confirms the main mode's machine once its scene container has created everything: the global
/// flow waits for this before it starts the machine.
/// </summary>
public sealed class RamparoStateMachineInitializedConfirmation(RamparoStateMachine ramparoStateMachine) : IInitializable
{
    private readonly RamparoStateMachine _ramparoStateMachine = ramparoStateMachine;

    public void Initialize() => _ramparoStateMachine.ConfirmInitialization();
}
