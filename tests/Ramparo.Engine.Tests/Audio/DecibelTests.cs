/*
 * Pins the conversion between decibels and linear gain in both directions, including its limits at
 * -80 and +20 dB, and the refusal of NaN by the converters and the mixer.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.Engine.Tests.Audio;

public sealed class DecibelTests
{
    /// <summary>
    /// Gain is 10^(dB/20) inside the range. It jumps at the bottom: -79.99 dB still gives about
    /// 0.0001, while -80 and below give exactly 0. Above the top, 35 dB counts as 20 and gives 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-5f, 0.562341f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(35f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-79.99f, 0.0001001f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Decibels_map_to_gain_with_minus_80_silent_and_plus_20_the_top(float db, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(db), 5);

    /// <summary>
    /// Zero and negative gains have no logarithm and map to -80; a gain of 100 would be 40 dB and
    /// is held at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(1e-9f, -80f)]
    [InlineData(100f, 20f)]
    public void Gain_maps_back_to_clamped_decibels(float gain, float db) =>
        Assert.Equal(db, Decibels.FromGain(gain), 3);

    [Fact]
    public void Not_a_number_is_a_programming_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Decibels.ToGain(float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => Decibels.FromGain(float.NaN));
        var mixer = new AudioMixer("m");
        mixer.ExposeVolume("x", mixer.Master);
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.SetFloat("x", float.NaN));
    }
}
