/*
 * Checks the generated sound set and what is built around it: the clips and volumes of
 * SoundRecipes, the groups of GameAudioMixer and the lookup of SoundConfigProvider. Sounds are
 * tied to their enumeration members by name alone, so the names must be unique across the four
 * enumerations for a lookup to be unambiguous. The clip tests create the whole configuration
 * afresh and measure its samples directly.
 */
using Ramparo.Engine.Audio;
using Ramparo.Engine.Content;
using Ramparo.GeneralServices.Audio;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.GeneralServices.Audio;

public sealed class SoundRecipesTests
{
    private static readonly Type[] SoundEnums = [typeof(MusicSoundType), typeof(SoundType), typeof(UISoundType), typeof(WeaponSoundType)];

    /// <summary>
    /// Members named None stand for no sound, so no clip is expected for them.
    /// </summary>
    private static IEnumerable<string> SoundNames() =>
        SoundEnums.SelectMany(Enum.GetNames).Where(n => n != "None");

    [Fact]
    public void Sound_names_are_unique_across_the_four_enumerations()
    {
        var names = SoundNames().ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Every_sound_type_has_its_own_audible_unclipped_clip()
    {
        var config = SoundRecipes.CreateSoundsConfig();
        // Comparing the sorted lists in full catches a missing clip, a surplus one and a type
        // listed twice.
        Assert.Equal(SoundNames().OrderBy(n => n), config.Sounds.Select(s => s.Type).OrderBy(n => n));

        var fingerprints = new Dictionary<string, string>();
        foreach (var sound in config.Sounds)
        {
            var clip = sound.AudioClip;
            Assert.NotNull(clip);
            Assert.Equal(sound.Type, clip.Name);
            Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
            Assert.InRange(sound.Volume, 0.1f, 1f);
            float peak = Peak(clip.Samples);
            Assert.True(peak is > 0.1f and <= 0.9501f, $"{sound.Type} peaks at {peak}");
            // Takes 16 samples spread evenly over the clip, each moved on by 37, and rounds them
            // to four decimals: 16000 samples give positions 37, 1037 up to 15037. A clip needs
            // more than 592 samples for the last position to lie inside it. Two clips with equal
            // prints count as the same sound.
            string print = string.Join(",", Enumerable.Range(0, 16).Select(i => clip.Samples[i * clip.SampleCount / 16 + 37].ToString("0.0000")));
            Assert.False(fingerprints.TryGetValue(print, out var same), $"{sound.Type} sounds like {same}");
            fingerprints[print] = sound.Type;
        }
    }

    [Theory]
    [InlineData(nameof(WeaponSoundType.Saw))]
    [InlineData(nameof(WeaponSoundType.SawIdle))]
    [InlineData(nameof(WeaponSoundType.Flamethrower))]
    [InlineData(nameof(WeaponSoundType.FlamethrowerBooster))]
    [InlineData(nameof(MusicSoundType.MainMenu))]
    [InlineData(nameof(MusicSoundType.BossFight))]
    [InlineData(nameof(MusicSoundType.AmbienceSteampunk))]
    public void Looped_clips_meet_themselves_without_a_jump(string type)
    {
        var clip = SoundRecipes.CreateSoundsConfig().Sounds.Single(s => s.Type == type).AudioClip!;
        var s = clip.Samples;
        // The step across the seam is no bigger than the clip's usual steps between samples.
        float seam = MathF.Abs(s[0] - s[^1]);
        // Holds the largest step between neighbouring samples, which is the limit for the step
        // from the last sample back to the first.
        float typical = 0f;
        for (int i = 1; i < s.Length; i++)
            typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical, $"{type}: seam step {seam}, largest step {typical}");
        Assert.True(clip.Length >= 1.0, $"{type} loops every {clip.Length} s");
    }

    [Fact]
    public void The_game_mixer_has_the_five_groups_with_their_exposed_volumes()
    {
        var mixer = GameAudioMixer.Create();
        foreach (var type in Enum.GetValues<MixerType>())
        {
            var group = mixer.FindGroup("Master/" + type);
            Assert.NotNull(group);
            // SetFloat answers true for an exposed parameter, and -80 dB must come out as a gain
            // of exactly 0, not just a very small one.
            Assert.True(mixer.SetFloat(type.ToString(), -80f));
            Assert.Equal(0f, group.Gain);
        }
        Assert.Equal(["Music", "SFX", "UI", "Weapons", "Skills"], mixer.ExposedParameters);
    }

    [Fact]
    public void A_repeated_sound_keeps_its_first_entry_and_is_logged()
    {
        var console = new RecordingConsole();
        // Kept in a variable so that the check can tell by reference which of the two Tap entries
        // was kept.
        var first = new SoundData { Type = "Tap" };
        var provider = new SoundConfigProvider(
            [new SoundsConfig { Sounds = [first] }, new SoundsConfig { Sounds = [new SoundData { Type = "Tap" }] }],
            new SoundControllerTemplate(), new Log.Audio(new LoggerFactory(console, new Resources(ContentFolder.BesideExecutable()))));

        Assert.Same(first, provider.Get(UISoundType.Tap));
        // The value 42 has no member, so the lookup gives null and the log line shows the bare
        // number in place of a name.
        Assert.Null(provider.Get((UISoundType)42));
        Assert.Equal(["error: [Error] [Audio] Duplicate sound: Tap\n", "error: [Error] [Audio] Can't find sound with type: 42\n"], console.Lines);
    }

    /// <summary>
    /// Gives the largest distance from zero, on either side, or 0 for an empty span.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max;
    }
}
