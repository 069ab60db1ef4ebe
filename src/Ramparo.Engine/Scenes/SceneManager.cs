/*
 * Queues scene loads and unloads and carries them out when the frame reaches their phase.
 * LoadAsync records a request and UnloadAsync queues the scene's roots for destruction; both hand
 * out a task. ProcessLoads later builds the requested scenes, and ProcessUnloads, which must
 * follow the destroy queue, cleans up and completes the unload tasks. Registered hooks are called
 * around a build and after an unload. The persistent scene is kept outside the loaded list, so
 * searches add it through AllScenes.
 */
namespace Ramparo.Engine.Scenes;

/// <summary>
/// Registered scene definitions and the loaded scenes. Loads are additive and finish on the next
/// frame; an unload destroys the scene's objects at the end of the frame and then completes.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameHost _host;
    private readonly Dictionary<string, ISceneDefinition> _definitions = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds a scene from the start of its build until ProcessUnloads, so an entry may have
    /// IsLoaded false.
    /// </summary>
    private readonly List<Scene> _loaded = [];
    private readonly List<(string Name, ISceneDefinition Definition, TaskCompletionSource<Scene> Done)> _pendingLoads = [];
    private readonly List<(Scene Scene, TaskCompletionSource<bool> Done)> _pendingUnloads = [];
    private readonly List<ISceneLoadHook> _hooks = [];
    private int _nextHandle = 1;
    private Scene? _persistent;

    internal SceneManager(GameHost host)
    {
        // Must be set before NewLoadedScene, which hands the host to the new scene.
        _host = host;
        ActiveScene = NewLoadedScene("Main");
    }

    /// <summary>The scene new objects go into when nothing else is said.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, oldest first (the persistent scene is not listed).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>
    /// Registering a name again replaces its definition; a load already queued keeps the one it
    /// looked up.
    /// </summary>
    public void Register(string name, ISceneDefinition definition) => _definitions[name] = definition;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    public void AddHook(ISceneLoadHook hook) => _hooks.Add(hook);

    public void RemoveHook(ISceneLoadHook hook) => _hooks.Remove(hook);

    public void SetActiveScene(Scene scene)
    {
        // Also refuses a scene that is still being built or is waiting to unload.
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene {scene} is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Newest loaded copy of a scene by name, or null.</summary>
    public Scene? GetLoaded(string name)
    {
        for (int i = _loaded.Count - 1; i >= 0; i--)
            if (_loaded[i].Name == name)
                return _loaded[i];
        return null;
    }

    public Task<Scene> LoadAsync(string name)
    {
        if (!_definitions.TryGetValue(name, out var definition))
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        var done = new TaskCompletionSource<Scene>();
        _pendingLoads.Add((name, definition, done));
        return done.Task;
    }

    public Task UnloadAsync(Scene scene)
    {
        var done = new TaskCompletionSource<bool>();
        if (!scene.IsLoaded)
        {
            // A second unload of the same scene lands here, and its task completes at once without
            // waiting for the first.
            done.SetResult(false);
            return done.Task;
        }
        scene.IsLoaded = false;
        // Destroy only queues the roots, so the list does not change during this loop.
        foreach (var root in scene.RootObjects)
            root.Destroy();
        _pendingUnloads.Add((scene, done));
        return done.Task;
    }

    /// <summary>Moves a root object into the scene that survives every load and unload.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent is not null)
            throw new InvalidOperationException($"Only root objects can be kept across loads ('{go.Name}' has a parent).");
        _persistent ??= NewLoadedScene(PersistentSceneName);
        go.MoveRootTo(_persistent);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(results, includeInactive);
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded)
            yield return s;
        if (_persistent is not null)
            yield return _persistent;
    }

    /// <summary>Builds scenes asked for since the last frame. Called in the frame's continuation phase.</summary>
    internal void ProcessLoads()
    {
        if (_pendingLoads.Count == 0)
            return;
        // Copied and cleared first, so a load asked for during a build waits for the next call.
        var batch = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var (name, definition, done) in batch)
        {
            var scene = NewScene(name);
            // Listed before the build, so lookups made by the definition or a hook can find the
            // scene.
            _loaded.Add(scene);
            try
            {
                foreach (var h in _hooks)
                    h.BeforeBuild(scene, definition);
                definition.Build(scene);
                scene.IsLoaded = true;
                foreach (var h in _hooks)
                    h.AfterBuild(scene, definition);
            }
            catch (Exception e)
            {
                // A throw from the definition or a hook takes the scene down again and faults only
                // this task; the remaining loads go on.
                _loaded.Remove(scene);
                // The copy is needed because DestroyImmediate takes roots out of the list.
                foreach (var root in scene.RootObjects.ToArray())
                    root.DestroyImmediate();
                DisposeOwned(scene);
                done.SetException(new InvalidOperationException($"Scene '{name}' failed to load: {e.Message}", e));
                continue;
            }
            done.SetResult(scene);
        }
    }

    /// <summary>Completes unloads once their objects are gone. Called after the destroy queue.</summary>
    internal void ProcessUnloads()
    {
        if (_pendingUnloads.Count == 0)
            return;
        var batch = _pendingUnloads.ToArray();
        _pendingUnloads.Clear();
        foreach (var (scene, done) in batch)
        {
            _loaded.Remove(scene);
            // Objects made in the scene after its unload was asked for (by an OnDestroy, say) go too.
            foreach (var root in scene.RootObjects.ToArray())
                root.DestroyImmediate();
            // Comes after the objects are gone, so their OnDestroy hooks can still use what the
            // scene owns.
            DisposeOwned(scene);
            foreach (var h in _hooks)
                h.AfterUnload(scene);
            // Picks a replacement before the task completes: with [Main, A, B] loaded and B
            // active, unloading B makes A active. If no scene is left, a fresh "Main" is made.
            if (ActiveScene == scene)
                ActiveScene = _loaded.Count > 0 ? _loaded[^1] : NewLoadedScene("Main");
            done.SetResult(true);
        }
    }

    private void DisposeOwned(Scene scene)
    {
        // Newest first, so a disposable goes before older ones it may depend on; a failure is
        // reported and the rest are still disposed.
        for (int i = scene.Disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                scene.Disposables[i].Dispose();
            }
            catch (Exception e)
            {
                _host.Sink.Report(e);
            }
        }
        scene.Disposables.Clear();
    }

    /// <summary>
    /// Handles count up from 1, and the "Main" scene made in the constructor takes the first.
    /// </summary>
    private Scene NewScene(string name) => new(_host, name, _nextHandle++) { IsLoaded = false };

    private Scene NewLoadedScene(string name)
    {
        var s = NewScene(name);
        s.IsLoaded = true;
        // The persistent scene stays out of _loaded, so GetLoaded and the active-scene fallback do
        // not pick it.
        if (name != PersistentSceneName)
            _loaded.Add(s);
        return s;
    }
}
