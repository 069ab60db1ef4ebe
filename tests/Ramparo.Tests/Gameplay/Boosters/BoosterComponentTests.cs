/*
 * Runs single activations of plain and block boosters and checks what is visible at each moment:
 * the start and finish events, the running mark in the booster service, the weapon's attack power
 * and the body's material. Each test spawns through the fixture, activates, steps frames and then
 * reads the activation's result, true for a full run and false for one cut short. Listeners have
 * to be attached before Activate, since the start is announced inside that call.
 */
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class BoosterComponentTests : IDisposable
{
    private readonly BoosterFixture _fixture = new();
    private readonly List<string> _events = [];

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each entry stores the service's answer at the instant the event is raised, so the list shows
    /// the order of events and also whether the mark was set before or after them.
    /// </summary>
    private void Listen(BaseBoosterComponent booster)
    {
        booster.BoosterStarted += () => _events.Add($"started, enabled {_fixture.Service.IsBoosterEnabled(booster.BoosterConfig.BoosterType)}");
        booster.BoosterFinished += () => _events.Add($"finished, enabled {_fixture.Service.IsBoosterEnabled(booster.BoosterConfig.BoosterType)}");
    }

    [Fact]
    public void A_booster_without_time_starts_and_finishes_within_the_call()
    {
        var booster = _fixture.SpawnPlain(BoosterType.Grenade, returnTime: 0f);
        Listen(booster);

        var run = booster.Activate(BoosterType.Grenade);

        Assert.True(BoosterFixture.Ended(run));
        // The type is marked running only after the start is announced, and idle before the end is.
        Assert.Equal(["started, enabled False", "finished, enabled False"], _events);
        Assert.False(_fixture.Service.IsBoosterEnabled(BoosterType.Grenade));
    }

    [Fact]
    public void A_booster_runs_its_time_of_game_time_with_its_type_marked_running_and_fires_the_animator_trigger()
    {
        var booster = _fixture.SpawnPlain(BoosterType.Grenade, returnTime: 1f);
        Listen(booster);
        var trigger = booster.animator!.Anim;

        var run = booster.Activate(BoosterType.Grenade);
        // Read before any frame passes, so the trigger must be set within Activate itself.
        Assert.True(trigger.GetBool("booster"));
        // At half speed, 1.875 s are 15 frames of 0.0625 s game time, 0.9375 s in total and just
        // short of the 1 s run. The sixteenth frame completes it.
        _fixture.Host.Time.TimeScale = 0.5f;
        _fixture.Seconds(1.875f);
        Assert.False(run.IsCompleted);
        Assert.True(_fixture.Service.IsBoosterEnabled(BoosterType.Grenade));

        _fixture.Frames(1);
        Assert.True(BoosterFixture.Ended(run));
        Assert.Equal(["started, enabled False", "finished, enabled False"], _events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_booster_cut_short_or_destroyed_ends_false_without_finishing_and_leaves_its_type_idle(bool destroy)
    {
        var booster = _fixture.SpawnPlain(BoosterType.SawBoost, returnTime: 2f);
        Listen(booster);
        var run = booster.Activate(BoosterType.SawBoost);
        _fixture.Seconds(0.5f);

        if (destroy)
            booster.GameObject.Destroy();
        else
            booster.ForceDeactivate();
        // The activation is given two frames to notice the cut or the destruction before its
        // result is read.
        _fixture.Frames(2);

        Assert.False(BoosterFixture.Ended(run));
        Assert.Equal(["started, enabled False"], _events);
        Assert.False(_fixture.Service.IsBoosterEnabled(BoosterType.SawBoost));

        // Cutting short a booster that does not run does nothing.
        if (!destroy)
            booster.ForceDeactivate();
    }

    /// <summary>
    /// The table is 40, 60, 90, and a level beyond it uses the last entry. While the booster runs,
    /// the weapon's 3 and its +20 modifier do not count, only the service's multiplier does: level
    /// 0 gives 40 × 1.5 = 60, level 2 gives 90 × 1.5 = 135. Afterwards the weapon is back at 3 + 20
    /// = 23.
    /// </summary>
    [Theory]
    [InlineData(0, 40f)]
    [InlineData(2, 90f)]
    [InlineData(7, 90f)] // past the table: its last damage
    public void A_block_booster_replaces_the_weapons_attack_power_with_its_damage_for_the_weapon_level_while_it_runs(int level, float damage)
    {
        var weapon = _fixture.SpawnWeapon(BoosterType.SawBoost, returnTime: 1f, level);
        weapon.AttackPower.AddModifier(new LevelModifier(20f));
        _fixture.Service.AddDamageModifier(BoosterType.SawBoost, new BoosterDamageMultiplier(1.5f));
        var body = weapon.GetComponent<BoosterViewComponent>()!.spriteRenderers[0];
        // Kept so that the end of the run can be checked for the very same material and not merely
        // a similar one.
        var plain = body.SharedMaterial;

        var run = weapon.Booster.Activate(BoosterType.SawBoost);

        Assert.Equal(damage * 1.5f, weapon.CurrentAttackPower);
        Assert.NotNull(body.SharedMaterial);
        Assert.NotSame(plain, body.SharedMaterial);
        Assert.Equal("booster glow", body.SharedMaterial!.Name);
        _fixture.Seconds(1f);
        Assert.True(BoosterFixture.Ended(run));
        Assert.Equal(23f, weapon.CurrentAttackPower);
        Assert.Same(plain, body.SharedMaterial);
    }

    [Fact]
    public void A_block_booster_without_time_adds_and_removes_its_damage_within_the_call()
    {
        var weapon = _fixture.SpawnWeapon(BoosterType.FlamethrowerBoost, returnTime: 0f, level: 1);
        var during = new List<float>();
        // The listener reads 9, the flame's damage at level 1, so the damage must be in place
        // before the start is announced. Reading after the call would only show the restored 3.
        weapon.Booster.BoosterStarted += () => during.Add(weapon.CurrentAttackPower);

        var run = weapon.Booster.Activate(BoosterType.FlamethrowerBoost);

        Assert.True(BoosterFixture.Ended(run));
        Assert.Equal([9f], during);
        Assert.Equal(3f, weapon.CurrentAttackPower);
    }

    [Fact]
    public void The_fights_end_cuts_a_block_booster_short_with_its_look_and_damage_gone()
    {
        var weapon = _fixture.SpawnWeapon(BoosterType.MachineGunBoost, returnTime: 3f);
        var body = weapon.GetComponent<BoosterViewComponent>()!.spriteRenderers[0];
        var plain = body.SharedMaterial;
        var run = weapon.Booster.Activate(BoosterType.MachineGunBoost);
        _fixture.Seconds(1f);

        weapon.OnGameFinished();
        // The look must be back within OnGameFinished, before another frame; the result, damage
        // and running mark are checked one frame later.
        Assert.Same(plain, body.SharedMaterial);
        _fixture.Frames(1);

        Assert.False(BoosterFixture.Ended(run));
        Assert.Equal(3f, weapon.CurrentAttackPower);
        Assert.False(_fixture.Service.IsBoosterEnabled(BoosterType.MachineGunBoost));
    }
}
