/*
 * Follows the fire ability from a hit on an enemy to the end of the burn, watching the looping
 * effect and the damage component it brings. Fire creates the ability and hands it its data,
 * ApplyBuff stands for a hit, and Seconds runs frames until the burn is over or still going. The
 * effect pool's Given list shows whether a hit took a new effect or reused the running one.
 */
using Ramparo.Buffs;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Components;
using Ramparo.GeneralServices.Effects;
using Ramparo.Tests.Gameplay.Views;

namespace Ramparo.Tests.Buffs;

/// <summary>The fire ability on an enemy that shows long-running hit effects: frames of 0.02 s.</summary>
public sealed class FireAbilityLookTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    private FlamethrowerFireToEnemyBuff Fire(FlameThrowerBurningData data)
    {
        _f.Host.Enter();
        var fire = _f.Health.Container.AddComponent<FlamethrowerFireToEnemyBuff>(new GameObject("BuffsRoot", _f.Host.Scenes.ActiveScene));
        ((IInitialize)fire).Initialize(data);
        return fire;
    }

    /// <summary>
    /// Rounding keeps a float quotient just under a whole number from losing a frame in the cast: 1
    /// s is 50 frames.
    /// </summary>
    private void Seconds(float seconds) => _f.Frames((int)MathF.Round(seconds / ViewFixture.FrameSeconds));

    [Fact]
    public void A_hit_shows_the_burning_look_every_hit_replays_it_and_the_burns_end_gives_it_back()
    {
        var unit = _f.Spawn(100f);
        unit.LongEffects.Init(unit.Root.Transform);
        var fire = Fire(new FlameThrowerBurningData { Damage = 1f, Duration = 2f, TimeBetweenDamage = 1f });

        fire.ApplyBuff(unit.Healthable);
        var look = Assert.Single(unit.LongEffects.DamageEffects);
        Assert.Equal(EffectName.FlamethrowerBuff, look.Key);
        Assert.True(look.Value.IsPlaying);

        // The second hit lands 1 s into a 2 s burn and restarts it, so it ends near 3 s instead of
        // 2. The look is therefore still there at 2.5 s and gone at 3.5 s, with one effect taken
        // in total.
        Seconds(1f);
        fire.ApplyBuff(unit.Healthable);
        Assert.Single(_f.Effects.Given);
        Assert.NotNull(unit.Root.GetComponent<TakeDamageByTimeComponent>());

        Seconds(1.5f);
        Assert.NotEmpty(unit.LongEffects.DamageEffects);
        Seconds(1f);
        Assert.Null(unit.Root.GetComponent<TakeDamageByTimeComponent>());
        Assert.Empty(unit.LongEffects.DamageEffects);
        Assert.False(look.Value.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_burn_that_ended_and_a_new_hit_start_a_new_burn_whose_end_gives_the_look_back_again()
    {
        var unit = _f.Spawn(100f);
        unit.LongEffects.Init(unit.Root.Transform);
        var fire = Fire(new FlameThrowerBurningData { Damage = 1f, Duration = 0.5f, TimeBetweenDamage = 1f });
        fire.ApplyBuff(unit.Healthable);
        Seconds(1f);
        Assert.Empty(unit.LongEffects.DamageEffects);

        fire.ApplyBuff(unit.Healthable);
        Assert.Single(unit.LongEffects.DamageEffects);
        // The first burn gave its look back, so this hit has to take a second one.
        Assert.Equal(2, _f.Effects.Given.Count);
        Seconds(1f);
        Assert.Empty(unit.LongEffects.DamageEffects);
        // Two burns cost 1 health each, 100 to 98, although their 0.5 s is shorter than the 1 s
        // between damage.
        Assert.Equal(98f, unit.Healthable.HealthComponent.Health.Value);
    }
}
