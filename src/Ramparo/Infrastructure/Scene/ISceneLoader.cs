namespace Ramparo.Infrastructure.Scene;

/// <summary>
/// Loads the mode scenes additively and keeps them in load order, so an outgoing mode's scene is
/// unloaded only once the next one is in place.
/// </summary>
public interface ISceneLoader
{
    /// <summary>Loads the scene additively; completes when it is loaded and held.</summary>
    Task LoadSceneFromAsset(string sceneName);

    /// <summary>
    /// Waits until two scenes are held, then unloads the oldest held copy of the scene. Callers
    /// start it and do not wait for it.
    /// </summary>
    Task UnloadSceneFromCached(string sceneName);

    /// <summary>The first provider of the type on a root object of the scene, or none (logged).</summary>
    T? GetGameSceneComponentsProvider<T>(string sceneName) where T : GameSceneComponentsProvider;

    /// <summary>True while any scene of that name is loaded, held here or not.</summary>
    bool HasActiveScene(string sceneName);

    /// <summary>Starts the unload of a scene this service does not hold (the start scene) and returns.</summary>
    void UnloadScene(string sceneName);
}
