using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Audio;

/// <summary>
/// Keeps the time of every playing <see cref="AudioSource"/> and drives the backend: voices start
/// when delays end, stop when clips end, and follow volume (through the mixer chain) and pitch
/// changes once a frame. Without a device it runs on the <see cref="SilentAudioBackend"/>, and
/// sources behave exactly the same.
/// </summary>
public sealed class AudioSystem : ILoopSystem, IDisposable
{
    private readonly List<AudioSource> _playing = [];
    private IAudioBackend _backend = new SilentAudioBackend();

    internal AudioSystem()
    {
    }

    public IAudioBackend Backend => _backend;
    public bool IsSilent => _backend.IsSilent;

    /// <summary>Sources playing or waiting out their delay.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>
    /// Replaces the backend (the window installs the device's at start). Voices of the old backend
    /// end with it; playing sources carry on, starting fresh voices on the new one.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, _backend))
            return;
        foreach (var source in _playing)
            source.DropVoice();
        _backend.Dispose();
        _backend = backend;
    }

    internal void Track(AudioSource source) => _playing.Add(source);

    void ILoopSystem.Run(GameTime time)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Advance(time, _backend))
            {
                _playing[i].Tracked = false;
                _playing[i] = _playing[^1];
                _playing.RemoveAt(_playing.Count - 1);
            }
        }
        _backend.Update();
    }

    public void Dispose()
    {
        foreach (var source in _playing)
        {
            source.DropVoice();
            source.Tracked = false;
        }
        _playing.Clear();
        _backend.Dispose();
        _backend = new SilentAudioBackend();
    }
}
