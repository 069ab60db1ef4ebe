/*
 * Calls RestartService against a real main-mode state machine and compares the state before and
 * after. The constructor wires a host, bound services and a project container; Main then builds
 * the machine and registers it in the GameModesService that the RestartService already holds.
 * Restarts from the pre-level and game-loop states end in the reload state and add one
 * interstitial; the other listed states stay as they were.
 */
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Tests.Core;

namespace Ramparo.Tests.Infrastructure;

public sealed class RestartServiceTests : IDisposable
{
    private readonly GameModesService _modes = new();
    private readonly RestartService _restart;
    private readonly MainModeServices _services;
    private readonly ProjectContext _project;
    private readonly GameHost _host;

    public RestartServiceTests()
    {
        _restart = new RestartService(_modes);
        var host = new GameHost(new FailingSink());
        _host = host;
        _services = new MainModeServices(host);
        _project = ProjectContext.Create(host, new InlineInstaller(b =>
        {
            _services.Bind(b);
        }));
    }

    public void Dispose()
    {
        // The container goes first, while the services bound into it still exist.
        _project.Dispose();
        _services.Dispose();
    }

    private RamparoStateMachine Main()
    {
        var machine = _project.Container.Instantiate<RamparoStateMachine>();
        _modes.RamparoStateMachine = machine;
        return machine;
    }

    /// <summary>
    /// Each row is the state before the restart, then the state expected after it; an equal pair
    /// means the call must change nothing.
    /// </summary>
    public static TheoryData<Type, Type> MainCases => new()
    {
        { typeof(RamparoPreLevelState), typeof(RamparoReloadState) },
        { typeof(RamparoGameLoopState), typeof(RamparoReloadState) },
        { typeof(RamparoDefeatState), typeof(RamparoDefeatState) },
        { typeof(RamparoTotalWinState), typeof(RamparoTotalWinState) },
        { typeof(RamparoReloadState), typeof(RamparoReloadState) },
        { typeof(RamparoOnlyCleanupState), typeof(RamparoOnlyCleanupState) },
    };

    [Theory]
    [MemberData(nameof(MainCases))]
    public void The_main_mode_restarts_only_from_the_pre_level_screen_or_the_fight(Type active, Type expected)
    {
        var machine = Main();
        _host.Enter();
        machine.EnterState<RamparoChooseGameModeState>();
        // The fight needs the level's tower: the level is built as the cycle builds it.
        new HeadlessDriver(_host).Until("level built", () => machine.ActiveState is RamparoPreLevelState, 30);
        Enter(machine, active);
        int interstitials = _services.Adverts.Interstitials.Count;

        _restart.OnRestartCalled();

        // A restart cleans up and goes on to the reload, which waits before the next level.
        Assert.IsType(expected, machine.ActiveState);
        // Equal states expect no new interstitial, different ones exactly one: a count of 0 stays
        // 0 from the defeat state and becomes 1 from the fight.
        Assert.Equal(expected == active ? interstitials : interstitials + 1, _services.Adverts.Interstitials.Count);
    }

    [Fact]
    public void Without_a_machine_or_an_active_state_a_restart_does_nothing()
    {
        _restart.OnRestartCalled();
        _restart.OnRestartBossCalled();

        // Now a machine is registered but no state was entered, so both calls meet a null
        // ActiveState and must leave it null.
        var main = Main();
        _restart.OnRestartCalled();
        _restart.OnRestartBossCalled();

        Assert.Null(main.ActiveState);
    }

    /// <summary>
    /// EnterState takes its state as a type argument, but the theory supplies a Type at run time,
    /// so the call is made by reflection. Type.EmptyTypes selects the overload without parameters.
    /// </summary>
    private static void Enter(StateMachine machine, Type state) =>
        typeof(StateMachine).GetMethod(nameof(StateMachine.EnterState), Type.EmptyTypes)!
            .MakeGenericMethod(state).Invoke(machine, null);
}
