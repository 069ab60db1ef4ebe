namespace Ramparo.Engine.Audio;

/// <summary>
/// The backend without a device: headless runs, tests, and machines without sound. Voices are
/// handed out and forgotten; the engine keeps every source's time as if it were heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _lastVoice;

    public bool IsSilent => true;

    /// <summary>Voices started so far: lets tests see that a start reached the backend.</summary>
    public int StartedVoices => _lastVoice;

    public int Start(AudioClip clip, bool loop, float volume, float pitch) => ++_lastVoice;
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Stop(int voice) { }
    public void Update() { }
    public void Dispose() { }
}
