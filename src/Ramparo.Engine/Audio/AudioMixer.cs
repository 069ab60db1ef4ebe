namespace Ramparo.Engine.Audio;

/// <summary>
/// A tree of groups under one root ("Master"), found by path, with named parameters exposed on
/// group faders and set in decibels.
/// </summary>
public sealed class AudioMixer
{
    public const string RootName = "Master";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Master = new AudioMixerGroup(this, RootName, null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public IEnumerable<string> ExposedParameters => _parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the root when none is given).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/', StringComparison.Ordinal))
            throw new ArgumentException($"Group name '{name}' must not contain '/'.", nameof(name));
        parent ??= Master;
        if (parent.Mixer != this)
            throw new ArgumentException($"Group '{parent.Path}' belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group whose path is <paramref name="path"/> or ends with "/" + it; null when none.</summary>
    public AudioMixerGroup? FindGroup(string path)
    {
        foreach (var g in _groups)
        {
            if (g.Path == path)
                return g;
        }
        foreach (var g in _groups)
        {
            if (g.Path.EndsWith("/" + path, StringComparison.Ordinal))
                return g;
        }
        return null;
    }

    /// <summary>Exposes <paramref name="group"/>'s fader under <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Path}' belongs to another mixer.", nameof(group));
        if (!_parameters.TryAdd(parameter, group))
            throw new InvalidOperationException($"Parameter '{parameter}' is already exposed on mixer '{Name}'.");
    }

    /// <summary>Sets an exposed parameter in decibels; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out var group))
            return false;
        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when the mixer has no such parameter.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out var group))
        {
            decibels = 0f;
            return false;
        }
        decibels = group.VolumeDecibels;
        return true;
    }
}
