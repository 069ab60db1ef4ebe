using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>
/// A state of the global machine: its Enter starts a flow on the main loop and returns at the
/// flow's first wait. A fault ends the flow, and with it the game, which cannot go on without its
/// global flow: it reaches the loop's sink as a fatal fault naming the state.
/// </summary>
public abstract class GlobalFlowState : State
{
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
            throw new GameStoppedException($"{GetType().Name}: the game's flow stopped with an error: {e.Message}", e);
        }
    }
}
