using Ramparo.Core.Ramparo;
using Ramparo.Engine;
using Ramparo.Engine.Injection;

namespace Ramparo.Tests.Core;

/// <summary>The main mode's machine in a container of its own (see <see cref="MainModeServices"/>), on a headless host stepped 0.02 s a frame.</summary>
internal sealed class MainModeMachine : IDisposable
{
    private readonly ProjectContext _project;

    public MainModeMachine()
    {
        Host = new GameHost(Sink);
        Driver = new HeadlessDriver(Host, 0.02f);
        Services = new MainModeServices(Host);
        _project = ProjectContext.Create(Host, new InlineInstaller(Services.Bind));
        Machine = _project.Container.Instantiate<RamparoStateMachine>();
        Runtime = _project.Container.Resolve<IRamparoRuntimeService>();
    }

    public FailingSink Sink { get; } = new();
    public MainModeServices Services { get; }
    public RecordingEnemiesController Enemies => Services.Enemies;
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public RamparoStateMachine Machine { get; }
    public IRamparoRuntimeService Runtime { get; }

    /// <summary>Starts the machine's pump as the global flow does, on the loop's context.</summary>
    public void Start()
    {
        Host.Enter();
        Machine.SetupNewToken();
    }

    public void Dispose()
    {
        _project.Dispose();
        Services.Dispose();
    }
}
