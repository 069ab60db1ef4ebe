/*
 * Runs layered state machines against one set of parameter values and poses the object from the
 * result. Update steps each layer (pending request, clip time, then fade or transition test),
 * blends the layers into the bindings and only then fires the clip events gathered on the way.
 * Play and CrossFade just leave a request on a layer for StepLayer to pick up. Run-time state is
 * built lazily by EnsureInitialized, which the parameter and layer methods call first, so they
 * work before the first update.
 */
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters by name or name hash,
/// layered state machines whose transitions fire on conditions and exit times and cross-fade, and
/// clip events. It advances once a frame in the animation phase with scaled time (or unscaled);
/// <see cref="Update"/> with 0 applies parameter changes and Play calls at once. Setters of a
/// parameter the controller does not declare are ignored. Re-enabling the object starts it over
/// from the default states and parameter values.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Maps a name hash to the index shared by _values and the controller's Parameters.
    /// </summary>
    private readonly Dictionary<int, int> _parameterIndex = [];
    private readonly List<(AnimationClip Clip, AnimationEvent Event)> _events = [];
    private AnimatorController? _controller;
    private AnimationBindings? _bindings;
    private AnimatorLayerState[] _layers = [];
    /// <summary>
    /// Holds all parameter kinds as floats: a bool or trigger is true when not 0, and ints are
    /// exact up to 16,777,216.
    /// </summary>
    private float[] _values = [];
    private bool _initialized;
    private bool _updating;
    private bool _enabledBefore;
    private AnimatorWorld? _world;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Only marks the state as stale; the next call that needs it rebuilds layers and
            // parameters for the new controller.
            _controller = value;
            _initialized = false;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public int LayerCount
    {
        get
        {
            // Even this read can build the state, and so raise StateEntered for the default
            // states.
            EnsureInitialized();
            return _layers.Length;
        }
    }

    /// <summary>Raised with the state's name and layer index when a state is entered (also the default state at start).</summary>
    public event Action<string, int>? StateEntered;

    /// <summary>Raised with the state's name and layer index when a state is left.</summary>
    public event Action<string, int>? StateExited;

    /// <summary>A stable hash of a parameter or state name (FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    public bool HasParameter(string name) => HasParameter(StringToHash(name));

    public bool HasParameter(int nameHash)
    {
        EnsureInitialized();
        return _parameterIndex.ContainsKey(nameHash);
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    /// <summary>
    /// The trigger stays set until a transition that tests it fires or ResetTrigger is called, so
    /// one set during a cross-fade waits for the fade to end.
    /// </summary>
    public void SetTrigger(int nameHash) => Set(nameHash, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int nameHash) => Set(nameHash, AnimatorParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int nameHash, bool value) => Set(nameHash, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int nameHash) => Get(nameHash) != 0f;
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int nameHash, float value) => Set(nameHash, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int nameHash) => Get(nameHash);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int nameHash, int value) => Set(nameHash, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    /// <summary>
    /// Truncates toward zero: a float parameter at 2.9 reads as 2.
    /// </summary>
    public int GetInteger(int nameHash) => (int)Get(nameHash);

    /// <summary>The index of the named layer, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        EnsureInitialized();
        for (int i = 0; i < _layers.Length; i++)
            if (_layers[i].Definition.Name == name)
                return i;
        return -1;
    }

    public string GetLayerName(int layer) => Layer(layer).Definition.Name;
    public float GetLayerWeight(int layer) => Layer(layer).Weight;
    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Switches to the named state at the next update, starting at <paramref name="normalizedTime"/>; layer -1 takes the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Request(StringToHash(stateName), layer, normalizedTime, 0f);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => Request(stateNameHash, layer, normalizedTime, 0f);

    /// <summary>Cross-fades into the named state over <paramref name="seconds"/> from the next update.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0f) =>
        Request(StringToHash(stateName), layer, normalizedTime, Math.Max(0f, seconds));

    /// <summary>
    /// During a cross-fade this is still the state being left; GetNextState gives the one being
    /// entered.
    /// </summary>
    public AnimatorStateInfo GetCurrentState(int layer)
    {
        var l = Layer(layer);
        return l.HasCurrent ? Info(l.Current) : default;
    }

    /// <summary>The state a running transition leads to; default when none runs.</summary>
    public AnimatorStateInfo GetNextState(int layer)
    {
        var l = Layer(layer);
        return l.InTransition ? Info(l.Next) : default;
    }

    public bool IsInTransition(int layer) => Layer(layer).InTransition;

    /// <summary>Advances the animator by <paramref name="deltaTime"/> scaled seconds and applies its pose; 0 applies changes at once.</summary>
    public void Update(float deltaTime)
    {
        // A state handler or event receiver that calls Update from inside an update is turned away
        // here; otherwise it would step the layers again and grow _events while it is being
        // walked.
        if (_updating || _controller is null)
            return;
        _updating = true;
        try
        {
            EnsureInitialized();
            for (int i = 0; i < _layers.Length; i++)
                StepLayer(i, deltaTime);
            // The pose is applied before events fire, so receivers see the object as this frame
            // shows it.
            Pose();
            for (int i = 0; i < _events.Count; i++)
                Host.Animators.Events.Fire(GameObject, _events[i].Clip, _events[i].Event);
        }
        finally
        {
            // Runs even when a state handler throws, so stale events are not fired later and the
            // animator is not locked out of further updates.
            _events.Clear();
            _updating = false;
        }
    }

    protected override void OnEnable()
    {
        // Remembered so that OnDisable leaves the same world that was joined here.
        _world = Host.Animators;
        _world.Add(this);
        // The first enable keeps parameters and requests set beforehand; later ones discard the
        // state, and the old states get no StateExited.
        if (_enabledBefore)
            _initialized = false;
        _enabledBefore = true;
    }

    protected override void OnDisable() => _world?.Remove(this);

    private void StepLayer(int index, float dt)
    {
        var layer = _layers[index];
        if (layer.Request is { } request)
        {
            // Cleared before Begin, so a Play made by a state handler during Begin is kept as a
            // new request.
            layer.Request = null;
            Begin(index, request.State, request.NormalizedTime, request.FadeSeconds);
        }
        if (!layer.HasCurrent)
            return;
        layer.Current.Advance(dt * StateSpeed(layer.Current.State), _events);
        if (layer.InTransition)
        {
            layer.Next.Advance(dt * StateSpeed(layer.Next.State), _events);
            // Fade time follows the update's delta, not the state speeds. A requested 0.25 s fade
            // stepped by 0.1 s blends at 0.4, then 0.8, and finishes on the third update, at 0.3.
            layer.TransitionElapsed += dt;
            if (layer.TransitionElapsed >= layer.TransitionDuration)
                FinishTransition(index);
            // No transitions are tested while a fade runs, so only a request can interrupt it.
            return;
        }
        if (FindTransition(layer) is { } t)
        {
            // Clears just the triggers this transition tests; bools and other triggers keep their
            // values. It happens before Begin, so a trigger set again by a state handler survives.
            foreach (var c in t.ConditionList)
                if (_parameterIndex.TryGetValue(c.ParameterHash, out int p) && _controller!.Parameters[p].Type == AnimatorParameterType.Trigger)
                    _values[p] = 0f;
            // Comes after the clips have advanced, so the destination is first shown at its offset
            // and starts moving at the next update.
            Begin(index, t.Destination, t.Offset, t.Duration);
        }
    }

    /// <summary>
    /// Takes the first transition that can fire, so the order of adding is the priority. Needs a
    /// layer with a current state.
    /// </summary>
    private AnimatorStateTransition? FindTransition(AnimatorLayerState layer)
    {
        var current = layer.Current;
        // Without the destination test, an any-state transition whose condition stays true would
        // restart its own state again and again.
        foreach (var t in layer.Definition.AnyStateList)
            if ((t.CanTransitionToSelf || t.Destination != current.State) && CanFire(t, current))
                return t;
        foreach (var t in current.State!.TransitionList)
            if (CanFire(t, current))
                return t;
        return null;
    }

    /// <summary>
    /// All tests must pass; a transition with neither exit time nor conditions fires at the first
    /// check.
    /// </summary>
    private bool CanFire(AnimatorStateTransition t, ClipPlayback source)
    {
        if (t.HasExitTime && !ExitTimeReached(source, t.ExitTime))
            return false;
        foreach (var c in t.ConditionList)
            if (!Holds(c))
                return false;
        return true;
    }

    private static bool ExitTimeReached(ClipPlayback p, float exitTime)
    {
        float now = p.NormalizedTime;
        // Here the exit time is a threshold that stays reached, so conditions may come true later;
        // 2.5 on a looping state means two and a half loops.
        if (!p.Loop || exitTime >= 1f)
            return now >= exitTime;
        // A looping state reaches an exit time below 1 once in every loop.
        float k = MathF.Floor(now - exitTime);
        // Below 0 the first mark is still ahead.
        if (k < 0f)
            return false;
        // The latest mark not after now. With exit time 0.75, moving from 1.6 to 1.8 gives k = 1
        // and mark 1.75, which was just crossed; moving on from 1.8 to 1.9 gives the same mark,
        // already behind, so it fails. The last clause accepts a playback that has not moved and
        // stands exactly on the mark.
        float mark = exitTime + k;
        return p.PreviousNormalizedTime < mark || (p.PreviousTime == p.Time && now == mark);
    }

    private bool Holds(AnimatorCondition c)
    {
        // A condition on an undeclared parameter fails in every mode, IfNot and NotEqual included,
        // so its transition cannot fire.
        if (!_parameterIndex.TryGetValue(c.ParameterHash, out int p))
            return false;
        float v = _values[p];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => throw new ArgumentOutOfRangeException(nameof(c), c.Mode, "Unknown condition mode."),
        };
    }

    /// <summary>Starts <paramref name="state"/>: at once when there is no fade, else as a cross-fade from the running state.</summary>
    private void Begin(int index, AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        var layer = _layers[index];
        // Ends a running fade first: its target becomes the current state, which frees Next and
        // raises the exit still owed for the old source.
        if (layer.InTransition)
            FinishTransition(index);
        // Converts to seconds: 0.5 of a 2 s clip starts at 1 s. A state without a clip starts at
        // 0.
        float start = normalizedTime * (state.Clip is null ? 0f : state.Clip.Length);
        if (!layer.HasCurrent || fadeSeconds <= 0f)
        {
            // Raised before Start overwrites Current, so handlers can still query the state being
            // left.
            if (layer.HasCurrent)
                StateExited?.Invoke(layer.Current.State!.Name, index);
            layer.Current.Start(state, state.Clip, start);
            layer.HasCurrent = true;
            StateEntered?.Invoke(state.Name, index);
            return;
        }
        layer.Next.Start(state, state.Clip, start);
        layer.InTransition = true;
        layer.TransitionElapsed = 0f;
        layer.TransitionDuration = fadeSeconds;
        // In a cross-fade the new state is entered at the start, while the old one is exited only
        // in FinishTransition.
        StateEntered?.Invoke(state.Name, index);
    }

    private void FinishTransition(int index)
    {
        var layer = _layers[index];
        layer.InTransition = false;
        // Current must still hold the old state here; TakeOver then replaces it with Next.
        StateExited?.Invoke(layer.Current.State!.Name, index);
        layer.Current.TakeOver(layer.Next);
    }

    private void Pose()
    {
        var bindings = _bindings!;
        bindings.BeginPose();
        foreach (var layer in _layers)
        {
            // A layer at weight 0 adds nothing to the pose, but StepLayer still runs its
            // transitions and events.
            if (!layer.HasCurrent || layer.Weight <= 0f)
                continue;
            bindings.BeginLayer();
            float blend = layer.Blend;
            Add(bindings, layer.Current, 1f - blend);
            if (layer.InTransition)
                Add(bindings, layer.Next, blend);
            bindings.EndLayer(layer.Weight);
        }
        bindings.Apply();
    }

    /// <summary>
    /// A state without a clip adds nothing: fading into one at blend 0.4 adds only the old clip at
    /// 0.6.
    /// </summary>
    private static void Add(AnimationBindings bindings, ClipPlayback p, float weight)
    {
        if (p.Clip is not null)
            bindings.Add(p.Clip, p.SampleTime, weight);
    }

    private float StateSpeed(AnimatorState? state)
    {
        if (state is null)
            return 0f;
        float speed = state.Speed * Speed;
        // Multiplies by the parameter's current value, so 0 freezes the state; an undeclared name
        // leaves the speed unchanged.
        if (state.SpeedParameter is { } name && _parameterIndex.TryGetValue(StringToHash(name), out int p))
            speed *= _values[p];
        return speed;
    }

    /// <summary>
    /// Stores the request on the first matching layer, replacing one still pending there. An
    /// explicit layer out of range throws in Layer, while an unknown state is only reported.
    /// </summary>
    private void Request(int stateHash, int layer, float normalizedTime, float fadeSeconds)
    {
        EnsureInitialized();
        for (int i = layer < 0 ? 0 : layer; i < (layer < 0 ? _layers.Length : layer + 1); i++)
        {
            if (Layer(i).Definition.FindState(stateHash) is { } state)
            {
                _layers[i].Request = (state, normalizedTime, fadeSeconds);
                return;
            }
        }
        Host.Sink.Report(new InvalidOperationException($"Animator on '{Name}' has no state with hash {stateHash} in {(layer < 0 ? "any layer" : "layer " + layer)}."));
    }

    private void Set(int nameHash, AnimatorParameterType type, float value)
    {
        EnsureInitialized();
        if (!_parameterIndex.TryGetValue(nameHash, out int p))
            return;
        var declared = _controller!.Parameters[p].Type;
        // Bool and trigger setters are interchangeable; any other mismatch, such as SetInteger on
        // a float parameter, is ignored.
        bool fits = declared == type || (declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger);
        if (fits)
            _values[p] = value;
    }

    /// <summary>
    /// Reads a parameter of any kind as its raw float; an undeclared one gives 0.
    /// </summary>
    private float Get(int nameHash)
    {
        EnsureInitialized();
        return _parameterIndex.TryGetValue(nameHash, out int p) ? _values[p] : 0f;
    }

    private AnimatorLayerState Layer(int index)
    {
        EnsureInitialized();
        // The uint cast turns a negative index into a huge one, so a single comparison rejects
        // both ends.
        if ((uint)index >= (uint)_layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The animator on '{Name}' has {_layers.Length} layers.");
        return _layers[index];
    }

    /// <summary>
    /// Speed is the state's own, without the animator's Speed or the speed parameter.
    /// </summary>
    private static AnimatorStateInfo Info(ClipPlayback p) =>
        new(p.State!.Name, p.State.NameHash, p.NormalizedTime, p.Length, p.State.Speed, p.Loop);

    /// <summary>Builds the run-time state for the controller: parameters at their defaults, default states, every clip bound.</summary>
    private void EnsureInitialized()
    {
        if (_initialized || _controller is null || GameObject == null)
            return;
        // Set before the work, because the StateEntered handlers raised below may call methods
        // that come back here.
        _initialized = true;
        var c = _controller;
        _parameterIndex.Clear();
        _values = new float[c.Parameters.Count];
        for (int i = 0; i < _values.Length; i++)
        {
            _parameterIndex[c.Parameters[i].NameHash] = i;
            _values[i] = c.Parameters[i].DefaultValue;
        }
        _bindings ??= new AnimationBindings(GameObject);
        _layers = new AnimatorLayerState[c.Layers.Count];
        for (int i = 0; i < _layers.Length; i++)
        {
            var def = c.Layers[i];
            _layers[i] = new AnimatorLayerState(def);
            foreach (var s in def.States)
                if (s.Clip is not null)
                    _bindings.Map(s.Clip);
        }
        // A separate pass, so that a handler for one layer's default state finds all layers
        // already built.
        for (int i = 0; i < _layers.Length; i++)
            if (_layers[i].Definition.DefaultState is { } first)
                Begin(i, first, 0f, 0f);
    }
}
