/*
 * Implements the object tree and its activation rule: an object is active in the hierarchy only
 * when its own flag is set and its parent, if any, is active. SetActive and OnParentChanged
 * recompute that and pass it to UpdateActiveInHierarchy, which walks components, then children,
 * and lets the host's ComponentRunner fire the hooks. The lookup methods search depth first from
 * the object itself, or upward through Transform.Parent. Destruction goes through Destroyer, which
 * tears down the tree and calls MarkDestroyed last.
 */
using System.Numerics;

namespace Ramparo.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a tag, a physics layer, an active flag, a transform, children and
/// components. Create one in a scene or under a parent; destroy it at the end of the frame with
/// <see cref="Destroy()"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Created only when the token is first asked for; null again once MarkDestroyed has cancelled
    /// it.
    /// </summary>
    private CancellationTokenSource? _destroyCts;

    public GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
        ActiveInHierarchy = true;
    }

    public GameObject(string name, Transform parent)
    {
        Name = name;
        Scene = parent.GameObject.Scene;
        Transform = new Transform(this);
        Scene.AddRoot(this);
        ActiveInHierarchy = false;
        Transform.SetParent(parent, false);
        // No components or children exist yet, so the flag can be set directly instead of through
        // the walk that runs hooks.
        ActiveInHierarchy = parent.GameObject.ActiveInHierarchy;
        Layer = parent.GameObject.Layer;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public GameHost Host => Scene.Host;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => _components;
    /// <summary>
    /// Set by Destroyer.Queue for an undelayed destroy, so asking twice in a frame queues the
    /// object once.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            // The source is gone by now, so late callers get a token that is already cancelled.
            if (IsDestroyed)
                return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public GameObject CreateChild(string name) => new(name, Transform);

    public GameObject CreateChild(string name, Vector2 localPosition)
    {
        var child = new GameObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var c in Transform.Children)
            c.GameObject.SetLayerRecursively(layer);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        // The own flag is kept even under an inactive parent: SetActive(true) there leaves
        // ActiveInHierarchy false, but the parent's later activation reads _activeSelf and brings
        // this object up with it.
        _activeSelf = value;
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        UpdateActiveInHierarchy(parentActive && value);
    }

    internal void OnParentChanged()
    {
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        UpdateActiveInHierarchy(parentActive && _activeSelf);
    }

    private void UpdateActiveInHierarchy(bool value)
    {
        if (ActiveInHierarchy == value)
            return;
        // Must change before the loop, because Refresh reads it to decide between OnEnable and
        // OnDisable.
        ActiveInHierarchy = value;
        var runner = Host.Runner;
        // Iterate by index: a hook may add components or children while we walk.
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            // Refresh stops no routines, so deactivation does it here, ahead of OnDisable.
            if (!value)
                c.StopRoutinesOnDeactivate();
            runner.Refresh(c);
            if (ActiveInHierarchy != value)
                return; // a hook changed our state again; that call finished the walk
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child whose state already matches returns at once, which leaves its whole subtree
            // untouched.
            child.UpdateActiveInHierarchy(value && child._activeSelf);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (a template or an injector created it).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        // The pattern tests the bare reference and bypasses the overloaded ==, so a component
        // still holding a destroyed owner counts as attached.
        if (component.GameObject is not null)
            throw new InvalidOperationException($"{typeof(T).Name} is already attached to '{component.GameObject.Name}'.");
        component.GameObject = this;
        _components.Add(component);
        // On an active object Awake runs inside this call, and OnEnable too if the component is
        // enabled; Start is left to RunStarts.
        Host.Runner.Refresh(component);
        return component;
    }

    /// <summary>
    /// The IsDestroyed test is needed because Destroyer leaves destroyed components in the list
    /// when the whole object goes, and a type pattern ignores the overloaded ==.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        // The value is null when this returns false, despite the non-null type.
        component = c!;
        return c is not null;
    }

    /// <summary>
    /// Appends to results without clearing them, which lets GetComponentsInChildren collect a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Goes on upward instead of giving up, since a parent may be active while this object
            // is not.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Host.Destroyer.Queue(this, 0f);

    /// <summary>Destroys the object after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(float seconds) => Host.Destroyer.Queue(this, seconds);

    /// <summary>Destroys the object now, inside the current call.</summary>
    public void DestroyImmediate() => Host.Destroyer.DestroyNow(this);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.MoveToScene(scene);
    }

    internal void MoveRootTo(Scene scene)
    {
        // Has to come first: Scene still names the old scene here, and MoveToScene overwrites it.
        Scene.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    internal void MarkDestroyed()
    {
        // Set before Cancel, whose callbacks can run inside the call and then already see the
        // object as destroyed.
        IsDestroyed = true;
        if (_destroyCts is not null)
        {
            _destroyCts.Cancel();
            _destroyCts.Dispose();
            _destroyCts = null;
        }
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
