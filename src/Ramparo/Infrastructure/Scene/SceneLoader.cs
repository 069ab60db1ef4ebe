using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Scenes;
using EngineScene = Ramparo.Engine.Scenes.Scene;

namespace Ramparo.Infrastructure.Scene;

/// <summary>
/// Loads mode scenes additively and holds them oldest first. A pending unload waits until a second
/// scene is held, so the outgoing mode's scene stays until the next one has loaded.
/// </summary>
public sealed class SceneLoader(SceneManager scenes, IWaits waits, IEngineConsole console) : ISceneLoader
{
    private const string NoProviderError = "No exist component in scene";

    private readonly List<EngineScene> _activeScenes = [];

    /// <summary>The scenes loaded through this service, in load order.</summary>
    public IReadOnlyList<EngineScene> ActiveScenes => _activeScenes;

    public async Task LoadSceneFromAsset(string sceneName)
    {
        var scene = await scenes.LoadAsync(sceneName);
        _activeScenes.Add(scene);
    }

    public async Task UnloadSceneFromCached(string sceneName)
    {
        await waits.While(() => _activeScenes.Count < 2);
        // A copy whose unload another call has already started is skipped.
        var scene = _activeScenes.Find(s => s.Name == sceneName && s.IsLoaded)
            ?? throw new InvalidOperationException($"No held scene '{sceneName}' to unload.");
        await scenes.UnloadAsync(scene);
        _activeScenes.Remove(scene);
    }

    public T? GetGameSceneComponentsProvider<T>(string sceneName) where T : GameSceneComponentsProvider
    {
        var scene = scenes.GetLoaded(sceneName);
        if (scene is not null)
        {
            var provider = FirstOnRoots<T>(scene.RootObjects);
            if (provider != null)
                return provider;
            // While a scene's container installs, its objects sleep under one inactive holder and
            // become the scene's roots only when they wake: look at them there too.
            foreach (var root in scene.RootObjects)
            {
                if (root.ActiveSelf)
                    continue;
                provider = FirstOnRoots<T>(root.Transform.Children.Select(static c => c.GameObject));
                if (provider != null)
                    return provider;
            }
        }
        console.LogError(NoProviderError);
        return null;
    }

    private static T? FirstOnRoots<T>(IEnumerable<GameObject> roots) where T : GameSceneComponentsProvider
    {
        foreach (var root in roots)
        {
            var provider = root.GetComponent<T>();
            if (provider != null)
                return provider;
        }
        return null;
    }

    public bool HasActiveScene(string sceneName) => scenes.GetLoaded(sceneName) is not null;

    public void UnloadScene(string sceneName)
    {
        var scene = scenes.GetLoaded(sceneName);
        if (scene is null)
        {
            console.LogError($"Scene '{sceneName}' is not loaded and cannot be unloaded.");
            return;
        }
        scenes.UnloadAsync(scene).Forget();
    }
}
