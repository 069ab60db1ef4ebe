namespace Ramparo.Infrastructure.StateMachine;

/// <summary>A state with a physics-step step, run by <see cref="StateMachine.UpdateFixedMachine"/>.</summary>
public interface IFixedUpdatableState
{
    void FixedUpdate();
}
