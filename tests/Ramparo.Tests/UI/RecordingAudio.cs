using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.UI;

/// <summary>Keeps every one-shot sound it was asked to play; the rest of the audio service does nothing here.</summary>
internal sealed class RecordingAudio : IAudioService
{
    public List<(Enum Sound, float Delay, bool Loop, MixerType Mixer, float? Volume)> Played { get; } = [];

    /// <summary>Every sound whose copies were asked to stop.</summary>
    public List<Enum> Stopped { get; } = [];

    public bool IsMusicPlayed => false;
    public WeaponSawAudioController? SawAudioController => null;

    public void PlaySound(Enum sound, float delay = 0f, bool loop = false, MixerType mixerType = MixerType.SFX, float? volume = null) =>
        Played.Add((sound, delay, loop, mixerType, volume));

    public void Initialize() { }
    /// <summary>Every sound whose copies were asked to fade out.</summary>
    public List<Enum> SoftStopped { get; } = [];

    public void TrySoftStopSound(Enum sound) => SoftStopped.Add(sound);
    public void TryStopSound(Enum sound) => Stopped.Add(sound);
    public void StopFirstAddedSound(Enum sound) { }
    public void PlayMusic(MusicSoundType soundType) { }
    public void StopMusic() { }
    /// <summary>The music volume switches: true for the fight's volume.</summary>
    public List<bool> MusicVolumes { get; } = [];

    public void UpdateMusicVolume(bool inGameState) => MusicVolumes.Add(inGameState);
    public void ReturnSoundControllerToPool(ISoundController soundController) { }
    /// <summary>The level ambiences started, with their pause between plays.</summary>
    public List<(Enum Sound, float Delay)> Ambiences { get; } = [];

    public int AmbienceStops { get; private set; }

    public void PlayAdditionalLevelAmbient(Enum soundType, float delayBetweenSounds) => Ambiences.Add((soundType, delayBetweenSounds));
    public void StopAdditionalLevelAmbient() => AmbienceStops++;
    /// <summary>The machine guns and flamethrowers the weapons count as attacking, as the weapons add and remove them.</summary>
    public int AttackingMachineGuns { get; private set; }
    public int AttackingFlamethrowers { get; private set; }

    public void AddAttackingMachineGuns() => AttackingMachineGuns++;
    public void RemoveAttackingMachineGuns() => AttackingMachineGuns--;
    public void ResetMachineGun() => AttackingMachineGuns = 0;
    public void AddAttackingFlamethrower() => AttackingFlamethrowers++;
    public void RemoveAttackingFlamethrower() => AttackingFlamethrowers--;

    /// <summary>The boosters' looping sounds switched: "flamethrower on", "machine gun off" and so on.</summary>
    public List<string> BoosterSounds { get; } = [];

    public void ChangeFlamethrowerBoosterState(bool enabled) => BoosterSounds.Add(enabled ? "flamethrower on" : "flamethrower off");
    public void ChangeMachineGunBoosterState(bool enabled) => BoosterSounds.Add(enabled ? "machine gun on" : "machine gun off");
}
