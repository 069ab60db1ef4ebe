/*
 * Checks that an AudioMixer finds its groups by path, multiplies volumes down the group tree and
 * exposes single volumes by name. The tests build on GameLikeMixer, which puts five groups
 * directly under the master and exposes each volume under its group's own name, so one string
 * serves as path tail and parameter name. Volumes go in as decibels and are heard as linear gain.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private static readonly string[] Names = ["Music", "SFX", "UI", "Weapons", "Skills"];

    private static AudioMixer GameLikeMixer()
    {
        var mixer = new AudioMixer("Main");
        foreach (var name in Names)
            mixer.ExposeVolume(name, mixer.AddGroup(name));
        return mixer;
    }

    [Fact]
    public void Groups_are_found_by_full_path_or_by_their_tail()
    {
        var mixer = GameLikeMixer();
        foreach (var name in Names)
        {
            var group = mixer.FindGroup("Master/" + name);
            Assert.NotNull(group);
            Assert.Equal("Master/" + name, group.Path);
            Assert.Same(group, mixer.FindGroup(name));
        }
        Assert.Same(mixer.Master, mixer.FindGroup("Master"));
        Assert.Null(mixer.FindGroup("Master/Voice"));
        // A tail has to start at a path segment: "usic" ends "Master/Music" as text, yet finds
        // nothing.
        Assert.Null(mixer.FindGroup("usic"));
    }

    /// <summary>
    /// Decibels along the chain add up, so gains multiply: -6.0206 dB is a gain of 0.5, and two of
    /// them give 0.25. A group at -80 dB is a true zero, which even +20 dB (a gain of 10) further
    /// down cannot lift.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 0f, 0.25f)]
    [InlineData(0f, -20f, -20f, 0.01f)]
    [InlineData(-80f, 0f, 0f, 0f)]
    [InlineData(0f, -80f, 20f, 0f)]
    [InlineData(20f, -20f, 0f, 1f)]
    public void A_group_is_heard_at_the_product_of_its_chain(float master, float music, float sub, float expected)
    {
        var mixer = GameLikeMixer();
        var music1 = mixer.FindGroup("Master/Music")!;
        var layer = mixer.AddGroup("Layer", music1);
        mixer.Master.VolumeDecibels = master;
        Assert.True(mixer.SetFloat("Music", music));
        layer.VolumeDecibels = sub;

        Assert.Equal("Master/Music/Layer", layer.Path);
        Assert.Equal(expected, layer.Gain, 5);
        // SFX is a sibling of Music, so only the master's volume may reach it.
        Assert.Equal(Decibels.ToGain(master), mixer.FindGroup("SFX")!.Gain, 5);
    }

    [Fact]
    public void Exposed_parameters_set_and_read_their_own_group_only()
    {
        var mixer = GameLikeMixer();
        Assert.True(mixer.SetFloat("SFX", -80f));
        // 50 is above the top of the range and is stored as 20, which the read below shows.
        Assert.True(mixer.SetFloat("Weapons", 50f));

        Assert.True(mixer.GetFloat("SFX", out float sfx));
        Assert.Equal(-80f, sfx);
        Assert.True(mixer.GetFloat("Weapons", out float weapons));
        Assert.Equal(20f, weapons);
        Assert.Equal(0f, mixer.FindGroup("Master/SFX")!.Gain);
        Assert.Equal(1f, mixer.FindGroup("Master/UI")!.Gain);

        Assert.False(mixer.SetFloat("Voice", 0f));
        Assert.False(mixer.GetFloat("Voice", out _));
        // Parameter names are case-sensitive, and an unknown name returns false instead of
        // throwing.
        Assert.False(mixer.SetFloat("music", 0f));
        Assert.Throws<InvalidOperationException>(() => mixer.ExposeVolume("SFX", mixer.Master));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("Other", new AudioMixer("b").Master));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("A/B"));
    }
}
