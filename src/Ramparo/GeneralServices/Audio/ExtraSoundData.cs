namespace Ramparo.GeneralServices.Audio;

/// <summary>How a sound is played beyond its clip and volume.</summary>
public sealed class ExtraSoundData
{
    /// <summary>Seconds before the clip starts.</summary>
    public float Delay { get; set; }

    /// <summary>Caps the simultaneous active copies at <see cref="MaxCount"/>.</summary>
    public bool LimitCount { get; set; }
    public int MaxCount { get; set; }

    /// <summary>Seconds the player stays busy after the clip ends.</summary>
    public float DelayAfter { get; set; }

    /// <summary>A new copy silences the active copies of the same sound.</summary>
    public bool MuteSame { get; set; }
}
