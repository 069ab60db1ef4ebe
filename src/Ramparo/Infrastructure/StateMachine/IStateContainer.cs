namespace Ramparo.Infrastructure.StateMachine;

/// <summary>What a container machine needs of its container: new unbound instances and resolution.</summary>
public interface IStateContainer
{
    /// <summary>Creates a fresh instance with its dependencies supplied; the instance is not bound.</summary>
    T Instantiate<T>() where T : class;

    T Resolve<T>() where T : notnull;
}
