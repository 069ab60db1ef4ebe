namespace Ramparo.Engine.Audio;

/// <summary>
/// Conversions between decibels of attenuation and linear gain, as a mixer's faders use them:
/// 0 dB is unity, -80 dB and below is silence, +20 dB is the loudest a fader goes.
/// </summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels))
            throw new ArgumentOutOfRangeException(nameof(decibels), decibels, "Decibels must be a number.");
        if (decibels <= Silent)
            return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);
    }

    public static float FromGain(float gain)
    {
        if (float.IsNaN(gain))
            throw new ArgumentOutOfRangeException(nameof(gain), gain, "Gain must be a number.");
        if (gain <= 0f)
            return Silent;
        return Math.Clamp(20f * MathF.Log10(gain), Silent, Max);
    }

    /// <summary>Clamps a fader value to the range a mixer accepts.</summary>
    public static float Clamp(float decibels) =>
        float.IsNaN(decibels)
            ? throw new ArgumentOutOfRangeException(nameof(decibels), decibels, "Decibels must be a number.")
            : Math.Clamp(decibels, Silent, Max);
}
