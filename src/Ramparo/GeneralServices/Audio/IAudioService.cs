namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// Sounds and music by type on the game's mixer groups, the weapons' repeating and looping sounds,
/// and the level's ambient repeat. Sound values are passed as any of the four sound enumerations.
/// </summary>
public interface IAudioService
{
    /// <summary>Reads the sound flag, makes the players' holder, applies the switches and (when enabled) makes the saw controller.</summary>
    void Initialize();

    /// <summary>Plays a sound once (or looped) and forgets it; a given volume is kept for later plays of that sound.</summary>
    void PlaySound(Enum sound, float delay = 0f, bool loop = false, MixerType mixerType = MixerType.SFX, float? volume = null);

    /// <summary>Fades out every active copy of the sound.</summary>
    void TrySoftStopSound(Enum sound);

    /// <summary>Stops every active copy of the sound; their players come back next frame.</summary>
    void TryStopSound(Enum sound);

    /// <summary>Plays a music track on the one music player; the same track already playing goes on.</summary>
    void PlayMusic(MusicSoundType soundType);

    void ReturnSoundControllerToPool(ISoundController soundController);
    void StopMusic();
    bool IsMusicPlayed { get; }

    /// <summary>Repeats an ambient sound with a pause between plays until stopped; a new start replaces the old repeat.</summary>
    void PlayAdditionalLevelAmbient(Enum soundType, float delayBetweenSounds);
    void StopAdditionalLevelAmbient();

    /// <summary>The saw's sound loops; null when sound is switched off remotely.</summary>
    WeaponSawAudioController? SawAudioController { get; }

    /// <summary>One machine-gun shot now and every 0.12 s while at least one gun attacks.</summary>
    void AddAttackingMachineGuns();
    void RemoveAttackingMachineGuns();
    void ResetMachineGun();

    /// <summary>The flame starts with the first attacking flamethrower and finishes with the last.</summary>
    void AddAttackingFlamethrower();
    void RemoveAttackingFlamethrower();

    void ChangeFlamethrowerBoosterState(bool enabled);
    void ChangeMachineGunBoosterState(bool enabled);

    /// <summary>With music on: a little quieter in a fight (-5 dB), full otherwise.</summary>
    void UpdateMusicVolume(bool inGameState);

    /// <summary>Stops the oldest active copy of the sound.</summary>
    void StopFirstAddedSound(Enum sound);
}
