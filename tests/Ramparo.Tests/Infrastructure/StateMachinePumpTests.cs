/*
 * Checks that a state machine is stepped once per driven frame by a single pump. The first test
 * starts StateMachinePump directly on a plain machine; the second goes through
 * RamparoStateMachine, where SetupNewToken starts the stepping and StopMachine ends it. Both count
 * steps over a known number of frames, before and after stopping.
 */
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Tests.Core;

namespace Ramparo.Tests.Infrastructure;

public sealed class StateMachinePumpTests
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly HeadlessDriver _driver;

    public StateMachinePumpTests()
    {
        _host = new GameHost(_sink);
        // With 0.02 as the step, one driven frame gives one Update and one FixedUpdate; the
        // expected (4, 4) after four frames relies on that.
        _driver = new HeadlessDriver(_host, 0.02f);
    }

    private sealed class Counting : State, IUpdatableState, IFixedUpdatableState
    {
        public int Updates { get; private set; }
        public int FixedUpdates { get; private set; }
        public bool Throw { get; set; }

        public void Update()
        {
            // Counted before the throw, so a failing step still shows in Updates: 4 good frames
            // plus 2 faulty ones make 6.
            Updates++;
            if (Throw)
                throw new InvalidOperationException("step failed");
        }

        public void FixedUpdate() => FixedUpdates++;
    }

    [Fact]
    public void The_pump_steps_every_frame_and_every_physics_step_until_cancelled_and_survives_a_faulty_step()
    {
        var machine = new StateMachine(new RecordingConsole());
        var state = new Counting();
        machine.AddState(state);
        machine.EnterState<Counting>();
        using var source = new CancellationTokenSource();

        _host.Enter();
        StateMachinePump.Start(machine, _host.Waits, _host.Sink, source.Token);
        _driver.Frames(4);
        Assert.Equal((4, 4), (state.Updates, state.FixedUpdates));

        state.Throw = true;
        _driver.Frames(2);
        Assert.Equal(6, state.Updates);
        Assert.Equal(2, _sink.Reported.Count);

        source.Cancel();
        _driver.Frames(3);
        // FixedUpdates also reached 6, so the faulty Update did not hold back the physics steps;
        // the three frames after the cancel add nothing.
        Assert.Equal((6, 6), (state.Updates, state.FixedUpdates));
        Assert.Equal(2, _sink.Reported.Count);
    }

    [Fact]
    public void A_second_new_token_replaces_the_pump_instead_of_adding_one_and_stopping_ends_it()
    {
        using var services = new MainModeServices(_host);
        using var project = ProjectContext.Create(_host, new InlineInstaller(b =>
        {
            services.Bind(b);
        }));
        var machine = project.Container.Instantiate<RamparoStateMachine>();
        int steps = 0;
        // The reload waits a fifth of a second before it moves on: longer than the frames counted here.
        machine.AddTransition<RamparoReloadState, RamparoChooseGameModeState>(() =>
        {
            // The condition is asked once per machine step, so it serves as the counter; returning
            // false keeps it from moving the machine out of the reload state.
            steps++;
            return false;
        });
        machine.EnterState<RamparoReloadState>();

        _host.Enter();
        machine.SetupNewToken();
        machine.SetupNewToken();
        _driver.Frames(5);
        // Two pumps side by side would have counted 10 over these five frames, so 5 shows that the
        // second token replaced the first pump.
        Assert.Equal(5, steps);

        machine.StopMachine();
        _driver.Frames(3);
        Assert.Equal(5, steps);
        Assert.Empty(_sink.Reported);
    }
}
