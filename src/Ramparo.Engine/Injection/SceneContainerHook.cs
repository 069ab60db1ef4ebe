using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// Gives each loaded <see cref="InstalledScene"/> a container under the project container: staged
/// before its objects are built, started once they are, disposed when the scene has unloaded.
/// </summary>
internal sealed class SceneContainerHook(DiContainer project) : ISceneLoadHook
{
    private readonly Dictionary<Scene, DiContainer> _containers = [];

    public void BeforeBuild(Scene scene, ISceneDefinition definition)
    {
        if (definition is InstalledScene installed)
            installed.BeginBuild(scene);
    }

    public void AfterBuild(Scene scene, ISceneDefinition definition)
    {
        if (definition is not InstalledScene installed)
            return;
        var built = installed.EndBuild(scene);
        DiContainer? container = null;
        try
        {
            container = DiContainer.Create(project.Host, project, scene, installed.NewInstaller(), project.Trace);
            _containers.Add(scene, container);
            container.Start(() =>
            {
                container.InjectGameObject(built.Staging);
                built.Release();
            });
        }
        catch
        {
            // The scene manager destroys the scene's objects; the container goes with them.
            _containers.Remove(scene);
            container?.Dispose();
            throw;
        }
    }

    public void AfterUnload(Scene scene)
    {
        if (_containers.Remove(scene, out var container))
            container.Dispose();
    }

    public DiContainer? Find(Scene scene) => _containers.GetValueOrDefault(scene);

    public void DisposeAll()
    {
        foreach (var container in _containers.Values.Reverse().ToArray())
            container.Dispose();
        _containers.Clear();
    }
}
