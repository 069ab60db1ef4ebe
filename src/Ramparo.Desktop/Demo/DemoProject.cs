using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Async;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// The demonstration's project container, started as the boot starts the game's: the main camera
/// and sound first, then the panel templates warmed and the UI root made, then the effects'
/// templates and pools. Over the scene it then shows a window with the three kinds of button at
/// the foot of the screen, and now and then fades the loading panel in over everything and out.
/// </summary>
internal sealed class DemoProject : IDisposable
{
    /// <summary>Frames before the loading panel first comes up, so the window test's early picture shows the scene.</summary>
    private const int FirstLoadingFrame = 300;

    private const float LoadingShownSeconds = 1.5f;
    private const float LoadingHiddenSeconds = 5f;

    private readonly ProjectContext _project;

    private DemoProject(ProjectContext project, Task ready)
    {
        _project = project;
        Ready = ready;
    }

    public DiContainer Container => _project.Container;

    /// <summary>Completes once the UI root is made and the effects' pools are warm.</summary>
    public Task Ready { get; }

    public static DemoProject Start(GameHost host, SpriteAtlas atlas, IInput input, IKeyValueStore store, IEngineConsole console, IResources resources, Nexaro<NexaroGameConfig> nexaro, EffectsConfig effects)
    {
        var assets = new AssetCatalogue(host);
        var panels = new GamePanelTemplates(atlas);
        panels.RegisterIn(assets);
        EffectTemplates.Register(assets, atlas);
        var globalFactory = new GlobalFactoryConfig(new DemoCameraTemplate(), new WarmUpObjectTemplate(), new UIRootTemplate());
        var project = ProjectContext.Create(host, new DemoInstaller(store, console, resources, input, assets, nexaro, globalFactory, panels.StaticData, effects));
        var container = project.Container;
        container.Resolve<ICameraService>().Initialize();
        container.Resolve<IAudioService>().Initialize();
        host.Enter();
        var ready = Boot(container);
        ready.Forget();
        ShowInterface(container, ready, new DemoButtonsWindowTemplate(atlas)).Forget();
        return new DemoProject(project, ready);
    }

    public void Dispose() => _project.Dispose();

    private static async Task Boot(DiContainer container)
    {
        await container.Resolve<IUIFactory>().Initialize();
        await container.Resolve<IEffectsService>().Initialize();
    }

    private static async Task ShowInterface(DiContainer container, Task ready, ObjectTemplate buttonsWindow)
    {
        await ready;
        var waits = container.Resolve<IWaits>();
        var loading = await container.Resolve<IPanelService>().GetPanel<LoadingGamePanel>(PanelName.LoadingGame);
        loading.HideImmediately();
        container.Instantiate(buttonsWindow, container.Resolve<IUIFactory>().UIRoot).GetComponent<DemoButtonsWindow>()!.Show();

        await waits.Frames(FirstLoadingFrame, loading.DestroyCancellationToken);
        while (true)
        {
            await loading.ShowAsync();
            await waits.UnscaledSeconds(LoadingShownSeconds, loading.DestroyCancellationToken);
            await loading.HideAsync();
            await waits.UnscaledSeconds(LoadingHiddenSeconds, loading.DestroyCancellationToken);
        }
    }
}
