using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.UI;

/// <summary>Keeps every sound it was asked to play.</summary>
internal sealed class RecordingAudio : IAudioService
{
    public List<(Enum Sound, float Delay, bool Loop, MixerType Mixer, float? Volume)> Played { get; } = [];

    public void PlaySound(Enum sound, float delay = 0f, bool loop = false, MixerType mixerType = MixerType.SFX, float? volume = null) =>
        Played.Add((sound, delay, loop, mixerType, volume));
}
