/*
 * Hands callers the audio mixer whose groups sounds play on.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

public interface IAudioMixerProvider
{
    AudioMixer Get();
}
