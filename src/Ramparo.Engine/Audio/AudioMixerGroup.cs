namespace Ramparo.Engine.Audio;

/// <summary>
/// One fader of a mixer. Sources routed to a group are heard at its <see cref="Gain"/>: the product
/// of its own fader and those of every group above it, so muting "Master" silences everything.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }

    /// <summary>Names from the root down, joined by '/', e.g. "Master/Music".</summary>
    public string Path { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own fader in decibels, clamped to [-80, +20]; -80 is silence.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        set => _volumeDecibels = Decibels.Clamp(value);
    }

    /// <summary>The linear gain through the whole chain of groups up to the root.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
                gain *= Decibels.ToGain(g._volumeDecibels);
            return gain;
        }
    }

    public override string ToString() => $"{Path} ({_volumeDecibels:0.#} dB)";
}
