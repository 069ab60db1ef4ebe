using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;

namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// A container machine that pumps itself once started: each new token starts the frame and
/// physics-step loops of <see cref="StateMachinePump"/> on it, and the previous token's loops end.
/// </summary>
public abstract class SelfPumpingStateMachine(DiContainer container, IWaits waits, IExceptionSink sink) : ContainerStateMachine(container)
{
    public override void SetupNewToken()
    {
        base.SetupNewToken();
        StateMachinePump.Start(this, waits, sink, CancellationToken.Token);
    }
}
