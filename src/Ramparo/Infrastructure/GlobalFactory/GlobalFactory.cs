using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.GlobalFactory;

/// <summary>
/// Spawns the run's long-lived objects as roots of the project container, kept across scene loads.
/// </summary>
public sealed class GlobalFactory(IInstantiator container, GameHost host, GlobalFactoryConfig config) : IGlobalFactory
{
    private readonly IInstantiator _container = container;
    private readonly GlobalFactoryConfig _config = config;

    public Camera SpawnCamera()
    {
        var instance = _container.Instantiate(_config.Camera);
        host.Scenes.DontDestroyOnLoad(instance);
        var camera = instance.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera == null)
            throw new InvalidOperationException($"The camera template '{_config.Camera.Name}' has no camera.");
        return camera;
    }

    public GameObject SpawnUIRoot()
    {
        var root = host.Instantiate(_config.UIRoot);
        host.Scenes.DontDestroyOnLoad(root);
        return root;
    }
}
