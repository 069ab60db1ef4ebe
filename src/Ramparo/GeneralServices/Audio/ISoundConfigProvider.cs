using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Audio;

public interface ISoundConfigProvider
{
    /// <summary>The entry of a sound by its member's name; null (and logged) when there is none.</summary>
    SoundData? Get(Enum type);

    /// <summary>The sound player's template: an object with an audio source and a <see cref="SoundController"/>.</summary>
    ObjectTemplate GetSoundControllerTemplate { get; }
}
