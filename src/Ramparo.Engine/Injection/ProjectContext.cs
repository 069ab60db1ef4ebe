using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// The project container and the scene containers under it. <see cref="Create"/> builds the project
/// container from the project installer and starts it; from then on every loaded
/// <see cref="InstalledScene"/> gets a scene container from its own installer, disposed with the
/// scene. Dispose at quit ends the scene containers and then the project container.
/// </summary>
public sealed class ProjectContext : IDisposable
{
    private readonly SceneContainerHook _scenes;

    private ProjectContext(DiContainer container, SceneContainerHook scenes)
    {
        Container = container;
        _scenes = scenes;
    }

    public DiContainer Container { get; }

    public static ProjectContext Create(GameHost host, Installer installer)
    {
        var container = DiContainer.Create(host, null, null, installer, new ResolutionTrace());
        var scenes = new SceneContainerHook(container);
        host.Scenes.AddHook(scenes);
        try
        {
            container.Start();
        }
        catch
        {
            host.Scenes.RemoveHook(scenes);
            container.Dispose();
            throw;
        }
        return new ProjectContext(container, scenes);
    }

    /// <summary>The container of a loaded scene, or null when the scene has none.</summary>
    internal DiContainer? SceneContainer(Scene scene) => _scenes.Find(scene);

    public void Dispose()
    {
        Container.Host.Scenes.RemoveHook(_scenes);
        _scenes.DisposeAll();
        Container.Dispose();
    }
}
