/*
 * Checks how the audio service turns the stored and live sound and music switches into mixer
 * decibels, where 0 is on and -80 is off. Each test builds an AudioServiceFixture, calls
 * Initialize so that the stored switches are applied, then works on f.Settings or f.Audio and
 * reads the mixer back through f.Decibels. The sound switch moves the four effect parameters
 * together, while music has a parameter of its own with a further 5 dB drop in game.
 */
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Settings;

namespace Ramparo.Tests.GeneralServices.Audio;

public sealed class AudioServiceSwitchTests
{
    private static readonly string[] Effects = ["UI", "SFX", "Skills", "Weapons"];

    [Theory]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, -80f, 0f)]
    [InlineData(true, false, 0f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void The_stored_switches_set_the_mixer_at_initialisation(bool sound, bool music, float effectsDb, float musicDb)
    {
        using var f = new AudioServiceFixture(beforeStart: store =>
        {
            // The switches have to be in the store before the service starts, hence the
            // beforeStart hook. They are kept as integers, 1 for on and 0 for off.
            store.SetInt(GeneralSettingsService.SoundKey, sound ? 1 : 0);
            store.SetInt(GeneralSettingsService.MusicKey, music ? 1 : 0);
        });
        // No case expects 7, so a later reading of 0 or -80 shows that Initialize wrote the music
        // parameter.
        f.Mixer.SetFloat("Music", 7f);
        f.Audio.Initialize();

        foreach (var parameter in Effects)
            Assert.Equal(effectsDb, f.Decibels(parameter));
        Assert.Equal(musicDb, f.Decibels("Music"));
    }

    [Fact]
    public void Turning_the_switches_moves_the_mixer_and_in_game_music_is_5_decibels_down()
    {
        using var f = new AudioServiceFixture();
        f.Audio.Initialize();

        f.Settings.IsSoundOn = false;
        Assert.All(Effects, p => Assert.Equal(-80f, f.Decibels(p)));
        Assert.Equal(0f, f.Decibels("Music"));
        f.Settings.IsSoundOn = true;
        Assert.All(Effects, p => Assert.Equal(0f, f.Decibels(p)));

        f.Audio.UpdateMusicVolume(true);
        Assert.Equal(-5f, f.Decibels("Music"));
        f.Audio.UpdateMusicVolume(false);
        Assert.Equal(0f, f.Decibels("Music"));

        // The in-game drop must neither add to the mute nor lift it: with music off, both update
        // calls leave -80, not -85 or 0.
        f.Audio.UpdateMusicVolume(true);
        f.Settings.IsMusicOn = false;
        Assert.Equal(-80f, f.Decibels("Music"));
        f.Audio.UpdateMusicVolume(true);
        f.Audio.UpdateMusicVolume(false);
        Assert.Equal(-80f, f.Decibels("Music"));

        // Music back on in a fight comes back at full volume until the next update.
        f.Settings.IsMusicOn = true;
        Assert.Equal(0f, f.Decibels("Music"));
        Assert.Equal(0f, f.Mixer.FindGroup(AudioService.MUSIC_GROUP)!.VolumeDecibels);
    }

    [Fact]
    public void With_sounds_disabled_remotely_nothing_plays_and_no_saw_controller_exists_but_the_switches_still_work()
    {
        using var f = new AudioServiceFixture(soundsEnabled: false);
        f.Audio.Initialize();

        f.Audio.PlaySound(UISoundType.Tap);
        f.Audio.PlaySound(WeaponSoundType.Flamethrower, 0f, true, MixerType.Weapons);
        f.Audio.PlayMusic(MusicSoundType.MainMenu);
        f.Audio.PlayAdditionalLevelAmbient(SoundType.CreaturesAlienAmbient, 1f);
        f.Audio.AddAttackingMachineGuns();
        f.Audio.AddAttackingFlamethrower();
        // A second of frames gives a sound queued by the calls above time to start before the
        // device is checked.
        f.Run(1.0);

        Assert.Null(f.Audio.SawAudioController);
        Assert.Empty(f.Device.Started);
        Assert.Equal(0, f.Audio.SoundControllerCount);
        Assert.False(f.Audio.IsMusicPlayed);

        f.Settings.IsSoundOn = false;
        f.Settings.IsMusicOn = false;
        Assert.Equal(-80f, f.Decibels("SFX"));
        Assert.Equal(-80f, f.Decibels("Music"));
        f.Settings.IsSoundOn = true;
        Assert.Equal(0f, f.Decibels("Weapons"));
    }

    [Fact]
    public void The_service_stops_following_the_switches_once_disposed()
    {
        // Declared without using, because the test disposes the fixture midway and still reads the
        // mixer afterwards, which keeps its 0 dB.
        var f = new AudioServiceFixture();
        f.Audio.Initialize();
        f.Dispose();

        f.Settings.IsSoundOn = false;
        Assert.Equal(0f, f.Decibels("SFX"));
    }
}
