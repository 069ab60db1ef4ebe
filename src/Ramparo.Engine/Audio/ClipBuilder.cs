namespace Ramparo.Engine.Audio;

/// <summary>
/// Synthesises a clip of a fixed length by mixing layers into it: tones, pitch sweeps and noise
/// bursts, each placed at a time with its own envelope and gain. A loopable clip folds whatever
/// runs past its end back onto its start, so a looped bed has no seam. Noise is seeded, so the
/// same recipe always gives the same samples. Gains add up; <see cref="Build"/> only scales the
/// result down when it would clip.
/// </summary>
public sealed class ClipBuilder
{
    private readonly float[] _samples;
    private readonly int _sampleRate;
    private readonly bool _loopable;
    private uint _noise;

    public ClipBuilder(double seconds, bool loopable = false, uint seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (!(seconds > 0) || double.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts a positive, finite time.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _sampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        _loopable = loopable;
        _noise = seed == 0 ? 0x9E3779B9u : seed;
    }

    public double Length => (double)_samples.Length / _sampleRate;

    /// <summary>A steady note.</summary>
    public ClipBuilder Tone(double at, double duration, double frequency, Waveform waveform, Envelope envelope, float gain = 1f,
        double vibratoHz = 0, double vibratoDepth = 0, double tremoloHz = 0, double tremoloDepth = 0) =>
        Sweep(at, duration, frequency, frequency, waveform, envelope, gain, vibratoHz, vibratoDepth, tremoloHz, tremoloDepth);

    /// <summary>
    /// A note gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> on an exponential
    /// (musical) curve. Vibrato wobbles the pitch by <paramref name="vibratoDepth"/> as a fraction of
    /// it; tremolo wobbles the level by <paramref name="tremoloDepth"/> (0 to 1).
    /// </summary>
    public ClipBuilder Sweep(double at, double duration, double fromHz, double toHz, Waveform waveform, Envelope envelope, float gain = 1f,
        double vibratoHz = 0, double vibratoDepth = 0, double tremoloHz = 0, double tremoloDepth = 0)
    {
        CheckSpan(at, duration);
        if (!(fromHz > 0) || !(toHz > 0))
            throw new ArgumentOutOfRangeException(nameof(fromHz), "Frequencies must be positive.");
        int start = (int)Math.Round(at * _sampleRate);
        int count = (int)Math.Round(duration * _sampleRate);
        // f(t) = from * (to / from)^(t / duration), stepped by one constant factor a sample.
        double step = Math.Pow(toHz / fromHz, 1.0 / (duration * _sampleRate));
        double glide = fromHz;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / _sampleRate;
            double f = glide;
            glide *= step;
            if (vibratoHz > 0)
                f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += f / _sampleRate;
            phase -= Math.Floor(phase);
            double level = envelope.LevelAt(t, duration) * gain;
            if (tremoloHz > 0)
                level *= 1 - tremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * tremoloHz * t));
            Add(start + i, (float)(Oscillate(waveform, phase) * level));
        }
        return this;
    }

    /// <summary>
    /// A noise burst. <paramref name="brightness"/> 1 is white noise; lower values darken it through
    /// a low-pass (a hiss near 1, a rumble near 0.05). <paramref name="brightnessEnd"/> moves the
    /// filter over the burst (a whoosh), and defaults to the start value.
    /// </summary>
    public ClipBuilder Noise(double at, double duration, Envelope envelope, float gain = 1f, float brightness = 1f, float? brightnessEnd = null)
    {
        CheckSpan(at, duration);
        float from = Math.Clamp(brightness, 0.001f, 1f);
        float to = Math.Clamp(brightnessEnd ?? brightness, 0.001f, 1f);
        int start = (int)Math.Round(at * _sampleRate);
        int count = (int)Math.Round(duration * _sampleRate);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / _sampleRate;
            float a = from + (to - from) * (float)(t / duration);
            low += a * (NextNoise() - low);
            // A darker filter is also quieter; lift it back so brightness changes colour, not level.
            float lifted = low / MathF.Sqrt(a);
            Add(start + i, Math.Clamp(lifted, -1.5f, 1.5f) * envelope.LevelAt(t, duration) * gain);
        }
        return this;
    }

    /// <summary>The mixed clip, scaled down only if its peak would pass <paramref name="peak"/>.</summary>
    public AudioClip Build(string name, float peak = 0.95f)
    {
        float max = 0f;
        foreach (var s in _samples)
            max = MathF.Max(max, MathF.Abs(s));
        var samples = (float[])_samples.Clone();
        if (max > peak)
        {
            float k = peak / max;
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= k;
        }
        return new AudioClip(name, samples, _sampleRate);
    }

    private static double Oscillate(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Square => phase < 0.5 ? 0.7 : -0.7,
        Waveform.Saw => 0.7 * (2 * phase - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
    };

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loopable)
                return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    private static void CheckSpan(double at, double duration)
    {
        if (!(at >= 0) || double.IsInfinity(at))
            throw new ArgumentOutOfRangeException(nameof(at), at, "A layer starts at 0 or later.");
        if (!(duration > 0) || double.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A layer lasts a positive, finite time.");
    }

    // xorshift32: fast, seeded and the same on every machine.
    private float NextNoise()
    {
        uint x = _noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noise = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
