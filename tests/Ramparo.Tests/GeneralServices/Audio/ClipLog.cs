/*
 * Records what the audio code asks of a device without making a sound. Start numbers voices from 1
 * and notes the clip's name and volume, and Stop drops the voice from the sounding ones while
 * Started and Volumes keep their entries. Clips do not end by themselves here: even an unlooped
 * one counts as sounding until Stop is called.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Tests.GeneralServices.Audio;

/// <summary>A sound device stand-in that keeps which clips started, at what volume, and which voices still sound.</summary>
internal sealed class ClipLog : IAudioBackend
{
    private readonly Dictionary<int, string> _clips = [];
    private int _next;

    public List<string> Started { get; } = [];
    public Dictionary<int, float> Volumes { get; } = [];
    public bool IsSilent => false;

    /// <summary>
    /// Matches by text, so a clip has to carry the name of its enumeration member to be counted.
    /// </summary>
    public int Count(Enum sound) => Started.Count(s => s == sound.ToString());

    /// <summary>Voices of the sound still sounding.</summary>
    public int Sounding(Enum sound) => _clips.Values.Count(c => c == sound.ToString());

    public IEnumerable<float> VolumesOf(Enum sound) =>
        _clips.Where(v => v.Value == sound.ToString()).Select(v => Volumes[v.Key]);

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        Started.Add(clip.Name);
        _clips[++_next] = clip.Name;
        Volumes[_next] = volume;
        return _next;
    }

    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Stop(int voice) => _clips.Remove(voice);
    public void Update() { }
    public void Dispose() { }
}
