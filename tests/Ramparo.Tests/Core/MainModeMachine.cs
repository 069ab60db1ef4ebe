using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Core;

/// <summary>
/// The main mode's machine in a container of its own (see <see cref="MainModeServices"/>), on a
/// headless host stepped 0.02 s a frame. The player has had the first level's automatic start unless the
/// test clears the flag.
/// </summary>
internal sealed class MainModeMachine : IDisposable
{
    private readonly ProjectContext _project;

    /// <param name="firstStartForced">Whether the player has had the first level's automatic start.</param>
    /// <param name="stored">Writes what the player's store holds before any service reads it.</param>
    /// <param name="realEnemies">Whether the level's real enemies fight instead of the recording controller.</param>
    public MainModeMachine(bool firstStartForced = true, Action<Engine.Storage.MemoryKeyValueStore>? stored = null, bool realEnemies = false)
    {
        Host = new GameHost(Sink);
        Driver = new HeadlessDriver(Host, 0.02f);
        Services = new MainModeServices(Host, realEnemies);
        if (firstStartForced)
            Services.Store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        stored?.Invoke(Services.Store);
        _project = ProjectContext.Create(Host, new InlineInstaller(Services.Bind));
        Machine = _project.Container.Instantiate<RamparoStateMachine>();
        Runtime = _project.Container.Resolve<IRamparoMainRuntimeService>();
        PreLevelPanel = (RamparoPreLevelPanel)Runtime.PreLevelPanel!;
        GamePanel = Runtime.GamePanel!;
    }

    public FailingSink Sink { get; } = new();
    public MainModeServices Services { get; }
    public RecordingEnemiesController Enemies => Services.Enemies;
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public RamparoStateMachine Machine { get; }
    public IRamparoMainRuntimeService Runtime { get; }
    public RamparoPreLevelPanel PreLevelPanel { get; }
    public RamparoGamePanel GamePanel { get; }
    public DiContainer Container => _project.Container;

    /// <summary>Starts the machine's pump as the global flow does, on the loop's context.</summary>
    public void Start()
    {
        Host.Enter();
        Machine.SetupNewToken();
    }

    /// <summary>Enters the level as the cycle does and steps until its build has handed over to the pre-level screen.</summary>
    public void ReachPreLevel()
    {
        Host.Enter();
        Machine.EnterState<RamparoChooseGameModeState>();
        Driver.Until("level built", () => Machine.ActiveState is RamparoPreLevelState || Sink.Reported.Count > 0, 30);
        Assert.Empty(Sink.Reported);
    }

    public void Dispose()
    {
        _project.Dispose();
        Services.Dispose();
    }
}
