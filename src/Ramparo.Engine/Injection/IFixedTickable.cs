namespace Ramparo.Engine.Injection;

/// <summary>
/// A bound service that its container ticks in every fixed step, right after behaviours'
/// FixedUpdate, in binding order, until the container is disposed. A lazy binding that implements
/// this is created when its container starts.
/// </summary>
public interface IFixedTickable
{
    void FixedTick();
}
