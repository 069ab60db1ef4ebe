namespace Ramparo.Engine.Audio;

/// <summary>
/// Attack, decay, sustain and release of one synthesised note, in seconds (sustain is a level).
/// The release sits at the end of the note's duration, so a note never sounds past it. The decay
/// falls on a curve, which sounds struck rather than ramped.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level with click-free edges.</summary>
    public static Envelope Flat => new(0.004f, 0f, 1f, 0.004f);

    /// <summary>A struck note: instant rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>A swell: rises over <paramref name="attack"/>, holds, fades over <paramref name="release"/>.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>The level at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(double t, double duration)
    {
        if (t < 0 || t >= duration)
            return 0f;
        double level;
        if (Attack > 0 && t < Attack)
            level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay)
        {
            double x = 1 - (t - Attack) / Decay;
            level = Sustain + (1 - Sustain) * x * x;
        }
        else
            level = Sustain;
        if (Release > 0 && t > duration - Release)
            level *= (duration - t) / Release;
        return (float)level;
    }
}
