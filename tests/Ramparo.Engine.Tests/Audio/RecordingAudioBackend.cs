/*
 * Implements the audio backend without sound: starts, stops, pitch and loop changes become text
 * lines in order, which tests compare as whole lists.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Engine.Tests.Audio;

/// <summary>A device stand-in that writes down what the engine asks of it.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Incremented before use, so the first voice is 1 and no number is reused within one backend.
    /// </summary>
    private int _next;

    public List<string> Calls { get; } = [];
    public Dictionary<int, float> Volumes { get; } = [];
    public HashSet<int> Live { get; } = [];
    public bool IsSilent => false;
    public bool Disposed { get; private set; }

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        int voice = ++_next;
        Calls.Add($"start {voice} {clip.Name}{(loop ? " loop" : "")}");
        Volumes[voice] = volume;
        Live.Add(voice);
        return voice;
    }

    /// <summary>
    /// Keeps only the latest value and adds no line to Calls, so volume updates never disturb an
    /// expected call list.
    /// </summary>
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice} {pitch}");
    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voice} {loop}");

    public void Stop(int voice)
    {
        Calls.Add($"stop {voice}");
        Live.Remove(voice);
    }

    public void Update() { }
    public void Dispose() => Disposed = true;
}
