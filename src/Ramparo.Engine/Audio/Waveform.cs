namespace Ramparo.Engine.Audio;

/// <summary>Oscillator shapes of the clip synthesiser.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
