/*
 * Checks the weapon sounds that depend on how many weapons are attacking: machine-gun shots, the
 * flame and the saw. Tests add and remove weapons on the service, move time on with
 * f.Driver.Frames or f.Run, and then count clips in the fixture's recording device. Time passes
 * just in those two calls, so the order of calls and frames decides each expected number. The saw
 * has its own controller, whose loops keep sounding and are made audible or silent by volume.
 */
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.GeneralServices.Audio;

public sealed class AudioServiceWeaponTests
{
    /// <summary>Made inside each test, so its flows start on the game loop's context.</summary>
    private static AudioServiceFixture Started()
    {
        // The fixture is handed over undisposed, so each caller holds it with using.
        var f = new AudioServiceFixture();
        f.Audio.Initialize();
        return f;
    }

    /// <summary>
    /// Counts shots started so far, including those already stopped, so the number never falls
    /// within a test.
    /// </summary>
    private static int Shots(AudioServiceFixture f) => f.Device.Count(WeaponSoundType.MachineGunOneShot);

    [Fact]
    public void Machine_guns_share_one_shot_at_once_and_then_every_012_seconds()
    {
        using var f = Started();
        f.Audio.AddAttackingMachineGuns();
        f.Audio.AddAttackingMachineGuns();
        f.Audio.AddAttackingMachineGuns();
        f.Driver.Frames(1);
        Assert.Equal(1, Shots(f));

        // 0.12 s is 3.84 frames of 1/32 s: a shot on every fourth frame after the call.
        f.Driver.Frames(2);
        Assert.Equal(1, Shots(f));
        f.Driver.Frames(1);
        Assert.Equal(2, Shots(f));
        // This reaches frame 44 after the call: the opening shot plus one at frames 4, 8 and so on
        // up to 44, which is 1 + 11 = 12.
        f.Driver.Frames(40);
        Assert.Equal(12, Shots(f));

        // One of the three guns is left and keeps the same rhythm, so frames 48 and 52 bring the
        // total from 12 to 14.
        f.Audio.RemoveAttackingMachineGuns();
        f.Audio.RemoveAttackingMachineGuns();
        f.Driver.Frames(8);
        Assert.Equal(14, Shots(f));

        f.Audio.RemoveAttackingMachineGuns();
        f.Driver.Frames(20);
        Assert.Equal(14, Shots(f));
    }

    [Fact]
    public void Removing_below_zero_stops_the_shots_and_a_later_gun_starts_them_again_at_once()
    {
        using var f = Started();
        f.Audio.AddAttackingMachineGuns();
        // Three removals for one gun: if the count sank to -2, the gun added below would bring it
        // to -1 and stay silent.
        f.Audio.RemoveAttackingMachineGuns();
        f.Audio.RemoveAttackingMachineGuns();
        f.Audio.RemoveAttackingMachineGuns();
        f.Driver.Frames(10);
        int stopped = Shots(f);
        Assert.Equal(1, stopped);

        f.Audio.AddAttackingMachineGuns();
        f.Driver.Frames(1);
        Assert.Equal(2, Shots(f));
        // A reset ends the shots although the gun added above was not removed.
        f.Audio.ResetMachineGun();
        f.Driver.Frames(10);
        Assert.Equal(2, Shots(f));
    }

    [Fact]
    public void The_flame_starts_with_the_first_flamethrower_and_finishes_with_the_last()
    {
        using var f = Started();
        f.Audio.AddAttackingFlamethrower();
        f.Audio.AddAttackingFlamethrower();
        f.Driver.Frames(1);
        // A third flamethrower joins and one leaves while the flame burns, so the count goes 2, 3,
        // 2 and the start clip must not be heard again.
        f.Audio.AddAttackingFlamethrower();
        f.Audio.RemoveAttackingFlamethrower();
        f.Run(1.5);
        Assert.Equal(1, f.Device.Count(WeaponSoundType.FlamethrowerStart));
        Assert.Equal(1, f.Device.Count(WeaponSoundType.Flamethrower));
        Assert.Equal(1, f.Device.Sounding(WeaponSoundType.Flamethrower));
        Assert.Equal(0, f.Device.Count(WeaponSoundType.FlamethrowerFinish));

        // With two left, this removal keeps the flame sounding; the next one takes the count to 0,
        // which stops the loop and plays the finish clip once.
        f.Audio.RemoveAttackingFlamethrower();
        f.Driver.Frames(1);
        Assert.Equal(1, f.Device.Sounding(WeaponSoundType.Flamethrower));
        f.Audio.RemoveAttackingFlamethrower();
        f.Driver.Frames(2);
        Assert.Equal(1, f.Device.Count(WeaponSoundType.FlamethrowerFinish));
        Assert.Equal(0, f.Device.Sounding(WeaponSoundType.Flamethrower));
        Assert.Equal(0, f.Audio.ActiveCount(WeaponSoundType.Flamethrower));

        // Removing at 0 keeps 0 and finishes nothing; the next flamethrower starts the flame again.
        f.Audio.RemoveAttackingFlamethrower();
        f.Audio.AddAttackingFlamethrower();
        f.Driver.Frames(1);
        Assert.Equal(1, f.Device.Count(WeaponSoundType.FlamethrowerFinish));
        Assert.Equal(2, f.Device.Count(WeaponSoundType.FlamethrowerStart));
        Assert.Equal(1, f.Device.Sounding(WeaponSoundType.Flamethrower));
    }

    [Fact]
    public void A_saw_hit_raises_the_hit_loop_holds_it_while_hits_come_and_ends_with_the_final_part()
    {
        using var f = Started();
        var saw = f.Audio.SawAudioController!;
        // Both saw loops have started by the first frame, at zero volume, before a saw has been
        // added.
        f.Driver.Frames(1);
        Assert.Equal(1, f.Device.Count(WeaponSoundType.Saw));
        Assert.Equal(1, f.Device.Count(WeaponSoundType.SawIdle));
        Assert.Equal(0f, saw.HitVolume);
        Assert.Equal(0f, saw.IdleVolume);

        saw.AddSawCount();
        saw.PlaySawSound();
        f.Run(0.125);
        Assert.Equal(WeaponSawAudioController.HIT_VOLUME, saw.HitVolume, 4);

        // Hits under 0.6 s apart keep it up with no final part.
        f.Run(0.375);
        // The second hit comes 0.5 s after the first and restarts the wait, so half a second later
        // the loop is still at full hit volume.
        saw.PlaySawSound();
        f.Run(0.5);
        Assert.Equal(WeaponSawAudioController.HIT_VOLUME, saw.HitVolume, 4);
        Assert.Equal(0, f.Device.Count(WeaponSoundType.SawFinalPart));

        // Now 0.625 s have passed since the last hit, more than 0.6, so the final part plays once.
        f.Run(0.125);
        Assert.Equal(1, f.Device.Count(WeaponSoundType.SawFinalPart));
        f.Run(0.25);
        Assert.Equal(0f, saw.HitVolume, 4);
        // The loop has faded to volume 0 but its voice was not stopped, ready for the next hit.
        Assert.Equal(1, f.Device.Sounding(WeaponSoundType.Saw));
    }

    [Fact]
    public void The_hit_loop_falls_silent_at_once_with_the_last_saw_and_the_count_never_goes_below_zero()
    {
        using var f = Started();
        var saw = f.Audio.SawAudioController!;
        saw.AddSawCount();
        saw.AddSawCount();
        saw.PlaySawSound();
        f.Run(0.125);

        saw.RemoveSawCount();
        Assert.Equal(WeaponSawAudioController.HIT_VOLUME, saw.HitVolume, 4);
        // No frame runs between this call and the check, so the volume must drop within
        // RemoveSawCount itself, without a fade.
        saw.RemoveSawCount();
        Assert.Equal(0f, saw.HitVolume);
        // A second without hits would normally bring the final part; with the last saw gone it
        // must not play, nor may the volume rise again.
        f.Run(1.0);
        Assert.Equal(0f, saw.HitVolume);
        Assert.Equal(0, f.Device.Count(WeaponSoundType.SawFinalPart));

        // Removing at 0 has to leave 0, or the next AddSawCount would not give 1.
        saw.RemoveSawCount();
        Assert.Equal(0, saw.SawCount);
        saw.AddSawCount();
        Assert.Equal(1, saw.SawCount);
        saw.PlaySawSound();
        f.Run(0.125);
        saw.RemoveSawCount();
        Assert.Equal(0f, saw.HitVolume);
    }
}
