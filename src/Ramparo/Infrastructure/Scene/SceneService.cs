namespace Ramparo.Infrastructure.Scene;

/// <summary>
/// Finds the provider of a mode scene when the mode's container creates it, and switches the
/// scene's root off until the mode's bootstrap switches it on.
/// </summary>
public sealed class SceneService<T> : ISceneService<T> where T : GameSceneComponentsProvider
{
    public SceneService(ISceneLoader sceneLoader, string sceneName)
    {
        var provider = sceneLoader.GetGameSceneComponentsProvider<T>(sceneName);
        if (provider == null)
            throw new InvalidOperationException($"Scene '{sceneName}' has no {typeof(T).Name} on a root object.");
        GameSceneComponentsProvider = provider;
        provider.DisableScene();
    }

    public T GameSceneComponentsProvider { get; }
}
