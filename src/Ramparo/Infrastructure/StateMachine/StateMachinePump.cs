using Ramparo.Engine;
using Ramparo.Engine.Async;

namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// The two detached loops that pump a self-running machine until its token is cancelled: one runs
/// the per-frame step every frame, the other the physics step every physics step. A fault in a
/// step is reported to the loop's sink and the loop goes on with the next one.
/// </summary>
public static class StateMachinePump
{
    public static void Start(StateMachine machine, IWaits waits, IExceptionSink sink, CancellationToken token)
    {
        Run(machine.UpdateMachine, waits.NextFrame, sink, token).Forget();
        Run(machine.UpdateFixedMachine, waits.NextPhysicsStep, sink, token).Forget();
    }

    private static async Task Run(Action step, Func<CancellationToken, Task> next, IExceptionSink sink, CancellationToken token)
    {
        while (true)
        {
            await next(token);
            try
            {
                step();
            }
            catch (Exception e)
            {
                sink.Report(e);
            }
        }
    }
}
