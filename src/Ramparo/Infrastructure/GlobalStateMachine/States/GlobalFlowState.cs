using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>
/// A state of the global machine: its Enter starts a flow on the main loop and returns at the
/// flow's first wait. A fault ends the flow and is logged with the state's name; the machine stays.
/// </summary>
public abstract class GlobalFlowState : State
{
    [Inject]
    private readonly IEngineConsole _console = null!;

    [Inject]
    protected IWaits Waits { get; private set; } = null!;

    protected void RunFlow(Func<Task> flow) => Guarded(flow).Forget();

    private async Task Guarded(Func<Task> flow)
    {
        try
        {
            await flow();
        }
        catch (Exception e) when (!e.IsCancellation())
        {
            _console.LogError($"{GetType().Name}: its flow stopped with an error: {e}");
        }
    }
}
