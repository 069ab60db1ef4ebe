/*
 * Sets up a headless host, an asset catalogue and a project container with the real panel, camera
 * and asset services, for tests that need panels without a screen. The constructor registers the
 * templates, creates the container, enters the host, initialises the cameras and then runs frames
 * until the UI factory is ready. Afterwards the properties resolve services from that container,
 * and Await drives the host until a task ends. Disposing the fixture disposes the project context.
 */
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Infrastructure.UI;

/// <summary>
/// The panel service as the project container binds it, over the game's panel templates (or a
/// table of the test's own), with the UI factory initialised.
/// </summary>
internal sealed class PanelsFixture : IDisposable
{
    /// <summary>
    /// Extra templates are registered beside the game's own and do not replace them. A table given
    /// here does replace the game's, so each asset it names must be among the registered templates.
    /// </summary>
    public PanelsFixture(PanelsStaticData? table = null, params PanelTemplate[] extraTemplates)
    {
        Host = new GameHost(Sink);
        Driver = new HeadlessDriver(Host);
        Catalogue = new AssetCatalogue(Host);
        var game = new GamePanelTemplates();
        game.RegisterIn(Catalogue);
        foreach (var template in extraTemplates)
            Catalogue.Register(template);
        var globalConfig = new GlobalFactoryConfig(new NamedTemplate("Main Camera", static r => r.AddComponent<Camera>()), new NamedTemplate("Warmup"), new NamedTemplate("UI Root"));
        Project = ProjectContext.Create(Host, new InlineInstaller(c =>
        {
            // Console and Sink have property initialisers, which run before the constructor body,
            // so both exist by now.
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IAssetSystem>().FromInstance(Catalogue);
            c.Bind<IAssetLoadService>().To<AssetLoadService>();
            c.Bind<IGlobalFactory>().To<GlobalFactory>().WithArguments(globalConfig);
            c.BindInterfacesAndSelfTo<CameraService>();
            c.Bind<IPanelService>().To<PanelService>();
            c.Bind<IUIFactory>().To<UIFactory>();
            c.Bind<IPanelStorage>().To<PanelStorage>().WithArguments(table ?? game.StaticData);
        }));
        Host.Enter();
        Project.Container.Resolve<ICameraService>().Initialize();
        Await("initialise the UI factory", Factory.Initialize());
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public AssetCatalogue Catalogue { get; }
    public ProjectContext Project { get; }

    public IPanelService Panels => Project.Container.Resolve<IPanelService>();
    public IUIFactory Factory => Project.Container.Resolve<IUIFactory>();
    /// <summary>
    /// The cast holds only while the constructor binds IAssetLoadService to AssetLoadService;
    /// another binding would make it throw.
    /// </summary>
    public AssetLoadService Loads => (AssetLoadService)Project.Container.Resolve<IAssetLoadService>();

    /// <summary>The panel objects under the UI root that are not destroyed.</summary>
    public List<GameObject> LivePanels => [.. Factory.UIRoot.Children.Select(static t => t.GameObject).Where(static g => g)];

    public T Await<T>(string step, Task<T> task)
    {
        // The cast selects the overload for a plain Task. Without it the call would resolve to
        // this same generic method and recurse without end.
        Await(step, (Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(string step, Task task)
    {
        Driver.Until(step, () => task.IsCompleted, 10);
        // Rethrows a failed task's own exception, not an AggregateException, so tests can assert
        // on the exact type.
        task.GetAwaiter().GetResult();
    }

    public void Dispose() => Project.Dispose();

    private sealed class NamedTemplate(string name, Action<GameObject>? build = null) : ObjectTemplate
    {
        public override string Name => name;

        /// <summary>
        /// Without a build action the object stays bare, as for the warm-up and UI root templates
        /// above.
        /// </summary>
        protected internal override void Build(GameObject root) => build?.Invoke(root);
    }
}
