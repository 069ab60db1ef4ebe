namespace Ramparo.Engine.Injection;

/// <summary>
/// A bound service that its container initialises once, after installation and eager creation, in
/// binding order. A lazy binding that implements this is created at that point.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
