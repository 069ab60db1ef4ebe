/*
 * Checks when a container creates, starts, ticks and disposes its services, for a project and for
 * the scenes loaded under it. The nested services write to a shared EventLog as they are built,
 * initialised, ticked or disposed, and the tests compare its entries exactly, so both order and
 * absence count. A test creates the project context on a GameHost; those that need a scene
 * register one under "Mode", load it while a HeadlessDriver runs the host, and clear the log where
 * only later entries matter.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Injection;

public sealed class ContainerLifecycleTests
{
    private interface IEagerA;

    private sealed class EagerA : IEagerA
    {
        public EagerA(EventLog log) => log.Add(nameof(EagerA));
    }

    private sealed class Lazy1
    {
        public Lazy1(EventLog log) => log.Add(nameof(Lazy1));
    }

    /// <summary>
    /// Needs Lazy1 in its constructor, so Lazy1 must log before EagerB even though Lazy1 itself is
    /// not bound as eager.
    /// </summary>
    private sealed class EagerB
    {
        public EagerB(EventLog log, Lazy1 dependency) => log.Add(nameof(EagerB));
    }

    /// <summary>
    /// Bound but not resolved by any test here; an "Unused" entry would show that starting a
    /// container builds lazy bindings it has no need for.
    /// </summary>
    private sealed class Unused
    {
        public Unused(EventLog log) => log.Add(nameof(Unused));
    }

    private sealed class Started
    {
        public Started(EventLog log) => log.Add(nameof(Started));
    }

    /// <summary>
    /// GetType().Name gives the derived class, so one Initialize body logs "InitX.Initialize" or
    /// "InitY.Initialize".
    /// </summary>
    private class Initialised(EventLog log) : IInitializable
    {
        public void Initialize() => log.Add(GetType().Name + ".Initialize");
    }

    private sealed class InitX : Initialised
    {
        public InitX(EventLog log) : base(log) => log.Add(nameof(InitX));
    }

    private sealed class InitY : Initialised
    {
        public InitY(EventLog log) : base(log) => log.Add(nameof(InitY));
    }

    /// <summary>
    /// Base for services whose disposal is observed both by flag and by log entry. The entry
    /// carries the runtime type name, so a derived class only has to pass its log on.
    /// </summary>
    private class Service(EventLog log) : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose()
        {
            Disposed = true;
            log.Add(GetType().Name + " disposed");
        }
    }

    private sealed class ProjectService(EventLog log) : Service(log);

    private sealed class SceneFirst(EventLog log, ProjectService project) : Service(log)
    {
        public ProjectService Project { get; } = project;
    }

    /// <summary>
    /// Bound between SceneFirst and SceneSecond, so its exception falls in the middle of the
    /// disposal sequence and shows whether the rest still runs.
    /// </summary>
    private sealed class Faulty : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("Faulty dispose");
    }

    /// <summary>
    /// Taking SceneFirst as a dependency makes SceneSecond the newer of the two, and so the first
    /// to be disposed.
    /// </summary>
    private sealed class SceneSecond(EventLog log, SceneFirst first) : Service(log)
    {
        public SceneFirst First { get; } = first;
    }

    /// <summary>
    /// Handed to the container ready-made. It takes no log, so its flag is the only sign of a
    /// disposal.
    /// </summary>
    private sealed class Given : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Exposes the log as a property so that TickerA can write its extra phases without capturing a
    /// second copy of the constructor parameter.
    /// </summary>
    private class Ticker(EventLog log) : ITickable
    {
        protected EventLog Log { get; } = log;

        public void Tick() => Log.Add(GetType().Name + ".Tick");
    }

    private sealed class ProjectTicker(EventLog log) : Ticker(log);

    private sealed class TickerA(EventLog log) : Ticker(log), IFixedTickable, ILateTickable
    {
        public void FixedTick() => Log.Add("TickerA.FixedTick");
        public void LateTick() => Log.Add("TickerA.LateTick");
    }

    private sealed class TickerB(EventLog log) : Ticker(log);

    private sealed class ThrowingTicker : ITickable
    {
        public void Tick() => throw new InvalidOperationException("tick fault");
    }

    private sealed class FrameProbe : Behaviour
    {
        /// <summary>
        /// Filled by the container after construction; null! only quiets the compiler until then.
        /// </summary>
        [Inject] private readonly EventLog _log = null!;

        protected override void FixedUpdate() => _log.Add("behaviour FixedUpdate");
        protected override void Update() => _log.Add("behaviour Update");
        protected override void LateUpdate() => _log.Add("behaviour LateUpdate");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with an empty
    /// log.
    /// </summary>
    private readonly EventLog _log = new();

    [Fact]
    public void Start_runs_actions_then_eager_bindings_then_initialisables_each_in_binding_order()
    {
        var host = new GameHost(new TestSink());
        using var project = ProjectContext.Create(host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            c.Bind<Lazy1>();
            c.BindInterfacesTo<EagerA>().NonLazy();
            c.Bind<EagerB>().NonLazy();
            // No entry for this binding appears in the expected list, because nothing asks for it.
            c.Bind<Unused>();
            // Lazy, but initialisable: it is created only after the eager bindings, yet is
            // initialised before InitY because it is bound first.
            c.BindInterfacesAndSelfTo<InitX>();
            c.Bind<Started>();
            c.BindInterfacesTo<InitY>().NonLazy();
            c.WhenInstalled(container =>
            {
                _log.Add("action 1");
                // Resolving inside an action creates Started at once, which puts its entry between
                // "action 1" and "action 2".
                container.Resolve<Started>();
            });
            c.WhenInstalled(_ => _log.Add("action 2"));
        }));

        // Creation and initialisation follow different orders. InitY is eager and is built in that
        // pass, InitX is built afterwards for its Initialize call, and the Initialize calls then
        // go by binding order, X before Y.
        Assert.Equal(
            ["action 1", "Started", "action 2", "EagerA", "Lazy1", "EagerB", "InitY", "InitX", "InitX.Initialize", "InitY.Initialize"],
            _log.Entries);
        var container = project.Container;
        Assert.Same(container.Resolve<IEagerA>(), container.Resolve<IEagerA>());
        Assert.Same(container.Resolve<Lazy1>(), container.Resolve<Lazy1>());
        // Matches the whole entry, so "InitX.Initialize" does not count. InitX is bound to itself
        // and its interfaces, and a second entry would mean a second instance.
        Assert.Single(_log.Entries, "InitX");
    }

    [Fact]
    public async Task A_scene_container_disposes_its_services_newest_first_and_leaves_the_project_services()
    {
        var sink = new RecordingSink();
        var host = new GameHost(sink);
        var driver = new HeadlessDriver(host);
        var given = new Given();
        var project = ProjectContext.Create(host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            c.Bind<ProjectService>();
        }));
        // The lambda makes a new installer whenever it is called, so the reload below does not
        // reuse the first one.
        host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(c =>
        {
            c.Bind<SceneFirst>().NonLazy();
            c.Bind<Faulty>().NonLazy();
            c.Bind<SceneSecond>().NonLazy();
            c.Bind<Given>().FromInstance(given);
        })));

        var loading = host.Scenes.LoadAsync("Mode");
        driver.Until("mode loaded", () => loading.IsCompleted, 2);
        var scene = await loading;
        var sceneContainer = project.SceneContainer(scene)!;
        var first = sceneContainer.Resolve<SceneSecond>().First;
        Assert.Same(project.Container.Resolve<ProjectService>(), first.Project);
        Assert.Same(given, sceneContainer.Resolve<Given>());

        var unloading = host.Scenes.UnloadAsync(scene);
        driver.Until("mode unloaded", () => unloading.IsCompleted, 2);

        // Creation ran SceneFirst, Faulty, SceneSecond, so disposal runs backwards. The throw from
        // Faulty goes to the sink and does not keep SceneFirst from being disposed.
        Assert.Equal(["SceneSecond disposed", "SceneFirst disposed"], _log.Entries);
        Assert.Equal("Faulty dispose", Assert.Single(sink.Reported).Message);
        // An instance given to the container stays the caller's to dispose, and the project's
        // service outlives the scene that used it.
        Assert.False(given.Disposed);
        Assert.False(first.Project.Disposed);
        Assert.Null(project.SceneContainer(scene));
        Assert.Throws<ObjectDisposedException>(() => sceneContainer.Resolve<SceneFirst>());

        var reloading = host.Scenes.LoadAsync("Mode");
        driver.Until("mode loaded again", () => reloading.IsCompleted, 2);
        var again = project.SceneContainer(await reloading)!.Resolve<SceneFirst>();
        // Scene services are rebuilt on each load, while the project's single instance is shared
        // by both loads.
        Assert.NotSame(first, again);
        Assert.Same(first.Project, again.Project);

        _log.Entries.Clear();
        // The scene is still loaded here, so disposing the project must take down the scene
        // container first, since its services depend on ProjectService.
        project.Dispose();
        Assert.Equal(["SceneSecond disposed", "SceneFirst disposed", "ProjectService disposed"], _log.Entries);
    }

    [Fact]
    public async Task The_default_parent_outlives_scenes_for_the_project_and_lives_in_its_scene_for_a_scene_container()
    {
        var host = new GameHost(new TestSink());
        var driver = new HeadlessDriver(host);
        var project = ProjectContext.Create(host, new TestInstaller(_ => { }));
        host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(_ => { })));
        var loading = host.Scenes.LoadAsync("Mode");
        driver.Until("mode loaded", () => loading.IsCompleted, 2);
        var scene = await loading;
        var sceneContainer = project.SceneContainer(scene)!;

        var projectParent = project.Container.DefaultParent;
        var sceneParent = sceneContainer.DefaultParent;
        // A second read gives the same parent; it is not made anew on each access.
        Assert.Same(projectParent, project.Container.DefaultParent);
        Assert.Equal(SceneManager.PersistentSceneName, projectParent.GameObject.Scene.Name);
        Assert.Same(scene, sceneParent.GameObject.Scene);
        Assert.Null(sceneParent.Parent);

        var unloading = host.Scenes.UnloadAsync(scene);
        driver.Until("mode unloaded", () => unloading.IsCompleted, 2);
        // Written with == rather than Assert.Null so that the type's own comparison decides, which
        // reports a destroyed object as equal to null.
        Assert.True(sceneParent.GameObject == null);
        Assert.True(projectParent.GameObject != null);

        project.Dispose();
        Assert.True(projectParent.GameObject == null);
    }

    /// <summary>
    /// Lazy1 is left unbound in the failing scene and its project, so this constructor cannot be
    /// satisfied.
    /// </summary>
    private sealed class NeedsMissing(Lazy1 unbound)
    {
        public Lazy1 Unbound { get; } = unbound;
    }

    [Fact]
    public async Task A_scene_whose_container_fails_to_start_fails_its_load_and_disposes_what_was_created()
    {
        var host = new GameHost(new TestSink());
        using var project = ProjectContext.Create(host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            c.Bind<ProjectService>();
        }));
        host.Scenes.Register("Mode", new TestScene(
            () => new TestInstaller(c =>
            {
                // Bound before NeedsMissing so that one service already exists when the start
                // fails, which gives the cleanup something to dispose.
                c.Bind<SceneFirst>().NonLazy();
                c.Bind<NeedsMissing>().NonLazy();
            }),
            scene => scene.CreateObject("Probe")));

        var loading = host.Scenes.LoadAsync("Mode");
        // IsCompleted is also true for a failed task, so this wait ends normally and the exception
        // surfaces at the await below.
        new HeadlessDriver(host).Until("load ended", () => loading.IsCompleted, 2);

        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => loading);
        // The message names the scene, the missing type and the class that needs it.
        Assert.StartsWith("Scene 'Mode' failed to load: No binding for Lazy1 in the container of scene 'Mode': NeedsMissing needs it", e.Message);
        Assert.Equal(["SceneFirst disposed"], _log.Entries);
        Assert.DoesNotContain(host.Scenes.LoadedScenes, s => s.Name == "Mode");
        Assert.False(project.Container.Resolve<ProjectService>().Disposed);
    }

    [Fact]
    public async Task Tickables_run_in_binding_order_after_the_behaviours_of_their_phase_and_stop_with_their_scene()
    {
        var host = new GameHost(new TestSink());
        // The driver gets the fixed step as its second argument, and the list below expects
        // exactly one fixed phase in the measured frame.
        var driver = new HeadlessDriver(host, GameTime.DefaultFixedDeltaTime);
        using var project = ProjectContext.Create(host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            c.BindInterfacesTo<ProjectTicker>();
        }));
        host.Scenes.Register("Mode", new TestScene(
            () => new TestInstaller(c =>
            {
                c.BindInterfacesTo<TickerA>();
                // Bound only as itself, yet still ticked, so ticking does not depend on binding
                // the interface.
                c.Bind<TickerB>();
            }),
            scene => scene.CreateObject("Probe").AddComponent<FrameProbe>()));

        var loading = host.Scenes.LoadAsync("Mode");
        driver.Frames(2);
        // Drops what the loading frames logged, so the next single frame is measured alone.
        _log.Entries.Clear();
        driver.Frames(1);

        Assert.Equal(
        [
            "behaviour FixedUpdate", "TickerA.FixedTick",
            "behaviour Update", "ProjectTicker.Tick", "TickerA.Tick", "TickerB.Tick",
            "behaviour LateUpdate", "TickerA.LateTick",
        ], _log.Entries);

        var unloading = host.Scenes.UnloadAsync(await loading);
        driver.Until("mode unloaded", () => unloading.IsCompleted, 2);
        _log.Entries.Clear();
        driver.Frames(2);
        // Two frames give two entries from the project's ticker and none from the unloaded scene.
        Assert.Equal(["ProjectTicker.Tick", "ProjectTicker.Tick"], _log.Entries);
    }

    [Fact]
    public void A_throwing_tickable_is_reported_and_the_others_still_tick()
    {
        var sink = new RecordingSink();
        var host = new GameHost(sink);
        using var project = ProjectContext.Create(host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            // Bound first so that it throws before ProjectTicker has its turn.
            c.BindInterfacesTo<ThrowingTicker>();
            c.BindInterfacesTo<ProjectTicker>();
        }));

        host.Tick(0.02f);

        Assert.Equal(["ProjectTicker.Tick"], _log.Entries);
        Assert.Equal("tick fault", Assert.Single(sink.Reported).Message);
    }
}
