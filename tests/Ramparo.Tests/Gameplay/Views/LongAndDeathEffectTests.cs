/*
 * Checks two kinds of effects tied to an enemy: long-running ones, kept one per effect name until
 * cleanup or destruction, and the pair played once at death. The effects come from the fixture's
 * effect service, whose `Given` list records each hand-out, so the tests can tell a replayed
 * effect from a newly taken one. Giving an effect back deactivates it and makes it available
 * again.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Components;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Tests.Gameplay.Views;

/// <summary>Long-running hit effects held once per name on an enemy, and the effects played at death.</summary>
public sealed class LongAndDeathEffectTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_second_burn_replays_the_same_effect_on_the_enemy_999_orders_behind_the_one_named()
    {
        var unit = _f.Spawn(100f);
        unit.LongEffects.Init(unit.Root.Transform);

        unit.LongEffects.Handle(EffectName.FlamethrowerBuff, -9000);
        var effect = Assert.Single(unit.LongEffects.DamageEffects).Value;
        // The name is already held, so nothing new is taken and the same effect gets the new
        // order: −8000 − 999 = −8999.
        unit.LongEffects.Handle(EffectName.FlamethrowerBuff, -8000);

        Assert.Single(_f.Effects.Given);
        Assert.Same(effect, Assert.Single(unit.LongEffects.DamageEffects).Value);
        Assert.Same(unit.Root.Transform, effect.Transform.Parent);
        Assert.Equal(Vector2.Zero, effect.Transform.LocalPosition);
        Assert.Equal(-8999, effect.sortingGroup.SortingOrder);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Cleanup_gives_every_effect_back_and_the_next_burn_takes_one_again()
    {
        var unit = _f.Spawn(100f);
        unit.LongEffects.Init(unit.Root.Transform);
        unit.LongEffects.Handle(EffectName.FlamethrowerBuff, 0);
        var effect = unit.LongEffects.DamageEffects[EffectName.FlamethrowerBuff];

        unit.LongEffects.Cleanup();

        Assert.Empty(unit.LongEffects.DamageEffects);
        Assert.False(effect.GameObject.ActiveSelf);
        // Detaching matters: an effect left under the enemy would be destroyed along with it.
        Assert.NotSame(unit.Root.Transform, effect.Transform.Parent);
        unit.LongEffects.Handle(EffectName.FlamethrowerBuff, 0);
        Assert.Equal(2, _f.Effects.Given.Count);
        // A second hand-out is recorded, and the object returned earlier is active again, so it
        // was reused.
        Assert.True(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_enemy_gives_back_the_effects_it_still_holds()
    {
        var unit = _f.Spawn(100f);
        // The effect hangs on another object, so it is not destroyed as a child of the enemy and
        // can be inspected afterwards.
        var elsewhere = new Engine.Scenes.GameObject("Burn point", _f.Host.Scenes.ActiveScene);
        unit.LongEffects.Init(elsewhere.Transform);
        unit.LongEffects.Handle(EffectName.FlamethrowerBuff, 0);
        var effect = unit.LongEffects.DamageEffects[EffectName.FlamethrowerBuff];

        unit.Root.Destroy();
        // Destruction takes effect as the frame runs, and the effects are given back then.
        _f.Frames(1);

        Assert.True(effect != null);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Death_plays_the_entity_effect_where_it_fell_in_front_and_the_fortress_effect_two_ahead_at_its_depth()
    {
        var unit = _f.Spawn(100f);

        unit.Healthable.TakeDamage(new DamageData(100f));

        Assert.Equal(2, _f.Effects.Given.Count);
        // The entity effect is handed out first and the fortress effect second; the indexes rely
        // on that order.
        var entity = _f.Effects.Given[0].Player;
        Assert.Equal(new Vector2(3f, 1f), entity.Transform.Position);
        Assert.Equal(OrderInLayerConstants.EnemyDiedEffect, entity.GetComponent<SortingGroup>()!.SortingOrder);
        var fortress = _f.Effects.Given[1].Player;
        // Two units further along x than the place of death at (3, 1), on the same height.
        Assert.Equal(new Vector2(5f, 1f), fortress.Transform.Position);
        Assert.Equal(-9000, fortress.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.True(entity.ParticleSystems[0].IsPlaying());
    }
}
