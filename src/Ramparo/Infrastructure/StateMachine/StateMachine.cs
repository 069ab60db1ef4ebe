using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine;

namespace Ramparo.Infrastructure.StateMachine;

/// <summary>
/// A flow controller: one instance of each state, keyed by its exact run-time type. The state
/// changes when a caller enters a state by type, or when a registered transition of the active
/// state's type is permitted during <see cref="UpdateMachine"/>. The machine owns no loop: it does
/// nothing until a state is entered or the machine is pumped.
/// </summary>
public class StateMachine
{
    private const string MissingStateWarning = "State with type ({0} is missing in the state machine)";

    private readonly Dictionary<Type, IExitableState> _states = [];
    private readonly Dictionary<Type, List<ITransition>> _transitions = [];
    private readonly Dictionary<Type, IReadOnlyList<ITransition>> _transitionsView = [];
    private readonly IEngineConsole _console;
    private IExitableState? _activeState;

    public StateMachine(IEngineConsole console)
    {
        _console = console;
        CancellationToken = new CancellationTokenSource();
    }

    /// <summary>The scene installer's signal that the machine's scene is wired and the machine may start.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The source whose token every flow started by the machine's states waits on.</summary>
    public CancellationTokenSource CancellationToken { get; private set; }

    /// <summary>The state entered last; none only before the first entry.</summary>
    public IExitableState? ActiveState => _activeState;

    public IReadOnlyDictionary<Type, IExitableState> States => _states;

    /// <summary>Transitions by from-state type, each list in registration order.</summary>
    public IReadOnlyDictionary<Type, IReadOnlyList<ITransition>> Transitions => _transitionsView;

    /// <summary>Registers a state under its run-time type; a second state of one type is an error.</summary>
    public void AddState(IExitableState state)
    {
        _states.Add(state.GetType(), state);
        if (state is IHavingStateMachine having)
            having.SetStateMachine(this);
    }

    /// <summary>Removes the entry of the state's run-time type; leaves the active state alone.</summary>
    public bool RemoveState(IExitableState state) => _states.Remove(state.GetType());

    public bool TryGetState(Type type, [MaybeNullWhen(false)] out IExitableState state) =>
        _states.TryGetValue(type, out state);

    public bool TryGetState<T>([MaybeNullWhen(false)] out T state) where T : class, IExitableState
    {
        if (_states.TryGetValue(typeof(T), out var found))
        {
            state = (T)found;
            return true;
        }
        state = null;
        return false;
    }

    public void AddTransition(ITransition transition)
    {
        if (!_transitions.TryGetValue(transition.FromState, out var list))
        {
            list = [];
            _transitions.Add(transition.FromState, list);
            _transitionsView.Add(transition.FromState, list);
        }
        list.Add(transition);
    }

    public void AddTransition<TFrom, TTo>(Func<bool> permission)
        where TFrom : IExitableState
        where TTo : IExitableState =>
        AddTransition(new LambdaTransition(typeof(TFrom), typeof(TTo), permission));

    public void EnterState<T>() where T : IExitableState => ChangeState(typeof(T));

    public void EnterState<T>(IPayloadStateData data) where T : IExitableState => ChangeState(typeof(T), data);

    /// <summary>Exits the active state and enters it again without payload.</summary>
    public void ReloadState()
    {
        if (_activeState is null)
            return;
        var state = _activeState;
        state.Exit();
        ((IState)state).Enter();
    }

    /// <summary>The per-frame step: the first permitted transition, then the active state's Update.</summary>
    public void UpdateMachine()
    {
        CheckTransitions();
        if (_activeState is IUpdatableState updatable)
            updatable.Update();
    }

    /// <summary>The physics-step step; never changes state.</summary>
    public void UpdateFixedMachine()
    {
        if (_activeState is IFixedUpdatableState fixedUpdatable)
            fixedUpdatable.FixedUpdate();
    }

    /// <summary>Cancels the token and exits the active state, which stays the active state.</summary>
    public void StopMachine()
    {
        CancellationToken.Cancel();
        _activeState?.Exit();
    }

    public void ConfirmInitialization() => Initialized = true;

    public void ResetInitialization() => Initialized = false;

    /// <summary>
    /// Replaces the token source. The previous one is cancelled and disposed first, so flows (and
    /// the pump loops of derived machines) started on it end before new ones begin.
    /// </summary>
    public virtual void SetupNewToken()
    {
        var previous = CancellationToken;
        previous.Cancel();
        previous.Dispose();
        CancellationToken = new CancellationTokenSource();
    }

    private void CheckTransitions()
    {
        if (_activeState is null)
            return;
        if (!_transitions.TryGetValue(_activeState.GetType(), out var list))
            return;
        foreach (var transition in list)
        {
            if (!transition.GetPermission())
                continue;
            if (!_states.TryGetValue(transition.ToState, out var target))
                return;
            if (_activeState is IPayloadStateDataSource source && target is IPayloadState)
                ChangeState(transition.ToState, source.GetPayloadData());
            else
                ChangeState(transition.ToState);
            return;
        }
    }

    private void ChangeState(Type type)
    {
        var state = Switch(type);
        if (state is not null)
            ((IState)state).Enter();
    }

    private void ChangeState(Type type, IPayloadStateData data)
    {
        var state = Switch(type);
        if (state is not null)
            ((IPayloadState)state).Enter(data);
    }

    /// <summary>Exits the active state and makes the target active before it is entered.</summary>
    private IExitableState? Switch(Type type)
    {
        _activeState?.Exit();
        if (!_states.TryGetValue(type, out var state))
        {
            _console.LogWarning(string.Format(MissingStateWarning, type.FullName));
            return null;
        }
        _activeState = state;
        return state;
    }
}
