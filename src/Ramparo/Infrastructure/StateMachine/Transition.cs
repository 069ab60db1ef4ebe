/*
 * Pairs a fixed source and target state type with a permission check subclasses supply.
 */
namespace Ramparo.Infrastructure.StateMachine;

public abstract class Transition(Type fromState, Type toState) : ITransition
{
    public Type FromState { get; } = fromState;
    public Type ToState { get; } = toState;

    public abstract bool GetPermission();
}
