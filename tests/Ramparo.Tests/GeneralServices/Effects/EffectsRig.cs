using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;

namespace Ramparo.Tests.GeneralServices.Effects;

/// <summary>
/// The effects service in a project container as the game binds it, over an asset catalogue that
/// the test fills, with a stand-in for the UI factory that only makes the UI root; frames are 0.02 s.
/// </summary>
internal sealed class EffectsRig : IDisposable
{
    private readonly FailingSink _sink = new();
    private ProjectContext? _project;

    public EffectsRig()
    {
        Host = new GameHost(_sink);
        Host.Enter();
        Driver = new HeadlessDriver(Host, 0.02f);
        Catalogue = new AssetCatalogue(Host);
    }

    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public AssetCatalogue Catalogue { get; }
    public RecordingConsole Console { get; } = new();
    public IUIFactory UI => Container.Resolve<IUIFactory>();
    public DiContainer Container => _project!.Container;
    public IEffectsService Service => Container.Resolve<IEffectsService>();

    public static EffectsConfig Config(IEnumerable<(EffectName Effect, string Address)> entries) =>
        new() { EffectsSetup = [.. entries.Select(e => new EffectData(e.Effect, new AssetLoadContainerEffectPlayer(new AssetReference(e.Address))))] };

    /// <summary>Builds the container with <paramref name="config"/>; nothing is loaded yet.</summary>
    public IEffectsService Start(EffectsConfig config)
    {
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IEngineConsole>().FromInstance(Console);
            b.Bind<IAssetSystem>().FromInstance(Catalogue);
            b.Bind<IAssetLoadService>().To<AssetLoadService>();
            b.Bind<IUIFactory>().To<UIRootOnly>();
            b.Bind<IEffectsService>().To<EffectsService>().WithArguments(config);
        }));
        return Service;
    }

    /// <summary>Starts the container and, as the boot does, makes the UI root and then initialises the effects, which must succeed.</summary>
    public IEffectsService Initialized(EffectsConfig config)
    {
        var service = Start(config);
        Await("UI root made", UI.Initialize());
        Await("effects initialised", service.Initialize());
        return service;
    }

    public void Await(string name, Task task)
    {
        Driver.Until(name, () => task.IsCompleted, 200);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The pool root of a template, under the world parent or the UI root; null when it has no pool.</summary>
    public Transform? PoolRoot(string templateName)
    {
        string name = "EffectPlayer_Pool_From_" + templateName;
        foreach (var parent in new[] { Container.DefaultParent, UI.UIRoot })
        {
            foreach (var child in parent.Children)
            {
                if (child.GameObject.Name == name)
                    return child;
            }
        }
        return null;
    }

    /// <summary>Every pool root there is, world and UI.</summary>
    public int PoolCount => Container.DefaultParent.ChildCount + UI.UIRoot.ChildCount;

    /// <summary>Instances waiting in the pool: inactive under its root.</summary>
    public int Free(string templateName) => PoolRoot(templateName)!.Children.Count(c => !c.GameObject.ActiveSelf);

    /// <summary>Instances handed out and still under the pool's root.</summary>
    public int Out(string templateName) => PoolRoot(templateName)!.Children.Count(c => c.GameObject.ActiveSelf);

    public static bool IsBack(EffectPlayer effect) => !effect.GameObject.ActiveSelf && effect.Transform.Parent!.GameObject.Name.StartsWith("EffectPlayer_Pool_From_", StringComparison.Ordinal);

    public void Dispose()
    {
        _project?.Dispose();
        Assert.Empty(_sink.Reported);
    }

    /// <summary>
    /// The part of the UI factory that effects use: the UI root, made by <see cref="Initialize"/> and
    /// kept across scenes. It makes no panels.
    /// </summary>
    private sealed class UIRootOnly(GameHost host) : IUIFactory
    {
        private Transform? _uiRoot;

        public Transform UIRoot => _uiRoot ?? throw new InvalidOperationException("No UI root before Initialize.");

        public Task Initialize()
        {
            var root = new GameObject("UI Root", host.Scenes.ActiveScene);
            host.Scenes.DontDestroyOnLoad(root);
            _uiRoot = root.Transform;
            return Task.CompletedTask;
        }

        public Task<T> CreatePanel<T>(PanelName panelName) where T : BaseWindow => throw new NotSupportedException();

        public Task<T> CreatePanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow => throw new NotSupportedException();

        public void DestroyPanel(BaseWindow panel) => throw new NotSupportedException();
    }
}
