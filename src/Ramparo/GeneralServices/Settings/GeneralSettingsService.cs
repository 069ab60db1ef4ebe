using Ramparo.Engine.Storage;

namespace Ramparo.GeneralServices.Settings;

/// <summary>
/// The player's sound, music and vibration switches. The store is the state: every read goes to
/// it, every set writes it and then announces the stored value.
/// </summary>
public sealed class GeneralSettingsService(IKeyValueStore store)
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";
    public const string VibrationKey = "Vibration";

    public event Action<bool>? OnSoundStateChanged;
    public event Action<bool>? OnMusicStateChanged;
    public event Action<bool>? OnVibroStateChanged;

    public bool IsSoundOn
    {
        get => Read(SoundKey);
        set => Write(SoundKey, value, OnSoundStateChanged);
    }

    public bool IsMusicOn
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value, OnMusicStateChanged);
    }

    /// <summary>Kept for the settings screen; a desktop has nothing to vibrate.</summary>
    public bool IsVibroOn
    {
        get => Read(VibrationKey);
        set => Write(VibrationKey, value, OnVibroStateChanged);
    }

    private bool Read(string key) => store.GetInt(key, 1) != 0;

    private void Write(string key, bool value, Action<bool>? changed)
    {
        store.SetInt(key, value ? 1 : 0);
        if (changed is not null)
            changed(Read(key));
    }
}
