/*
 * Runs block weapons frame by frame and checks when they attack, rest, boost and stop. Each test
 * spawns a weapon through the shared fixture, starts its attack flow, advances a number of 0.01 s
 * frames and then reads the weapon's state, the enemy's recorded hits and the audio counters.
 * Phases and AssertCycle turn a long run into a list of on and off stretches that can be compared
 * with the expected durations. Those durations are the configured times multiplied by the weapon's
 * random speed factor, 1.2 here.
 */
using System.Numerics;
using Ramparo.Engine.Async;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Templates;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>The shipped saw, flamethrower and machine gun through their attack cycles and boosters.</summary>
public sealed class BlockWeaponCycleTests : IDisposable
{
    /// <summary>
    /// Must match the length of a fixture frame, since all conversions between seconds and frame
    /// counts in this class rest on it.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so weapons, enemies and audio
    /// counters never carry over between tests.
    /// </summary>
    private readonly ShippedWeaponsFixture _f = new();

    /// <summary>Seconds of every run of frames in which <paramref name="on"/> held over <paramref name="seconds"/>.</summary>
    private List<(bool On, float Seconds)> Phases(Func<bool> on, float seconds)
    {
        var phases = new List<(bool On, float Seconds)>();
        // Rounded and not truncated, because a float quotient can land just below the whole
        // number: 9 / 0.01 must give 900 frames, not 899.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            _f.Frames(1);
            // Sampled after the frame has run, so the state before the first frame never appears
            // in the list.
            bool now = on();
            // A frame in the same state lengthens the last stretch, and a change opens a new one.
            // On, on, off becomes (on, 0.02), (off, 0.01), so neighbouring entries always differ.
            if (phases.Count > 0 && phases[^1].On == now)
                phases[^1] = (now, phases[^1].Seconds + Frame);
            else
                phases.Add((now, Frame));
        }
        return phases;
    }

    private static void AssertCycle(List<(bool On, float Seconds)> phases, float attack, float reload)
    {
        // The first entry may be the frame before the first attack; the last one is cut by the end of the run.
        var whole = phases.SkipWhile(p => !p.On).SkipLast(1).ToList();
        // Guards against an empty pass: with no whole phases the loop below would check nothing.
        // Four phases mean at least two attacks and two rests.
        Assert.True(whole.Count >= 4, $"only {whole.Count} whole phases");
        foreach (var (on, seconds) in whole)
            Assert.Equal(on ? attack : reload, seconds, 0.021f);
    }

    [Fact]
    public void A_flamethrower_burns_its_attack_time_and_rests_its_reload_time_both_times_its_speed_factor()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower, attackTime: 2f, reloadTime: 1f);
        Assert.Equal(1.2f, flame.SpeedRandomFactor);
        var enemy = _f.SpawnEnemy(new Vector2(3f, 0f));

        flame.StartAttackFlow();
        var phases = Phases(() => flame.IsBurning, 9f);

        // 2 × 1.2 = 2.4 s of fire and 1 × 1.2 = 1.2 s of rest. Nine seconds hold three burns, two
        // whole rests and a third rest cut short, which leaves five phases to check.
        AssertCycle(phases, 2.4f, 1.2f);
        // Burning: damage every second frame, the flame sound counted once, the attack flag up.
        int burntFrames = (int)MathF.Round(phases.Where(p => p.On).Sum(p => p.Seconds) / Frame);
        // Three burns of about 240 frames give some 720 burning frames, hence about 360 hits. The
        // margin of two absorbs the frames at the edges of the burns.
        Assert.InRange(enemy.Hits.Count, (burntFrames / 2) - 2, (burntFrames / 2) + 2);
        Assert.Equal(flame.IsBurning ? 1 : 0, _f.Tower.Audio.AttackingFlamethrowers);
    }

    [Fact]
    public void A_machine_gun_fires_its_emitter_through_its_attack_time_and_pauses_it_for_its_reload_time()
    {
        var gun = _f.Spawn<MachineGunWeapon>(WeaponType.MachineGun, attackTime: 1.5f, reloadTime: 0.5f);
        Assert.False(gun.BulletsHolder.Enabled);

        gun.StartAttackFlow();
        var phases = Phases(() => gun.BulletsHolder.Enabled, 7f);

        // 1.5 × 1.2 = 1.8 s of fire and 0.5 × 1.2 = 0.6 s of pause.
        AssertCycle(phases, 1.8f, 0.6f);
        gun.EndAttackFlow();
        _f.Frames(3);
        Assert.Equal((false, 0), (gun.BulletsHolder.Enabled, _f.Tower.Audio.AttackingMachineGuns));
    }

    [Fact]
    public void A_booster_in_the_middle_of_a_burn_closes_the_burn_then_burns_wide_at_full_heat_and_the_cycle_resumes_one_reload_later()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower, attackTime: 2f, reloadTime: 1f);
        var box = flame.AreaWeaponCollider;
        var glow = flame.GetComponent<FlameThrowerSpriteEffects>()!._hotSpriteRenderer;
        flame.StartAttackFlow();
        // Half a second into a burn of 2.4 s, so the booster interrupts it well before its natural
        // end.
        _f.Frames(50);
        Assert.True(flame.IsBurning);

        // The returned task is not awaited, because it can only progress while the test itself
        // runs frames.
        flame.BoosterComponent.Activate(BoosterType.FlamethrowerBoost).Forget();
        // Checked before any frame runs: the box must widen during the Activate call itself. Only
        // its width changes, the height stays that of the normal flame.
        Assert.Equal(new Vector2(9f, FlameThrowerTemplate.FlameSize.Y), box.ColliderSize);
        Assert.True(flame.BoosterRunning);
        _f.Frames(3);
        Assert.True(flame.IsBurning);
        Assert.Equal(1f, glow.Color.A);
        // Still one and not two: the interrupted burn has given up its count by the time the
        // boosted one holds its own.
        Assert.Equal(1, _f.Tower.Audio.AttackingFlamethrowers);

        // The booster runs its time, then the box shrinks back and the weapon rests one reload time (× 1.2).
        _f.Frames((int)(FlameThrowerTemplate.BoosterSeconds / Frame));
        Assert.False(flame.BoosterRunning);
        Assert.Equal(FlameThrowerTemplate.FlameSize, box.ColliderSize);
        Assert.False(flame.IsBurning);
        Assert.Equal(0, _f.Tower.Audio.AttackingFlamethrowers);
        // The rest lasts 1 × 1.2 = 1.2 s. After 1.1 s the flame must still be out, and 15 frames
        // later, at 1.25 s, it must burn again.
        _f.Frames(110);
        Assert.False(flame.IsBurning);
        _f.Frames(15);
        Assert.True(flame.IsBurning);
    }

    [Fact]
    public void A_machine_gun_booster_stops_the_cycle_keeps_the_gun_sound_and_the_cycle_resumes_one_reload_later()
    {
        var gun = _f.Spawn<MachineGunWeapon>(WeaponType.MachineGun, attackTime: 1.5f, reloadTime: 0.5f);
        gun.StartAttackFlow();
        _f.Frames(20);
        Assert.True(gun.BulletsHolder.Enabled);

        gun.BoosterComponent.Activate(BoosterType.MachineGunBoost).Forget();
        _f.Frames(3);
        // During the booster the normal emitter is off while the gun sound stays counted, so the
        // two can't be treated as one state.
        Assert.False(gun.BulletsHolder.Enabled);
        Assert.Equal(1, _f.Tower.Audio.AttackingMachineGuns);

        _f.Frames((int)(MachineGunTemplate.BoosterSeconds / Frame));
        Assert.Equal(0, _f.Tower.Audio.AttackingMachineGuns);
        // The rest is 0.5 × 1.2 = 0.6 s: at 0.5 s the emitter is still off, and at 0.65 s it is on
        // again.
        _f.Frames(50);
        Assert.False(gun.BulletsHolder.Enabled);
        _f.Frames(15);
        Assert.True(gun.BulletsHolder.Enabled);
    }

    [Fact]
    public void The_fights_end_stops_the_machine_gun_at_once_with_its_emitter_and_sound()
    {
        var gun = _f.Spawn<MachineGunWeapon>(WeaponType.MachineGun);
        gun.StartAttackFlow();
        _f.Frames(20);

        gun.OnGameFinished();
        // Four more seconds give a cycle that wasn't really stopped time to switch the emitter or
        // the sound back on.
        _f.Frames(400);

        Assert.Null(gun.BulletsHolder.ShootingMechanism);
        Assert.Equal(0, _f.Tower.Audio.AttackingMachineGuns);
        Assert.False(gun.BulletsHolder.Enabled);
    }

    [Fact]
    public void The_saw_cuts_every_second_frame_through_the_end_of_the_attack_loop_until_the_fights_end_and_never_rocks()
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var enemy = _f.SpawnEnemy(SawTemplate.BladeCentre + new Vector2(1.2f, 0f));
        var rocker = saw.Transform.Find(WeaponTemplateParts.Rocker)!;

        saw.StartAttackFlow();
        _f.Frames(20);
        Assert.Equal(10, enemy.Hits.Count);

        // Ending the attack flow doesn't stop the blade: the next 20 frames add ten more hits at
        // the same rate. Only OnGameFinished halts it, after which the count stays at 20.
        saw.EndAttackFlow();
        _f.Frames(20);
        Assert.Equal(20, enemy.Hits.Count);
        Assert.Equal(0f, rocker.LocalRotation);

        saw.OnGameFinished();
        _f.Frames(20);
        Assert.Equal(20, enemy.Hits.Count);
        Assert.False(saw.IsCutting);
    }

    [Fact]
    public void A_destroyed_weapon_ends_its_cycle_and_leaves_no_sound_counted()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower);
        var gun = _f.Spawn<MachineGunWeapon>(WeaponType.MachineGun);
        flame.StartAttackFlow();
        gun.StartAttackFlow();
        _f.Frames(20);
        Assert.Equal((1, 1), (_f.Tower.Audio.AttackingFlamethrowers, _f.Tower.Audio.AttackingMachineGuns));

        flame.GameObject.Destroy();
        gun.GameObject.Destroy();
        // The cycles get three seconds to react after their objects are gone. A loop that outlived
        // its weapon could leave its sound counted or count it anew.
        _f.Frames(300);

        Assert.Equal((0, 0), (_f.Tower.Audio.AttackingFlamethrowers, _f.Tower.Audio.AttackingMachineGuns));
    }

    [Fact]
    public void A_mounted_weapon_keeps_its_own_look_through_its_blocks_hit_flash_and_its_booster_and_draws_in_front_of_the_crate()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower, attackTime: 1f, reloadTime: 1f);
        var block = _f.Tower.SpawnBlock();
        block.AttachWeapon(flame, _f.TowerRoot);
        _f.Frames(2);
        var sprites = flame.GameObject.GetComponentsInChildren<SpriteRenderer>();
        // ToList takes the snapshot now. Left lazy, the query would read the renderers only at the
        // assertion and compare the later look with itself.
        var ownLooks = sprites.Select(r => (r.SharedMaterial, r.Color)).ToList();

        block.TakeDamage(new Ramparo.Data.DamageData(1f));
        flame.BoosterComponent.Activate(BoosterType.FlamethrowerBoost).Forget();
        // Runs one second past the booster, so both the hit flash and the boost have ended when
        // the looks are compared.
        _f.Frames((int)((FlameThrowerTemplate.BoosterSeconds + 1f) / Frame));

        Assert.Equal(ownLooks, sprites.Select(r => (r.SharedMaterial, r.Color)));
        Assert.True(block.mainSprite.SortingOrder < WeaponFactory.SortingOrder);
    }

    public void Dispose() => _f.Dispose();
}
