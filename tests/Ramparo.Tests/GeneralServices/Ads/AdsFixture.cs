using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Network;
using Ramparo.Engine.Platform;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Connection;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;
using Ramparo.Tests.UI;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>
/// The advert wrapper, the connection checker and the rate-us service bound as the project
/// container binds them, beside the game's real panels, over the stand-in publisher (started when
/// the fixture is made, at <see cref="Start"/>, with the given advert settings), real web
/// requests, a device network flag the test sets and an address opener that records. The test
/// runs frames of exactly <see cref="Frame"/>.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 64f;

    private static readonly TimeSpan RealBound = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly UiFixture _ui;

    public AdsFixture(string advertSettings, string runtimeEndpoint = "", IKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Directory.CreateDirectory(_folder.File("content/Nexaro"));
        File.WriteAllText(_folder.File("content/Nexaro/NexaroSettings.json"), $$"""{ "ApplicationKey": "ramparo", "RuntimeEndpoint": "{{runtimeEndpoint}}" }""");
        File.WriteAllText(_folder.File(NexaroAdSettings.FileName), advertSettings);
        var resources = new Resources(new ContentFolder(_folder.File("content")));
        Nexaro<NexaroGameConfig>? nexaro = null;
        _ui = new UiFixture(c =>
        {
            nexaro = new Nexaro<NexaroGameConfig>(c.Host, _folder.Path, Console, TimeProvider.System);
            c.Bind<IKeyValueStore>().FromInstance(Store);
            c.Bind<IResources>().FromInstance(resources);
            c.Bind<Nexaro<NexaroGameConfig>>().FromInstance(nexaro);
            c.Bind<INetworkReachability>().FromInstance(Network);
            c.Bind<IWebRequests>().FromInstance(Requests);
            c.Bind<IUrlOpener>().FromInstance(Opener);
            c.Bind<StorePageConfig>().FromInstance(StorePage);
            c.BindInterfacesAndSelfTo<ConnectionChecker>();
            c.Bind<IRateUsService>().To<RateUsService>();
            // Itself only: the interface fixture already answers the reward buttons' seam.
            c.Bind<NexaroService>().FromNewComponentOnNewGameObject();
        }, null, []);
        Nexaro = nexaro!;
        NexaroApp.Init(Nexaro, NexaroSettings.Load(resources));
        Start = Now;
    }

    /// <summary>The publisher's console.</summary>
    public RecordingConsole Console { get; } = new();
    public FailingSink Sink => _ui.Sink;
    public DeviceNetwork Network { get; } = new();
    public WebRequests Requests { get; } = new();
    public RecordingUrlOpener Opener { get; } = new();
    public StorePageConfig StorePage { get; } = new() { StoreHost = "store.example", ApplicationId = "com.quillmoor.ramparo" };
    public IKeyValueStore Store { get; }
    public Nexaro<NexaroGameConfig> Nexaro { get; }

    /// <summary>Real time at which the publisher started.</summary>
    public double Start { get; }

    public GameHost Host => _ui.Host;
    public IPanelService Panels => _ui.Panels;
    public NexaroService Ads => Resolve<NexaroService>();
    public ConnectionChecker Checker => Resolve<ConnectionChecker>();
    public IRateUsService RateUs => Resolve<IRateUsService>();

    public double Now => Host.Time.UnscaledTime;

    /// <summary>The open bad-connection panel, or null.</summary>
    public BadConnectionPanel? BadConnection => OpenPanel<BadConnectionPanel>(PanelName.BadConnection);

    /// <summary>The open rate-us pop-up, or null.</summary>
    public RateUsPopupPanel? RateUsPopup => OpenPanel<RateUsPopupPanel>(PanelName.RateUsPopUp);

    /// <summary>Whether a window is fully shown: opaque and taking input.</summary>
    public static bool IsShown(Behaviour window)
    {
        var group = window.GetComponent<CanvasGroup>()!;
        return group.Alpha == 1f && group.Interactable && group.BlocksRaycasts;
    }

    /// <summary>Runs frames of <see cref="Frame"/> until <paramref name="until"/> (real seconds since the host began).</summary>
    public void RunTo(double until)
    {
        while (Now < until - 1e-9)
            Host.Tick(Frame);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> more.</summary>
    public void Run(double seconds) => RunTo(Now + seconds);

    /// <summary>
    /// Runs frames in which no game time passes until <paramref name="done"/>, waiting for real
    /// input and output (a request to the loopback server) between them, for at most a bounded
    /// real time: whatever the machine's speed, the game's clock stands still meanwhile.
    /// </summary>
    public void PumpUntil(string step, Func<bool> done)
    {
        var bound = DateTime.UtcNow + RealBound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < bound, $"\"{step}\" did not happen");
            Host.Tick(0f);
            Thread.Sleep(1);
        }
    }

    /// <summary>The value of a task that must have completed by now.</summary>
    public static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "the task has not completed");
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _ui.Dispose();
        Requests.Dispose();
        _folder.Dispose();
    }

    private T Resolve<T>() where T : class
    {
        Host.Enter();
        return _ui.Project.Container.Resolve<T>();
    }

    private T? OpenPanel<T>(PanelName name) where T : BaseWindow
    {
        if (!Panels.IsPanelExist(name))
            return null;
        var panel = Panels.GetPanel<T>(name);
        return panel.IsCompletedSuccessfully ? panel.Result : null;
    }

    /// <summary>The device's network flag, as the test sets it.</summary>
    internal sealed class DeviceNetwork : INetworkReachability
    {
        public bool IsReachable { get; set; } = true;
    }
}
