/*
 * Builds objects from the config's templates and marks each to survive scene loads before handing
 * it over. Camera and warm-up object go through the container and yield a component found on the
 * new instance; the UI root goes through the host and is returned whole. Nothing is cached, so a
 * second call makes a second object.
 */
using Ramparo.UI;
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
        // Searches the children because the camera sits below the rig's root, and takes inactive
        // ones too.
        var camera = instance.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera == null)
            throw new InvalidOperationException($"The camera template '{_config.Camera.Name}' has no camera.");
        return camera;
    }

    public WarmUpController SpawnWarmupController()
    {
        var instance = _container.Instantiate(_config.WarmupObject);
        host.Scenes.DontDestroyOnLoad(instance);
        // Looks on the root only, so a controller placed on a child ends in the exception below.
        var controller = instance.GetComponent<WarmUpController>();
        if (controller == null)
            throw new InvalidOperationException($"The warm-up template '{_config.WarmupObject.Name}' has no warm-up controller.");
        return controller;
    }

    public GameObject SpawnUIRoot()
    {
        var root = host.Instantiate(_config.UIRoot);
        host.Scenes.DontDestroyOnLoad(root);
        return root;
    }
}
