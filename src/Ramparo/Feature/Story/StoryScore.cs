using Ramparo.Engine.Audio;

namespace Ramparo.Feature.Story;

/// <summary>
/// The intro's sound track, made to the comic's timing: a calm pad on the quiet road, a low minor
/// drone with a thud for each creature of the horde, a wooden knock for each crate stacked, and a
/// driving beat as the tower rolls out.
/// </summary>
public static class StoryScore
{
    public const string Name = "StoryIntro";

    public static AudioClip Create()
    {
        var b = new ClipBuilder(StoryComic.Length, seed: 71);
        double frame = StoryComic.FrameSeconds;
        double road = 0.5, horde = road + frame, stack = horde + frame, roll = stack + frame;

        // The quiet road: a major pad with a bell on each beat.
        foreach (int n in new[] { 60, 64, 67 })
            b.Tone(0, horde + 0.4, Note(n), Waveform.Triangle, Envelope.Swell(0.8f, 0.6f), 0.07f, vibratoHz: 4.5, vibratoDepth: 0.002);
        for (int k = 0; k < 4; k++)
            Bell(b, road + 0.5 + k * 0.75, 1.2, Note(new[] { 72, 76, 79, 76 }[k]), 0.06f);

        // The hordes: a minor drone and a thud for each one that appears.
        foreach (int n in new[] { 45, 48, 52 })
            b.Tone(horde, frame + 0.3, Note(n), Waveform.Saw, Envelope.Swell(0.5f, 0.5f), 0.045f, vibratoHz: 5, vibratoDepth: 0.006);
        for (int i = 0; i < 7; i++)
            b.Sweep(horde + 0.5 + (i == 0 ? 0 : 0.4 + 0.3 * (i - 1)), 0.25, 110, 45, Waveform.Sine, Envelope.Pluck(0.22f), 0.5f);

        // The workshop: a knock as each crate lands, a bright ring as the hero jumps on.
        for (int i = 0; i < 3; i++)
            b.Noise(stack + 0.8 + 0.55 * i, 0.12, Envelope.Pluck(0.1f), 0.35f, brightness: 0.3f)
             .Tone(stack + 0.8 + 0.55 * i, 0.15, 180 + 40 * i, Waveform.Triangle, Envelope.Pluck(0.13f), 0.3f);
        Bell(b, stack + 2.5, 1.4, Note(84), 0.08f);

        // Rolling out: kick, snare and an eighth-note bass to the end.
        const double beat = 60.0 / 132;
        for (double t = roll + 0.5; t < StoryComic.Length - 0.3; t += beat)
        {
            int k = (int)Math.Round((t - roll - 0.5) / beat);
            b.Sweep(t, 0.16, 140, 45, Waveform.Sine, Envelope.Pluck(0.15f), 0.5f);
            if (k % 2 == 1)
                b.Noise(t, 0.14, Envelope.Pluck(0.13f), 0.28f, brightness: 0.45f);
            b.Noise(t + beat / 2, 0.03, Envelope.Pluck(0.03f), 0.07f, brightness: 1f);
            b.Tone(t, beat / 2 * 0.9, Note(k % 4 < 2 ? 43 : 46), Waveform.Saw, Envelope.Pluck((float)(beat / 2 * 0.85)), 0.14f)
             .Tone(t + beat / 2, beat / 2 * 0.9, Note(k % 4 < 2 ? 55 : 58), Waveform.Saw, Envelope.Pluck((float)(beat / 2 * 0.85)), 0.12f);
        }
        foreach (int n in new[] { 67, 71, 74 })
            b.Tone(roll + 0.5, StoryComic.Length - roll - 0.5, Note(n), Waveform.Square, Envelope.Swell(0.2f, 1.2f), 0.025f);
        return b.Build(Name);
    }

    private static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static void Bell(ClipBuilder b, double at, double seconds, double hz, float gain) => b
        .Tone(at, seconds, hz, Waveform.Sine, Envelope.Pluck((float)seconds), gain)
        .Tone(at, seconds * 0.6, hz * 2.76, Waveform.Sine, Envelope.Pluck((float)seconds * 0.5f), gain * 0.3f);
}
