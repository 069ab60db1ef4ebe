using Ramparo.Engine;
using Ramparo.Engine.Injection;

namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// A machine whose states are created by the container of the scope it was bound in, so states
/// receive their services by injection. Derived machines register their states in their
/// constructors, in the order they call <see cref="Add{TState}"/>.
/// </summary>
public abstract class ContainerStateMachine(DiContainer container) : StateMachine(container.Resolve<IEngineConsole>())
{
    private readonly DiContainer _container = container;

    /// <summary>Resolves a service of the machine's scope (the debug panel reaches mode services this way).</summary>
    public T Resolve<T>() where T : class => _container.Resolve<T>();

    /// <summary>Creates a new state through the container (not a binding of it) and registers it.</summary>
    protected void Add<TState>() where TState : class, IExitableState => AddState(_container.Instantiate<TState>());
}
