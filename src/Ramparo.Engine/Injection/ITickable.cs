namespace Ramparo.Engine.Injection;

/// <summary>
/// A bound service that its container ticks once a frame, right after behaviours' Update, in
/// binding order, until the container is disposed.
/// </summary>
public interface ITickable
{
    void Tick();
}
