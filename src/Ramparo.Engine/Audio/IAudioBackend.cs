namespace Ramparo.Engine.Audio;

/// <summary>
/// What the engine asks of a sound device. The engine keeps the time: it starts a voice when a
/// source's delay has run out, and stops it when the clip has ended or the source stops. Volume is
/// the final linear gain (the source's volume through its mixer chain). Voice handles are positive.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing is heard (no device): sources still keep time.</summary>
    bool IsSilent { get; }

    int Start(AudioClip clip, bool loop, float volume, float pitch);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    void Stop(int voice);

    /// <summary>Called once a frame after the engine's own audio work (stream feeding, clean-up).</summary>
    void Update();
}
