/*
 * Checks two services on plain inputs: the settings switches, kept as integers in a key-value
 * store, and the conversion of soft coins to dust. The settings test runs through a single
 * in-memory store, so each step starts from what the earlier ones wrote.
 */
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.Settings;

namespace Ramparo.Tests.GeneralServices;

public sealed class SettingsAndConversionTests
{
    [Fact]
    public void Switches_read_on_from_an_empty_store_and_every_set_writes_and_announces()
    {
        var store = new MemoryKeyValueStore();
        var settings = new GeneralSettingsService(store);
        Assert.True(settings.IsSoundOn && settings.IsMusicOn && settings.IsVibroOn);

        var heard = new List<bool>();
        settings.OnMusicStateChanged += heard.Add;
        settings.IsMusicOn = true; // unchanged: still written and announced
        settings.IsMusicOn = false;
        Assert.Equal([true, false], heard);
        Assert.Equal(0, store.GetInt(GeneralSettingsService.MusicKey, 1));
        // This key was never written and gives the fallback 1, so the 0 above must have come from
        // the store.
        Assert.Equal(1, store.GetInt(GeneralSettingsService.MusicKey + "x", 1));

        settings.IsSoundOn = false; // no subscribers: only the store changes
        Assert.False(new GeneralSettingsService(store).IsSoundOn);

        store.SetInt(GeneralSettingsService.VibrationKey, 7);
        Assert.True(settings.IsVibroOn);
    }

    /// <summary>
    /// The quotient is rounded, halves to the even neighbour, and held between 1 and int.MaxValue:
    /// 2.5 gives 2, 3.5 gives 4. Here 1e30 / 1e-30 overflows single precision to infinity and gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 25f, 2)]
    [InlineData(10f, 35f, 4)]
    [InlineData(10f, 14f, 1)]
    [InlineData(10f, 0f, 1)]
    [InlineData(10f, 4f, 1)]
    [InlineData(10f, 1000f, 100)]
    [InlineData(0f, 1000f, 1)]
    [InlineData(0f, 0f, 1)]
    [InlineData(-5f, 1000f, 1)]
    [InlineData(float.NaN, 1000f, 1)]
    [InlineData(1e-30f, 1e30f, 1)]
    [InlineData(1f, 3e9f, int.MaxValue)]
    public void Soft_coins_convert_to_dust(float softPerDust, float soft, int dust) =>
        Assert.Equal(dust, new ConversionService(new ConversionConfig { SoftPerDust = softPerDust }).ConvertSoftToDust(soft));
}
