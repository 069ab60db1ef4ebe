namespace Ramparo.GeneralServices.Audio;

/// <summary>A list of sound configurations; the game may have several, searched in order.</summary>
public sealed class SoundsConfig
{
    public List<SoundData> Sounds { get; set; } = [];
}
