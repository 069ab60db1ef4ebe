using Ramparo.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib.Audio;

/// <summary>
/// Sound through the device raylib opens. Each clip is uploaded once as a sound from a 32-bit float
/// wave of our samples; a one-shot play is an alias of it, so copies overlap freely. A looped play
/// is a stream fed from the clip a buffer at a time, which wraps without a seam (music beds, weapon
/// loops). Volume and pitch are set per voice.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private readonly float[] _chunk = new float[StreamFrames];
    private int _lastVoice;
    private bool _open = true;

    private RaylibAudioBackend()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the default sound device; null when the machine has none (the game then runs silent).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (!MayHaveSoundOutput())
            return null;
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
            return null;
        RL.SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioBackend();
    }

    /// <summary>
    /// On Linux, a machine with no sound card, no sound server and no ALSA configuration of its
    /// own has nothing to open: probing anyway only fills the terminal with the sound library's
    /// complaints. Elsewhere, and whenever any of those exists, the device is tried.
    /// </summary>
    private static bool MayHaveSoundOutput()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
            || (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            || File.Exists("/etc/asound.conf")
            || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")));
    }

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        var voice = new Voice { Clip = clip, Loop = loop };
        if (loop)
        {
            voice.Stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            voice.IsStream = true;
            Feed(voice);
            RL.SetAudioStreamVolume(voice.Stream, volume);
            RL.SetAudioStreamPitch(voice.Stream, pitch);
            RL.PlayAudioStream(voice.Stream);
        }
        else
        {
            voice.Sound = RL.LoadSoundAlias(SoundOf(clip));
            RL.SetSoundVolume(voice.Sound, volume);
            RL.SetSoundPitch(voice.Sound, pitch);
            RL.PlaySound(voice.Sound);
        }
        _voices[++_lastVoice] = voice;
        return _lastVoice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.IsStream)
            RL.SetAudioStreamVolume(v.Stream, volume);
        else
            RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.IsStream)
            RL.SetAudioStreamPitch(v.Stream, pitch);
        else
            RL.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>A stream stops wrapping and plays out; a one-shot turned looping restarts when it ends.</summary>
    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Loop = loop;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
            Unload(v);
    }

    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.IsStream)
            {
                Feed(v);
                if (v.Drained && !RL.IsAudioStreamPlaying(v.Stream))
                    _finished.Add(id);
            }
            else if (v.Loop && !RL.IsSoundPlaying(v.Sound))
                RL.PlaySound(v.Sound);
        }
        foreach (var id in _finished)
            Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        foreach (var v in _voices.Values)
            Unload(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            RL.UnloadSound(sound);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            // The sound copies the samples into the device's format, so the pin can end here.
            sound = RL.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>Fills every processed buffer of a stream with the next stretch of its clip.</summary>
    private void Feed(Voice v)
    {
        var samples = v.Clip.Samples;
        while (!v.Drained && RL.IsAudioStreamProcessed(v.Stream))
        {
            int filled = 0;
            while (filled < StreamFrames)
            {
                if (v.Position >= samples.Length)
                {
                    if (!v.Loop)
                        break;
                    v.Position = 0;
                }
                int n = Math.Min(StreamFrames - filled, samples.Length - v.Position);
                samples.Slice(v.Position, n).CopyTo(_chunk.AsSpan(filled));
                filled += n;
                v.Position += n;
            }
            if (filled == 0)
            {
                v.Drained = true;
                break;
            }
            Array.Clear(_chunk, filled, StreamFrames - filled);
            fixed (float* chunk = _chunk)
                RL.UpdateAudioStream(v.Stream, chunk, StreamFrames);
        }
    }

    private static void Unload(Voice v)
    {
        if (v.IsStream)
        {
            RL.StopAudioStream(v.Stream);
            RL.UnloadAudioStream(v.Stream);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    private sealed class Voice
    {
        public required AudioClip Clip { get; init; }
        public bool Loop { get; set; }
        public bool IsStream { get; set; }
        public Sound Sound { get; set; }
        public AudioStream Stream { get; set; }
        public int Position { get; set; }
        public bool Drained { get; set; }
    }
}
