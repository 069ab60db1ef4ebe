namespace Ramparo.Engine.Injection;

/// <summary>
/// Fills one container: a flat list of bindings, one a line, in the order the container should
/// create and run them. A scene installer's [Inject] members are filled from the parent container
/// before it runs, as are those of installers it installs.
/// </summary>
public abstract class Installer
{
    private Bindings? _container;

    /// <summary>The bindings of the container being installed; there only while <see cref="InstallBindings"/> runs.</summary>
    protected Bindings Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name}.Container is there only while InstallBindings runs.");

    protected abstract void InstallBindings();

    internal void Run(Bindings bindings)
    {
        if (_container is not null)
            throw new InvalidOperationException($"{GetType().Name} is already installing.");
        _container = bindings;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = null;
        }
    }
}
