using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Ramparo.Engine.Async;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// A container: the project container, or a scene container that lives and dies with its scene and
/// sees the project container's bindings too. Built on an Autofac lifetime scope, which shares the
/// single instances and finds bindings up the chain; this class adds what the game's installers
/// expect around it: binding order for eager creation, initialisation and ticking, constructor
/// arguments matched by type, [Inject] members, creating objects that are not bound, and errors
/// that name what is missing and who needed it.
/// Every container binds itself as <see cref="DiContainer"/> and <see cref="IInstantiator"/>; the
/// project container also binds the engine's <see cref="GameHost"/>, <see cref="GameTime"/>,
/// <see cref="SceneManager"/>, <see cref="IWaits"/> and <see cref="IExceptionSink"/>.
/// </summary>
public sealed class DiContainer : IInstantiator
{
    private readonly ILifetimeScope _scope;
    private readonly IReadOnlyList<BindingSpec> _bindings;
    private readonly IReadOnlyList<Action<DiContainer>> _actions;
    private readonly Dictionary<Type, List<BindingSpec>> _byContract = [];
    private readonly List<object> _owned = [];
    private readonly List<(LoopPhase Phase, ILoopSystem System)> _systems = [];
    private readonly Injector _injector;
    private Transform? _defaultParent;
    private bool _disposed;

    private DiContainer(GameHost host, DiContainer? parent, Scene? scene, Bindings bindings, ResolutionTrace trace)
    {
        Host = host;
        Parent = parent;
        Scene = scene;
        Trace = trace;
        _injector = new Injector(this);
        _bindings = bindings.Specs;
        _actions = bindings.Actions;
        foreach (var spec in _bindings)
        {
            foreach (var contract in spec.Contracts)
            {
                if (!_byContract.TryGetValue(contract, out var list))
                    _byContract.Add(contract, list = []);
                list.Add(spec);
            }
        }
        if (parent is null)
        {
            var builder = new ContainerBuilder();
            Register(builder);
            _scope = builder.Build();
        }
        else
        {
            _scope = parent._scope.BeginLifetimeScope(Name, Register);
        }
    }

    public GameHost Host { get; }

    /// <summary>The container whose bindings this one sees; null for the project container.</summary>
    public DiContainer? Parent { get; }

    /// <summary>The scene this container lives and dies with; null for the project container.</summary>
    public Scene? Scene { get; }

    internal ResolutionTrace Trace { get; }

    /// <summary>
    /// The object that holds what this container's services build for themselves (the effect pools,
    /// for one): for the project container an object kept across scene loads, for a scene container
    /// a root object of its scene. Made on first use; destroyed with the container.
    /// </summary>
    public Transform DefaultParent
    {
        get
        {
            ThrowIfDisposed();
            if (_defaultParent is not null && _defaultParent.GameObject != null)
                return _defaultParent;
            GameObject holder;
            if (Scene is not null)
            {
                holder = new GameObject("SceneContext", Scene);
            }
            else
            {
                holder = new GameObject("ProjectContext", Host.Scenes.ActiveScene);
                Host.Scenes.DontDestroyOnLoad(holder);
            }
            _owned.Add(holder);
            _defaultParent = holder.Transform;
            return _defaultParent;
        }
    }

    internal string Name => Scene is null ? "project container" : $"container of scene '{Scene.Name}'";

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        ThrowIfDisposed();
        try
        {
            return _injector.ResolveFor(_scope, type, null, "");
        }
        catch (DependencyResolutionException e) when (RootCause(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    public T Instantiate<T>(params object[] extraArgs) where T : class => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object[] extraArgs)
    {
        ThrowIfDisposed();
        if (typeof(Component).IsAssignableFrom(type))
            throw new InvalidOperationException($"{TypeNames.Of(type)} is a component: add it with AddComponent<T>(gameObject) or instantiate its template.");
        var plan = InjectionPlan.For(type);
        Trace.Enter(type, null);
        try
        {
            return _injector.Construct(plan, extraArgs, _scope);
        }
        catch (DependencyResolutionException e) when (RootCause(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
        finally
        {
            Trace.Exit();
        }
    }

    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ThrowIfDisposed();
        var scene = parent is null ? Scene ?? Host.Scenes.ActiveScene : parent.GameObject.Scene;
        return Host.Instantiate(template, scene, parent, InjectOrDiscard);
    }

    public T AddComponent<T>(GameObject target) where T : Component, new()
    {
        var component = new T();
        Inject(component);
        return target.AddComponent(component);
    }

    public void Inject(object target)
    {
        ThrowIfDisposed();
        var plan = InjectionPlan.For(target.GetType());
        if (plan.Members.Length == 0)
            return;
        Trace.Enter(plan.Type, null);
        try
        {
            _injector.InjectMembers(target, plan, _scope);
        }
        catch (DependencyResolutionException e) when (RootCause(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
        finally
        {
            Trace.Exit();
        }
    }

    public void InjectGameObject(GameObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            Inject(components[i]);
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            InjectGameObject(children[i].GameObject);
    }

    /// <summary>Injects a tree about to wake; a tree that cannot be filled is destroyed rather than left asleep in the scene.</summary>
    private void InjectOrDiscard(GameObject root)
    {
        try
        {
            InjectGameObject(root);
        }
        catch
        {
            root.DestroyImmediate();
            throw;
        }
    }

    /// <summary>Reads the installer's bindings and builds the container; nothing is created yet.</summary>
    internal static DiContainer Create(GameHost host, DiContainer? parent, Scene? scene, Installer? installer, ResolutionTrace trace)
    {
        var bindings = new Bindings(host, parent, scene);
        if (installer is not null)
            bindings.Install(installer);
        bindings.Finish();
        return new DiContainer(host, parent, scene, bindings, trace);
    }

    /// <summary>
    /// Starts the container: the installers' actions, then eager bindings in binding order, then
    /// <paramref name="beforeInitialize"/> (a scene's objects are injected and woken there), then
    /// initialisables in binding order; then its tickables run from the next phase on.
    /// </summary>
    internal void Start(Action? beforeInitialize = null)
    {
        foreach (var action in _actions)
            action(this);
        foreach (var spec in _bindings)
            if (spec.NonLazy)
                ResolveBinding(spec);
        beforeInitialize?.Invoke();
        foreach (var spec in _bindings)
            if (spec.Runs<IInitializable>())
                ((IInitializable)ResolveBinding(spec)).Initialize();
        RunEach<ITickable>(LoopPhase.Update, static t => t.Tick());
        RunEach<IFixedTickable>(LoopPhase.FixedUpdate, static t => t.FixedTick());
        RunEach<ILateTickable>(LoopPhase.LateUpdate, static t => t.LateTick());
    }

    /// <summary>The classes of the eager bindings, in the order the container creates them at its start.</summary>
    internal IEnumerable<Type> EagerTypes => _bindings.Where(static s => s.NonLazy).Select(static s => s.ConcreteType);

    /// <summary>Creates every binding: what a composition test does to find a missing binding before the game does.</summary>
    internal void ResolveAllBindings()
    {
        foreach (var spec in _bindings)
            ResolveBinding(spec);
    }

    /// <summary>Stops its tickables, then disposes what it created, newest first; a throwing Dispose is reported and the rest go on.</summary>
    internal void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var (phase, system) in _systems)
            Host.RemoveSystem(phase, system);
        _systems.Clear();
        for (int i = _owned.Count - 1; i >= 0; i--)
        {
            try
            {
                if (_owned[i] is GameObject go)
                {
                    if (go)
                        go.DestroyImmediate();
                }
                else
                {
                    ((IDisposable)_owned[i]).Dispose();
                }
            }
            catch (Exception e)
            {
                Host.Sink.Report(e);
            }
        }
        _owned.Clear();
        _scope.Dispose();
    }

    private void Register(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).As<DiContainer>().As<IInstantiator>().ExternallyOwned();
        if (Parent is null)
        {
            builder.RegisterInstance(Host).ExternallyOwned();
            builder.RegisterInstance(Host.Time).ExternallyOwned();
            builder.RegisterInstance(Host.Scenes).ExternallyOwned();
            builder.RegisterInstance(Host.Waits).As<IWaits>().ExternallyOwned();
            builder.RegisterInstance(Host.Sink).As<IExceptionSink>().ExternallyOwned();
        }
        foreach (var spec in _bindings)
        {
            var services = new Service[spec.Contracts.Count + 1];
            for (int i = 0; i < spec.Contracts.Count; i++)
                services[i] = new TypedService(spec.Contracts[i]);
            services[^1] = new KeyedService(spec, typeof(object));
            // The container disposes what it created itself (see Dispose), so Autofac owns nothing.
            var registration = RegistrationBuilder
                .ForDelegate(spec.ConcreteType, (context, _) => Activate(spec, context))
                .As(services)
                .SingleInstance()
                .ExternallyOwned();
            builder.RegisterComponent(RegistrationBuilder.CreateRegistration(registration));
        }
    }

    private void RunEach<T>(LoopPhase phase, Action<T> tick) where T : class
    {
        List<T>? items = null;
        foreach (var spec in _bindings)
            if (spec.Runs<T>())
                (items ??= []).Add((T)ResolveBinding(spec));
        if (items is null)
            return;
        var system = new TickList<T>(items, tick, Host.Sink);
        Host.AddSystem(phase, system);
        _systems.Add((phase, system));
    }

    private object ResolveBinding(BindingSpec spec)
    {
        ThrowIfDisposed();
        try
        {
            return _scope.ResolveKeyed(spec, typeof(object));
        }
        catch (DependencyResolutionException e) when (RootCause(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    private object Activate(BindingSpec spec, IComponentContext context)
    {
        if (spec.Instance is not null)
            return spec.Instance;
        var plan = InjectionPlan.For(spec.Implementation);
        Trace.Enter(spec.Implementation, spec);
        try
        {
            if (spec.NewComponent)
                return CreateComponentOnNewObject(plan, context);
            var service = _injector.Construct(plan, spec.Arguments, context);
            if (service is IDisposable)
                _owned.Add(service);
            return service;
        }
        finally
        {
            Trace.Exit();
        }
    }

    private Component CreateComponentOnNewObject(InjectionPlan plan, IComponentContext context)
    {
        var component = (Component)plan.Construct([]);
        _injector.InjectMembers(component, plan, context);
        GameObject go;
        if (Scene is not null)
        {
            go = new GameObject(plan.Type.Name, Scene);
        }
        else
        {
            go = new GameObject(plan.Type.Name, Host.Scenes.ActiveScene);
            Host.Scenes.DontDestroyOnLoad(go);
        }
        _owned.Add(go);
        return go.AddComponent(component);
    }

    /// <summary>The binding that gives <paramref name="type"/> here, nearest container first; two in one container are an error.</summary>
    internal BindingSpec? FindBinding(Type type)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (!c._byContract.TryGetValue(type, out var list))
                continue;
            if (list.Count > 1)
                throw new InvalidOperationException(
                    $"{TypeNames.Of(type)} is bound {list.Count} times in the {c.Name} ({string.Join("; ", list)}): bind it once, or ask for IEnumerable<{TypeNames.Of(type)}>.");
            return list[0];
        }
        return null;
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(Name, $"The {Name} is disposed.");
    }

    /// <summary>Autofac wraps what a constructor throws; the caller wants the exception itself.</summary>
    private static Exception? RootCause(DependencyResolutionException e)
    {
        Exception? inner = e.InnerException;
        while (inner is DependencyResolutionException wrapped)
            inner = wrapped.InnerException;
        return inner;
    }
}
