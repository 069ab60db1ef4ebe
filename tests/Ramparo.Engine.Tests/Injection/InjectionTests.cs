/*
 * Checks how a container fills objects it did not construct itself and creates classes that have
 * no binding. The test constructor builds a project context with a log, settings, a wallet and a
 * component service; tests that need a scene register one as "Mode" and call Load to get the scene
 * and its container. Hero, Gun and AdsService record in Awake what had been injected by then, and
 * the EventLog shows the order across objects and services.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Injection;

public sealed class InjectionTests
{
    private interface IWallet;

    private sealed class Wallet : IWallet;

    private sealed class Settings;

    /// <summary>
    /// Logs only from Initialize, so its creation leaves no trace in the log. The project does not
    /// bind it, so it has to come from a scene's container.
    /// </summary>
    private sealed class ModeService(EventLog log) : IInitializable
    {
        public EventLog Log { get; } = log;

        public void Initialize() => Log.Add("ModeService.Initialize");
    }

    private sealed class EagerModeService
    {
        public EagerModeService(EventLog log) => log.Add("EagerModeService");
    }

    /// <summary>A base class with its own private [Inject] field, filled before the derived class's members.</summary>
    private abstract class HeroBase : Behaviour
    {
        [Inject] private readonly EventLog _log = null!;

        protected EventLog Log => _log;
    }

    /// <summary>
    /// Uses all three kinds of injection: a base class field, a property and a method. Its own
    /// members record whether they were filled in time.
    /// </summary>
    private sealed class Hero : HeroBase
    {
        [Inject] public IWallet Wallet { get; private set; } = null!;

        public Settings? ConstructedWith { get; private set; }
        public bool SawEverythingInAwake { get; private set; }

        [Inject]
        private void Construct(Settings settings, IWallet wallet)
        {
            Log.Add("Hero.Construct");
            // Keeps the settings only if the Wallet property already holds the same instance as
            // the parameter. A null ConstructedWith therefore means that the method ran before the
            // properties were set, or got another wallet.
            ConstructedWith = wallet == Wallet ? settings : null;
        }

        protected override void Awake()
        {
            SawEverythingInAwake = IsSet(Log) && IsSet(Wallet) && IsSet(ConstructedWith);
            Log.Add("Hero.Awake");
        }
    }

    private sealed class Gun : Behaviour
    {
        [Inject] private readonly ModeService _mode = null!;

        public ModeService? SeenInAwake { get; private set; }

        protected override void Awake()
        {
            // Copies the field as it stands in Awake, so a late injection would leave null here
            // even if the field were filled afterwards.
            SeenInAwake = _mode;
            _mode.Log.Add("Gun.Awake");
        }
    }

    /// <summary>
    /// Puts Hero on the root and Gun on a child, so one instantiation must reach the whole
    /// hierarchy. In the tests Hero wakes before Gun.
    /// </summary>
    private sealed class HeroTemplate : ObjectTemplate
    {
        public override string Name => "Hero";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<Hero>();
            root.CreateChild("Gun").AddComponent<Gun>();
        }
    }

    private sealed class ModeInstaller : Installer
    {
        /// <summary>
        /// The installer is injected too, from the project's bindings, before InstallBindings runs;
        /// SettingsSeen captures the value at that moment.
        /// </summary>
        [Inject] private readonly Settings _settings = null!;

        public Settings? SettingsSeen { get; private set; }

        protected override void InstallBindings()
        {
            SettingsSeen = _settings;
            Container.BindInterfacesAndSelfTo<ModeService>();
            Container.Bind<EagerModeService>().NonLazy();
        }
    }

    /// <summary>
    /// The two strings are separated by other types, so given arguments must be matched by type
    /// and, within a type, by order. The int is not bound and falls back to its default of 3.
    /// </summary>
    private sealed class Shop(string firstKey, IWallet wallet, string secondKey, Settings settings, int level = 3) : IDisposable
    {
        public string FirstKey { get; } = firstKey;
        public string SecondKey { get; } = secondKey;
        public IWallet Wallet { get; } = wallet;
        public Settings Settings { get; } = settings;
        public int Level { get; } = level;
        public bool Disposed { get; private set; }

        [Inject] public EventLog? Log { get; set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// A service that is also a component, so it needs a game object to live on and must be
    /// injected before that object wakes it.
    /// </summary>
    private sealed class AdsService : Behaviour
    {
        [Inject] private readonly IWallet _wallet = null!;

        public bool InjectedBeforeAwake { get; private set; }

        protected override void Awake() => InjectedBeforeAwake = IsSet(_wallet);
    }

    /// <summary>The members are non-nullable only because the container fills them: this checks that it did.</summary>
    private static bool IsSet(object? member) => member is not null;

    private readonly EventLog _log = new();
    /// <summary>
    /// Bound as an instance, so tests can tell by reference whether a value came from the project.
    /// </summary>
    private readonly Settings _settings = new();
    private readonly GameHost _host = new(new TestSink());
    private readonly HeadlessDriver _driver;
    private readonly ProjectContext _project;

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance every time, so hosts, logs and
    /// projects are not shared between tests.
    /// </summary>
    public InjectionTests()
    {
        _driver = new HeadlessDriver(_host);
        _project = ProjectContext.Create(_host, new TestInstaller(c =>
        {
            c.Bind<EventLog>().FromInstance(_log);
            c.Bind<Settings>().FromInstance(_settings);
            c.BindInterfacesTo<Wallet>();
            // Not eager, so this adds nothing to the log and the component is first asked for by
            // the test that resolves it.
            c.BindInterfacesAndSelfTo<AdsService>().FromNewComponentOnNewGameObject();
        }));
    }

    /// <summary>
    /// The scene must already be registered under this name. The driver runs the host until the
    /// load completes; the await then gives the scene or rethrows the load's failure.
    /// </summary>
    private async Task<(Scene Scene, DiContainer Container)> Load(string name)
    {
        var loading = _host.Scenes.LoadAsync(name);
        _driver.Until($"{name} loaded", () => loading.IsCompleted, 2);
        var scene = await loading;
        return (scene, _project.SceneContainer(scene)!);
    }

    [Fact]
    public async Task A_template_instantiated_through_a_container_sees_fields_properties_and_methods_filled_in_Awake()
    {
        _host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(c => c.BindInterfacesAndSelfTo<ModeService>())));
        var (scene, container) = await Load("Mode");
        // Removes the "ModeService.Initialize" entry left by the load, so only the instantiation
        // is compared.
        _log.Entries.Clear();

        var hero = container.Instantiate(new HeroTemplate());

        var component = hero.GetComponent<Hero>()!;
        Assert.True(component.SawEverythingInAwake);
        Assert.Same(_settings, component.ConstructedWith);
        // The wallet is bound in the project and ModeService in the scene, so one Instantiate call
        // draws on both containers.
        Assert.Same(_project.Container.Resolve<IWallet>(), component.Wallet);
        Assert.Same(container.Resolve<ModeService>(), hero.GetComponentInChildren<Gun>()!.SeenInAwake);
        Assert.Equal(["Hero.Construct", "Hero.Awake", "Gun.Awake"], _log.Entries);
        Assert.Same(scene, hero.Scene);
    }

    [Fact]
    public async Task A_component_added_through_a_container_is_filled_before_Awake()
    {
        _host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(c => c.BindInterfacesAndSelfTo<ModeService>())));
        var (scene, container) = await Load("Mode");

        var gun = container.AddComponent<Gun>(scene.CreateObject("Holder"));

        Assert.Same(container.Resolve<ModeService>(), gun.SeenInAwake);
    }

    [Fact]
    public async Task Scene_objects_wake_injected_after_the_eager_bindings_and_before_the_initialisables()
    {
        var installer = new ModeInstaller();
        _host.Scenes.Register("Mode", new TestScene(() => installer, scene =>
        {
            scene.CreateObject("Gun Holder").AddComponent<Gun>();
            scene.Instantiate(new HeroTemplate());
        }));

        var (scene, container) = await Load("Mode");

        Assert.Same(_settings, installer.SettingsSeen);
        // Every object is injected before any of them wakes.
        Assert.Equal(["EagerModeService", "Hero.Construct", "Gun.Awake", "Hero.Awake", "Gun.Awake", "ModeService.Initialize"], _log.Entries);
        Assert.Equal(["Gun Holder", "Hero (Clone)"], scene.RootObjects.Select(o => o.Name));
        Assert.All(scene.RootObjects, o => Assert.True(o.ActiveInHierarchy));
        Assert.Same(container.Resolve<ModeService>(), scene.FindComponent<Gun>()!.SeenInAwake);
    }

    [Fact]
    public void An_unbound_class_is_created_with_given_arguments_by_type_in_order_and_the_rest_resolved()
    {
        // Differs from the bound _settings, so the assertions can tell a given argument from a
        // resolved one.
        var settings = new Settings();
        var container = _project.Container;

        // Traced: "coins" goes to firstKey, the wallet is resolved, "max coins" goes to secondKey,
        // the given settings are used and level stays 3.
        var shop = container.Instantiate<Shop>("coins", settings, "max coins");
        var another = container.Instantiate<Shop>("a", "b");

        Assert.Equal(("coins", "max coins", 3), (shop.FirstKey, shop.SecondKey, shop.Level));
        Assert.Same(settings, shop.Settings);
        Assert.Same(container.Resolve<IWallet>(), shop.Wallet);
        // The [Inject] property is filled as well, although the object was made through its
        // constructor.
        Assert.Same(_log, shop.Log);
        Assert.Same(_settings, another.Settings);
        Assert.NotSame(shop, another);

        // The container does not keep an unbound object it created, so disposing it is left to the
        // caller.
        _project.Dispose();
        Assert.False(shop.Disposed);
    }

    [Fact]
    public void An_argument_no_parameter_takes_is_refused_by_name()
    {
        // The two strings use up both string parameters. The float fits neither the int nor any
        // other parameter, and the message counts arguments from one.
        var e = Assert.Throws<InvalidOperationException>(() => _project.Container.Instantiate<Shop>("a", "b", 7.5f));

        Assert.Contains("Shop has no constructor parameter left for argument 3 (Single)", e.Message);
    }

    [Fact]
    public async Task A_new_component_binding_lives_on_its_own_object_kept_across_loads_for_the_project_and_in_the_scene_for_a_scene()
    {
        _host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(c =>
        {
            c.BindInterfacesAndSelfTo<ModeService>();
            c.Bind<Gun>().FromNewComponentOnNewGameObject().NonLazy();
        })));

        var ads = _project.Container.Resolve<AdsService>();
        Assert.True(ads.InjectedBeforeAwake);
        // The new object is named after the component type, and the project's one sits in the
        // persistent scene.
        Assert.Equal(("AdsService", SceneManager.PersistentSceneName), (ads.GameObject.Name, ads.GameObject.Scene.Name));

        var (scene, container) = await Load("Mode");
        var gun = container.Resolve<Gun>();
        Assert.Same(scene, gun.GameObject.Scene);
        Assert.Equal("Gun", gun.GameObject.Name);

        var unloading = _host.Scenes.UnloadAsync(scene);
        _driver.Until("mode unloaded", () => unloading.IsCompleted, 2);
        // The variable still holds a reference, so this passes only because == treats a destroyed
        // component as null.
        Assert.True(gun == null);
        Assert.False(ads == null);

        _project.Dispose();
        Assert.True(ads == null);
    }
}
