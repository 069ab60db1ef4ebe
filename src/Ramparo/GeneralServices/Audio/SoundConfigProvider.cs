using Ramparo.Engine.Scenes;
using Ramparo.Packages.Logging;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// Every sound's entry by its type text, gathered once from the configs in order; a repeated type
/// keeps its first entry and is logged.
/// </summary>
public sealed class SoundConfigProvider : ISoundConfigProvider
{
    private readonly ObjectTemplate _soundControllerTemplate;
    private readonly Dictionary<string, SoundData> _sounds = new(StringComparer.Ordinal);
    private readonly Log.Audio _log;

    public SoundConfigProvider(IReadOnlyList<SoundsConfig> soundConfigs, ObjectTemplate soundControllerTemplate, Log.Audio log)
    {
        _soundControllerTemplate = soundControllerTemplate;
        _log = log;
        foreach (var config in soundConfigs)
        {
            foreach (var sound in config.Sounds)
            {
                if (!_sounds.TryAdd(sound.Type, sound))
                    _log.Error("Duplicate sound: " + sound.Type);
            }
        }
    }

    public ObjectTemplate GetSoundControllerTemplate => _soundControllerTemplate;

    public SoundData? Get(Enum type)
    {
        // A value without a member reads as its decimal digits.
        string name = type.ToString();
        if (_sounds.TryGetValue(name, out var data))
            return data;
        _log.Error("Can't find sound with type: " + name);
        return null;
    }
}
