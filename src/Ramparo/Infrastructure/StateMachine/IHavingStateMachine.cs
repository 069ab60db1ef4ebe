namespace Ramparo.Infrastructure.StateMachine;

/// <summary>Receives its owning machine when it is registered there.</summary>
public interface IHavingStateMachine
{
    void SetStateMachine(StateMachine stateMachine);
}
