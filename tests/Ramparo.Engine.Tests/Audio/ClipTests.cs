/*
 * Checks generated and converted audio clips by measuring their samples. Most tests build a clip
 * with ClipBuilder and judge it by three helpers: upward zero crossings stand for pitch, the peak
 * for level and the RMS for loudness. At the default rate of 44100 samples per second, a time in
 * seconds times 44100 gives the sample index a test looks at.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Engine.Tests.Audio;

public sealed class ClipTests
{
    /// <summary>
    /// Counts one crossing for each cycle of a plain waveform, so crossings divided by seconds give
    /// the frequency. The loop starts at 1 at the earliest because it reads the sample before.
    /// </summary>
    private static int ZeroCrossingsUp(ReadOnlySpan<float> s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
                n++;
        }
        return n;
    }

    [Fact]
    public void A_clip_knows_its_length_and_converts_to_16_bit_and_back()
    {
        // Six samples at a rate of 6 last one second. Conversion scales by 32767, rounds and
        // limits: 0.5 becomes 16384, and the overlong 2 becomes 32767 instead of wrapping round.
        var clip = new AudioClip("c", [0f, 0.5f, -0.5f, 1f, -1f, 2f], 6);
        Assert.Equal(1.0, clip.Length);
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767], clip.ToPcm16());
        var back = AudioClip.FromPcm16("d", clip.ToPcm16(), 6);
        Assert.Equal(0.5f, back.Samples[1], 3);
        Assert.Equal(-1f, back.Samples[4], 3);
        Assert.Throws<ArgumentException>(() => new AudioClip("e", []));
    }

    [Theory]
    [InlineData(Waveform.Sine, 440.0)]
    [InlineData(Waveform.Square, 220.0)]
    [InlineData(Waveform.Saw, 110.0)]
    [InlineData(Waveform.Triangle, 880.0)]
    public void A_tone_sounds_at_its_frequency_inside_its_span(Waveform waveform, double hz)
    {
        var clip = new ClipBuilder(1.0).Tone(0.25, 0.5, hz, waveform, Envelope.Flat, 0.5f).Build("tone");
        Assert.Equal(44100, clip.SampleCount);
        var s = clip.Samples;
        // The tone covers samples 11025 to 33075, half a second, so 440 Hz gives about 220
        // crossings. The two samples checked below lie just outside that span and must be silent.
        Assert.InRange(ZeroCrossingsUp(s, 11025, 33075), hz * 0.5 - 2, hz * 0.5 + 2);
        Assert.Equal(0f, s[11000]);
        Assert.Equal(0f, s[33200]);
        Assert.InRange(Peak(s), 0.3f, 0.5f);
    }

    [Fact]
    public void A_sweep_rises_from_its_first_to_its_last_frequency()
    {
        var s = new ClipBuilder(1.0).Sweep(0, 1.0, 200, 800, Waveform.Sine, Envelope.Flat).Build("sweep").Samples;
        // Each window is a tenth of a second, where 200 Hz would give 20 crossings and 800 Hz 80.
        // The ranges allow for the pitch moving within the window.
        int first = ZeroCrossingsUp(s, 0, 4410);
        int last = ZeroCrossingsUp(s, 39690, 44100);
        Assert.InRange(first, 19, 23);
        Assert.InRange(last, 72, 77);
    }

    [Fact]
    public void Noise_is_seeded_and_darker_noise_changes_colour_not_loudness()
    {
        var a = new ClipBuilder(0.5, seed: 7).Noise(0, 0.5, Envelope.Flat, 0.3f).Build("a").Samples.ToArray();
        var b = new ClipBuilder(0.5, seed: 7).Noise(0, 0.5, Envelope.Flat, 0.3f).Build("b").Samples.ToArray();
        var c = new ClipBuilder(0.5, seed: 8).Noise(0, 0.5, Envelope.Flat, 0.3f).Build("c").Samples.ToArray();
        var dark = new ClipBuilder(0.5, seed: 7).Noise(0, 0.5, Envelope.Flat, 0.3f, brightness: 0.05f).Build("d").Samples;
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // Fewer crossings mean a darker sound: less than a quarter of those in the bright noise
        // made from the same seed.
        Assert.True(ZeroCrossingsUp(dark, 0, dark.Length) * 4 < ZeroCrossingsUp(a, 0, a.Length));
        Assert.InRange(Rms(dark) / Rms(a), 0.3, 2.0);
    }

    [Fact]
    public void A_loopable_clip_folds_its_tail_onto_its_start()
    {
        // The tone runs from 0.9 s to 1.1 s, 0.1 s past the end of the clip. In a loopable clip
        // those 4410 samples land at the start, so sample 2000 sounds and sample 6000 stays
        // silent; a plain clip cuts them off.
        var loop = new ClipBuilder(1.0, loopable: true).Tone(0.9, 0.2, 100, Waveform.Square, Envelope.Flat, 0.5f).Build("loop").Samples;
        var plain = new ClipBuilder(1.0).Tone(0.9, 0.2, 100, Waveform.Square, Envelope.Flat, 0.5f).Build("plain").Samples;
        Assert.NotEqual(0f, loop[2000]);
        Assert.Equal(0f, plain[2000]);
        Assert.Equal(0f, loop[6000]);
    }

    [Fact]
    public void Layers_add_up_and_the_build_only_limits_a_clipping_result()
    {
        var quiet = new ClipBuilder(0.1).Tone(0, 0.1, 300, Waveform.Sine, Envelope.Flat, 0.2f).Build("quiet").Samples;
        // The two layers add up to a peak of 1.6, which the build brings down to 0.95. The quiet
        // clip keeps its 0.2, so levels are not raised to a common peak.
        var loud = new ClipBuilder(0.1)
            .Tone(0, 0.1, 300, Waveform.Sine, Envelope.Flat, 0.8f)
            .Tone(0, 0.1, 300, Waveform.Sine, Envelope.Flat, 0.8f)
            .Build("loud").Samples;
        Assert.Equal(0.2f, Peak(quiet), 2);
        Assert.Equal(0.95f, Peak(loud), 3);
    }

    /// <summary>
    /// In a one-second note the attack ends at 0.1 s, the decay at 0.3 s, and the release fills the
    /// last 0.2 s. At 0.9 s the release is half done, so the sustain of 0.5 has fallen to 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.3, 0.5f)]
    [InlineData(0.6, 0.5f)]
    [InlineData(0.9, 0.25f)]
    [InlineData(1.0, 0f)]
    public void An_envelope_attacks_decays_to_its_sustain_and_releases_by_the_note_end(double t, float level)
    {
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(level, env.LevelAt(t, 1.0), 3);
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max;
    }

    /// <summary>
    /// The root of the mean square follows the energy of the whole span, where a peak depends on a
    /// single sample.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s)
            sum += v * v;
        return Math.Sqrt(sum / s.Length);
    }
}
