using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

/// <summary>One pooled sound player: plays a clip on a group, fades out, and gives itself back.</summary>
public interface ISoundController
{
    /// <summary>Completes on the first frame on which the current play is no longer busy.</summary>
    Task SoundEnd { get; }

    /// <summary>True while the player's object exists.</summary>
    bool Disposed { get; }

    /// <summary>The name of the sound being played.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The game's own name for the played sound's key.")]
    string key { get; }

    void PlaySound(AudioClip? audioClip, AudioMixerGroup? audioMixerGroup, string key, bool willBeDestroyed, float additionalDelayAfter);
    void MakeLoop();
    void SetDelay(float delay);
    void SetVolume(float volume);
    float GetVolume();
    void SoftStop();
    void DestroyAfterTime(float destroyTime);
    MusicSoundType CurrentMusicType { get; set; }
    void ResetState();
}
