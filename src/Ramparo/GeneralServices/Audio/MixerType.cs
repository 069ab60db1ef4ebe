namespace Ramparo.GeneralServices.Audio;

/// <summary>The mixer group a sound plays on.</summary>
public enum MixerType
{
    Music = 0,
    SFX = 1,
    UI = 2,
    Weapons = 3,
    Skills = 4,
}
