namespace Ramparo.Engine.Injection;

/// <summary>
/// A bound service that its container ticks once a frame, right after behaviours' Update, in
/// binding order, until the container is disposed. A lazy binding that implements this is created
/// when its container starts.
/// </summary>
public interface ITickable
{
    void Tick();
}
