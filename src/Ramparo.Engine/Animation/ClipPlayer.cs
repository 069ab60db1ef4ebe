using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>
/// Plays one clip on its object without a state machine: play, stop, is playing. A clip that does
/// not loop stops on its last pose. It advances once a frame in the animation phase.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly ClipPlayback _playback = new();
    private readonly List<(AnimationClip Clip, AnimationEvent Event)> _events = [];
    private AnimationBindings? _bindings;
    private AnimatorWorld? _world;

    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Starts the clip whenever the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip started (not wrapped for loops).</summary>
    public float Time => _playback.Time;

    /// <summary>Plays <see cref="Clip"/> from its start; the first pose is applied at once.</summary>
    public void Play()
    {
        if (Clip is null || GameObject == null)
            return;
        _bindings ??= new AnimationBindings(GameObject);
        _playback.Start(null, Clip, 0f);
        IsPlaying = true;
        Step(0f);
    }

    /// <summary>Stops, then plays <paramref name="clip"/>.</summary>
    public void Play(AnimationClip clip)
    {
        Stop();
        Clip = clip;
        Play();
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    internal void Step(float dt)
    {
        if (!IsPlaying)
            return;
        var clip = _playback.Clip!;
        _playback.Advance(dt * Speed, _events);
        _bindings!.BeginPose();
        _bindings.BeginLayer();
        _bindings.Add(clip, _playback.SampleTime, 1f);
        _bindings.EndLayer(1f);
        _bindings.Apply();
        if (!clip.Loop && _playback.Time >= clip.Length)
            IsPlaying = false;
        try
        {
            for (int i = 0; i < _events.Count; i++)
                Host.Animators.Events.Fire(GameObject, _events[i].Clip, _events[i].Event);
        }
        finally
        {
            _events.Clear();
        }
    }

    protected override void OnEnable()
    {
        _world = Host.Animators;
        _world.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        _world?.Remove(this);
    }
}
