/*
 * Defines a layer's states and its transitions from any state, as data that animators read but do
 * not change: each one keeps its progress in its own AnimatorLayerState. States are added first,
 * since default states and any-state destinations must already belong to the layer. Animator then
 * looks states up by name hash and tries transitions in list order.
 */
namespace Ramparo.Engine.Animation;

/// <summary>
/// One state machine of a controller. Higher layers are laid over lower ones by their weight. The
/// first state added is the default, entered when the animator starts.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateTransition> _anyState = [];

    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }
    public float DefaultWeight { get; }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from whatever state runs, before the state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;

    /// <summary>
    /// Gives Animator the concrete list, whose foreach does not box an enumerator as one over
    /// IReadOnlyList would.
    /// </summary>
    internal List<AnimatorStateTransition> AnyStateList => _anyState;

    public AnimatorState? DefaultState { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        // Fills only an empty default, so states added after SetDefaultState leave the choice
        // alone.
        DefaultState ??= state;
        return state;
    }

    public void SetDefaultState(AnimatorState state)
    {
        if (!_states.Contains(state))
            throw new ArgumentException($"State '{state.Name}' is not in layer '{Name}'.", nameof(state));
        DefaultState = state;
    }

    /// <summary>
    /// The result has no conditions or exit time yet, so it could fire at the first check until
    /// When or WithExitTime is called on it.
    /// </summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (!_states.Contains(destination))
            throw new ArgumentException($"State '{destination.Name}' is not in layer '{Name}'.", nameof(destination));
        var t = new AnimatorStateTransition(destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>
    /// Serves Play and CrossFade, which know a state only by its hash; null means this layer lacks
    /// it.
    /// </summary>
    internal AnimatorState? FindState(int nameHash)
    {
        foreach (var s in _states)
            if (s.NameHash == nameHash)
                return s;
        return null;
    }
}
