namespace Ramparo.GeneralServices.Audio;

/// <summary>Every sound's name for the content tools: the music, the sounds, the interface's and the weapons', each group after an empty name.</summary>
public static class SoundTypeProvider
{
    public static IReadOnlyList<string> All { get; } =
    [
        .. Enum.GetNames<MusicSoundType>(), "",
        .. Enum.GetNames<SoundType>(), "",
        .. Enum.GetNames<UISoundType>(), "",
        .. Enum.GetNames<WeaponSoundType>(),
    ];
}
