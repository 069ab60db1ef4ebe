namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// Base of every state: a small class with <see cref="Enter"/> and <see cref="Exit"/>. The machine
/// may call <see cref="Exit"/> more than once in a row (a stopped machine stopped again, a change to a
/// type it does not hold), so an override must stay harmless the second time.
/// </summary>
public abstract class State : IState, IHavingStateMachine
{
    /// <summary>The machine that holds this state; set when the state is registered.</summary>
    protected StateMachine StateMachine { get; private set; } = null!;

    public void SetStateMachine(StateMachine stateMachine) => StateMachine = stateMachine;

    public virtual void Exit() { }

    public virtual void Enter() { }
}
