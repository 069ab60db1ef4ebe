using Ramparo.Core.Ramparo;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Enemies;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.UI;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Core;

/// <summary>
/// The main mode's machine in a container of its own, with a recording enemies controller,
/// scripted adverts and no panels, on a headless host stepped 0.02 s a frame.
/// </summary>
internal sealed class MainModeMachine : IDisposable
{
    private readonly ProjectContext _project;

    public MainModeMachine()
    {
        Host = new GameHost(Sink);
        Driver = new HeadlessDriver(Host, 0.02f);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IEngineConsole>().FromInstance(Console);
            b.Bind<IPanelService>().FromInstance(new NoPanels());
            b.BindInterfacesAndSelfTo<RamparoRuntimeService>();
            b.Bind<BaseEnemiesController>().FromInstance(Enemies);
            b.Bind<IRewardedAdverts>().FromInstance(Adverts);
            b.Bind<IInterstitialAdverts>().FromInstance(Adverts);
        }));
        Machine = _project.Container.Instantiate<RamparoStateMachine>();
        Runtime = _project.Container.Resolve<IRamparoRuntimeService>();
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public RecordingEnemiesController Enemies { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public RamparoStateMachine Machine { get; }
    public IRamparoRuntimeService Runtime { get; }
    public DiContainer Container => _project.Container;

    /// <summary>Starts the machine's pump as the global flow does, on the loop's context.</summary>
    public void Start()
    {
        Host.Enter();
        Machine.SetupNewToken();
    }

    public void Dispose() => _project.Dispose();
}
