/*
 * Checks the errors of the dependency container: which exception comes, when it comes, and the
 * exact text that names the binding at fault. The small private classes form dependency chains
 * such as Machine -> Shop -> IWallet, and each test leaves out or misuses one link. Project runs
 * an install action on a new project container, so install mistakes and failing eager bindings
 * throw there, while lazy bindings fail only when resolved. The messages are compared in full in
 * many tests, so a change of wording has to be made here as well.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Injection;

public sealed class BindingErrorTests
{
    private interface IWallet;

    private sealed class Wallet : IWallet;

    private sealed class OtherWallet : IWallet;

    private sealed class Shop(IWallet wallet)
    {
        public IWallet Wallet { get; } = wallet;
    }

    /// <summary>
    /// Adds a second link, so an error about the wallet can show the whole chain and not only its
    /// last consumer.
    /// </summary>
    private sealed class Machine(Shop shop)
    {
        public Shop Shop { get; } = shop;
    }

    private sealed class Panel : Behaviour
    {
        /// <summary>
        /// Injected as a private readonly field, after construction; the initializer only quiets
        /// the null warning.
        /// </summary>
        [Inject] private readonly IWallet _wallet = null!;

        public IWallet Wallet => _wallet;
    }

    private sealed class PanelTemplate : ObjectTemplate
    {
        public override string Name => "Panel";

        /// <summary>
        /// The component sits on a child object, so injection has to search the whole built tree
        /// and not just its root.
        /// </summary>
        protected internal override void Build(GameObject root) => root.CreateChild("Body").AddComponent<Panel>();
    }

    /// <summary>
    /// Asks for Boot inside its constructor, while Boot takes States as a parameter. The container
    /// cannot see this cycle from the constructor parameters alone; it appears only while the
    /// objects are being created.
    /// </summary>
    private sealed class States(IInstantiator instantiator)
    {
        public Boot Boot { get; } = instantiator.Instantiate<Boot>();
    }

    private sealed class Boot(States states)
    {
        public States States { get; } = states;
    }

    private sealed class Broken
    {
        public Broken() => throw new FormatException("bad config value");
    }

    /// <summary>
    /// Neither constructor is marked with [Inject], so the container has no way to choose.
    /// </summary>
    private sealed class TwoConstructors
    {
        public TwoConstructors() { }
        public TwoConstructors(IWallet wallet) => _ = wallet;
    }

    private readonly GameHost _host = new(new TestSink());

    /// <summary>
    /// Runs the install action at once and lets its exceptions through, which is why some tests
    /// wrap this call itself in Assert.Throws.
    /// </summary>
    private ProjectContext Project(Action<Bindings> install) => ProjectContext.Create(_host, new TestInstaller(install));

    [Fact]
    public void A_missing_constructor_dependency_names_the_type_its_consumer_and_the_chain()
    {
        // IWallet is left unbound. Both bindings are lazy, so creating the project succeeds and
        // the error waits for Resolve.
        using var project = Project(c =>
        {
            c.Bind<Shop>();
            c.Bind<Machine>();
        });

        var e = Assert.Throws<MissingBindingException>(() => project.Container.Resolve<Machine>());

        Assert.Equal(
            "No binding for IWallet in the project container: Shop needs it (constructor parameter 'wallet'). While creating Machine -> Shop.",
            e.Message);
        // The consumer is the class that directly needs the missing type, Shop, not the Machine
        // that was asked for.
        Assert.Equal((typeof(IWallet), typeof(Shop)), (e.MissingType, e.Consumer));
    }

    [Fact]
    public void A_missing_eager_dependency_fails_the_container_start()
    {
        // NonLazy has Shop created while the container starts, so the exception comes out of
        // Project and no context is returned.
        var e = Assert.Throws<MissingBindingException>(() => Project(c => c.Bind<Shop>().NonLazy()));

        Assert.StartsWith("No binding for IWallet in the project container: Shop needs it", e.Message);
    }

    [Fact]
    public void A_missing_member_dependency_names_the_member()
    {
        using var project = Project(_ => { });

        var e = Assert.Throws<MissingBindingException>(() => project.Container.Instantiate(new PanelTemplate()));

        Assert.Equal("No binding for IWallet in the project container: Panel needs it ([Inject] field '_wallet'). While creating Panel.", e.Message);
        // The clone's name must not remain among the scene's root objects after the failed
        // injection, or a half-built panel would stay in the scene.
        Assert.DoesNotContain(_host.Scenes.ActiveScene.RootObjects, o => o.Name == "Panel (Clone)");
    }

    [Fact]
    public void Resolving_every_binding_finds_what_a_lazy_binding_lacks_before_anything_asks_for_it()
    {
        // The wallet is bound, but Shop is not: the gap lies between Machine and Shop, and nothing
        // has asked for Machine yet.
        using var project = Project(c =>
        {
            c.BindInterfacesTo<Wallet>();
            c.Bind<Machine>();
        });

        var e = Assert.Throws<MissingBindingException>(project.Container.ResolveAllBindings);

        Assert.Equal((typeof(Shop), typeof(Machine)), (e.MissingType, e.Consumer));
    }

    [Fact]
    public void A_binding_also_bound_as_another_contract_gives_one_instance_and_refuses_a_contract_it_does_not_fulfil()
    {
        // Both contracts lead to the same binding, so resolving either gives the same wallet.
        using var project = Project(b => b.Bind<Wallet>().AlsoAs<IWallet>());
        Assert.Same(project.Container.Resolve<Wallet>(), project.Container.Resolve<IWallet>());

        // Shop does not implement IWallet, and the mistake is refused while the project is being
        // created, before anything is resolved.
        var e = Assert.ThrowsAny<InvalidOperationException>(() => Project(b => b.Bind<Shop>().AlsoAs<IWallet>()));
        Assert.Contains("also bound as IWallet", e.Message);
    }

    [Fact]
    public void Asking_a_container_directly_for_what_it_lacks_says_so()
    {
        using var project = Project(_ => { });

        var e = Assert.Throws<MissingBindingException>(() => project.Container.Resolve<IWallet>());

        Assert.Equal("No binding for IWallet in the project container (asked for directly).", e.Message);
        // Nothing was being created when the request came in, so there is no consumer to name.
        Assert.Null(e.Consumer);
    }

    [Fact]
    public async Task A_project_service_cannot_take_a_binding_of_a_scene_container()
    {
        using var project = Project(c => c.Bind<Shop>());
        // The wallet is bound only in the container of the scene "Mode", while Shop is bound in
        // the project.
        _host.Scenes.Register("Mode", new TestScene(() => new TestInstaller(c => c.BindInterfacesTo<Wallet>())));
        var loading = _host.Scenes.LoadAsync("Mode");
        // The host has to be ticked for the load to finish, so the driver runs it until then;
        // awaiting first would wait for frames that nobody runs.
        new HeadlessDriver(_host).Until("mode loaded", () => loading.IsCompleted, 2);
        var scene = project.SceneContainer(await loading)!;

        Assert.IsType<Wallet>(scene.Resolve<IWallet>());
        // The scene container finds Shop in the project, but Shop is built from the project's own
        // bindings, even though the scene that was asked has a wallet.
        var e = Assert.Throws<MissingBindingException>(() => scene.Resolve<Shop>());
        Assert.Contains("No binding for IWallet in the project container: Shop needs it", e.Message);
    }

    [Fact]
    public void What_a_constructor_throws_reaches_the_caller_as_it_is()
    {
        using var project = Project(c => c.Bind<Broken>());

        // The constructor's own exception has to arrive, not the TargetInvocationException that
        // reflection may wrap round it.
        var e = Assert.Throws<FormatException>(() => project.Container.Resolve<Broken>());

        Assert.Equal("bad config value", e.Message);
    }

    [Fact]
    public void A_cycle_through_a_nested_instantiation_is_named_instead_of_overflowing_the_stack()
    {
        using var project = Project(c => c.Bind<States>());

        // Only States is bound; the instantiator creates Boot without a binding, and Boot's
        // request for States closes the circle. The check has to follow nested instantiations, as
        // a stack overflow would end the test process.
        var e = Assert.Throws<InvalidOperationException>(() => project.Container.Resolve<States>());

        Assert.StartsWith("Circular dependency: States -> Boot -> States", e.Message);
    }

    /// <summary>
    /// Each entry holds a label for the failure text, the faulty install action and the full
    /// expected message. Bindings and arguments are counted from 1: in the first entry the wallet
    /// fits Shop's only parameter, so "stray", argument 2, is left over.
    /// </summary>
    public static TheoryData<string, Action<Bindings>, string> InstallMistakes => new()
    {
        {
            "argument fits no parameter",
            c => c.Bind<Shop>().WithArguments(new Wallet(), "stray"),
            "TestInstaller, binding 1 (Shop): argument 2 (String) fits no constructor parameter of Shop that is not already given."
        },
        {
            "interface without a class",
            c => c.Bind<IWallet>(),
            "TestInstaller, binding 1 (IWallet): IWallet is an interface and cannot be created. Say To<...>() or FromInstance(...)."
        },
        {
            "component without an object",
            c => c.Bind<Panel>(),
            "TestInstaller, binding 1 (Panel): Panel is a component: bind it FromNewComponentOnNewGameObject() or FromInstance(...)."
        },
        {
            "new component of a plain class",
            c => c.Bind<IWallet>().To<Wallet>().FromNewComponentOnNewGameObject(),
            "TestInstaller, binding 1 (IWallet -> Wallet): asks for a new component, but Wallet is not a component."
        },
        {
            "instance with arguments",
            c => c.Bind<Shop>().FromInstance(new Shop(new Wallet())).WithArguments(new Wallet()),
            "TestInstaller, binding 1 (Shop): is an instance and takes no constructor arguments."
        },
        {
            "two public constructors",
            c => c.Bind<TwoConstructors>(),
            "TestInstaller, binding 1 (TwoConstructors): TwoConstructors has 2 public constructors: mark the one the container uses with [Inject]."
        },
        {
            "one contract bound twice",
            c =>
            {
                c.BindInterfacesTo<Wallet>();
                c.BindInterfacesTo<OtherWallet>();
                // Being eager, Shop asks for a single IWallet while the container starts, which
                // brings the double binding to light without a Resolve call.
                c.Bind<Shop>().NonLazy();
            },
            "IWallet is bound 2 times in the project container (TestInstaller, binding 1 (Wallet); TestInstaller, binding 2 (OtherWallet)): bind it once, or ask for IEnumerable<IWallet>."
        },
    };

    [Theory]
    [MemberData(nameof(InstallMistakes))]
    public void Install_mistakes_fail_the_container_with_the_binding_named(string mistake, Action<Bindings> install, string message)
    {
        // ThrowsAny also accepts classes derived from InvalidOperationException; the message below
        // settles which mistake was found.
        var e = Assert.ThrowsAny<InvalidOperationException>(() => Project(install));

        // Compares by hand so that a failure prints the label of the mistake together with the
        // message that came instead.
        Assert.True(message == e.Message, $"{mistake}: {e.Message}");
    }
}
