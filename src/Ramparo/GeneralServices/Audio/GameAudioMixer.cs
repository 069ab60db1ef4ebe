using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

/// <summary>The game's mixer: five groups under "Master", each with its volume exposed under its own name.</summary>
public static class GameAudioMixer
{
    public const string Name = "Ramparo Mixer";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer(Name);
        foreach (var group in Enum.GetValues<MixerType>())
        {
            string name = group.ToString();
            mixer.ExposeVolume(name, mixer.AddGroup(name));
        }
        return mixer;
    }
}
