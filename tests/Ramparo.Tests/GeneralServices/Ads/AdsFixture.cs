using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Network;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Connection;
using Ramparo.GeneralServices.RateUs;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>
/// The advert wrapper, the connection checker and the rate-us service bound as the project
/// container binds them, over the real stand-in publisher (started at time 0 with the given
/// advert settings), real web requests, a device network flag the test sets and recorded panels.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 64f;

    private static readonly TimeSpan RealBound = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();

    public AdsFixture(string advertSettings, string runtimeEndpoint = "", IKeyValueStore? store = null)
    {
        Host = new GameHost(Sink);
        Driver = new HeadlessDriver(Host, Frame);
        Panels = new RecordingPanels(Host);
        Store = store ?? new MemoryKeyValueStore();
        Directory.CreateDirectory(_folder.File("content/Nexaro"));
        File.WriteAllText(_folder.File("content/Nexaro/NexaroSettings.json"), $$"""{ "ApplicationKey": "ramparo", "RuntimeEndpoint": "{{runtimeEndpoint}}" }""");
        File.WriteAllText(_folder.File(NexaroAdSettings.FileName), advertSettings);
        var resources = new Resources(new ContentFolder(_folder.File("content")));
        Nexaro = new Nexaro<NexaroGameConfig>(Host, _folder.Path, Console, TimeProvider.System);
        NexaroApp.Init(Nexaro, NexaroSettings.Load(resources));
        Project = ProjectContext.Create(Host, new InlineInstaller(c =>
        {
            c.Bind<IEngineConsole>().FromInstance(Console);
            c.Bind<IKeyValueStore>().FromInstance(Store);
            c.Bind<IResources>().FromInstance(resources);
            c.Bind<Nexaro<NexaroGameConfig>>().FromInstance(Nexaro);
            c.Bind<INetworkReachability>().FromInstance(Network);
            c.Bind<IWebRequests>().FromInstance(Requests);
            c.Bind<IPanelService>().FromInstance(Panels);
            c.BindInterfacesAndSelfTo<ConnectionChecker>();
            c.Bind<IRateUsService>().To<RateUsService>();
            c.BindInterfacesAndSelfTo<NexaroService>().FromNewComponentOnNewGameObject();
        }));
        Host.Enter();
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public DeviceNetwork Network { get; } = new();
    public WebRequests Requests { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public RecordingPanels Panels { get; }
    public IKeyValueStore Store { get; }
    public Nexaro<NexaroGameConfig> Nexaro { get; }
    public ProjectContext Project { get; }

    public NexaroService Ads => Project.Container.Resolve<NexaroService>();
    public ConnectionChecker Checker => Project.Container.Resolve<ConnectionChecker>();
    public IRateUsService RateUs => Project.Container.Resolve<IRateUsService>();

    public double Now => Host.Time.UnscaledTime;

    /// <summary>Runs frames of <see cref="Frame"/> until <paramref name="until"/> real seconds of game time.</summary>
    public void RunTo(double until)
    {
        while (Now < until - 1e-9)
            Host.Tick(Frame);
    }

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

    public static void Completed(Task task)
    {
        Assert.True(task.IsCompleted, "the task has not completed");
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Project.Dispose();
        Requests.Dispose();
        _folder.Dispose();
    }

    /// <summary>The device's network flag, as the test sets it.</summary>
    internal sealed class DeviceNetwork : INetworkReachability
    {
        public bool IsReachable { get; set; } = true;
    }
}
