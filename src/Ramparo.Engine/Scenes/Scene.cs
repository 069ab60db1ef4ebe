namespace Ramparo.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(GameHost host, string name, int handle)
    {
        Host = host;
        Name = name;
        Handle = handle;
    }

    public GameHost Host { get; }
    public string Name { get; }

    /// <summary>Unique per load, so two copies of one scene can be told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal List<GameObject> RootList => _roots;

    /// <summary>Services or other things that live exactly as long as the scene (disposed at unload).</summary>
    internal List<IDisposable> Disposables { get; } = [];

    public GameObject CreateObject(string name) => new(name, this);

    /// <summary>First component of the type on any root object or below it (inactive ones too).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = true) where T : class
    {
        foreach (var root in _roots)
            root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Ties a disposable to the scene's life.</summary>
    public void Own(IDisposable disposable) => Disposables.Add(disposable);

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"{Name}#{Handle}";
}
