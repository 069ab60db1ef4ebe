using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// A scene with a container of its own: when it loads, its objects are built asleep, its installer
/// fills a container under the project container, the objects' [Inject] members are filled and then
/// they wake. The container and everything bound in it end when the scene unloads.
/// </summary>
public abstract class InstalledScene : ISceneDefinition
{
    private readonly Dictionary<Scene, SceneBuilder> _building = [];

    /// <summary>The scene's installer, made anew for each load; null when the scene binds nothing of its own.</summary>
    protected virtual Installer? CreateInstaller() => null;

    /// <summary>Creates the scene's objects through <paramref name="scene"/>; they wake once injected.</summary>
    protected abstract void Build(SceneBuilder scene);

    void ISceneDefinition.Build(Scene scene)
    {
        if (!_building.TryGetValue(scene, out var builder))
            throw new InvalidOperationException(
                $"Scene '{scene.Name}' is built through a container, but no project container runs on this host: create the ProjectContext before loading it.");
        try
        {
            Build(builder);
        }
        catch
        {
            _building.Remove(scene);
            throw;
        }
    }

    internal void BeginBuild(Scene scene)
    {
        if (!_building.TryAdd(scene, new SceneBuilder(scene)))
            throw new InvalidOperationException($"Scene '{scene.Name}' is already being built: two project containers run on one host.");
    }

    internal SceneBuilder EndBuild(Scene scene)
    {
        _building.Remove(scene, out var builder);
        return builder!;
    }

    internal Installer? NewInstaller() => CreateInstaller();
}
