using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// The binding list of a container while its installers run. Lines are kept in order: eager
/// bindings are created, initialisables initialised and tickables ticked in that order.
/// </summary>
/// <example><code>
/// Container.BindInterfacesTo&lt;SoundService&gt;().NonLazy();
/// Container.BindInterfacesAndSelfTo&lt;MixerProvider&gt;().WithArguments(_mixer);
/// Container.BindInterfacesAndSelfTo&lt;LevelsConfig&gt;().FromInstance(_levels).NonLazy();
/// Container.Bind&lt;IEnemyFactory&gt;().To&lt;EnemyFactory&gt;().WithArguments(_enemies);
/// Container.BindInterfacesAndSelfTo&lt;AdsOverlay&gt;().FromNewComponentOnNewGameObject();
/// Container.Bind&lt;FlowMachine&gt;();
/// Container.WhenInstalled(c =&gt; c.Resolve&lt;FlowMachine&gt;().Start());
/// </code></example>
public sealed class Bindings
{
    private readonly DiContainer? _parent;
    private readonly List<BindingSpec> _specs = [];
    private readonly List<Action<DiContainer>> _actions = [];
    private readonly Stack<string> _installers = new();
    private bool _finished;

    internal Bindings(GameHost host, DiContainer? parent, Scene? scene)
    {
        Host = host;
        _parent = parent;
        Scene = scene;
    }

    public GameHost Host { get; }

    /// <summary>The scene whose container is being installed; null for the project container.</summary>
    public Scene? Scene { get; }

    internal IReadOnlyList<BindingSpec> Specs => _specs;
    internal IReadOnlyList<Action<DiContainer>> Actions => _actions;

    /// <summary>Binds as <typeparamref name="TContract"/> alone: that class itself, or a class given with To&lt;T&gt;().</summary>
    public ContractBinding<TContract> Bind<TContract>() where TContract : class =>
        new(Add(typeof(TContract), BindingSpec.Exposure.Contract, typeof(TContract)));

    /// <summary>Binds <typeparamref name="T"/> as every interface it implements.</summary>
    public Binding<T> BindInterfacesTo<T>() where T : class =>
        new(Add(typeof(T), BindingSpec.Exposure.Interfaces, null));

    /// <summary>Binds <typeparamref name="T"/> as every interface it implements and as itself.</summary>
    public Binding<T> BindInterfacesAndSelfTo<T>() where T : class =>
        new(Add(typeof(T), BindingSpec.Exposure.InterfacesAndSelf, null));

    /// <summary>
    /// Runs <paramref name="action"/> once the container is built, before its eager bindings are
    /// created; actions run in the order added. This is where an installer resolves and starts things.
    /// </summary>
    public void WhenInstalled(Action<DiContainer> action)
    {
        ThrowIfFinished();
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Adds another installer's bindings here, at this point of the list.</summary>
    public void Install(Installer installer)
    {
        ThrowIfFinished();
        ArgumentNullException.ThrowIfNull(installer);
        if (_parent is not null)
            _parent.Inject(installer);
        else if (InjectionPlan.For(installer.GetType()).Members.Length > 0)
            throw new InvalidOperationException($"{installer.GetType().Name} has [Inject] members, but the project container has no parent container to fill them from.");
        _installers.Push(installer.GetType().Name);
        try
        {
            installer.Run(this);
        }
        finally
        {
            _installers.Pop();
        }
    }

    internal void Finish()
    {
        _finished = true;
        foreach (var spec in _specs)
            spec.Finish();
    }

    private BindingSpec Add(Type implementation, BindingSpec.Exposure exposure, Type? contract)
    {
        ThrowIfFinished();
        var spec = new BindingSpec(_specs.Count + 1, _installers.Count > 0 ? _installers.Peek() : "installation", implementation, exposure, contract);
        _specs.Add(spec);
        return spec;
    }

    private void ThrowIfFinished()
    {
        if (_finished)
            throw new InvalidOperationException("This container is already installed; bindings are added only while its installers run.");
    }
}
