namespace Ramparo.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>. Lifecycle hooks are empty
/// virtual methods called by the engine: Awake on first activation, OnEnable, Start before the first
/// update, Update, FixedUpdate, LateUpdate, OnDisable and OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private CancellationTokenSource? _destroyCts;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal readonly int[] Slots = [-1, -1, -1, -1];

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Cancelled when this component is destroyed (with its object or alone).</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
                return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    /// <summary>Components without an enabled switch are always enabled; behaviours expose it.</summary>
    internal bool EnabledFlag
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (GameObject is not null && !IsDestroyed)
                GameObject.Host.Runner.Refresh(this);
        }
    }

    /// <summary>True while the component runs: its object is active in the hierarchy and it is enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => GameObject.Host.Destroyer.Queue(this, 0f);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    internal virtual void StopRoutinesOnDeactivate() { }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_destroyCts is not null)
        {
            _destroyCts.Cancel();
            _destroyCts.Dispose();
            _destroyCts = null;
        }
    }
}
