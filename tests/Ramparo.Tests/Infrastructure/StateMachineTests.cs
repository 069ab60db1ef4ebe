/*
 * Checks the state machine through a shared log of strings. The nested states write to the log
 * when they are entered, exited, updated or asked for a payload, and the permission delegates
 * write when they are asked, so comparing the log proves both what ran and in which order. A
 * typical test registers instances with Add, links types with AddTransition, enters a state,
 * clears the log and then drives one call. The test framework builds a new instance of the class
 * for each test case, so machine, console and log start empty each time.
 */
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Tests.Infrastructure;

public sealed class StateMachineTests
{
    private readonly RecordingConsole _console = new();
    /// <summary>
    /// The states receive this same list, so tests empty it with Clear; a different list would
    /// leave the states writing to the old one.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly StateMachine _machine;

    public StateMachineTests() => _machine = new StateMachine(_console);

    private abstract class Recording(List<string> calls) : State
    {
        protected List<string> Calls { get; } = calls;
        /// <summary>
        /// Uses the runtime type, so a subclass logs its own name without overriding anything. The
        /// expected strings in the tests therefore depend on the class names: renaming P changes
        /// "enter P".
        /// </summary>
        public string Name => GetType().Name;
        public Action? OnEnter { get; set; }

        /// <summary>
        /// Two entries frame the OnEnter callback, so a state change started inside it shows up
        /// between "enter P" and "entered P".
        /// </summary>
        public override void Enter()
        {
            Calls.Add("enter " + Name);
            OnEnter?.Invoke();
            Calls.Add("entered " + Name);
        }

        public override void Exit() => Calls.Add("exit " + Name);

        /// <summary>
        /// Exposes the StateMachine member inherited from State, so a test can check that
        /// registration filled it in.
        /// </summary>
        public StateMachine Machine => StateMachine;
    }

    private sealed class P(List<string> calls) : Recording(calls);
    private sealed class Q(List<string> calls) : Recording(calls);
    private sealed class R(List<string> calls) : Recording(calls);
    /// <summary>
    /// Left unsealed so that DerivedState can inherit from it. The pair tells a lookup by exact
    /// type from one that would accept a base type.
    /// </summary>
    private class BaseState(List<string> calls) : Recording(calls);
    private sealed class DerivedState(List<string> calls) : BaseState(calls);
    /// <summary>
    /// No test passes an instance to Add; only the type is used, as a target the machine does not
    /// hold.
    /// </summary>
    private sealed class Unregistered(List<string> calls) : Recording(calls);

    private sealed class Ticking(List<string> calls) : Recording(calls), IUpdatableState, IFixedUpdatableState
    {
        public void Update() => Calls.Add("update");
        public void FixedUpdate() => Calls.Add("fixed");
    }

    private sealed record Payload(int Value) : IPayloadStateData;

    private sealed class Source(List<string> calls, int value) : Recording(calls), IPayloadStateDataSource
    {
        public IPayloadStateData GetPayloadData()
        {
            Calls.Add("payload taken");
            return new Payload(value);
        }
    }

    /// <summary>
    /// Implements IPayloadState directly and does not derive from Recording, so it has no Enter
    /// without a payload. The tests that expect an InvalidCastException rely on that.
    /// </summary>
    private sealed class PayloadTarget(List<string> calls) : IPayloadState
    {
        public void Enter(IPayloadStateData data) => calls.Add($"enter PayloadTarget with {((Payload)data).Value}");
        public void Exit() => calls.Add("exit PayloadTarget");
    }

    /// <summary>
    /// The entry is written when the returned delegate runs, not when it is created, so the log
    /// shows which conditions the machine evaluated and which it skipped.
    /// </summary>
    private Func<bool> Permission(string name, bool answer) => () =>
    {
        _calls.Add("asked " + name);
        return answer;
    };

    /// <summary>
    /// The parameter type lets plain and payload states be registered together. The machine still
    /// files each under its runtime type: a P added here is later found at States[typeof(P)].
    /// </summary>
    private void Add(params IExitableState[] states)
    {
        foreach (var s in states)
            _machine.AddState(s);
    }

    /// <summary>
    /// In the first row PQ refuses, so PR is asked and R becomes active. In the second both would
    /// permit, but PQ is asked first and wins, so "asked PR" never appears. In the last both refuse
    /// and P stays active.
    /// </summary>
    [Theory]
    [InlineData(false, true, "R", "asked PQ,asked PR")]
    [InlineData(true, true, "Q", "asked PQ")]
    [InlineData(true, false, "Q", "asked PQ")]
    [InlineData(false, false, "P", "asked PQ,asked PR")]
    public void The_first_permitted_transition_in_registration_order_wins(bool toQ, bool toR, string expected, string asked)
    {
        Add(new P(_calls), new Q(_calls), new R(_calls));
        _machine.AddTransition<P, Q>(Permission("PQ", toQ));
        _machine.AddTransition<P, R>(Permission("PR", toR));
        _machine.EnterState<P>();
        _calls.Clear();

        _machine.UpdateMachine();

        Assert.Equal(expected, ((Recording)_machine.ActiveState!).Name);
        // The filter is needed because a transition that fires also logs entries such as "exit P"
        // and "enter R".
        Assert.Equal(asked.Split(','), _calls.Where(c => c.StartsWith("asked", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_permitted_transition_to_an_unregistered_type_changes_nothing_and_stops_the_walk()
    {
        Add(new P(_calls), new R(_calls));
        _machine.AddTransition<P, Unregistered>(Permission("PU", true));
        _machine.AddTransition<P, R>(Permission("PR", true));
        _machine.EnterState<P>();
        _calls.Clear();

        // The permitted but unregistered target ends the walk, so PR is not asked although it
        // would permit. P is not exited and no warning is written, unlike a direct EnterState with
        // an unregistered type.
        _machine.UpdateMachine();

        Assert.IsType<P>(_machine.ActiveState);
        Assert.Equal(["asked PU"], _calls);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Transitions_registered_from_a_base_type_never_fire()
    {
        Add(new DerivedState(_calls), new Q(_calls));
        _machine.AddTransition<BaseState, Q>(Permission("BQ", true));
        _machine.EnterState<DerivedState>();

        // The active DerivedState is also a BaseState, yet the transition is filed under BaseState
        // alone. The permission is not even asked.
        _machine.UpdateMachine();

        Assert.IsType<DerivedState>(_machine.ActiveState);
        Assert.DoesNotContain("asked BQ", _calls);
    }

    [Fact]
    public void States_are_found_by_exact_type_only()
    {
        Add(new DerivedState(_calls));

        Assert.True(_machine.TryGetState<DerivedState>(out _));
        Assert.False(_machine.TryGetState<BaseState>(out var missing));
        Assert.Null(missing);
        Assert.False(_machine.TryGetState(typeof(Recording), out _));
    }

    [Fact]
    public void A_payload_source_hands_its_payload_to_a_payload_target()
    {
        Add(new Source(_calls, 7), new PayloadTarget(_calls));
        _machine.AddTransition<Source, PayloadTarget>(() => true);
        _machine.EnterState<Source>();
        _calls.Clear();

        _machine.UpdateMachine();

        // The payload is taken before the source exits, so a source can still build it from data
        // that its Exit would clear.
        Assert.Equal(["payload taken", "exit Source", "enter PayloadTarget with 7"], _calls);
    }

    [Fact]
    public void A_payload_source_enters_a_plain_target_without_payload()
    {
        Add(new Source(_calls, 7), new Q(_calls));
        _machine.AddTransition<Source, Q>(() => true);
        _machine.EnterState<Source>();
        _calls.Clear();

        _machine.UpdateMachine();

        // No "payload taken" entry: the source is asked for its payload only when the target can
        // accept one.
        Assert.Equal(["exit Source", "enter Q", "entered Q"], _calls);
    }

    [Fact]
    public void A_plain_state_leading_to_a_payload_only_state_fails_after_exiting()
    {
        Add(new P(_calls), new PayloadTarget(_calls));
        _machine.AddTransition<P, PayloadTarget>(() => true);
        _machine.EnterState<P>();
        _calls.Clear();

        // The cast fails after P has exited and the active state has been replaced. The exception
        // therefore leaves PayloadTarget active without its Enter having run.
        Assert.Throws<InvalidCastException>(_machine.UpdateMachine);
        Assert.Equal(["exit P"], _calls);
        Assert.IsType<PayloadTarget>(_machine.ActiveState);
    }

    [Fact]
    public void Entering_by_the_wrong_form_is_an_invalid_cast_after_the_exit()
    {
        Add(new P(_calls), new PayloadTarget(_calls));
        _machine.EnterState<P>();

        // Each call exits the active state before its cast fails. The first exits P, the second
        // exits P again and makes PayloadTarget active, and the reload then exits PayloadTarget,
        // which gives the three exits in the log.
        Assert.Throws<InvalidCastException>(() => _machine.EnterState<P>(new Payload(1)));
        Assert.Throws<InvalidCastException>(_machine.EnterState<PayloadTarget>);
        Assert.Throws<InvalidCastException>(_machine.ReloadState);
        Assert.Equal(["enter P", "entered P", "exit P", "exit P", "exit PayloadTarget"], _calls);
    }

    [Fact]
    public void The_payload_form_enters_with_the_given_record()
    {
        Add(new PayloadTarget(_calls));

        _machine.EnterState<PayloadTarget>(new Payload(3));

        Assert.Equal(["enter PayloadTarget with 3"], _calls);
    }

    [Fact]
    public void Updates_run_the_active_state_and_the_physics_step_never_changes_state()
    {
        // With no active state, both update calls must return without doing anything.
        _machine.UpdateMachine();
        _machine.UpdateFixedMachine();
        Assert.Empty(_calls);

        Add(new Ticking(_calls), new Q(_calls));
        _machine.AddTransition<Ticking, Q>(Permission("TQ", false));
        _machine.EnterState<Ticking>();
        _calls.Clear();

        _machine.UpdateMachine();
        _machine.UpdateFixedMachine();
        // When the transition refuses, the active state is updated within the same UpdateMachine
        // call, after the question.
        Assert.Equal(["asked TQ", "update", "fixed"], _calls);

        // A second transition between the same two types is added beside the first. If the fixed
        // step evaluated transitions, "asked TQ2" would be in the log and Q would be active.
        _machine.AddTransition<Ticking, Q>(Permission("TQ2", true));
        _calls.Clear();
        _machine.UpdateFixedMachine();
        Assert.Equal(["fixed"], _calls);
        Assert.IsType<Ticking>(_machine.ActiveState);
    }

    [Fact]
    public void Entering_an_unregistered_type_exits_warns_and_keeps_the_exited_state_active()
    {
        Add(new P(_calls), new Q(_calls));
        _machine.EnterState<P>();

        // P is exited before the lookup fails and stays the active state. The next EnterState
        // therefore exits it once more, which is why "exit P" is logged twice before "enter Q".
        _machine.EnterState<Unregistered>();

        Assert.IsType<P>(_machine.ActiveState);
        Assert.Equal(
            [$"warning: State with type ({typeof(Unregistered).FullName} is missing in the state machine)"],
            _console.Lines);

        _machine.EnterState<Q>();
        Assert.Equal(["enter P", "entered P", "exit P", "exit P", "enter Q", "entered Q"], _calls);
    }

    [Fact]
    public void Entering_the_active_type_exits_and_reenters_the_same_instance()
    {
        var p = new P(_calls);
        Add(p);
        _machine.EnterState<P>();

        _machine.EnterState<P>();

        Assert.Same(p, _machine.ActiveState);
        Assert.Equal(["enter P", "entered P", "exit P", "enter P", "entered P"], _calls);
    }

    [Fact]
    public void A_state_entering_another_from_its_enter_is_exited_before_its_enter_finishes()
    {
        var p = new P(_calls);
        var q = new Q(_calls);
        Add(p, q);
        // The machine sets ActiveState before it calls Enter, so the callback already sees P. The
        // inner call exits P and enters Q while P's Enter is still running, so "entered P" comes
        // last. Q stays active because the outer call does not set the active state again
        // afterwards.
        p.OnEnter = () =>
        {
            Assert.Same(p, _machine.ActiveState);
            _machine.EnterState<Q>();
        };

        _machine.EnterState<P>();

        Assert.Equal(["enter P", "exit P", "enter Q", "entered Q", "entered P"], _calls);
        Assert.Same(q, _machine.ActiveState);
    }

    [Fact]
    public void Reload_exits_and_enters_the_active_state_and_does_nothing_without_one()
    {
        _machine.ReloadState();
        Add(new P(_calls));
        _machine.EnterState<P>();
        _calls.Clear();

        _machine.ReloadState();

        Assert.Equal(["exit P", "enter P", "entered P"], _calls);
    }

    [Fact]
    public void Stopping_cancels_the_token_and_exits_the_active_state_each_time()
    {
        // The token is taken before the stop, so the test watches the one that running work would
        // hold.
        var token = _machine.CancellationToken.Token;
        _machine.StopMachine();
        Assert.True(token.IsCancellationRequested);
        Assert.Empty(_calls);

        _machine.SetupNewToken();
        Add(new P(_calls));
        _machine.EnterState<P>();
        // Stopping does not clear ActiveState, so the second stop exits P again, and cancelling an
        // already cancelled source is harmless.
        _machine.StopMachine();
        _machine.StopMachine();

        Assert.Equal(["enter P", "entered P", "exit P", "exit P"], _calls);
        Assert.IsType<P>(_machine.ActiveState);
    }

    [Fact]
    public void A_new_token_ends_the_flows_of_the_previous_one()
    {
        var first = _machine.CancellationToken;
        // The token is copied out while its source is alive, because reading Token from a disposed
        // source throws. The copy can still report the cancellation afterwards.
        var firstToken = first.Token;

        _machine.SetupNewToken();

        Assert.True(firstToken.IsCancellationRequested);
        Assert.NotSame(first, _machine.CancellationToken);
        Assert.False(_machine.CancellationToken.IsCancellationRequested);
        // CancelAfter throws on a disposed source, which makes it a probe that the old source was
        // disposed as well as cancelled.
        Assert.Throws<ObjectDisposedException>(() => first.CancelAfter(1));
    }

    [Fact]
    public void Registration_gives_the_state_its_machine_and_refuses_a_second_state_of_one_type()
    {
        var p = new P(_calls);
        Add(p);
        Assert.Same(_machine, p.Machine);

        // A different instance of the same type is refused, and the first registration survives
        // the failed attempt.
        Assert.Throws<ArgumentException>(() => _machine.AddState(new P(_calls)));
        Assert.Same(p, _machine.States[typeof(P)]);

        Assert.True(_machine.RemoveState(p));
        Assert.False(_machine.RemoveState(p));
    }

    [Fact]
    public void Initialization_is_confirmed_and_reset()
    {
        Assert.False(_machine.Initialized);
        _machine.ConfirmInitialization();
        Assert.True(_machine.Initialized);
        _machine.ResetInitialization();
        Assert.False(_machine.Initialized);
    }

    [Fact]
    public void Transitions_are_listed_by_from_type_in_order()
    {
        _machine.AddTransition<P, Q>(() => false);
        // A ready-made transition object joins the same list as one added by the generic form, and
        // neither needs its states to be registered.
        _machine.AddTransition(new LambdaTransition(typeof(P), typeof(R), () => true));

        var list = _machine.Transitions[typeof(P)];
        Assert.Equal([typeof(Q), typeof(R)], list.Select(t => t.ToState));
        Assert.All(list, t => Assert.Equal(typeof(P), t.FromState));
    }
}
