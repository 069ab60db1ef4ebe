/*
 * Checks what a player sees when health changes: the bar's fill, the trail behind it, and the
 * short flash of the body sprites. Damage goes in through the unit's `Healthable`, or straight
 * into its health component, and the bar and view react to it. The flash and the trail share one
 * reaction that advances with the fixture's frames, so the expected values depend on how many
 * frames have passed.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Components;

namespace Ramparo.Tests.Gameplay.Views;

/// <summary>The health bar following the health values, and the hit flash with the trail catching up.</summary>
public sealed class HealthViewTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Whole parts are cut, not rounded: 99.6 of 100 compares 99 with 100 and shows the bar, while
    /// 99.5 of 99.9 compares 99 with 99 and hides it although the fill is below full. The last row
    /// expects 100 / 150, so raising the maximum to 150 must have raised the current health too.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0f, false)]
    [InlineData(100f, 100f, 0.4f, true)]
    [InlineData(100f, 100f, 0.5f, true)]
    [InlineData(99.9f, 99.9f, 0.4f, false)]
    [InlineData(100f, 150f, 50f, true)]
    public void The_bar_shows_only_while_the_healths_whole_part_differs_from_the_maximums(float health, float maximum, float damage, bool shown)
    {
        var unit = _f.Spawn(health);
        unit.Healthable.HealthComponent.SetMaxHealth(maximum);
        unit.Healthable.HealthComponent.DealDamage(damage);

        Assert.Equal(shown, unit.Bar.GameObject.ActiveSelf);
        Assert.Equal((maximum - damage) / maximum, unit.Bar.mainColor.LocalScale.X, 5);
        Assert.Equal(1f, unit.Bar.mainColor.LocalScale.Y);
    }

    [Fact]
    public void At_death_the_fill_keeps_its_last_length_the_bar_hides_and_nothing_shows_it_again()
    {
        var unit = _f.Spawn(100f);
        var changes = new List<float>();
        unit.Bar.OnHealthChanged += changes.Add;
        unit.Healthable.TakeDamage(new DamageData(60f));
        unit.Healthable.TakeDamage(new DamageData(60f));

        Assert.False(unit.Bar.GameObject.ActiveSelf);
        Assert.Equal(0.4f, unit.Bar.mainColor.LocalScale.X, 5);
        // The second hit takes 60 from 40, and the reported health stops at 0 instead of −20. That
        // final change is reported, yet the fill is left at 0.4.
        Assert.Equal([40f, 0f], changes);

        // The values still change, but the view no longer listens.
        unit.Healthable.HealthComponent.SetMaxHealth(500f);
        Assert.False(unit.Bar.GameObject.ActiveSelf);
        Assert.Equal([40f, 0f], changes);
    }

    [Fact]
    public void A_hit_flashes_the_flashable_sprites_and_fades_them_back_a_tenth_each_step_while_the_trail_catches_up()
    {
        var unit = _f.Spawn(100f);
        Assert.Equal(HealthableView.DefaultColor, unit.Body.Color);
        Assert.Same(unit.View.flashMat, unit.Body.SharedMaterial);

        unit.Healthable.TakeDamage(new DamageData(50f));

        Assert.True(unit.View.DamageTweenActive);
        Assert.Equal(new Color(0.4f, 1f, 1f, 1f), unit.Body.Color);
        _f.Frames(1);
        // One update: red 0.4 → 0.36; the trail a tenth of the way from 1 to 0.5.
        Assert.Equal(0.36f, unit.Body.Color.R, 4);
        Assert.Equal(0.95f, unit.Bar.secondWhite.LocalScale.X, 4);
        _f.Frames(1);
        Assert.Equal(0.324f, unit.Body.Color.R, 4);
        Assert.Equal(0.905f, unit.Bar.secondWhite.LocalScale.X, 4);

        _f.Frames(24);
        Assert.False(unit.View.DamageTweenActive);
        Assert.Equal(HealthableView.DefaultColor, unit.Body.Color);
        // By tenths alone the trail would still be at 0.5 + 0.5 × 0.9²⁶ ≈ 0.53 here, so the end of
        // the reaction has to set it exactly.
        Assert.Equal(0.5f, unit.Bar.secondWhite.LocalScale.X, 5);
        Assert.Equal(Vector2.One, unit.View.content.LocalScale);
    }

    [Fact]
    public void A_hit_during_a_running_reaction_adds_none_and_the_killing_hit_flashes_nothing()
    {
        var unit = _f.Spawn(100f);
        unit.Healthable.TakeDamage(new DamageData(10f));
        _f.Frames(5);
        float faded = unit.Body.Color.R;

        unit.Healthable.TakeDamage(new DamageData(10f));
        // A restarted flash would have put red back to 0.4.
        Assert.Equal(faded, unit.Body.Color.R);
        // With the 5 frames before, that makes 26, the count after which a single hit's reaction
        // is over; the second hit did not lengthen it.
        _f.Frames(21);
        Assert.False(unit.View.DamageTweenActive);

        unit.Healthable.TakeDamage(new DamageData(1000f));
        Assert.False(unit.View.DamageTweenActive);
        Assert.Equal(HealthableView.DefaultColor, unit.Body.Color);
    }

    [Fact]
    public void Unflashable_sprites_keep_their_own_material_and_colour()
    {
        var unit = _f.Spawn(100f);
        unit.Healthable.TakeDamage(new DamageData(10f));

        Assert.DoesNotContain(unit.Shadow, unit.View.FlashableSpriteRenderers);
        Assert.Null(unit.Shadow.SharedMaterial);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), unit.Shadow.Color);
    }

    [Fact]
    public void Healing_restarts_the_heal_effect_and_redraws_the_bar()
    {
        var unit = _f.Spawn(100f);
        unit.Healthable.TakeDamage(new DamageData(50f));
        // Lets the hit's reaction finish before the heal.
        _f.Frames(30);

        // The bar is drawn from the two arguments, not from the health component, which still
        // holds 50: 80 / 100 gives 0.8.
        unit.View.Heal(80f, 100f);

        Assert.True(unit.Bar.healEffect.ActiveSelf);
        Assert.Equal(0.8f, unit.Bar.mainColor.LocalScale.X, 5);
        Assert.True(unit.Bar.GameObject.ActiveSelf);
    }
}
