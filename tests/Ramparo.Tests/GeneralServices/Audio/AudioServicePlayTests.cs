/*
 * Exercises the audio service's playing, stopping, limiting, fading and repeating of sounds, one
 * frame of 1/32 s at a time. A test starts a fixture, calls the service, runs an exact number of
 * frames and compares two views: the service's active count, which includes sounds that are
 * delayed or muted, and the device log. In that log Count adds up the plays so far, while Sounding
 * covers only what can be heard now. Many checks come in pairs, one frame before an event and on
 * the frame itself.
 */
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.GeneralServices.Audio;

public sealed class AudioServicePlayTests
{
    /// <summary>Made inside each test, so its flows start on the game loop's context.</summary>
    private static AudioServiceFixture Started()
    {
        var f = new AudioServiceFixture();
        // The fixture only resolves the service, so it is initialised here before a test plays
        // anything.
        f.Audio.Initialize();
        return f;
    }

    [Fact]
    public void Sound_players_live_under_one_holder_kept_across_scene_loads()
    {
        using var f = Started();
        f.Audio.PlaySound(UISoundType.Tap);
        var holder = f.Host.Scenes.FindObjectOfType<SoundController>()!.Transform.Parent!.GameObject;
        Assert.Equal(AudioService.CONTROLLERS_PARENT_NAME, holder.Name);
        Assert.Equal(Engine.Scenes.SceneManager.PersistentSceneName, holder.Scene.Name);
        // One sound was played but three players exist, so the holder also has players that are
        // not busy with it.
        Assert.Equal(3, holder.Transform.Children.Count);
    }

    [Fact]
    public void A_one_shot_returns_its_player_after_clip_delay_and_delay_after_and_the_player_is_reused()
    {
        using var f = Started();
        // 0.5 s clip, 0.25 s configured delay, 0.25 s kept busy after: back in the pool at 1 s.
        f.Audio.PlaySound(UISoundType.Swoosh);
        // The sound already holds a player during its delay, before the device has heard anything.
        Assert.Equal(1, f.Audio.ActiveCount(UISoundType.Swoosh));
        // Seven frames of the eight-frame delay; the eighth starts the clip.
        f.Run(0.25 - AudioServiceFixture.Frame);
        Assert.Equal(0, f.Device.Count(UISoundType.Swoosh));
        f.Driver.Frames(1);
        Assert.Equal(1, f.Device.Count(UISoundType.Swoosh));

        // Adds 23 frames to the 8 already run, which makes 31. The player is still busy then and
        // is freed on frame 32, at one second.
        f.Run(1.0 - 0.25 - AudioServiceFixture.Frame);
        Assert.Equal(1, f.Audio.ActiveCount(UISoundType.Swoosh));
        f.Driver.Frames(1);
        Assert.Equal(0, f.Audio.ActiveCount(UISoundType.Swoosh));

        int players = f.Audio.SoundControllerCount;
        f.Audio.PlaySound(UISoundType.Tap);
        // An unchanged total shows that the second sound took a free player and no new one was
        // made.
        Assert.Equal(players, f.Audio.SoundControllerCount);
    }

    [Fact]
    public void A_stopped_sound_comes_back_one_frame_later_and_a_call_delay_replaces_the_configured_one()
    {
        using var f = Started();
        f.Audio.PlaySound(UISoundType.Swoosh, 0.5f);
        f.Audio.PlaySound(UISoundType.Swoosh, 0.5f);
        // Fifteen frames of silence, then both copies on the sixteenth. Had the 0.25 s from the
        // table been added to the 0.5 s of the call, nothing would be heard before frame 24.
        f.Run(0.5 - AudioServiceFixture.Frame);
        Assert.Equal(0, f.Device.Count(UISoundType.Swoosh));
        f.Driver.Frames(1);
        Assert.Equal(2, f.Device.Sounding(UISoundType.Swoosh));

        f.Audio.TryStopSound(UISoundType.Swoosh);
        // The stop reaches both copies, but they stay listed until the next frame, so a count read
        // straight after the call still includes them.
        Assert.Equal(2, f.Audio.ActiveCount(UISoundType.Swoosh));
        f.Driver.Frames(1);
        Assert.Equal(0, f.Audio.ActiveCount(UISoundType.Swoosh));
        Assert.Equal(0, f.Device.Sounding(UISoundType.Swoosh));
    }

    [Fact]
    public void A_limited_sound_plays_at_most_its_count_at_once()
    {
        using var f = Started();
        for (int i = 0; i < 3; i++)
            f.Audio.PlaySound(SoundType.CreaturesDeath);
        f.Driver.Frames(1);
        // The third play is dropped and not queued, or it would be heard later and spoil the total
        // of three below.
        Assert.Equal(2, f.Device.Count(SoundType.CreaturesDeath));
        Assert.Equal(2, f.Audio.ActiveCount(SoundType.CreaturesDeath));

        // Seventeen frames have now passed, one more than the 16 of the clip, so both places are
        // free again.
        f.Run(0.5);
        f.Audio.PlaySound(SoundType.CreaturesDeath);
        f.Driver.Frames(1);
        Assert.Equal(3, f.Device.Count(SoundType.CreaturesDeath));
    }

    [Fact]
    public void A_mute_same_sound_silences_its_earlier_copies_which_still_count_until_they_end()
    {
        using var f = Started();
        f.Audio.PlaySound(SoundType.CreaturesAttack);
        f.Driver.Frames(1);
        f.Audio.PlaySound(SoundType.CreaturesAttack);
        f.Driver.Frames(1);
        // The newer copy plays at full volume and the older one drops to zero without being
        // stopped.
        Assert.Equal([0f, 1f], f.Device.VolumesOf(SoundType.CreaturesAttack));

        f.Audio.PlaySound(SoundType.CreaturesAttack);
        f.Driver.Frames(1);
        // The muted copy still takes one of the two places, so the third play is refused and the
        // total stays at two.
        Assert.Equal(2, f.Device.Count(SoundType.CreaturesAttack));
    }

    [Fact]
    public void A_volume_given_to_a_play_stays_with_that_sound_for_later_plays()
    {
        using var f = Started();
        f.Audio.PlaySound(UISoundType.Tap, 0f, false, MixerType.UI, 0.3f);
        f.Audio.PlaySound(UISoundType.Tap, 0f, false, MixerType.UI);
        f.Driver.Frames(1);
        // The volume is written into the sound's table entry, which is why the second call, given
        // none, also plays at 0.3.
        Assert.Equal(0.3f, f.Data(UISoundType.Tap).Volume);
        Assert.Equal([0.3f, 0.3f], f.Device.VolumesOf(UISoundType.Tap));

        // -6.0206 dB is a factor of 10^(-6.0206/20), about 0.5, so 0.3 becomes 0.15 for sounds
        // that are already playing.
        f.Mixer.SetFloat("UI", -6.0206f);
        f.Driver.Frames(1);
        Assert.All(f.Device.VolumesOf(UISoundType.Tap), v => Assert.Equal(0.15f, v, 4));
    }

    [Fact]
    public void A_sound_without_an_entry_or_a_clip_plays_nothing_and_the_missing_one_is_logged()
    {
        using var f = Started();
        // An entry without a clip is passed over silently, also with a mixer type outside the
        // enum. Only Dust, which has no entry at all, writes a line to the console.
        f.Data(UISoundType.Tap).AudioClip = null;
        f.Audio.PlaySound(UISoundType.Tap);
        f.Audio.PlaySound(UISoundType.Dust);
        f.Audio.PlaySound(UISoundType.Tap, 0f, false, (MixerType)9);
        f.Driver.Frames(1);

        Assert.Equal(0, f.Device.Count(UISoundType.Tap));
        Assert.Equal(0, f.Audio.ActiveCount(UISoundType.Tap));
        Assert.Equal(["error: [Error] [Audio] Can't find sound with type: Dust\n"], f.Console.Lines);
    }

    [Fact]
    public void A_soft_stop_fades_a_loop_to_silence_in_0025_seconds_and_keeps_it_listed_until_stopped()
    {
        using var f = Started();
        f.Audio.PlaySound(SoundType.CreaturesDeath, 0f, true);
        f.Driver.Frames(1);

        // Two frames at 60 frames a second: a third of the volume left after the first, silence after the second.
        f.Audio.TrySoftStopSound(SoundType.CreaturesDeath);
        // One tick is 0.0167 s of the 0.025 s fade, which leaves 1 - 0.667 = 0.333 of the volume.
        // Two ticks make 0.033 s, past the end of the fade. The fixture's own frame of 0.031 s
        // would jump over the middle value.
        f.Host.Tick(1f / 60f);
        Assert.Equal(1f / 3f, f.Device.VolumesOf(SoundType.CreaturesDeath).Single(), 3);
        f.Host.Tick(1f / 60f);
        Assert.Equal(0, f.Device.Sounding(SoundType.CreaturesDeath));

        // The faded loop does not end by itself, even after four clip lengths. It keeps one of the
        // two places, so only the first of the next two plays gets in and the count stops at two.
        f.Run(2.0);
        Assert.Equal(1, f.Audio.ActiveCount(SoundType.CreaturesDeath));
        f.Audio.PlaySound(SoundType.CreaturesDeath);
        f.Audio.PlaySound(SoundType.CreaturesDeath);
        Assert.Equal(2, f.Audio.ActiveCount(SoundType.CreaturesDeath));

        f.Audio.TryStopSound(SoundType.CreaturesDeath);
        f.Driver.Frames(1);
        Assert.Equal(0, f.Audio.ActiveCount(SoundType.CreaturesDeath));
    }

    [Fact]
    public void Stop_first_added_stops_only_the_oldest_copy()
    {
        using var f = Started();
        // Both copies loop, so neither can end by itself, and the fall from two to one can only
        // come from the stop.
        f.Audio.PlaySound(UISoundType.Tap, 0f, true);
        f.Driver.Frames(1);
        f.Audio.PlaySound(UISoundType.Tap, 0f, true);
        f.Audio.StopFirstAddedSound(UISoundType.Tap);
        f.Driver.Frames(1);
        Assert.Equal(1, f.Audio.ActiveCount(UISoundType.Tap));
        Assert.Equal(1, f.Device.Sounding(UISoundType.Tap));
    }

    [Fact]
    public void Music_goes_on_when_the_same_track_is_asked_for_and_changes_track_on_the_same_player()
    {
        using var f = Started();
        f.Audio.PlayMusic(MusicSoundType.MainMenu);
        // Three seconds is longer than the two-second track, so the music must be looping to be
        // heard still. Asking again leaves the play count at one, which shows that it was not
        // restarted.
        f.Run(3.0);
        f.Audio.PlayMusic(MusicSoundType.MainMenu);
        f.Driver.Frames(1);
        Assert.True(f.Audio.IsMusicPlayed);
        Assert.Equal(1, f.Device.Count(MusicSoundType.MainMenu));
        Assert.Equal(1, f.Device.Sounding(MusicSoundType.MainMenu));

        int players = f.Audio.SoundControllerCount;
        f.Audio.PlayMusic(MusicSoundType.BossFight);
        f.Driver.Frames(1);
        // The new track replaces the old one without an extra player, and the old one is silent by
        // the next frame.
        Assert.Equal(players, f.Audio.SoundControllerCount);
        Assert.Equal(0, f.Device.Sounding(MusicSoundType.MainMenu));
        Assert.Equal(1, f.Device.Sounding(MusicSoundType.BossFight));

        f.Audio.StopMusic();
        // The flag drops inside the call, while the device is checked one frame later.
        Assert.False(f.Audio.IsMusicPlayed);
        f.Driver.Frames(1);
        Assert.Equal(0, f.Device.Sounding(MusicSoundType.BossFight));
        f.Audio.PlaySound(UISoundType.Tap);
        Assert.Equal(players, f.Audio.SoundControllerCount);
    }

    [Fact]
    public void The_level_ambient_repeats_with_its_pause_and_a_restart_leaves_one_repeat()
    {
        using var f = Started();
        var starts = new List<long>();
        int mostAtOnce = 0;
        // Runs single frames up to an absolute frame number, noting each frame on which a new play
        // begins and the most copies heard together.
        void RunTo(long frame)
        {
            while (f.Host.Time.FrameCount < frame)
            {
                int before = f.Device.Count(SoundType.CreaturesAlienAmbient);
                f.Driver.Frames(1);
                if (f.Device.Count(SoundType.CreaturesAlienAmbient) > before)
                    starts.Add(f.Host.Time.FrameCount);
                mostAtOnce = Math.Max(mostAtOnce, f.Device.Sounding(SoundType.CreaturesAlienAmbient));
            }
        }

        // 0.5 s (16 frames) of clip, then 1 s (32 frames) of pause.
        f.Audio.PlayAdditionalLevelAmbient(SoundType.CreaturesAlienAmbient, 1f);
        RunTo(119);
        // The call comes at frame 0 and is heard on frame 1. Later plays follow the 48-frame
        // period counted from the call, at 48 and 96.
        Assert.Equal([1, 48, 96], starts);

        // Restarted in a pause, then again during the new repeat's play.
        f.Audio.PlayAdditionalLevelAmbient(SoundType.CreaturesAlienAmbient, 1f);
        RunTo(124);
        f.Audio.PlayAdditionalLevelAmbient(SoundType.CreaturesAlienAmbient, 1f);
        RunTo(240);
        // The restart at frame 119 is heard at 120, and the one at 124 is heard at 125, then at
        // 124 + 48 = 172 and at 220. A repeat left over from an earlier call would add a start at
        // 144 or 167.
        Assert.Equal([1, 48, 96, 120, 125, 172, 220], starts);
        Assert.Equal(1, mostAtOnce);

        f.Audio.StopAdditionalLevelAmbient();
        // The next play would have come at 268, so running to 400 shows that the repeat has ended.
        RunTo(400);
        Assert.Equal(7, starts.Count);
        Assert.Equal(0, f.Device.Sounding(SoundType.CreaturesAlienAmbient));
    }

    [Fact]
    public void A_paused_game_holds_every_wait_of_the_service()
    {
        using var f = Started();
        f.Audio.PlaySound(UISoundType.Tap);
        f.Audio.AddAttackingMachineGuns();
        f.Driver.Frames(1);
        f.Host.Time.TimeScale = 0f;
        // This is 96 frames, far more than the 16 that the tap needs, but none of them adds game
        // time. The tap stays active and the machine gun fires no further shot.
        f.Run(3.0);
        Assert.Equal(1, f.Audio.ActiveCount(UISoundType.Tap));
        Assert.Equal(1, f.Device.Count(WeaponSoundType.MachineGunOneShot));

        f.Host.Time.TimeScale = 1f;
        // Half a second of game time is enough for the tap to end and for the gun to fire again,
        // so the waits were held and not lost.
        f.Run(0.5);
        Assert.Equal(0, f.Audio.ActiveCount(UISoundType.Tap));
        Assert.True(f.Device.Count(WeaponSoundType.MachineGunOneShot) > 1);
    }
}
