namespace Ramparo.Infrastructure.StateMachine;

/// <summary>A state with a per-frame step, run by <see cref="StateMachine.UpdateMachine"/>.</summary>
public interface IUpdatableState
{
    void Update();
}
