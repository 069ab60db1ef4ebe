using Ramparo.UI;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.GlobalFactory;

/// <summary>Spawns the objects that live for the whole run.</summary>
public interface IGlobalFactory
{
    /// <summary>The main camera, built through the container.</summary>
    Camera SpawnCamera();

    /// <summary>The UI root, built without injection.</summary>
    GameObject SpawnUIRoot();

    /// <summary>Spawns the warm-up object, kept across loads until it destroys itself.</summary>
    WarmUpController SpawnWarmupController();
}
