using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Text;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.GeneralServices.Ads;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI;

/// <summary>
/// The game's interface as the project container binds it: the panel service over the game's
/// panel templates (or a table of the test's own), the UI root made, tweens, a scripted pointer
/// routed through the event system, and recording stand-ins for sound and adverts. Frames are
/// 1/40 s.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public const float FrameSeconds = 0.025f;

    public UiFixture(PanelsStaticData? table = null, params ObjectTemplate[] extraTemplates)
        : this(null, table, extraTemplates)
    {
    }

    /// <summary>The same, with <paramref name="bindings"/> added to the project container after the interface's own.</summary>
    public UiFixture(Action<Bindings>? bindings, PanelsStaticData? table, ObjectTemplate[] extraTemplates)
    {
        Host = new GameHost(Sink);
        Host.Rendering.Screen.SetWindowSize(new Vector2(540f, 960f));
        Driver = new HeadlessDriver(Host, FrameSeconds);
        var renderer = new HeadlessRenderer();
        Host.Ui.DefaultFont = new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Latin()));
        Atlas = TestAtlas.Engine;
        var input = new InputState();
        Host.AddSystem(LoopPhase.Input, new InputSystem(Pointer, input));
        _ = new UiLayoutSystem(Host);
        Events = new EventSystem(Host, input);
        Tweens = new Tweens(Host, new RandomService(3));

        Catalogue = new AssetCatalogue(Host);
        var game = new GamePanelTemplates(Atlas);
        game.RegisterIn(Catalogue);
        foreach (var template in extraTemplates)
            Catalogue.Register(template);
        var globalConfig = new GlobalFactoryConfig(new CameraTemplate(), new CameraTemplate(), new UIRootTemplate());
        Project = ProjectContext.Create(Host, new InlineInstaller(c =>
        {
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IAssetSystem>().FromInstance(Catalogue);
            c.Bind<Tweens>().FromInstance(Tweens);
            c.Bind<IInput>().FromInstance(input);
            c.Bind<IAudioService>().FromInstance(Audio);
            c.Bind<IRewardedAdverts>().FromInstance(Adverts);
            c.Bind<IAssetLoadService>().To<AssetLoadService>();
            c.Bind<IGlobalFactory>().To<GlobalFactory>().WithArguments(globalConfig);
            c.BindInterfacesAndSelfTo<CameraService>();
            c.Bind<IPanelService>().To<PanelService>();
            c.Bind<IUIFactory>().To<UIFactory>();
            c.Bind<IPanelStorage>().To<PanelStorage>().WithArguments(table ?? game.StaticData);
            // The main screens carry the debug button; its gate stays closed here.
            c.Bind<DebugService>().FromInstance(new DebugService(new ClosedGate(), new ClosedGate()));
            bindings?.Invoke(c);
        }));
        Host.Enter();
        Project.Container.Resolve<ICameraService>().Initialize();
        Await("initialise the UI factory", Factory.Initialize());
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public HeadlessInput Pointer { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public SpriteAtlas Atlas { get; }
    public EventSystem Events { get; }
    public Tweens Tweens { get; }
    public AssetCatalogue Catalogue { get; }
    public ProjectContext Project { get; }

    /// <summary>The panel service, with the loop's context entered so that requests started by the test resume on the loop.</summary>
    public IPanelService Panels
    {
        get
        {
            Host.Enter();
            return Project.Container.Resolve<IPanelService>();
        }
    }
    public IUIFactory Factory => Project.Container.Resolve<IUIFactory>();
    public AssetLoadService Loads => (AssetLoadService)Project.Container.Resolve<IAssetLoadService>();

    /// <summary>The panel objects under the UI root that are not destroyed.</summary>
    public List<GameObject> LivePanels => [.. Factory.UIRoot.Children.Select(static t => t.GameObject).Where(static g => g)];

    /// <summary>Builds a template under the UI root through the project container.</summary>
    public GameObject Make(ObjectTemplate template) => Project.Container.Instantiate(template, Factory.UIRoot);

    public T Await<T>(string step, Task<T> task)
    {
        Await(step, (Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(string step, Task task)
    {
        Driver.Until(step, () => task.IsCompleted, 100);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds) => Driver.Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>The window position of an element's centre.</summary>
    public static Vector2 ScreenCentre(RectTransform element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    public void Dispose()
    {
        Project.Dispose();
        Tweens.Dispose();
    }

    private sealed class ClosedGate : IBuildEnvironment, IRemoteFeatureFlags
    {
        public bool IsDevelopment => false;
        public bool DebugEnabled => false;
        public bool DailyQuestEnabled => false;
        public bool SoundsEnabled => false;
    }

    private sealed class CameraTemplate : ObjectTemplate
    {
        public override string Name => "Main Camera";

        protected internal override void Build(GameObject root) => root.AddComponent<Camera>();
    }
}
