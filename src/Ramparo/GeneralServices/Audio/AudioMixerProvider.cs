/*
 * Hands out the mixer given at construction, the same instance on each call.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

public sealed class AudioMixerProvider(AudioMixer mixer) : IAudioMixerProvider
{
    private readonly AudioMixer _mixer = mixer;

    public AudioMixer Get() => _mixer;
}
