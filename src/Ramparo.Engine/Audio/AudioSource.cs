using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Audio;

/// <summary>
/// Plays one clip at a time on a mixer group. Time runs on the unscaled frame clock (sound keeps
/// playing when the game's time scale is 0), sped up by <see cref="Pitch"/>: a clip of L seconds
/// played at frame N reports <see cref="IsPlaying"/> until L / pitch seconds of frames have passed
/// after N, plus any delay. The source also reports playing while its delay runs. Disabling or
/// destroying its object stops it; a source on an inactive object does not start.
/// </summary>
public sealed class AudioSource : Component
{
    private const double Epsilon = 1e-6;

    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _scheduled;
    private double _delayLeft;
    private double _cursor;
    private long _playFrame;
    private int _voice;
    private float _sentVolume;
    private float _sentPitch;

    /// <summary>In the audio system's playing list (cleared by the system when it drops the source).</summary>
    internal bool Tracked { get; set; }

    /// <summary>The clip; changing it stops the current play.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    public AudioMixerGroup? Output { get; set; }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            if (_voice != 0)
                Host.Audio.Backend.SetLoop(_voice, value);
        }
    }

    /// <summary>Linear volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "Volume must be a number.") : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, 0.05 to 4.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch must be a number.") : Math.Clamp(value, 0.05f, 4f);
    }

    /// <summary>True from a play (its delay included) until the clip ends or the source stops.</summary>
    public bool IsPlaying => _scheduled;

    /// <summary>Seconds into the clip (wrapping when looped); 0 while the delay runs.</summary>
    public double Time => _cursor;

    /// <summary>The volume heard: the source's volume through its group chain.</summary>
    public float EffectiveVolume => Output is null ? _volume : _volume * Output.Gain;

    public void Play() => PlayDelayed(0);

    /// <summary>Starts the clip from its beginning after <paramref name="seconds"/>; a play already running restarts.</summary>
    public void PlayDelayed(double seconds)
    {
        if (double.IsNaN(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be a number.");
        if (_clip is null || IsDestroyed || !IsActiveAndEnabled)
            return;
        StopVoice();
        _delayLeft = Math.Max(0, seconds);
        _cursor = 0;
        _playFrame = Host.Time.FrameCount;
        _scheduled = true;
        if (!Tracked)
        {
            Tracked = true;
            Host.Audio.Track(this);
        }
    }

    public void Stop()
    {
        StopVoice();
        _scheduled = false;
        _delayLeft = 0;
        _cursor = 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>One audio step; false when the play is over and the source leaves the playing list.</summary>
    internal bool Advance(GameTime time, IAudioBackend backend)
    {
        if (!_scheduled || _clip is null)
            return false;
        // A play begun this frame starts counting from the next one.
        double left = _playFrame == time.FrameCount ? 0 : time.UnscaledDeltaTime;
        if (_delayLeft > 0)
        {
            double used = Math.Min(_delayLeft, left);
            _delayLeft -= used;
            left -= used;
            if (_delayLeft > Epsilon)
                return true;
            _delayLeft = 0;
        }
        double length = _clip.Length;
        _cursor += left * _pitch;
        if (_cursor >= length - Epsilon)
        {
            if (!_loop)
            {
                Stop();
                return false;
            }
            _cursor %= length;
            if (length - _cursor < Epsilon)
                _cursor = 0;
        }
        float volume = EffectiveVolume;
        if (_voice == 0)
        {
            _voice = backend.Start(_clip, _loop, volume, _pitch);
            _sentVolume = volume;
            _sentPitch = _pitch;
            return true;
        }
        if (volume != _sentVolume)
        {
            backend.SetVolume(_voice, volume);
            _sentVolume = volume;
        }
        if (_pitch != _sentPitch)
        {
            backend.SetPitch(_voice, _pitch);
            _sentPitch = _pitch;
        }
        return true;
    }

    /// <summary>The backend was replaced: the old voice is gone, a new one starts at the next step.</summary>
    internal void DropVoice() => _voice = 0;

    private void StopVoice()
    {
        if (_voice == 0)
            return;
        Host.Audio.Backend.Stop(_voice);
        _voice = 0;
    }
}
